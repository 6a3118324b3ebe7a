/*
 * Checks how mouse and touch input becomes button clicks, and what hides, blocks or covers a
 * button. Tests build a UiScene, feed it pointer states and count clicks through listeners; some
 * call Raycast, Click or PressDefault on the UI system directly. A click takes a press and a later
 * release, so the order of the pointer calls matters.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Tests.Engine.Ui;

public class PointerTests
{
    /// <summary>
    /// Within the usual button, which covers x 100 to 300 and y 100 to 200.
    /// </summary>
    private static readonly Vector2 Inside = new(150, 150);
    /// <summary>
    /// Clear of the usual button, and of the second one some tests add at (500, 500).
    /// </summary>
    private static readonly Vector2 Outside = new(700, 700);

    /// <summary>
    /// Clicks come back as a function because the counter lives in the listener's closure; a plain
    /// int would be a copy stuck at 0.
    /// </summary>
    private static (UiScene scene, Button button, Func<int> clicks) OneButton()
    {
        var scene = new UiScene();
        var button = scene.AddButton("Play", new(100, 100), new(200, 100));
        int count = 0;
        button.OnClick.AddListener(() => count++);
        return (scene, button, () => count);
    }

    /// <summary>
    /// The pointer slides 20 units while held and is still on the button, so small movement between
    /// press and release does not cancel the click.
    /// </summary>
    [Fact]
    public void Click_fires_on_release_over_the_same_button()
    {
        var (scene, button, clicks) = OneButton();

        scene.Mouse(Inside, true);
        Assert.Equal(0, clicks());
        Assert.True(button.IsPressed);
        scene.Mouse(Inside + new Vector2(20, 0), true);
        scene.Mouse(Inside + new Vector2(20, 0), false);

        Assert.Equal(1, clicks());
        Assert.False(button.IsPressed);
    }

    /// <summary>
    /// In the last case the press is on one button and the release on another, and neither may
    /// click.
    /// </summary>
    [Theory]
    [InlineData("released elsewhere")]
    [InlineData("pressed elsewhere")]
    [InlineData("released over another button")]
    public void No_click_unless_press_and_release_are_on_the_button(string path)
    {
        var (scene, _, clicks) = OneButton();
        var other = scene.AddButton("Other", new(500, 500), new(200, 100));
        int otherClicks = 0;
        other.OnClick.AddListener(() => otherClicks++);

        switch (path)
        {
            case "released elsewhere":
                scene.Mouse(Inside, true);
                scene.Mouse(Outside, false);
                break;
            case "pressed elsewhere":
                scene.Mouse(Outside, true);
                scene.Mouse(Inside, false);
                break;
            default:
                scene.Mouse(Inside, true);
                scene.Mouse(new(550, 550), false);
                break;
        }

        Assert.Equal(0, clicks());
        Assert.Equal(0, otherClicks);
    }

    /// <summary>
    /// Each case blocks the button at a different level: the button itself, its object, its panel,
    /// or a group two levels up. Both ways in must respect it, the pointer and the direct Click
    /// call, which reports false.
    /// </summary>
    [Theory]
    [InlineData("button not interactable")]
    [InlineData("group not interactable")]
    [InlineData("outer group not interactable")]
    [InlineData("button disabled")]
    [InlineData("object inactive")]
    [InlineData("parent inactive")]
    public void Blocked_buttons_neither_click_by_tap_nor_by_code(string blocker)
    {
        var scene = new UiScene();
        var outer = scene.Box("Outer", Vector2.Zero, new(1080, 1920));
        var panel = scene.Box("Panel", Vector2.Zero, new(1080, 1920), outer);
        var button = scene.AddButton("Play", new(100, 100), new(200, 100), panel);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        switch (blocker)
        {
            case "button not interactable": button.Interactable = false; break;
            case "group not interactable": panel.AddComponent<CanvasGroup>().Interactable = false; break;
            case "outer group not interactable": outer.AddComponent<CanvasGroup>().Interactable = false; break;
            case "button disabled": button.Enabled = false; break;
            case "object inactive": button.GameObject.SetActive(false); break;
            default: panel.SetActive(false); break;
        }

        scene.Tap(Inside);

        Assert.False(scene.World.Ui.Click(button));
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// The inner group forbids interaction but is itself disabled, so its setting must not count.
    /// Its object stays active, or the button would be hidden as well.
    /// </summary>
    [Fact]
    public void Disabled_group_and_interactable_groups_let_clicks_through()
    {
        var scene = new UiScene();
        var panel = scene.Box("Panel", Vector2.Zero, new(1080, 1920));
        panel.AddComponent<CanvasGroup>().Interactable = true;
        var off = scene.Box("Off", Vector2.Zero, new(1080, 1920), panel).AddComponent<CanvasGroup>();
        off.Interactable = false;
        off.Enabled = false;
        var button = scene.AddButton("Play", new(100, 100), new(200, 100), off.GameObject);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        scene.Tap(Inside);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Raycast is asked again after each change with no step in between, so it must answer from the
    /// current hierarchy and sort order.
    /// </summary>
    [Fact]
    public void Topmost_target_wins_across_hierarchy_and_canvas_order()
    {
        var scene = new UiScene();
        var first = scene.AddButton("First", new(100, 100), new(200, 100));
        var second = scene.AddButton("Second", new(100, 100), new(200, 100));
        var ui = scene.World.Ui;
        Assert.Same(second.GameObject, ui.Raycast(Inside));

        // The child fills the first button. Detaching that button and attaching it again makes it
        // the canvas's last child, so it and its own child now lie above the second button. Not
        // keeping the world position preserves its local placement.
        var child = scene.Box("Child", Vector2.Zero, new(200, 100), first.GameObject);
        child.AddComponent<Image>();
        first.GameObject.Transform.SetParent(null);
        first.GameObject.Transform.SetParent(scene.Canvas.Transform, worldPositionStays: false);
        Assert.Same(child, ui.Raycast(Inside));

        var overlay = scene.AddCanvas("Overlay", 5);
        var cover = scene.Box("Cover", Vector2.Zero, new(1080, 1920), overlay);
        cover.AddComponent<Image>();
        Assert.Same(cover, ui.Raycast(Inside));

        // A lower sort order goes beneath, whatever the creation order.
        overlay.GetComponent<Canvas>()!.SortOrder = -1;
        Assert.Same(child, ui.Raycast(Inside));
    }

    /// <summary>
    /// The icon covers 110 to 160 in both directions, so the tap at (120, 120) hits the icon's
    /// image first. The click has to be passed up to the button that holds it.
    /// </summary>
    [Fact]
    public void Tap_on_a_child_image_clicks_the_button_above()
    {
        var (scene, button, clicks) = OneButton();
        scene.Box("Icon", new(10, 10), new(50, 50), button.GameObject).AddComponent<Image>();

        scene.Tap(new(120, 120));

        Assert.Equal(1, clicks());
    }

    /// <summary>
    /// The count carries over through the stages: 0 while covered, then 1, then 2.
    /// </summary>
    [Fact]
    public void Covering_image_blocks_unless_it_is_no_target_or_its_group_lets_taps_through()
    {
        var (scene, _, clicks) = OneButton();
        var cover = scene.Box("Cover", Vector2.Zero, new(1080, 1920));
        var image = cover.AddComponent<Image>();

        scene.Tap(Inside);
        Assert.Equal(0, clicks());

        image.RaycastTarget = false;
        scene.Tap(Inside);
        Assert.Equal(1, clicks());

        // Made a target again first, so that the group's setting alone must let the next tap
        // through.
        image.RaycastTarget = true;
        cover.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        scene.Tap(Inside);
        Assert.Equal(2, clicks());
    }

    /// <summary>
    /// The finger has id 3, so the first touch is not tied to id 0. The stationary frame shows that
    /// holding does not click; the click comes when the touch ends.
    /// </summary>
    [Fact]
    public void First_touch_presses_and_releases()
    {
        var (scene, _, clicks) = OneButton();

        scene.World.Input.FeedTouch(new Touch(3, Inside, Vector2.Zero, TouchPhase.Began));
        scene.World.Step(1 / 60f);
        scene.World.Input.FeedTouch(new Touch(3, Inside, Vector2.Zero, TouchPhase.Stationary));
        scene.World.Step(1 / 60f);
        Assert.Equal(0, clicks());
        scene.World.Input.FeedTouch(new Touch(3, Inside, Vector2.Zero, TouchPhase.Ended));
        scene.World.Step(1 / 60f);

        Assert.Equal(1, clicks());
    }

    /// <summary>
    /// A press that began on the UI keeps the flag set while the pointer is dragged off, and
    /// through the frame of the release itself. It clears one frame later, so code reading the flag
    /// on release still sees that the UI owned the press.
    /// </summary>
    [Fact]
    public void Pointer_over_ui_covers_hover_and_a_press_that_started_on_the_ui()
    {
        var (scene, _, _) = OneButton();
        var ui = scene.World.Ui;

        scene.Mouse(Outside, false);
        Assert.False(ui.PointerOverUi);
        scene.Mouse(Inside, false);
        Assert.True(ui.PointerOverUi);
        scene.Mouse(Inside, true);
        scene.Mouse(Outside, true);
        Assert.True(ui.PointerOverUi);
        scene.Mouse(Outside, false);
        Assert.True(ui.PointerOverUi);
        scene.Mouse(Outside, false);
        Assert.False(ui.PointerOverUi);
    }

    /// <summary>
    /// The throwing listener sits between two counting ones, so both those before and after it must
    /// run. Click still reports true, and the exception goes to the world's log.
    /// </summary>
    [Fact]
    public void Throwing_handler_is_logged_and_the_others_still_run()
    {
        var (scene, button, clicks) = OneButton();
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        int after = 0;
        button.OnClick.AddListener(() => after++);

        Assert.True(scene.World.Ui.Click(button));

        Assert.Equal(1, clicks());
        Assert.Equal(1, after);
        Assert.True(scene.World.Log.Contains(LogLevel.Error, "boom"));
    }

    /// <summary>
    /// Two buttons share a name and the first is inactive, so a search that stopped at the first
    /// match would return the wrong one. An unknown name gives null.
    /// </summary>
    [Fact]
    public void Find_button_skips_hidden_buttons()
    {
        var scene = new UiScene();
        var hidden = scene.AddButton("Start", new(0, 0), new(10, 10));
        hidden.GameObject.SetActive(false);
        var shown = scene.AddButton("Start", new(0, 0), new(10, 10));

        Assert.Same(shown, scene.World.Ui.FindButton("Start"));
        Assert.Null(scene.World.Ui.FindButton("Missing"));
    }

    /// <summary>
    /// The copy starts with the template's listener, so one click on it raises both counters. A
    /// listener added to the copy must not reach the template, whose count stays at 1.
    /// </summary>
    [Fact]
    public void Instantiated_button_has_its_own_handlers()
    {
        var scene = new UiScene();
        var template = scene.World.CreateTemplate("Template");
        template.AddComponent<RectTransform>();
        template.AddComponent<Image>();
        int templateClicks = 0;
        template.AddComponent<Button>().OnClick.AddListener(() => templateClicks++);

        var copy = scene.World.Instantiate(template, scene.Canvas.Transform).GetComponent<Button>()!;
        int copyClicks = 0;
        copy.OnClick.AddListener(() => copyClicks++);
        scene.World.Ui.Click(copy);

        Assert.Equal(1, templateClicks);
        Assert.Equal(1, copyClicks);
        Assert.Equal(1, template.GetComponent<Button>()!.OnClick.ListenerCount);
        // The image must be tinted by the button beside it on the copy, not by the template's.
        Assert.Same(copy, copy.GetComponent<Image>()!.TintedBy);
    }

    /// <summary>
    /// Button and image are added in both orders, as the link between them must form whichever
    /// comes first.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Button_tints_its_image_normal_pressed_and_disabled(bool buttonFirst)
    {
        var scene = new UiScene();
        var go = scene.Box("Play", new(100, 100), new(200, 100));
        Button button;
        Image image;
        if (buttonFirst)
        {
            button = go.AddComponent<Button>();
            image = go.AddComponent<Image>();
        }
        else
        {
            image = go.AddComponent<Image>();
            button = go.AddComponent<Button>();
        }
        image.Color = new Color(1f, 0.5f, 0.2f);
        button.PressedColor = new Color(0.5f, 0.5f, 0.5f);
        button.DisabledColor = new Color(1f, 1f, 1f, 0.25f);

        Assert.Equal(image.Color, image.TintedColor);
        scene.Mouse(Inside, true);
        // Tints multiply channel by channel: (1, 0.5, 0.2) × 0.5 gives (0.5, 0.25, 0.1).
        Assert.Equal(new Color(0.5f, 0.25f, 0.1f), image.TintedColor);
        scene.Mouse(Inside, false);
        button.Interactable = false;
        // Read with no step after the switch, so the disabled tint must take effect at once.
        Assert.Equal(new Color(1f, 0.5f, 0.2f, 0.25f), image.TintedColor);
    }

    /// <summary>
    /// The panel spans 0 to 1080 by 0 to 1920, so none of these points lies on it. The tap must
    /// count as being at the nearest edge: (-300, 900) reaches what is at x = 0. The small button
    /// stands away from the edges and must not be hit, even by (540, -50), which shares its x
    /// range.
    /// </summary>
    [Theory]
    [InlineData(-300f, 900f)]
    [InlineData(1400f, 900f)]
    [InlineData(540f, -50f)]
    public void A_tap_in_the_bars_beside_the_picture_reaches_what_stands_at_its_edge(float x, float y)
    {
        var scene = new UiScene();
        var panel = scene.AddButton("Panel", Vector2.Zero, new(1080, 1920));
        var small = scene.AddButton("Small", new(400, 400), new(200, 100));
        int panelClicks = 0, smallClicks = 0;
        panel.OnClick.AddListener(() => panelClicks++);
        small.OnClick.AddListener(() => smallClicks++);

        scene.Tap(new Vector2(x, y));

        Assert.Equal(1, panelClicks);
        Assert.Equal(0, smallClicks);
    }

    /// <summary>
    /// The buttons overlap exactly and both start as main ones, with Top above because it was added
    /// later. An empty expected name means that nothing may be pressed.
    /// </summary>
    [Theory]
    [InlineData("the top one of two", "Top")]
    [InlineData("the top one hidden", "Under")]
    [InlineData("the top one covered", "")]
    [InlineData("the top one elsewhere, not a main one", "Under")]
    public void Enter_presses_the_topmost_main_button_that_shows(string setting, string pressed)
    {
        var scene = new UiScene();
        var under = scene.AddButton("Under", new(100, 100), new(300, 100));
        var top = scene.AddButton("Top", new(100, 100), new(300, 100));
        under.IsDefault = top.IsDefault = true;
        var clicks = new List<string>();
        under.OnClick.AddListener(() => clicks.Add("Under"));
        top.OnClick.AddListener(() => clicks.Add("Top"));
        // The first setting needs no change and matches no case.
        switch (setting)
        {
            case "the top one hidden":
                // Scaled to nothing while still active and enabled, so being active is not enough
                // to count as showing.
                top.Transform.LocalScale = Vector3.Zero;
                break;
            case "the top one covered":
                // The cover hides both buttons, so there is nothing to fall back on.
                scene.Box("Cover", Vector2.Zero, new(1080, 1920)).AddComponent<Image>();
                break;
            case "the top one elsewhere, not a main one":
                top.IsDefault = false;
                top.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(600, 600);
                break;
        }

        bool done = scene.World.Ui.PressDefault();

        // The return value tells whether a button was pressed, and the list proves that no second
        // one was.
        Assert.Equal(pressed != "", done);
        Assert.Equal(pressed == "" ? [] : new[] { pressed }, clicks);
    }
}
