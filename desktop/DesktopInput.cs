using System.Numerics;
using Dossier.Engine;
using Raylib_cs;

namespace Dossier.Desktop;

/// <summary>Reads the mouse, touches and keys from the window once a frame and feeds them to the engine in reference units.</summary>
internal sealed class DesktopInput
{
    private readonly TouchTracker touches = new();
    private readonly KeyboardFeed keys = new();

    public void Feed(Input input, Viewport view)
    {
        var mouse = Raylib.GetMousePosition();
        input.FeedMouse(view.ToReference(mouse.X, mouse.Y), Raylib.IsMouseButtonDown(MouseButton.Left));
        int count = Raylib.GetTouchPointCount();
        for (int i = 0; i < count; i++)
        {
            var p = Raylib.GetTouchPosition(i);
            if (IsMouseEcho(p, mouse)) continue;
            touches.Add(Raylib.GetTouchPointId(i), view.ToReference(p.X, p.Y));
        }
        touches.Flush(input);
        keys.Feed(input);
    }

    /// <summary>
    /// raylib's desktop backend reports the mouse as touch point 0; a touch sitting on the pointer is that
    /// echo (or a touch the platform already turned into the pointer), so it is fed once, as the mouse.
    /// </summary>
    internal static bool IsMouseEcho(Vector2 touch, Vector2 mouse) => Vector2.DistanceSquared(touch, mouse) < 1f;
}
