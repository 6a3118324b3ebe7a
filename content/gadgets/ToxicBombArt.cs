using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The toxic bomb: the card's black bomb as a gas canister, a dark ball with a bright green hazard band and
/// glowing vents, a neck cap and a short lit fuse.
/// </summary>
public static class ToxicBombArt
{
    public const float Radius = 0.2f;
    /// <summary>The fuse's tip, where its spark burns.</summary>
    public static readonly Vector3 FuseTip = new(0.06f, Radius + 0.14f, 0f);

    private static readonly Lazy<Mesh> Shared = new(Build);

    public static Mesh Bomb => Shared.Value;

    private static Mesh Build()
    {
        var p = new GadgetParts();
        var up = Vector3.UnitY;
        p.Sphere(Vector3.Zero, new Vector3(Radius * 2f), GadgetPalette.Ink);
        p.Cylinder(Vector3.Zero, Radius * 1.01f, 0.07f, up, GadgetPalette.Gas);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f + MathF.PI / 4f;
            var at = new Vector3(MathF.Cos(a), 0.55f, MathF.Sin(a)) * Radius * 0.92f;
            p.Sphere(at, new Vector3(0.06f), GadgetPalette.GasDeep);
        }
        p.Cylinder(new Vector3(0, Radius + 0.03f, 0), 0.07f, 0.08f, up, GadgetPalette.Gunmetal);
        p.Strut(new Vector3(0, Radius + 0.07f, 0), FuseTip, 0.012f, GadgetPalette.Bone);
        return p.Build("ToxicBomb");
    }
}
