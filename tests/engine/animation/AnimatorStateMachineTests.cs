/*
 * Checks the state machine of an Animator: what makes a transition fire, how a trigger is used up,
 * how speed scales time, and how crossfades blend. Tests set parameters or call Play, step the rig
 * by a known time, then read the state's name, its normalized time or the yaw of the hips.
 * Transitions are taken during a step, while Play changes the state at once. Tests of plain
 * switching share one controller with no fades; those on fading build their own.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Tests.Engine.Animation;

public class AnimatorStateMachineTests
{
    /// <summary>
    /// A layer starts in its first state, here "Idle", which the tests without a Play call rely on.
    /// Every fade is 0, so a switch is complete in the frame that takes it. "Heat" enters "Hot"
    /// above 0.5 but leaves it only below 0.2, so values between the two change nothing.
    /// </summary>
    private static AnimatorController Machine() => AnimatorController.Create("Test")
        .Trigger("Go").Trigger("Any").Trigger("Back").Float("Speed", 1f).Float("Heat")
        .Layer("Base", l => l
            .State("Idle", RigFixture.Pose("Idle", 0, 0))
            .State("Walk", RigFixture.Pose("Walk", 30, 0), speedParameter: "Speed")
            .State("Once", RigFixture.Pose("Once", 60, 0, length: 1f, loop: false))
            .State("Hot", RigFixture.Pose("Hot", 90, 0))
            .Transition("Idle", "Walk", t => t.OnTrigger("Go").Fade(0f))
            .Transition("Once", "Idle", t => t.AtExitTime().Fade(0f))
            .Transition("Walk", "Idle", t => t.OnTrigger("Back").Fade(0f))
            .Transition("Idle", "Hot", t => t.WhenGreater("Heat", 0.5f).Fade(0f))
            .Transition("Hot", "Idle", t => t.WhenLess("Heat", 0.2f).Fade(0f))
            .FromAnyState("Once", t => t.OnTrigger("Any").Fade(0f)))
        .Build();

    [Fact]
    public void Trigger_stays_set_until_a_transition_consumes_it()
    {
        var rig = new RigFixture(Machine());
        rig.Animator.Play("Walk");
        rig.Animator.SetTrigger("Go");   // Walk has no transition on "Go"

        rig.Step(frames: 10);
        Assert.True(rig.Animator.GetTrigger("Go"));
        Assert.True(rig.Animator.IsInState(0, "Walk"));

        rig.Animator.Play("Idle");
        // The trigger set eleven frames ago is still waiting, and the first state with a
        // transition on it takes it.
        rig.Step();
        Assert.True(rig.Animator.IsInState(0, "Walk"));
        Assert.False(rig.Animator.GetTrigger("Go"));
    }

    [Fact]
    public void Reset_trigger_clears_it_before_any_transition_sees_it()
    {
        var rig = new RigFixture(Machine());
        rig.Animator.SetTrigger("Go");
        rig.Animator.ResetTrigger("Go");

        rig.Step(frames: 3);

        Assert.True(rig.Animator.IsInState(0, "Idle"));
        Assert.False(rig.Animator.GetTrigger("Go"));
    }

    [Fact]
    public void Any_state_transition_fires_from_every_state_but_does_not_restart_its_own_target()
    {
        var rig = new RigFixture(Machine());
        foreach (var from in new[] { "Idle", "Walk", "Hot" })
        {
            // The round before ended in "Once", so Play has to move the layer out again.
            rig.Animator.Play(from);
            rig.Animator.SetTrigger("Any");
            rig.Step();
            Assert.True(rig.Animator.IsInState(0, "Once"), from);
            Assert.False(rig.Animator.GetTrigger("Any"));
        }

        rig.Animator.Play("Once", 0, 0.5f);
        rig.Animator.SetTrigger("Any");
        rig.Step();
        // Starting at 0.5 tells the two cases apart: a restart would put the time back near 0,
        // while going on takes it past 0.5.
        Assert.True(rig.Animator.GetNormalizedTime(0) > 0.5f, "no restart");
        Assert.True(rig.Animator.GetTrigger("Any"), "left set, as nothing took it");
    }

    [Fact]
    public void Exit_time_transition_waits_for_the_end_of_the_clip()
    {
        var rig = new RigFixture(Machine());
        rig.Animator.Play("Once");

        // Nine steps reach 0.9 of a one-second clip. Two more reach 1.1, so the test does not hang
        // on whether ten steps of 0.1 add up to exactly 1.
        rig.Step(0.1f, 9);
        Assert.True(rig.Animator.IsInState(0, "Once"));
        rig.Step(0.1f, 2);
        Assert.True(rig.Animator.IsInState(0, "Idle"));
    }

    /// <summary>A loop leaves at its exit time only on the frame a pass crosses it, so a condition met later in the pass waits for the next one.</summary>
    [Theory]
    [InlineData(0.05f, 4)]   // condition held from the start: leaves on the first pass, crossing 0.5 at 0.55
    [InlineData(0.75f, 7)]   // condition met past 0.5: stays through 1.45, leaves crossing 1.5
    public void A_looping_state_leaves_at_its_exit_time_only_when_a_pass_crosses_it(float start, int framesInLoop)
    {
        var controller = AnimatorController.Create("Loop").Bool("Stop")
            .Layer("Base", l => l
                .State("Run", RigFixture.Pose("Run", 0, 0))
                .State("Stand", RigFixture.Pose("Stand", 45, 0))
                .Transition("Run", "Stand", t => t.AtExitTime(0.5f).WhenTrue("Stop").Fade(0f)))
            .Build();
        var rig = new RigFixture(controller);
        rig.Animator.Play("Run", 0, start);
        // "Stop" is true from the start, so only the exit time can hold the state back. Both
        // starts end in 5 so that each crossing falls in the middle of a frame, where rounding
        // can't move it to another one.
        rig.Animator.SetBool("Stop", true);

        for (int frame = 0; frame < framesInLoop; frame++)
        {
            rig.Step(0.1f);
            Assert.True(rig.Animator.IsInState(0, "Run"), $"left the loop on frame {frame + 1}, before the pass crossed 0.5");
        }
        rig.Step(0.1f);
        Assert.True(rig.Animator.IsInState(0, "Stand"));
    }

    [Theory]
    [InlineData(0.4f, "Idle")]
    [InlineData(0.6f, "Hot")]
    public void Float_conditions_compare_with_their_threshold(float heat, string expected)
    {
        var rig = new RigFixture(Machine());
        rig.Animator.SetFloat("Heat", heat);
        rig.Step();
        Assert.True(rig.Animator.IsInState(0, expected));

        // 0.1 is below 0.2 and takes "Hot" back to "Idle"; the row that never left "Idle" stays
        // there.
        rig.Animator.SetFloat("Heat", 0.1f);
        rig.Step();
        Assert.True(rig.Animator.IsInState(0, "Idle"));
    }

    [Theory]
    [InlineData(1f, 1f, 0.25f)]
    [InlineData(0.5f, 1f, 0.125f)]
    [InlineData(2f, 1f, 0.5f)]
    [InlineData(2f, 2f, 1.0f)]    // animator speed multiplies as well
    [InlineData(0f, 1f, 0f)]      // a zero parameter holds the state still
    [InlineData(-3f, 1f, 0f)]     // playback never runs backwards
    public void Speed_parameter_scales_state_time(float parameter, float animatorSpeed, float expected)
    {
        var rig = new RigFixture(Machine());
        rig.Animator.Play("Walk");
        rig.Animator.SetFloat("Speed", parameter);
        rig.Animator.Speed = animatorSpeed;

        // Five steps make 0.25 s of a one-second clip, multiplied by both speeds: 0.25 × 2 × 2 =
        // 1. The time of a loop is not wrapped, so this reads 1 and not 0.
        rig.Step(0.05f, 5);

        Assert.Equal(expected, rig.Animator.GetNormalizedTime(0), 3);
    }

    [Fact]
    public void Play_sets_state_and_normalized_time_and_pose_at_once()
    {
        var rig = new RigFixture(Machine());
        rig.Step();

        // 2.25 means two whole passes and a quarter, and it is kept as given. State and time are
        // read before any step; the joints are read only after one.
        rig.Animator.Play("Walk", 0, 2.25f);
        Assert.True(rig.Animator.IsInState(0, "Walk"));
        Assert.Equal("Walk", rig.Animator.GetCurrentStateName(0));
        Assert.Equal(2.25f, rig.Animator.GetNormalizedTime(0), 4);
        rig.Step();
        Assert.Equal(30f, RigFixture.Yaw(rig.Hips), 1f);
    }

    [Fact]
    public void Crossfade_blends_the_previous_state_out()
    {
        var controller = AnimatorController.Create("Fade").Trigger("Go")
            .Layer("Base", l => l
                .State("A", RigFixture.Pose("A", 0, 0))
                .State("B", RigFixture.Pose("B", 80, 0))
                .FromAnyState("B", t => t.OnTrigger("Go").Fade(0.4f)))
            .Build();
        var rig = new RigFixture(controller);
        rig.Step();
        rig.Animator.SetTrigger("Go");

        rig.Step(0.1f);     // transition taken, fade at 0
        Assert.True(rig.Animator.IsInState(0, "B"), "the current state is the one faded into");
        // Two steps add 0.2 s to a fade of 0.4 s, so the hips are halfway from 0 to 80.
        rig.Step(0.1f, 2);  // halfway
        Assert.Equal(40f, RigFixture.Yaw(rig.Hips), 1.5f);
        // The fade has now had 0.5 s, more than it needs, and nothing of "A" may be left.
        rig.Step(0.1f, 3);
        Assert.Equal(80f, RigFixture.Yaw(rig.Hips), 0.5f);
    }

    [Fact]
    public void Interrupted_crossfade_continues_from_where_the_blend_was()
    {
        var controller = AnimatorController.Create("Fade").Trigger("B").Trigger("C")
            .Layer("Base", l => l
                .State("A", RigFixture.Pose("A", 0, 0))
                .State("B", RigFixture.Pose("B", 80, 0))
                .State("C", RigFixture.Pose("C", -40, 0))
                .FromAnyState("B", t => t.OnTrigger("B").Fade(0.4f))
                .FromAnyState("C", t => t.OnTrigger("C").Fade(0.4f)))
            .Build();
        var rig = new RigFixture(controller);
        rig.Animator.SetTrigger("B");
        // The first step takes the transition with the fade at 0, and the next two bring it to 0.2
        // of 0.4 s, about 40°.
        rig.Step(0.1f, 3);  // A → B at 0.5
        float before = RigFixture.Yaw(rig.Hips);

        rig.Animator.SetTrigger("C");
        rig.Step(0.1f);

        // The new fade is at 0 in this frame, so the hips must still show the old blend. Fading
        // from the pure pose of "B" would make them jump to 80.
        Assert.Equal(before, RigFixture.Yaw(rig.Hips), 1f);
        // Four more steps complete the 0.4 s.
        rig.Step(0.1f, 4);
        Assert.Equal(-40f, RigFixture.Yaw(rig.Hips), 0.5f);
    }

    /// <summary>
    /// A restarted animator, mid-crossfade with a parameter and a trigger set, plays on frame by frame as a new copy
    /// of it does: the state, the parameters, the fade and the pose all start afresh.
    /// </summary>
    [Fact]
    public void Restart_plays_on_exactly_as_a_new_copy_does()
    {
        // "A" turns the hips over time and does not loop, so time left over from before the
        // restart would show as a different yaw.
        var controller = AnimatorController.Create("Restart").Trigger("Go").Float("Speed", 1f)
            .Layer("Base", l => l
                .State("A", new AnimationClip("A", 1f, loop: false).Rotate("Hips", 0f, Vector3.Zero).Rotate("Hips", 1f, new Vector3(0, 90, 0)))
                .State("B", RigFixture.Pose("B", -60, 30), speedParameter: "Speed")
                .FromAnyState("B", t => t.OnTrigger("Go").Fade(0.3f)))
            .Build();
        var used = new RigFixture(controller);
        used.Step(frames: 5);
        used.Animator.SetFloat("Speed", 3f);
        used.Animator.SetTrigger("Go");
        used.Step(frames: 3);
        // The layer is already in "B", so nothing has used this trigger when Restart comes. If it
        // survived, the used animator would leave "A" on its first frame.
        used.Animator.SetTrigger("Go");
        used.Animator.Restart();
        var fresh = new RigFixture(controller);
        for (int frame = 0; frame < 60; frame++)
        {
            // Sending both through the fade at the same frame would show a blend or fade time left
            // from before the restart.
            if (frame == 20)
            {
                used.Animator.SetTrigger("Go");
                fresh.Animator.SetTrigger("Go");
            }
            used.Step();
            fresh.Step();
            Assert.Equal(fresh.Animator.GetCurrentStateName(0), used.Animator.GetCurrentStateName(0));
            // Rotations are compared without a tolerance: both run the same steps, so any
            // difference is state that Restart did not clear.
            Assert.Equal(fresh.Hips.LocalRotation, used.Hips.LocalRotation);
            Assert.Equal(fresh.Arm.LocalRotation, used.Arm.LocalRotation);
        }
    }
}
