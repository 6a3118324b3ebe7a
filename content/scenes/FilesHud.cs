using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The files held, at the top left beside the wallet: a dark pill with a dossier folder and the count.</summary>
public static class FilesHud
{
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Position = new(340f, -150f);
    private static readonly Vector2 Size = new(250f, 86f);

    /// <summary>Builds the counter into the HUD canvas and returns the label that shows the count.</summary>
    public static TextLabel Build(World world, Transform hud)
    {
        var pill = UiFactory.Panel(world, "Files", hud, TopLeft, Position, Size, Color.White,
            Sprites.RoundedPanel(Size.X / Size.Y, UiFactory.Ink.WithAlpha(0.8f)));
        var middleLeft = new Vector2(0f, 0.5f);
        UiFactory.Panel(world, "FolderIcon", pill.Transform, middleLeft, new Vector2(12f, 3f), new Vector2(78f, 60f), Color.White,
            Sprites.Folder());
        return UiFactory.Label(world, "FilesText", pill.Transform, "0", 52, UiFactory.Paper, middleLeft, new Vector2(102f, 4f),
            new Vector2(140f, 80f), TextAnchor.MiddleLeft);
    }
}
