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
    private const string StartControl = MissionTab.StartButton;

    private readonly LaneChooser lanes = new();
    private float pointerX = PointerCentre;
    private bool pressed;
    private float waited;
    private bool pickedCard;
    private Vector2? lifting;
    private bool shopped;
    private MenuShopper.Purchase? buying;
    private float buttonWaited;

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
        if (!world.Paused && PlayerMovement.Instance is { move: true, playerControl: true, IsDestroyed: false } runner)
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
        float desired = Math.Clamp(lanes.Choose(agent), runner.minX + 0.3f, runner.maxX - 0.3f);
        float perUnit = MathF.Max(runner.MouseDragStep, 1e-6f);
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

    /// <summary>The pilot only looks, so one walk of the UI serves every look of the frame.</summary>
    private void PressWhenShown(World world)
    {
        world.Ui.Refresh();
        var card = pickedCard ? null : CardPicker.Choose(world);
        if (GameManager.Instance?.skillScreen is not { ActiveInHierarchy: true }) pickedCard = false;
        var press = card != null ? Tap(world, card)
            : Shown(world, LevelUpPage.ContinueButton) ?? MenuPress(world)
              ?? Shown(world, PauseScreen.ResumeButton, "StartPanel", "CloseButton")
              ?? (LeavesResultScreens ? Shown(world, ResultScreens.ContinueButton, ResultScreens.RetryButton) : null);
        waited = press == null ? 0f : waited + world.Time.UnscaledDeltaTime;
        if (press is not var (control, point) || waited < PressDelay) return;
        waited = 0f;
        pickedCard |= control == card;
        Pressed(control.Name);
        world.Input.FeedMouse(point, true);
        lifting = point;
    }

    /// <summary>
    /// In the menu: one purchase a visit, the cheapest the wallet covers (its tab opened first), then START (the mission
    /// tab opened first). A purchase whose button does not show a while after its tab opened is given up.
    /// </summary>
    private (Button control, Vector2 at)? MenuPress(World world)
    {
        // Scene 0 is the menu; a search for its tab bar would walk every object each frame.
        if (world.Scenes.ActiveScene != 0) return null;
        buying = shopped ? null : MenuShopper.Cheapest(world.Settings);
        if (buying is { } buy)
        {
            if (Shown(world, buy.Button) is { } purchase) return purchase;
            // A hidden tab's buttons are not in the scene's search; a press the menu ignored (its buttons locked while
            // the experience bar plays) leaves it hidden, so the tab is pressed until it opens.
            if (world.Ui.FindButton(buy.Button, refresh: false) == null) return Shown(world, buy.Tab);
            // Open, but its button does not show (still laid out, or covered): given up after a while.
            buttonWaited += world.Time.UnscaledDeltaTime;
            if (buttonWaited < 2f * PressDelay) return null;
            shopped = true;
        }
        return Shown(world, StartControl) ?? Shown(world, MenuTabBar.MissionTab);
    }

    private void Pressed(string name)
    {
        if (name == buying?.Tab) buttonWaited = 0f;
        else if (name == buying?.Button) shopped = true;
        else if (name == StartControl)
        {
            MenuStarts++;
            shopped = false;
        }
    }

    /// <summary>The first of the named controls that shows now, and where to tap it; a scene keeps hidden ones too.</summary>
    private static (Button control, Vector2 at)? Shown(World world, params ReadOnlySpan<string> names)
    {
        foreach (var name in names)
            if (world.Ui.FindButton(name, refresh: false) is { } button && Tap(world, button) is { } press) return press;
        return null;
    }

    /// <summary>Where a finger would tap the control: its centre, if it shows there and nothing covers it; else null.</summary>
    private static (Button control, Vector2 at)? Tap(World world, Button control)
    {
        var nodes = world.Ui.Nodes;
        for (int i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (node.Button != control) continue;
            if (node.IsHidden || node.Alpha < 0.05f || !node.Interactable) return null;
            var centre = node.Rect.Center;
            var hit = world.Ui.Raycast(centre, refresh: false);
            return hit != null && hit.Transform.IsChildOf(control.Transform) ? (control, centre) : null;
        }
        return null;
    }
}
