using Dossier.Engine;

namespace Dossier.Tests.Engine.Animation;

public class AnimatorEventTests
{
    private static AnimatorController WithEvents(bool loop, params (float at, string name)[] events)
    {
        var clip = new AnimationClip("Clip", 1f, loop).Rotate("Hips", 0f, System.Numerics.Quaternion.Identity);
        foreach (var (at, name) in events) clip.AddEvent(at, name);
        return AnimatorController.Create("Events")
            .Layer("Base", l => l.State("Play", clip).State("Other", null))
            .Build();
    }

    [Theory]
    [InlineData(true, 1f, 30, 3)]     // 3 s of a 1 s loop: three crossings
    [InlineData(true, 3f, 10, 3)]     // coarse frames still cross once per pass
    [InlineData(true, 25f, 4, 10)]    // several passes in one frame fire once each
    [InlineData(false, 1f, 5, 1)]
    [InlineData(false, 1f, 30, 1)]    // a single pass never fires again
    public void Event_fires_once_per_crossing(bool loop, float speed, int frames, int expected)
    {
        var rig = new RigFixture(WithEvents(loop, (0.5f, "Hit")));
        rig.Animator.Speed = speed;

        rig.Step(0.1f, frames);

        Assert.Equal(expected, rig.Probe!.Hits);
    }

    [Fact]
    public void Events_at_the_loop_seam_fire_once_each_and_in_order()
    {
        var rig = new RigFixture(WithEvents(true, (0.95f, "Foot"), (0f, "Hit"), (0.05f, "Secret")));

        rig.Step(0.1f, 12);   // 1.2 s: the seam is crossed between frames

        Assert.Equal(2, rig.Probe!.Hits);   // at the start of the state and again at the wrap
        Assert.Equal(new[] { "Secret", "Foot", "Secret" }, rig.Probe.Calls);
    }

    [Fact]
    public void Play_jump_fires_no_skipped_events_only_one_at_the_new_time()
    {
        var rig = new RigFixture(WithEvents(true, (0.3f, "Foot"), (0.6f, "Hit")));
        rig.Step(0.1f);
        rig.Animator.Play("Play", 0, 0.6f);
        rig.Step(0.1f);   // the event exactly at the new time fires, 0.3 does not
        Assert.Equal(1, rig.Probe!.Hits);
        Assert.Empty(rig.Probe.Calls);

        rig.Animator.Play("Play", 0, 0.2f);
        rig.Step(0.05f);
        rig.Animator.Play("Play", 0, 0.9f);   // jumps over both events
        rig.Step(0.05f);
        Assert.Equal(1, rig.Probe.Hits);
        Assert.Empty(rig.Probe.Calls);
    }

    [Fact]
    public void Event_that_switches_the_state_stops_the_rest_of_that_pass()
    {
        var rig = new RigFixture(WithEvents(true, (0.2f, "Hit"), (0.4f, "Foot")));
        rig.Probe!.OnHit = () => rig.Animator.Play("Other");
        rig.Animator.Speed = 5f;

        rig.Step(0.1f);

        Assert.Equal(1, rig.Probe.Hits);
        Assert.Empty(rig.Probe.Calls);
        Assert.True(rig.Animator.IsInState(0, "Other"));
    }

    [Fact]
    public void Events_bind_once_on_the_first_frame_including_private_methods_and_parents()
    {
        var world = new World();
        var owner = world.Create("Owner");
        var parentProbe = owner.AddComponent<EventProbe>();
        var model = world.Create("Model", owner.Transform);
        world.Create("Hips", model.Transform);
        var animator = new Animator { Controller = WithEvents(true, (0.5f, "Hit"), (0.7f, "Secret"), (0.9f, "Missing")) };
        model.AddComponent(animator);

        for (int i = 0; i < 30; i++) world.Step(0.1f);

        Assert.Equal(1, animator.BindCount);
        Assert.Equal(3, parentProbe.Hits);
        Assert.Equal(3, parentProbe.Calls.Count(c => c == "Secret"));
        Assert.Single(world.Log.Recent, l => l.Level == LogLevel.Debug && l.Text.Contains("'Missing'"));

        // A script added later is not looked up per frame; an explicit rebind picks it up.
        var late = model.AddComponent<EventProbe>();
        for (int i = 0; i < 10; i++) world.Step(0.1f);
        Assert.Equal(0, late.Hits);
        animator.Rebind();
        for (int i = 0; i < 10; i++) world.Step(0.1f);
        Assert.Equal(1, late.Hits);
        Assert.Equal(4, parentProbe.Hits);   // the nearest object with the method wins
    }

    [Fact]
    public void Throwing_event_is_logged_and_the_frame_goes_on()
    {
        var rig = new RigFixture(WithEvents(true, (0.5f, "Hit"), (0.6f, "Foot")));
        rig.Probe!.OnHit = () => throw new InvalidOperationException("boom");

        rig.Step(0.1f, 8);

        Assert.Contains(rig.World.Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("boom"));
        Assert.Equal(new[] { "Foot" }, rig.Probe.Calls);
    }
}
