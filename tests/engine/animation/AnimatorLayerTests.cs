/*
 * Checks how an Animator combines two layers: by weight, by joint mask and by which joints a clip
 * keys. Most tests build the same two-layer controller, change weights, triggers or states, step
 * the rig and read the joints' yaw. Both layers listen to the same trigger, which lets one test
 * see how it is shared.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Tests.Engine.Animation;

public class AnimatorLayerTests
{
    // Layer 0 turns both joints to 10°; layer 1 keys both to 70° but its mask only holds "Arm".
    private static AnimatorController Layered(AnimationClip? upper = null) => AnimatorController.Create("Layers")
        .Trigger("Go")
        .Layer("Base", l => l.State("Base", RigFixture.Pose("Base", 10, 10)).State("Run", RigFixture.Pose("Run", 20, 20))
            .FromAnyState("Run", t => t.OnTrigger("Go").Fade(0f)))
        .Layer("Upper", l => l.State("Aim", upper ?? RigFixture.Pose("Aim", 70, 70)).State("Down", RigFixture.Pose("Down", -70, -70))
                .FromAnyState("Down", t => t.OnTrigger("Go").Fade(0f)),
            weight: 1f, mask: new[] { "Arm" })
        .Build();

    /// <summary>
    /// The arm blends from the lower pose to the upper: 10 + (70 − 10) × 0.5 = 40. The hips are
    /// outside the mask and stay at 10.
    /// </summary>
    [Theory]
    [InlineData(1f, 70f)]
    [InlineData(0.5f, 40f)]
    [InlineData(0f, 10f)]
    public void Upper_layer_overrides_only_its_masked_joints_by_weight(float weight, float armYaw)
    {
        var rig = new RigFixture(Layered());
        rig.Animator.SetLayerWeight(1, weight);

        rig.Step();

        Assert.Equal(10f, RigFixture.Yaw(rig.Hips), 0.5f);
        Assert.Equal(armYaw, RigFixture.Yaw(rig.Arm), 0.5f);
        Assert.Equal(weight, rig.Animator.GetLayerWeight(1));
    }

    [Fact]
    public void Joint_in_the_mask_but_not_keyed_by_the_upper_clip_keeps_the_lower_pose()
    {
        // The clip keys only a joint the mask leaves out, so at full weight the upper layer still
        // changes nothing.
        var hipsOnly = new AnimationClip("HipsOnly", 1f, true).Rotate("Hips", 0f, new Vector3(0, 50, 0));
        var rig = new RigFixture(Layered(hipsOnly));

        rig.Step();

        Assert.Equal(10f, RigFixture.Yaw(rig.Arm), 0.5f);
        Assert.Equal(10f, RigFixture.Yaw(rig.Hips), 0.5f);
    }

    [Fact]
    public void Base_layer_always_plays_at_full_weight()
    {
        var rig = new RigFixture(Layered());
        rig.Animator.SetLayerWeight(0, 0f);
        rig.Animator.SetLayerWeight(1, 0f);

        rig.Step();

        // The 0 set above is not kept for layer 0: it reads back as 1 and its pose still shows.
        Assert.Equal(1f, rig.Animator.GetLayerWeight(0));
        Assert.Equal(10f, RigFixture.Yaw(rig.Arm), 0.5f);
    }

    [Fact]
    public void One_trigger_can_move_several_layers_in_the_same_frame()
    {
        var rig = new RigFixture(Layered());
        rig.Animator.SetTrigger("Go");

        rig.Step();

        Assert.True(rig.Animator.IsInState(0, "Run"));
        Assert.True(rig.Animator.IsInState(1, "Down"));
        // The trigger is cleared only after both layers have seen it; clearing it at the first
        // would leave layer 1 in "Aim".
        Assert.False(rig.Animator.GetTrigger("Go"));
        Assert.Equal(-70f, RigFixture.Yaw(rig.Arm), 0.5f);
    }

    [Fact]
    public void Play_without_a_layer_finds_the_layer_that_holds_the_state()
    {
        var rig = new RigFixture(Layered());
        rig.Animator.Play("Down");
        Assert.True(rig.Animator.IsInState(1, "Down"));
        Assert.True(rig.Animator.IsInState(0, "Base"));
    }

    [Fact]
    public void Events_of_a_layer_at_weight_zero_do_not_fire()
    {
        var upper = RigFixture.Pose("Aim", 70, 70).AddEvent(0.5f, "Hit");
        var rig = new RigFixture(Layered(upper));
        rig.Animator.SetLayerWeight(1, 0f);
        rig.Step(0.1f, 20);
        // Two seconds would cross 0.5 twice. The single hit below then comes from the one pass
        // played at weight 0.2, and crossings missed at zero are not made up.
        Assert.Equal(0, rig.Probe!.Hits);

        rig.Animator.SetLayerWeight(1, 0.2f);
        rig.Step(0.1f, 10);
        Assert.Equal(1, rig.Probe.Hits);
    }
}
