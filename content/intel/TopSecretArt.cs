using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The top-secret box: a red steel crate with dark corner straps and a white stamp band on its face, open at the
/// top so the folders inside stand out over its rim. It stands on y = 0 centred on its origin, its face towards −z.
/// </summary>
public static class TopSecretArt
{
    public const float Width = 1.9f;
    public const float Height = 1.1f;
    public const float Depth = 1.3f;

    /// <summary>The height of the stamp band's middle on the face.</summary>
    public const float StampHeight = 0.62f;

    public static readonly Color Red = Color.Hex("#C8282E");
    public static readonly Color RedDark = Color.Hex("#8E1A1F");
    public static readonly Color Stamp = Color.Hex("#F6F0E2");
    public static readonly Color Ink = Color.Hex("#B0161C");

    private const float Wall = 0.08f;
    private static readonly Lazy<Mesh> SharedBox = new(BuildBox);

    public static Mesh Box => SharedBox.Value;

    private static Mesh BuildBox()
    {
        var b = new MeshBuilder();
        var q = Quaternion.Identity;
        b.Box(new Vector3(0f, Wall / 2, 0f), new Vector3(Width, Wall, Depth), q, RedDark);
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(0f, Height / 2, side * (Depth - Wall) / 2), new Vector3(Width, Height, Wall), q, Red);
            b.Box(new Vector3(side * (Width - Wall) / 2, Height / 2, 0f), new Vector3(Wall, Height, Depth), q, Red);
        }
        // Dark straps at the corners and round the rim.
        for (int sx = -1; sx <= 1; sx += 2)
        for (int sz = -1; sz <= 1; sz += 2)
            b.Box(new Vector3(sx * Width / 2, Height / 2, sz * Depth / 2), new Vector3(0.14f, Height + 0.02f, 0.14f), q, RedDark);
        b.Box(new Vector3(0f, Height - 0.03f, -Depth / 2 - 0.01f), new Vector3(Width + 0.04f, 0.08f, 0.04f), q, RedDark);
        b.Box(new Vector3(0f, Height - 0.03f, Depth / 2 + 0.01f), new Vector3(Width + 0.04f, 0.08f, 0.04f), q, RedDark);
        // The stamp band with its ink frame, which the "TOP SECRET" label sits on.
        b.Box(new Vector3(0f, StampHeight, -Depth / 2 - 0.012f), new Vector3(Width - 0.34f, 0.34f, 0.01f), q, Ink);
        b.Box(new Vector3(0f, StampHeight, -Depth / 2 - 0.02f), new Vector3(Width - 0.44f, 0.26f, 0.01f), q, Stamp);
        return b.Build("TopSecretBox");
    }
}
