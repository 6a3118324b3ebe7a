using System.Numerics;
using Dossier.Engine;
using Raylib_cs;

namespace Dossier.Desktop;

/// <summary>
/// Reads the mouse, touches, keys and focus from the window and feeds them to the engine once a frame, in reference
/// units. Presses are also taken at every reading between frames (<see cref="Sample"/>), so short ones are not lost.
/// </summary>
internal sealed class DesktopInput
{
    private readonly TouchTracker touches = new();
    private readonly KeyboardFeed keys = new();
    private readonly ButtonLatch mouseButton = new();

    /// <summary>Takes the presses of one reading of the window's events.</summary>
    public void Sample()
    {
        mouseButton.Sample(Raylib.IsMouseButtonPressed(MouseButton.Left));
        keys.Sample();
    }

    public void Feed(Input input, Viewport view)
    {
        Sample();
        var mouse = Raylib.GetMousePosition();
        input.FeedMouse(view.ToReference(mouse.X, mouse.Y), mouseButton.Frame(Raylib.IsMouseButtonDown(MouseButton.Left)));
        input.FeedFocus(Raylib.IsWindowFocused());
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
