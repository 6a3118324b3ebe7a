using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// A manila file folder standing on its spine: the back cover with its tab, a few sheets peeking out, and the front
/// cover as a separate mesh hinged at the spine (local origin), so the opening animation can swing it down.
/// The folder faces −z; its spine runs along x at y = 0.
/// </summary>
public static class FolderArt
{
    public const float Width = 0.62f;
    public const float Height = 0.48f;
    public const float Thickness = 0.06f;

    /// <summary>The name of the child that carries the front cover.</summary>
    public const string Cover = "Cover";

    public static readonly Color Manila = Color.Hex("#D9B36C");
    private static readonly Color ManilaDark = Color.Hex("#B08A4A");
    private static readonly Color Sheet = Color.Hex("#F7F4EA");

    private static readonly Lazy<Mesh> SharedBack = new(BuildBack);
    private static readonly Lazy<Mesh> SharedFront = new(BuildFront);

    public static Mesh Back => SharedBack.Value;
    public static Mesh Front => SharedFront.Value;

    private static Mesh BuildBack()
    {
        var b = new MeshBuilder();
        var q = Quaternion.Identity;
        b.Box(new Vector3(0f, Height / 2, Thickness / 2), new Vector3(Width, Height, 0.015f), q, ManilaDark);
        b.Box(new Vector3(-Width * 0.22f, Height + 0.035f, Thickness / 2), new Vector3(Width * 0.36f, 0.07f, 0.015f), q, ManilaDark);
        b.Box(new Vector3(0f, 0.008f, 0f), new Vector3(Width, 0.016f, Thickness), q, ManilaDark);
        for (int i = 0; i < 3; i++)
            b.Box(new Vector3(0.02f * i - 0.02f, Height / 2 - 0.02f + 0.012f * i, 0.01f * i - 0.005f),
                new Vector3(Width - 0.08f, Height - 0.06f, 0.006f), q, Sheet.Scaled(1f - 0.04f * i));
        return b.Build("FolderBack");
    }

    /// <summary>The front cover with a red band across it, like the title's dossier.</summary>
    private static Mesh BuildFront()
    {
        var b = new MeshBuilder();
        var q = Quaternion.Identity;
        b.Box(new Vector3(0f, Height / 2, -Thickness / 2), new Vector3(Width, Height, 0.015f), q, Manila);
        b.Box(new Vector3(0f, Height * 0.55f, -Thickness / 2 - 0.01f), new Vector3(Width, 0.09f, 0.008f), q, TopSecretArt.Ink);
        b.Box(new Vector3(-0.08f, Height * 0.8f, -Thickness / 2 - 0.01f), new Vector3(Width * 0.6f, 0.02f, 0.006f), q, ManilaDark);
        b.Box(new Vector3(-0.12f, Height * 0.25f, -Thickness / 2 - 0.01f), new Vector3(Width * 0.5f, 0.02f, 0.006f), q, ManilaDark);
        return b.Build("FolderFront");
    }
}
