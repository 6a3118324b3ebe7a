namespace Dossier.Desktop;

/// <summary>
/// A mouse button as the frames see it, from the window's state read many times a frame: a press already let go
/// by the time the frame starts still shows as held for that frame, so a click shorter than a frame counts.
/// </summary>
internal sealed class ButtonLatch
{
    private bool pressedSinceFrame;

    /// <summary>One reading of the window: whether the button went down since the reading before.</summary>
    public void Sample(bool pressed) => pressedSinceFrame |= pressed;

    /// <summary>The state the frame gets, given the button's state now; starts the next frame's latch.</summary>
    public bool Frame(bool down)
    {
        bool held = down || pressedSinceFrame;
        pressedSinceFrame = false;
        return held;
    }
}
