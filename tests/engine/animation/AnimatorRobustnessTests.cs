/*
 * Checks that an Animator copes with wrong names, extreme speeds, a missing controller or rig,
 * being disabled and being copied, and that steady play allocates nothing. Most tests share one
 * small controller and judge the result by the log, the event probe and the normalized time.
 * Misuse is expected to show up as warnings, not exceptions.
 */
using Dossier.Engine;

namespace Dossier.Tests.Engine.Animation;

public class AnimatorRobustnessTests
{
    /// <summary>
    /// "B" goes back to "A" by itself at its exit time, so each "Go" makes a full round trip.
    /// "Rate" scales only "A".
    /// </summary>
    private static AnimatorController Simple() => AnimatorController.Create("Simple")
        .Trigger("Go").Float("Rate", 1f)
        .Layer("Base", l => l
            .State("A", RigFixture.Pose("A", 0, 0).AddEvent(0.5f, "Hit"), speedParameter: "Rate")
            .State("B", RigFixture.Pose("B", 40, 40).AddEvent(0.25f, "Foot"))
            .Transition("A", "B", t => t.OnTrigger("Go").Fade(0.2f))
            .Transition("B", "A", t => t.AtExitTime().Fade(0.2f)))
        .Layer("Upper", l => l.State("Aim", RigFixture.Pose("Aim", 0, 80)), weight: 0.5f, mask: new[] { "Arm" })
        .Build();

    /// <summary>
    /// Each round makes nine bad calls, 45 in all. A name or index warns once, and setting and
    /// resetting "Nope" share one warning, which leaves eight.
    /// </summary>
    [Fact]
    public void Unknown_names_and_indices_are_logged_once_each_and_ignored()
    {
        var rig = new RigFixture(Simple());
        for (int i = 0; i < 5; i++)
        {
            rig.Animator.SetTrigger("Nope");
            rig.Animator.ResetTrigger("Nope");
            rig.Animator.SetFloat("Go", 2f);       // a trigger, not a float
            Assert.Equal(0f, rig.Animator.GetFloat("Missing"));
            rig.Animator.Play("Nowhere");
            rig.Animator.Play("A", 7);
            rig.Animator.SetLayerWeight(9, 1f);
            Assert.Equal(0f, rig.Animator.GetLayerWeight(-1));
            Assert.Equal("", rig.Animator.GetCurrentStateName(3));
            rig.Step();
        }

        // "Nope", "Go", "Missing", "Nowhere", "A" (in layer 7) and the layers 9, −1 and 3.
        Assert.Equal(8, rig.Warnings);
    }

    [Theory]
    [InlineData(1e17f, true)]
    [InlineData(float.PositiveInfinity, true)]
    [InlineData(float.NaN, false)]
    [InlineData(-5f, false)]
    public void A_speed_past_every_bound_plays_at_the_top_speed_and_one_that_is_no_number_stands_still(float rate, bool runs)
    {
        var rig = new RigFixture(Simple());
        rig.Animator.SetFloat("Rate", rate);
        rig.Step(0.02f, frames: 3);
        // A frame of 0.02 s covers 0.02 × MaxSpeed passes of the clip, each firing "Hit" once; the
        // extra 1 allows for a pass begun in an earlier frame.
        int perFrame = (int)(0.02 * Animator.MaxSpeed) + 1;
        Assert.InRange(rig.Probe!.Hits, runs ? 3 : 0, runs ? 3 * perFrame : 0);
        // An infinite or NaN rate must not reach the state's time, where it would stay for good.
        Assert.True(float.IsFinite(rig.Animator.GetNormalizedTime(0)));
    }

    [Fact]
    public void Animator_without_controller_or_rig_does_nothing_harmful()
    {
        var world = new World();
        var go = world.Create("Empty");
        var animator = go.AddComponent<Animator>();
        animator.SetTrigger("Run");
        animator.Play("Idle");
        world.Step(0.02f);

        // This one has a controller but no "Hips" below it, which has to be a warning and no
        // error.
        var orphan = world.Create("Orphan");
        orphan.AddComponent(new Animator { Controller = Simple() });
        world.Step(0.02f);

        Assert.Contains(world.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains("no joint 'Hips'"));
        Assert.DoesNotContain(world.Log.Recent, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Disabled_animator_holds_its_pose_and_time()
    {
        var rig = new RigFixture(Simple());
        rig.Step(0.1f);
        rig.Animator.Enabled = false;
        rig.Step(0.1f, 5);
        Assert.Equal(0.1f, rig.Animator.GetNormalizedTime(0), 4);
        // A disabled animator leaves the animation system's count. Enabled again, it goes on from
        // 0.1 to 0.2, neither starting over nor catching up on the five frames.
        Assert.Equal(0, rig.World.Animation.Count);

        rig.Animator.Enabled = true;
        rig.Step(0.1f);
        Assert.Equal(0.2f, rig.Animator.GetNormalizedTime(0), 4);
    }

    [Fact]
    public void Instantiated_animator_drives_its_own_copy_of_the_rig()
    {
        var world = new World();
        var template = world.CreateTemplate("Template");
        var hips = world.Create("Hips", template.Transform);
        world.Create("Arm", hips.Transform);
        template.AddComponent(new Animator { Controller = Simple() });

        var a = world.Instantiate(template);
        var b = world.Instantiate(template);
        b.GetComponent<Animator>()!.Play("B");
        world.Step(0.02f);

        Assert.Equal(0f, RigFixture.Yaw(a.Transform.Find("Hips")!), 0.5f);
        Assert.Equal(40f, RigFixture.Yaw(b.Transform.Find("Hips")!), 0.5f);
        Assert.Equal(0f, RigFixture.Yaw(hips.Transform), 0.01f);
        // Only the two copies are counted; the template's animator is not run, and its hips stay
        // at 0.
        Assert.Equal(2, world.Animation.Count);
    }

    [Fact]
    public void Steady_play_allocates_nothing_per_frame()
    {
        var rig = new RigFixture(Simple());
        // Forty frames of 0.05 s make 2 s between triggers, time enough to reach "B" and come
        // back. Advance is called directly so that the rest of a world step is not measured.
        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                if (i % 40 == 0) rig.Animator.SetTrigger("Go");
                rig.Animator.SetFloat("Rate", 1f + i % 3);
                rig.World.Animation.Advance(0.05f);
            }
        }
        Frames(200);   // warm-up: binding, first crossings, first transitions
        // The probe's list would otherwise grow while measured, and its allocations would count
        // against the animator.
        rig.Probe!.Calls.Capacity = 4096;

        long allocated = Allocations.Steady(() => Frames(2000));

        Assert.Equal(0, allocated);
        // Shows that events and transitions really ran, so the zero does not come from an idle
        // animator.
        Assert.True(rig.Probe.Hits > 10);
        Assert.Contains("Foot", rig.Probe.Calls);
    }
}
