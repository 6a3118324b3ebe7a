/*
 * Tells box, sphere and capsule apart; Box is the default value.
 */
namespace Dossier.Engine;

internal enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}
