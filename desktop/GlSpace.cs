using System.Numerics;

namespace Dossier.Desktop;

/// <summary>
/// The engine is left-handed (z forward); OpenGL is right-handed (−z forward). Mirroring z converts one to
/// the other, and also turns the engine's clockwise front faces into OpenGL's counter-clockwise ones.
/// </summary>
public static class GlSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>An engine local→world matrix (row-vector form) as a GL model matrix.</summary>
    public static Matrix4x4 Model(Matrix4x4 engineLocalToWorld) => Mirror * engineLocalToWorld * Mirror;
}
