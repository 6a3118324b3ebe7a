using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>Meshes of the agent that the primitives don't cover, built once and shared by every agent.</summary>
public static class AgentMeshes
{
    /// <summary>The jacket's torso: wider and deeper at the shoulders than at the waist, 1 tall, centred.</summary>
    public static Mesh Torso { get; } = Frustum("AgentTorso", new Vector2(0.82f, 0.85f), new Vector2(1f, 1f));

    /// <summary>A box 1 tall whose bottom and top faces have the given sizes (x, z), centred on the origin.</summary>
    private static Mesh Frustum(string name, Vector2 bottom, Vector2 top)
    {
        var b = new MeshBuilder();
        Vector3 P(Vector2 size, float sx, float y, float sz) => new(sx * size.X / 2f, y, sz * size.Y / 2f);
        var lo = new[] { P(bottom, -1, -0.5f, -1), P(bottom, 1, -0.5f, -1), P(bottom, 1, -0.5f, 1), P(bottom, -1, -0.5f, 1) };
        var hi = new[] { P(top, -1, 0.5f, -1), P(top, 1, 0.5f, -1), P(top, 1, 0.5f, 1), P(top, -1, 0.5f, 1) };
        for (int i = 0; i < 4; i++)
        {
            int j = (i + 1) % 4;
            b.QuadFace(lo[i], lo[j], hi[j], hi[i], (lo[i] + lo[j] + hi[i] + hi[j]) / 4f);
        }
        b.QuadFace(lo[0], lo[1], lo[2], lo[3], -Vector3.UnitY);
        b.QuadFace(hi[0], hi[1], hi[2], hi[3], Vector3.UnitY);
        return b.Build(name);
    }
}
