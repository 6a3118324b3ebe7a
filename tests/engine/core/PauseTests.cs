/*
 * Checks that a paused World holds its scripts, routines, physics and clocks still while scripts
 * marked RunsWhilePaused go on. Counter and Resumer count their calls, and the test compares the
 * counts from before, during and after the pause. A second test shows that loading a scene lifts
 * the pause.
 */
using System.Collections;
using Dossier.Engine;

namespace Dossier.Tests.Engine.Core;

public class PauseTests
{
    private sealed class Counter : Behaviour
    {
        public int updates, lateUpdates, routineSteps;

        protected override void Start() => StartRoutine(Count());
        protected override void Update() => updates++;
        protected override void LateUpdate() => lateUpdates++;

        private IEnumerator Count()
        {
            while (true)
            {
                routineSteps++;
                yield return null;
            }
        }
    }

    [RunsWhilePaused]
    private sealed class Resumer : Behaviour
    {
        public int updates;
        protected override void Update() => updates++;
    }

    [Fact]
    public void A_paused_world_stands_still_but_for_the_scripts_that_run_while_paused()
    {
        var world = new World();
        var counter = world.Create("counter").AddComponent<Counter>();
        var resumer = world.Create("resumer").AddComponent<Resumer>();
        var ball = world.Create("ball");
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<Rigidbody>();
        world.Step(1 / 60f);
        // Taken after one running frame, so that Start has run and the routine is under way; the
        // tuple is compared whole after 30 paused frames.
        var before = (counter.updates, counter.lateUpdates, counter.routineSteps, ball.Transform.Position, world.Time.GameTime, world.Time.UnscaledTime);

        world.Paused = true;
        for (int i = 0; i < 30; i++) world.Step(1 / 60f);

        Assert.Equal(before, (counter.updates, counter.lateUpdates, counter.routineSteps, ball.Transform.Position, world.Time.GameTime, world.Time.UnscaledTime));
        // One update before the pause plus 30 during it.
        Assert.Equal(31, resumer.updates);
        // UnscaledTime stood still in the tuple above, yet the unscaled delta still reports the
        // frame's length; the scaled delta is 0.
        Assert.Equal(1 / 60f, world.Time.UnscaledDeltaTime, 6);
        Assert.Equal(0f, world.Time.DeltaTime);

        world.Paused = false;
        world.Step(1 / 60f);
        Assert.Equal(before.updates + 1, counter.updates);
        Assert.True(ball.Transform.Position.Y < before.Position.Y);
    }

    [Fact]
    public void A_scene_load_ends_a_pause()
    {
        var world = new World();
        world.Scenes.Register(0, w => w.Create("menu"));
        world.Paused = true;
        world.Scenes.LoadScene(0);
        // The queued load must be carried out by Step even though the world is still paused when
        // the frame begins.
        world.Step(1 / 60f);
        Assert.False(world.Paused);
    }
}
