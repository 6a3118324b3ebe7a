/*
 * Feeds NaN and infinite coordinates into the input and checks what is left of them. The mouse
 * keeps its last good position, while a touch is discarded whole.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Tests.Engine.Ui;

/// <summary>Positions that are not numbers, as a window system may hand over for a frame, never reach the scripts.</summary>
public class PointerPositionTests
{
    /// <summary>
    /// Bad in x alone, in y alone, and in both, so checking one coordinate is not enough.
    /// </summary>
    public static TheoryData<Vector2> NotNumbers => new()
    {
        new Vector2(float.NaN, 10f), new Vector2(10f, float.PositiveInfinity), new Vector2(float.NegativeInfinity, float.NaN),
    };

    /// <summary>
    /// The press lands on the button at (150, 150). Since that position is kept through the bad
    /// frames, the release still counts as being over the button.
    /// </summary>
    [Theory]
    [MemberData(nameof(NotNumbers))]
    public void A_pointer_at_no_real_position_stays_where_it_last_was_and_still_clicks(Vector2 glitch)
    {
        var scene = new UiScene();
        var button = scene.AddButton("Play", new(100, 100), new(200, 100));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        scene.Mouse(new Vector2(150, 150), true);
        scene.Mouse(glitch, true);
        Assert.Equal(new Vector2(150, 150), scene.World.Input.MousePosition);
        scene.Mouse(glitch, false);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Finger 0 has a bad position and finger 1 a bad second vector; either is enough to drop the
    /// touch. Only finger 2 is left.
    /// </summary>
    [Theory]
    [MemberData(nameof(NotNumbers))]
    public void A_touch_at_no_real_position_is_dropped(Vector2 glitch)
    {
        var world = new World();
        world.Input.FeedTouch(new Touch(0, glitch, Vector2.Zero, TouchPhase.Moved));
        world.Input.FeedTouch(new Touch(1, Vector2.One, glitch, TouchPhase.Moved));
        world.Input.FeedTouch(new Touch(2, Vector2.One, Vector2.Zero, TouchPhase.Moved));
        world.Step(0.02f);
        Assert.Equal(2, Assert.Single(Enumerable.Range(0, world.Input.TouchCount).Select(world.Input.GetTouch)).FingerId);
    }
}
