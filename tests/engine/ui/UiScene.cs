using System.Numerics;
using Dossier.Engine;

namespace Dossier.Tests.Engine.Ui;

/// <summary>A world with one canvas, helpers to place boxes by their canvas rect, and a mouse to tap with.</summary>
internal sealed class UiScene
{
    public UiScene()
    {
        Canvas = AddCanvas("Canvas", 0);
    }

    public World World { get; } = new();
    public GameObject Canvas { get; }

    public GameObject AddCanvas(string name, int sortOrder)
    {
        var go = World.Create(name);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        return go;
    }

    /// <summary>An object whose rect is <paramref name="min"/>..+<paramref name="size"/> inside its parent's rect.</summary>
    public GameObject Box(string name, Vector2 min, Vector2 size, GameObject? parent = null)
    {
        var go = World.Create(name, (parent ?? Canvas).Transform);
        var rect = go.AddComponent<RectTransform>();
        rect.SetAnchors(Vector2.Zero, Vector2.Zero, Vector2.Zero);
        rect.AnchoredPosition = min;
        rect.SizeDelta = size;
        return go;
    }

    public Button AddButton(string name, Vector2 min, Vector2 size, GameObject? parent = null)
    {
        var go = Box(name, min, size, parent);
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }

    public void Mouse(Vector2 position, bool down)
    {
        World.Input.FeedMouse(position, down);
        World.Step(1 / 60f);
    }

    public void Tap(Vector2 position)
    {
        Mouse(position, true);
        Mouse(position, false);
    }
}
