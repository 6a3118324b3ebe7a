using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// Input as the scripts see it during one frame. Hosts feed raw state between frames with the
/// Feed methods; the frame loop turns it into presses, releases and touch phases.
/// Positions are in screen units of the 1080 × 1920 reference resolution with y up, whatever the window size.
/// </summary>
public sealed class Input
{
    private readonly List<Touch> touches = new(4);
    private readonly List<Touch> fedTouches = new(4);
    private readonly HashSet<int> keysDown = new();
    private readonly HashSet<int> keysPressed = new();
    private readonly HashSet<int> fedKeysDown = new();
    private bool fedMouseDown;
    private Vector2 fedMousePosition;
    private bool mouseWasDown;
    private bool fedFocus = true;

    public Vector2 MousePosition { get; private set; }
    public bool MouseHeld { get; private set; }
    public bool MousePressed { get; private set; }
    public bool MouseReleased { get; private set; }
    public int TouchCount => touches.Count;

    /// <summary>The window has the keyboard focus (always, headless, unless a test says otherwise).</summary>
    public bool HasFocus { get; private set; } = true;
    public Touch GetTouch(int index) => touches[index];

    /// <summary>The primary button is held (index 0 is the only button the game reads).</summary>
    public bool GetMouseButton(int button) => button == 0 && MouseHeld;
    public bool GetMouseButtonDown(int button) => button == 0 && MousePressed;
    public bool GetMouseButtonUp(int button) => button == 0 && MouseReleased;
    public bool GetKey(int key) => keysDown.Contains(key);
    public bool GetKeyDown(int key) => keysPressed.Contains(key);

    public void FeedMouse(Vector2 position, bool primaryDown)
    {
        fedMousePosition = position;
        fedMouseDown = primaryDown;
    }

    /// <summary>Queues a touch for the next frame; the host decides its phase.</summary>
    public void FeedTouch(Touch touch) => fedTouches.Add(touch);

    public void FeedFocus(bool focused) => fedFocus = focused;

    public void FeedKey(int key, bool down)
    {
        if (down) fedKeysDown.Add(key);
        else fedKeysDown.Remove(key);
    }

    internal void BeginFrame()
    {
        MousePosition = fedMousePosition;
        MousePressed = fedMouseDown && !mouseWasDown;
        MouseReleased = !fedMouseDown && mouseWasDown;
        MouseHeld = fedMouseDown;
        HasFocus = fedFocus;
        mouseWasDown = fedMouseDown;
        touches.Clear();
        touches.AddRange(fedTouches);
        fedTouches.Clear();
        keysPressed.Clear();
        foreach (var k in fedKeysDown)
            if (!keysDown.Contains(k)) keysPressed.Add(k);
        keysDown.Clear();
        keysDown.UnionWith(fedKeysDown);
    }
}
