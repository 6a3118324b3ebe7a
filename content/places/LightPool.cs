using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The light a lamp throws on the ground: a faint disc of its colour, <see cref="Radius"/> wide around
/// <see cref="Centre"/> (in the prop's own space), drawn unlit and see-through so the ground shows through it.
/// </summary>
public sealed record LightPool(Vector3 Centre, float Radius, Color Colour);
