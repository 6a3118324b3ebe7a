using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// The live canvases and the pointer. Each frame, right after time, it lays the trees out, finds what the
/// mouse or the first touch is over, presses the interactable button under a press and clicks it when the
/// release comes over the same button. Later-drawn objects are on top: higher canvas sort order, then
/// later in the hierarchy (children over their parents).
/// </summary>
public sealed class UiSystem
{
    private readonly World world;
    private readonly List<Canvas> canvases = new(4);
    private readonly List<UiNode> nodes = new(64);
    private bool pressBeganOnUi;

    /// <summary>Below this opacity a button counts as not shown.</summary>
    public const float ShownAlpha = 0.05f;

    internal UiSystem(World world) => this.world = world;

    /// <summary>The UI objects in draw order, as of the last <see cref="Refresh"/>.</summary>
    public IReadOnlyList<UiNode> Nodes => nodes;

    /// <summary>
    /// The pointer is over a raycast target this frame, or a press that began on the UI is still held (or
    /// ends this frame): the game should not treat it as a steering drag.
    /// </summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>The button held down by the pointer, if any.</summary>
    public Button? PressedButton { get; private set; }

    /// <summary>Applies the layouts and rebuilds <see cref="Nodes"/>. The host calls it before drawing.</summary>
    public void Refresh()
    {
        nodes.Clear();
        SortCanvases();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsRoot) Visit(canvas.GameObject, canvas.ScreenFrame, 1f, true, true);
        }
    }

    /// <summary>
    /// The topmost raycast target at <paramref name="point"/> (canvas units, y up), or null. A reader that has just
    /// called <see cref="Refresh"/> and changed nothing since may skip the walk with <paramref name="refresh"/> off.
    /// </summary>
    public GameObject? Raycast(Vector2 point, bool refresh = true)
    {
        if (refresh) Refresh();
        int hit = HitTest(point);
        return hit < 0 ? null : nodes[hit].Object;
    }

    /// <summary>Raised for every click, before the button's own handlers run (the click sound listens here).</summary>
    public event Action<Button>? ButtonClicked;

    /// <summary>Clicks <paramref name="button"/> as a tap would, if it is live and interactable.</summary>
    public bool Click(Button? button)
    {
        if (!CanClick(button)) return false;
        ButtonClicked?.Invoke(button!);
        button!.OnClick.Invoke();
        return true;
    }

    /// <summary>
    /// Clicks the screen's main button, as Enter does: the topmost <see cref="Button.IsDefault"/> button that shows and
    /// that a tap on its centre would reach. False when there is none.
    /// </summary>
    public bool PressDefault()
    {
        Refresh();
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            if (node.Button is not { IsDefault: true } button || node.IsHidden || node.Alpha < ShownAlpha) continue;
            int hit = HitTest(node.Rect.Center);
            if (hit >= 0 && nodes[hit].Object.Transform.IsChildOf(button.Transform)) return Click(button);
        }
        return false;
    }

    /// <summary>The first live button on an object called <paramref name="objectName"/>, in draw order (see <see cref="Raycast"/> for <paramref name="refresh"/>).</summary>
    public Button? FindButton(string objectName, bool refresh = true)
    {
        if (refresh) Refresh();
        for (int i = 0; i < nodes.Count; i++)
            if (nodes[i].Button != null && nodes[i].Object.Name == objectName) return nodes[i].Button;
        return null;
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void ReleaseIfPressed(Button button)
    {
        if (PressedButton == button) PressedButton = null;
    }

    internal void ProcessInput()
    {
        ReadPointer(out var position, out bool present, out bool down, out bool pressed, out bool released);
        Refresh();
        int hit = present ? HitTest(OnScreen(position)) : -1;
        var hitButton = hit < 0 ? null : ButtonFor(nodes[hit].Object);
        if (pressed)
        {
            PressedButton = CanClick(hitButton) ? hitButton : null;
            pressBeganOnUi = hit >= 0;
        }
        else if (released)
        {
            var button = PressedButton;
            PressedButton = null;
            if (button != null && button == hitButton) Click(button);
        }
        PointerOverUi = hit >= 0 || pressBeganOnUi;
        if (!down)
        {
            // Also drops a press whose release never came (a touch that vanished).
            pressBeganOnUi = false;
            PressedButton = null;
        }
    }

    private void ReadPointer(out Vector2 position, out bool present, out bool down, out bool pressed, out bool released)
    {
        var input = world.Input;
        if (input.TouchCount > 0)
        {
            var touch = input.GetTouch(0);
            bool ended = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            position = touch.Position;
            present = true;
            down = !ended;
            pressed = touch.Phase == TouchPhase.Began;
            released = ended;
            return;
        }
        position = input.MousePosition;
        present = true;
        down = input.MouseHeld;
        pressed = input.MousePressed;
        released = input.MouseReleased;
    }

    /// <summary>
    /// A press in the bars beside (or above) the picture counts as one on the picture's edge, so a full-screen
    /// panel takes taps there as the game takes drags there.
    /// </summary>
    private static Vector2 OnScreen(Vector2 point) =>
        Vector2.Clamp(point, Vector2.Zero, new Vector2(Canvas.DefaultReferenceWidth, Canvas.DefaultReferenceHeight));

    private static bool CanClick(Button? button) =>
        button is { IsDestroyed: false, IsLive: true, IsInteractableInHierarchy: true };

    private int HitTest(Vector2 point)
    {
        for (int i = nodes.Count - 1; i >= 0; i--)
            if (nodes[i].IsRaycastTarget && nodes[i].Rect.Contains(point)) return i;
        return -1;
    }

    /// <summary>The nearest live button on the hit object or above it, as a tap bubbles up.</summary>
    private static Button? ButtonFor(GameObject hit)
    {
        for (Transform? t = hit.Transform; t != null; t = t.Parent)
        {
            var button = t.GameObject.GetComponent<Button>();
            if (button is { IsLive: true }) return button;
            if (t.GameObject.GetComponent<Canvas>() is { IsLive: true, IsRoot: true }) break;
        }
        return null;
    }

    private void Visit(GameObject go, in UiFrame frame, float alpha, bool interactable, bool blocks)
    {
        var parts = UiParts.Of(go);
        if (parts.Group is { IsLive: true } group)
        {
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksRaycasts;
        }
        LayoutRebuilder.ApplyLayout(parts.Layout, frame);
        nodes.Add(new UiNode(go, frame.WorldRect, alpha, interactable, blocks,
            Live(parts.Image), Live(parts.Label), Live(parts.Button), frame.Scale));
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf) continue;
            var rect = UiParts.RectOf(child);
            Visit(child, rect == null ? frame : rect.PlaceIn(frame), alpha, interactable, blocks);
        }
    }

    private static T? Live<T>(T? c) where T : Component => c is { IsLive: true } ? c : null;

    /// <summary>Stable insertion sort by sort order: few canvases, and no allocation.</summary>
    private void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(c, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.Sequence < b.Sequence;
}
