/*
 * Drives routines by hand through World.Step and checks when their bodies resume, using marks,
 * logs and counters that the local iterators write. StartRoutine runs a body up to its first yield
 * before it returns, so some checks come before any Step. The tests cover waits in game time and
 * frames, nesting, stopping, and routines whose object is destroyed or inactive.
 */
using System.Collections;
using Dossier.Engine;

namespace Dossier.Tests.Engine.Core;

public class RoutineTests
{
    /// <summary>
    /// Empty, because a routine needs a Behaviour to own it and nothing more.
    /// </summary>
    private sealed class Host : Behaviour;

    private static (World world, Host host) Make()
    {
        var world = new World();
        var host = world.Create("host").AddComponent<Host>();
        return (world, host);
    }

    [Fact]
    public void First_step_runs_at_once_and_seconds_wait_game_time_scaled_by_time_scale()
    {
        var (world, host) = Make();
        var marks = new List<float>();
        IEnumerator Body()
        {
            marks.Add(world.Time.GameTime);
            yield return Wait.Seconds(0.5f);
            marks.Add(world.Time.GameTime);
        }
        world.Time.TimeScale = 0.5f;
        host.StartRoutine(Body());
        Assert.Single(marks);
        // At half speed a step of 0.1 s adds 0.05 s of game time, so the 0.5 s wait ends in frame
        // 10. The limit of 100 keeps a wait that never ends from hanging the test.
        for (int i = 0; i < 100 && marks.Count < 2; i++) world.Step(0.1f);
        Assert.InRange(marks[1], 0.5f - 1e-4f, 0.55f);
        Assert.Equal(10, world.Time.FrameCount);
    }

    [Fact]
    public void Frame_waits_resume_once_per_frame_and_nested_routines_are_awaited()
    {
        var (world, host) = Make();
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner1");
            yield return null;
            log.Add("inner2");
        }
        IEnumerator Outer()
        {
            log.Add("outer1");
            yield return Inner();
            log.Add("outer2");
            yield return Wait.Frame;
            log.Add("outer3");
        }
        host.StartRoutine(Outer());
        // Starting the outer routine also runs the inner one up to its first yield, with no frame
        // in between.
        Assert.Equal(["outer1", "inner1"], log);
        world.Step(0.016f);
        // When the inner routine ends, the outer one goes on in the same frame, so nesting costs
        // no extra frame.
        Assert.Equal(["outer1", "inner1", "inner2", "outer2"], log);
        world.Step(0.016f);
        Assert.Equal("outer3", log[^1]);
    }

    [Fact]
    public void Stop_by_handle_and_waiting_on_another_routine()
    {
        var (world, host) = Make();
        int ticks = 0;
        bool waited = false;
        IEnumerator Ticker()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        IEnumerator Waiter(Routine other)
        {
            yield return other;
            waited = true;
        }
        var ticker = host.StartRoutine(Ticker());
        host.StartRoutine(Waiter(ticker));
        world.Step(0.016f);
        ticker.Stop();
        world.Step(0.016f);
        world.Step(0.016f);
        // One tick came from StartRoutine and one from the first Step; none follow the stop. The
        // waiter is released although the ticker was stopped and never ran to its end.
        Assert.Equal(2, ticks);
        Assert.True(waited);
        Assert.False(ticker.IsRunning);
    }

    [Fact]
    public void Routines_end_with_their_object_and_cannot_start_on_an_inactive_one()
    {
        var (world, host) = Make();
        bool finished = false;
        IEnumerator Body()
        {
            yield return Wait.Seconds(0.1f);
            finished = true;
        }
        var r = host.StartRoutine(Body());
        world.Destroy(host.GameObject);
        // 20 frames make 0.32 s, well past the 0.1 s wait, so a surviving routine would have
        // finished.
        for (int i = 0; i < 20; i++) world.Step(0.016f);
        Assert.False(finished);
        Assert.False(r.IsRunning);

        var (world2, host2) = Make();
        host2.GameObject.SetActive(false);
        // Starting on an inactive object still returns a handle, one that is not running, and logs
        // a warning.
        Assert.False(host2.StartRoutine(Body()).IsRunning);
        Assert.Contains(world2.Log.Recent, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void Delta_is_capped_and_fixed_steps_follow_game_time()
    {
        var world = new World();
        world.Step(0.5f);
        // The frame of 0.5 s counts as 0.1 s. The next adds 0.05 × 0.3 = 0.015 s, which makes
        // 0.115 s of game time.
        Assert.Equal(0.1f, world.Time.DeltaTime, 5);
        world.Time.TimeScale = 0.3f;
        world.Step(0.05f);
        Assert.Equal(0.015f, world.Time.DeltaTime, 5);
        Assert.Equal(0.115f, world.Time.GameTime, 4);
    }
}
