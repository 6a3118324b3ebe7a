using System.Numerics;

namespace Dossier.Engine;

/// <summary>One live particle. <see cref="Position"/> is in the effect's simulation space; the draw values are refreshed every frame.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;

    /// <summary>Where to draw it, in engine world space.</summary>
    public Vector3 WorldPosition;
    public float Size;
    public Color Color;
}
