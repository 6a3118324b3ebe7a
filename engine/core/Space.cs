/*
 * Selects world or own axes for Transform.Translate and Transform.Rotate.
 */
namespace Dossier.Engine;

public enum Space
{
    World,
    Self,
}
