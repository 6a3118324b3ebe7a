using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The files held, at the top left beside the wallet: a dark pill with a dossier folder and the count.</summary>
public static class FilesHud
{
    private static readonly UiRect Pill = UiRect.TopLeft.At(522f, -22f).Sized(200f, 72f);

    /// <summary>Builds the counter into the HUD canvas and returns the label that shows the count.</summary>
    public static TextLabel Build(World world, Transform hud) =>
        UiFactory.CounterPill(world, ("Files", "FolderIcon", "FilesText"), hud, Pill, Sprites.Folder(), new Vector2(66f, 50f),
            88f, UiFactory.Paper);
}
