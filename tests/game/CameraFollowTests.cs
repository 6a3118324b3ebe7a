/*
 * Checks how the camera rig follows the runner: the pitch, rate and offset of each mode, and the
 * sideways follow rate that rises under hard steering. Each test builds its own TestChapter, moves
 * the runner or switches the mode, steps the host through frames, and reads the rig's state.
 */
using System.Numerics;
using Dossier.Game;

namespace Dossier.Tests.Game;

public class CameraFollowTests
{
    /// <summary>
    /// Each row holds a mode, its final pitch in degrees and the modeTransitionSpeed expected right
    /// after the switch.
    /// </summary>
    public static TheoryData<CameraMode, float, float> Modes => new()
    {
        { CameraMode.Normal, 30.14f, 2f },
        { CameraMode.ThirdPerson, 30.14f, 1f },
        { CameraMode.FirstPerson, 26.521f, 2f },
        { CameraMode.FinalArea, 39f, 2f },
        { CameraMode.Starting, 25f, 2f },
        { CameraMode.DeathCam, 31.9f, 2f },
        { CameraMode.Skill, 27.8f, 4f },
    };

    /// <summary>
    /// Maps a mode to the rig method that enters it. A mode without a case leaves the rig as it
    /// was, so a new row in Modes needs a case here too.
    /// </summary>
    private static void Switch(CameraFollow rig, CameraMode mode)
    {
        switch (mode)
        {
            case CameraMode.Normal: rig.SwitchToNormalMode(); break;
            case CameraMode.ThirdPerson: rig.SwitchToThirdPersonMode(); break;
            case CameraMode.FirstPerson: rig.SwitchToFirstPersonMode(); break;
            case CameraMode.FinalArea: rig.SwitchToFinalMode(); break;
            case CameraMode.Starting: rig.SwitchToStartingMode(); break;
            case CameraMode.DeathCam: rig.SwitchToDeathCam(); break;
            case CameraMode.Skill: rig.SwitchToSkillMode(); break;
        }
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void Each_mode_turns_to_its_pitch_at_its_rate_and_uses_its_offset(CameraMode mode, float pitch, float rate)
    {
        var chapter = new TestChapter();
        var rig = chapter.CameraRig;
        Switch(rig, mode);
        Assert.Equal(mode, rig.GetCurrenCamera());
        Assert.Equal(rate, rig.modeTransitionSpeed);
        // Asking a new rig for Normal starts no transition, while the other modes do.
        Assert.Equal(mode != CameraMode.Normal, rig.isSwitchingMode);
        // Eight seconds give even the slowest row, ThirdPerson at rate 1, time to finish turning.
        chapter.Host.StepSeconds(8f);
        Assert.False(rig.isSwitchingMode);
        var euler = rig.Transform.EulerAngles;
        Assert.Equal(pitch, euler.X, 2);
        Assert.Equal(0f, euler.Y, 2);
        Assert.Equal(rig.OffsetOf(mode), rig.currentOffset);
        var wanted = chapter.Runner.Transform.Position + rig.OffsetOf(mode);
        Assert.True(Vector3.Distance(wanted, rig.Transform.Position) < 0.01f);
    }

    /// <summary>
    /// Measured from the Normal pitch of 30.14, the turn to 39 is 8.86 degrees, so 37.5 is about 83
    /// percent of it. The upper bound rules out overshooting.
    /// </summary>
    [Fact]
    public void Final_mode_pitch_turns_most_of_the_way_within_a_second()
    {
        var chapter = new TestChapter();
        chapter.CameraRig.SwitchToFinalMode();
        chapter.Host.StepSeconds(1f);
        Assert.InRange(chapter.CameraRig.Transform.EulerAngles.X, 37.5f, 39f);
    }

    [Fact]
    public void Hard_steering_speeds_up_the_sideways_follow_and_it_winds_down_by_0_2_per_second()
    {
        var chapter = new TestChapter();
        var rig = chapter.CameraRig;
        var agent = chapter.Runner.Transform;
        chapter.Host.StepSeconds(3f);
        // Thirty frames at 5 units per second carry the agent 2.5 units sideways, enough to bring
        // the rate up to 8.
        for (int i = 0; i < 30; i++)
        {
            agent.Position += new Vector3(5f / 60f, 0, 0);
            chapter.Host.Step();
        }
        Assert.Equal(8f, rig.currentTransitionSpeed, 3);
        Assert.True(rig.maintainingSpeed);

        // Caught up while still fast: the rate winds down by smoothSpeed per second, then settles at the base.
        rig.Transform.Position = rig.Transform.Position with { X = agent.Position.X };
        chapter.Host.StepSeconds(1f);
        Assert.Equal(7.8f, rig.currentTransitionSpeed, 2);
        Assert.True(rig.maintainingSpeed);
        // Falling from 8 to the base of 2 at 0.2 per second takes 30 seconds. With the second
        // already stepped, 32 have passed, so the exact 2 also shows that the rate stops at the
        // base.
        chapter.Host.StepSeconds(31f);
        Assert.Equal(2f, rig.currentTransitionSpeed);
        Assert.False(rig.maintainingSpeed);
    }

    [Fact]
    public void When_the_agent_stops_short_of_the_camera_the_rate_falls_to_the_base_at_once()
    {
        var chapter = new TestChapter();
        var rig = chapter.CameraRig;
        chapter.Host.StepSeconds(3f);
        for (int i = 0; i < 10; i++)
        {
            chapter.Runner.Transform.Position += new Vector3(5f / 60f, 0, 0);
            chapter.Host.Step();
        }
        // One frame without movement is enough to drop the rate, unlike the slow wind-down after
        // the longer steering above.
        chapter.Host.Step();
        Assert.Equal(2f, rig.currentTransitionSpeed, 3);
    }

    [Fact]
    public void While_a_mode_switch_runs_the_follow_rate_and_last_position_are_left_alone()
    {
        var chapter = new TestChapter();
        var rig = chapter.CameraRig;
        chapter.Host.Step(5);
        var last = rig.lastPlayerPosition;
        float rate = rig.currentTransitionSpeed;
        rig.SwitchToFinalMode();
        chapter.Runner.Transform.Position += new Vector3(3, 0, 0);
        // Three frames are only 0.05 seconds, so the switch is still running when the values are
        // compared, although the agent has jumped 3 units.
        chapter.Host.Step(3);
        Assert.Equal(last, rig.lastPlayerPosition);
        Assert.Equal(rate, rig.currentTransitionSpeed);
    }
}
