using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// Runs a world without a window at a fixed frame delta, faster than real time. Tests and the command line's
/// headless mode drive it: step frames, inject touches and mouse drags, and read what was logged, vibrated and saved.
/// </summary>
public sealed class HeadlessHost(World world, float frameDelta = 1f / 60f)
{
    private Vector2 mouse;
    private bool mouseDown;

    public World World { get; } = world;
    public float FrameDelta { get; } = frameDelta;
    public int Frames { get; private set; }
    public IReadOnlyCollection<LogLine> Logged => World.Log.Recent;
    public IReadOnlyList<HapticPreset> Vibrated => World.Haptics.Played;
    public SavedSettings Saved => World.Settings;
    /// <summary>Called after the host's own input is fed and before each step; a driver may override the input.</summary>
    public Action<World>? BeforeStep { get; set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Input.FeedMouse(mouse, mouseDown);
            BeforeStep?.Invoke(World);
            World.Step(FrameDelta);
            Frames++;
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameDelta - 1e-4f));

    /// <summary>Steps until the condition holds or the frame budget runs out; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void MouseDown(Vector2 position)
    {
        mouse = position;
        mouseDown = true;
    }

    public void MouseMove(Vector2 position) => mouse = position;

    public void MouseUp()
    {
        mouseDown = false;
    }

    /// <summary>Clicks the named UI button as a player would (only when it is active and interactable); false otherwise.</summary>
    public bool Click(string buttonName)
    {
        var button = World.Ui.FindButton(buttonName);
        return button != null && World.Ui.Click(button);
    }

    /// <summary>A touch for the next frame only; call once per frame with the phase the finger is in.</summary>
    public void Touch(Vector2 position, TouchPhase phase, int fingerId = 0, Vector2 delta = default) =>
        World.Input.FeedTouch(new Touch(fingerId, position, delta, phase));

    /// <summary>A mouse drag from one point to another over the given frames: press, even moves, release.</summary>
    public void MouseDrag(Vector2 from, Vector2 to, int frames)
    {
        MouseDown(from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            MouseMove(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        MouseUp();
        Step();
    }

    /// <summary>The same drag with one finger.</summary>
    public void TouchDrag(Vector2 from, Vector2 to, int frames)
    {
        Touch(from, TouchPhase.Began);
        Step();
        var last = from;
        for (int i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            Touch(p, TouchPhase.Moved, delta: p - last);
            last = p;
            Step();
        }
        Touch(to, TouchPhase.Ended);
        Step();
    }
}
