/*
 * Kinds of contact event: triggers have enter and exit, collisions only enter.
 */
namespace Dossier.Engine;

internal enum ContactMessage
{
    TriggerEnter,
    TriggerExit,
    CollisionEnter,
}
