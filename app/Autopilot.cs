using System.Numerics;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.App;

/// <summary>
/// Plays by itself, for demos, smoke runs and tests: presses the controls a player would press once they have
/// been on screen for a moment (one card of each skill draft, see <see cref="CardPicker"/>), and while the agent
/// runs drags the pointer like a player to put it where the <see cref="LaneChooser"/> wants it.
/// </summary>
public sealed class Autopilot
{
    private const float PressDelay = 0.8f;
    private const float PointerY = 700f;
    private const float PointerCentre = Canvas.DefaultReferenceWidth / 2f;
    private const float PointerMin = 140f;
    private const float PointerMax = 940f;
    private const float MaxDragPerFrame = 25f;
    private const float Gain = 0.3f;
    private const string StartControl = "StartButton";
    // The menu's controls, pressed in this order of preference whenever shown; START last, since it leaves the menu.
    private static readonly string[] MenuControls = { StartControl };
    private static readonly string[] PlayControls = { "StartPanel", "CloseButton" };
    private static readonly string[] ResultControls = { ResultScreens.ContinueButton, ResultScreens.RetryButton };

    private readonly LaneChooser lanes = new();
    private float pointerX = PointerCentre;
    private bool pressed;
    private float waited;
    private bool pickedCard;
    private Vector2? lifting;

    /// <summary>The pilot goes on from a result screen back to the menu and round again (off: it stays on the result).</summary>
    public bool LeavesResultScreens { get; init; }

    /// <summary>How often the pilot has pressed the menu's START: each press begins a run.</summary>
    public int MenuStarts { get; private set; }

    public void Drive(World world)
    {
        if (lifting is Vector2 tapped)
        {
            // The second half of a tap: the finger comes up where it went down.
            world.Input.FeedMouse(tapped, false);
            lifting = null;
            return;
        }
        if (PlayerMovement.Instance is { move: true, playerControl: true, IsDestroyed: false } runner)
        {
            waited = 0f;
            Steer(world, runner);
            return;
        }
        Release(world);
        PressWhenShown(world);
    }

    private void Steer(World world, PlayerMovement runner)
    {
        var agent = runner.Transform.Position;
        float desired = Math.Clamp(lanes.Choose(world, agent), runner.minX + 0.3f, runner.maxX - 0.3f);
        // How far the agent moves this frame per unit of drag: the runner eases 14 % of the way to its drag target.
        float perUnit = 0.14f * runner.mouseSideSpeed * MathF.Max(world.Time.DeltaTime, 1e-4f);
        float drag = Math.Clamp(Gain * (desired - agent.X) / perUnit, -MaxDragPerFrame, MaxDragPerFrame);
        if (!pressed)
        {
            pointerX = PointerCentre;
            pressed = true;
        }
        else if (pointerX + drag < PointerMin || pointerX + drag > PointerMax)
        {
            // Out of room on the screen: lift the finger for a frame and put it down in the middle again.
            Release(world);
            return;
        }
        else pointerX += drag;
        world.Input.FeedMouse(new Vector2(pointerX, PointerY), true);
    }

    private void Release(World world)
    {
        pressed = false;
        world.Input.FeedMouse(new Vector2(pointerX, PointerY), false);
    }

    private void PressWhenShown(World world)
    {
        var card = pickedCard ? null : CardPicker.Choose(world);
        if (GameManager.Instance?.skillScreen is not { ActiveInHierarchy: true }) pickedCard = false;
        var press = card != null ? Tap(world, card)
            : Shown(world, MenuControls) ?? Shown(world, PlayControls) ?? (LeavesResultScreens ? Shown(world, ResultControls) : null);
        waited = press == null ? 0f : waited + world.Time.UnscaledDeltaTime;
        if (press is not var (control, point) || waited < PressDelay) return;
        waited = 0f;
        pickedCard |= control == card;
        if (control.Name == StartControl) MenuStarts++;
        world.Input.FeedMouse(point, true);
        lifting = point;
    }

    /// <summary>The first of the named controls that shows now, and where to tap it; a scene keeps hidden ones too.</summary>
    private static (Button control, Vector2 at)? Shown(World world, string[] names)
    {
        foreach (var name in names)
            if (world.Ui.FindButton(name) is { } button && Tap(world, button) is { } press) return press;
        return null;
    }

    /// <summary>Where a finger would tap the control: its centre, if it shows there and nothing covers it; else null.</summary>
    private static (Button control, Vector2 at)? Tap(World world, Button control)
    {
        foreach (var node in world.Ui.Nodes)
        {
            if (node.Button != control) continue;
            if (node.IsHidden || node.Alpha < 0.05f || !node.Interactable) return null;
            var centre = node.Rect.Center;
            var hit = world.Ui.Raycast(centre);
            return hit != null && hit.Transform.IsChildOf(control.Transform) ? (control, centre) : null;
        }
        return null;
    }
}
