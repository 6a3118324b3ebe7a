using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The coin: a thick gold disc standing on its edge, facing along z, with a raised star on both faces.</summary>
public static class CoinArt
{
    public const float Diameter = 0.6f;
    private const float Thickness = 0.09f;

    private static readonly Lazy<Mesh> Shared = new(Build);

    public static Mesh Coin => Shared.Value;

    /// <summary>The coin on screen: a gold disc with a darker rim, a lighter face and a bright glint.</summary>
    public static Sprite Icon() => new Sprite("CoinIcon")
        .Add(SpriteShape.Circle(new Vector2(0.5f, 0.46f), 0.46f, PickupPalette.GoldDeep.Scaled(0.8f)))
        .Add(SpriteShape.Circle(new Vector2(0.5f, 0.52f), 0.46f, PickupPalette.GoldDeep))
        .Add(SpriteShape.Circle(new Vector2(0.5f, 0.52f), 0.36f, PickupPalette.Gold))
        .Add(SpriteShape.Ring(new Vector2(0.5f, 0.52f), 0.27f, 0.05f, PickupPalette.GoldDeep))
        .Add(SpriteShape.Circle(new Vector2(0.38f, 0.66f), 0.08f, PickupPalette.GoldLight));

    private static Mesh Build()
    {
        var b = new MeshBuilder();
        var disc = MeshBuilder.Cylinder("Disc", 20, 0.5f, 0.5f);
        var onZ = Matrix4x4.CreateRotationX(MathF.PI / 2f);
        b.Append(disc, Matrix4x4.CreateScale(Diameter, Thickness, Diameter) * onZ, PickupPalette.Gold);
        b.Append(disc, Matrix4x4.CreateScale(Diameter * 0.74f, Thickness + 0.012f, Diameter * 0.74f) * onZ, PickupPalette.GoldDeep);
        for (int face = -1; face <= 1; face += 2) Star(b, face * (Thickness / 2f + 0.008f), face, Diameter * 0.27f);
        return b.Build("Coin");
    }

    /// <summary>A flat five-pointed star in the plane z = <paramref name="z"/>, facing <paramref name="face"/> along z.</summary>
    private static void Star(MeshBuilder b, float z, int face, float radius)
    {
        var centre = new Vector3(0, 0, z);
        var outward = new Vector3(0, 0, face);
        for (int i = 0; i < 10; i++)
        {
            b.Triangle(centre, StarPoint(i, radius, z), StarPoint(i + 1, radius, z), outward, PickupPalette.GoldLight);
        }
    }

    private static Vector3 StarPoint(int i, float radius, float z)
    {
        float r = i % 2 == 0 ? radius : radius * 0.45f;
        float a = MathF.PI / 2f + i * MathF.PI / 5f;
        return new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, z);
    }
}
