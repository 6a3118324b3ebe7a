using System.Numerics;

namespace Dossier.Desktop;

/// <summary>
/// The engine is left-handed (z forward); OpenGL is right-handed (−z forward). Mirroring z converts one to
/// the other and keeps the picture as it is, so the engine's front faces still wind clockwise on screen;
/// OpenGL culls those, which is why uploads swap the last two corners of every triangle.
/// </summary>
public static class GlSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>An engine local→world matrix (row-vector form) as a GL model matrix.</summary>
    public static Matrix4x4 Model(Matrix4x4 engineLocalToWorld) => Mirror * engineLocalToWorld * Mirror;

    /// <summary>Which engine vertex goes to GL slot <paramref name="index"/>: corners b and c of each triangle trade places.</summary>
    public static int WindingSource(int index) => (index % 3) switch
    {
        1 => index + 1,
        2 => index - 1,
        _ => index,
    };
}
