/*
 * Tells box, sphere and capsule shapes apart by one value.
 */
namespace Dossier.Engine;

internal enum ColliderShape
{
    Box,
    Sphere,
    Capsule,
}
