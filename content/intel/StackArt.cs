using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The desk at the end of the conveyor that the sheets hop up onto: a wooden top on four legs, its near-left corner over the origin.</summary>
public static class StackArt
{
    public const float Top = 0.45f;
    private const float Thickness = 0.08f;
    private const float Ground = 0f;

    public static Mesh Desk(float width, float depth)
    {
        var b = new MeshBuilder();
        var middle = new Vector3(width / 2f, Top - Thickness / 2f, depth / 2f);
        b.Box(middle, new Vector3(width, Thickness, depth), Quaternion.Identity, PaperPalette.Desk);
        b.Box(middle - new Vector3(0f, Thickness / 2f + 0.03f, 0f), new Vector3(width - 0.1f, 0.06f, depth - 0.1f), Quaternion.Identity,
            PaperPalette.DeskDark);
        float legHeight = Top - Thickness - Ground;
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? 0.1f : width - 0.1f;
            float z = i < 2 ? 0.1f : depth - 0.1f;
            b.Box(new Vector3(x, Ground + legHeight / 2f, z), new Vector3(0.1f, legHeight, 0.1f), Quaternion.Identity,
                PaperPalette.DeskDark);
        }
        return b.Build("StackDesk");
    }
}
