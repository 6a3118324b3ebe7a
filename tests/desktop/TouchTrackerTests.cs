/*
 * Checks how TouchTracker turns the plain list of fingers down in each frame into touches with
 * phases, and how DesktopInput tells a touch from the mouse echo. The phase test is one continuous
 * sequence: each Frame call depends on the fingers given in the call before.
 */
using System.Numerics;
using Dossier.Desktop;
using Dossier.Engine;

namespace Dossier.Tests.Desktop;

public sealed class TouchTrackerTests
{
    /// <summary>
    /// Runs one frame: fingers are added, flushed to the input, and readable as touches after the
    /// step. A finger is lifted by leaving it out.
    /// </summary>
    private static List<Touch> Frame(World world, TouchTracker tracker, params (int Id, float X)[] fingers)
    {
        foreach (var (id, x) in fingers) tracker.Add(id, new Vector2(x, 100));
        tracker.Flush(world.Input);
        world.Step(0.016f);
        var touches = new List<Touch>();
        for (int i = 0; i < world.Input.TouchCount; i++) touches.Add(world.Input.GetTouch(i));
        return touches;
    }

    [Fact]
    public void Phases_follow_each_finger_from_began_to_ended()
    {
        var world = new World();
        var tracker = new TouchTracker();

        var began = Assert.Single(Frame(world, tracker, (1, 10f)));
        Assert.Equal(TouchPhase.Began, began.Phase);

        var moved = Assert.Single(Frame(world, tracker, (1, 25f)));
        Assert.Equal(TouchPhase.Moved, moved.Phase);
        Assert.Equal(new Vector2(15, 0), moved.DeltaPosition);

        var still = Frame(world, tracker, (1, 25f), (2, 300f));
        Assert.Equal(TouchPhase.Stationary, still.Single(t => t.FingerId == 1).Phase);
        Assert.Equal(TouchPhase.Began, still.Single(t => t.FingerId == 2).Phase);

        // Finger 1 is missing here, so it ends at its last known place, x = 25, and is gone a
        // frame later.
        var lifted = Frame(world, tracker, (2, 300f));
        var ended = lifted.Single(t => t.FingerId == 1);
        Assert.Equal(TouchPhase.Ended, ended.Phase);
        Assert.Equal(new Vector2(25, 100), ended.Position);

        Assert.DoesNotContain(Frame(world, tracker, (2, 300f)), t => t.FingerId == 1);
        Assert.Equal(TouchPhase.Ended, Assert.Single(Frame(world, tracker)).Phase);
        Assert.Empty(Frame(world, tracker));
    }

    [Theory]
    [InlineData(200f, 300f, true)]
    [InlineData(200.4f, 300.4f, true)]
    [InlineData(260f, 300f, false)]
    public void Touch_on_the_pointer_is_the_mouse_echo(float x, float y, bool echo)
    {
        Assert.Equal(echo, DesktopInput.IsMouseEcho(new Vector2(x, y), new Vector2(200, 300)));
    }
}
