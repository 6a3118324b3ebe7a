/*
 * Checks sampling of an AnimationClip into a pose, and the order of its keys and events. Sample
 * writes into a pose the caller owns, whose joints are matched by name, so a test can preset
 * values and see which ones the clip leaves alone.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Tests.Engine.Animation;

public class AnimationClipTests
{
    private static float YawAt(AnimationClip clip, float time)
    {
        var pose = new AnimationPose(new[] { "J" });
        clip.Sample(time, pose);
        float y = Rotations.ToEuler(pose.Rotations[0]).Y;
        // Brings the angle into −180 to 180, so a yaw of 359.5 reads as −0.5 and still passes as
        // near 0.
        return y > 180f ? y - 360f : y;
    }

    [Theory]
    [InlineData(false, 0.5f, 45f)]   // slerp halfway between keys
    [InlineData(false, 1.0f, 90f)]
    [InlineData(false, 1.7f, 90f)]   // a single pass holds its last key past the end
    [InlineData(false, -0.5f, 0f)]
    [InlineData(true, 1.5f, 45f)]    // a loop blends the last key back into the first
    [InlineData(true, 2.5f, 45f)]    // and wraps its time
    public void Rotation_keys_interpolate(bool loop, float time, float expectedYaw)
    {
        // The last key is at 1 s of 2, so a loop spends the second half turning back: 1.5 s is
        // halfway from 90 to 0.
        var clip = new AnimationClip("Turn", 2f, loop)
            .Rotate("J", 0f, new Vector3(0, 0, 0))
            .Rotate("J", 1f, new Vector3(0, 90, 0));

        Assert.Equal(expectedYaw, YawAt(clip, time), 1f);
    }

    [Fact]
    public void Position_keys_lerp_and_keys_stay_sorted_whatever_the_order_added()
    {
        var clip = new AnimationClip("Bob", 1f)
            .Move("J", 1f, new Vector3(0, 2, 0))
            .Move("J", 0f, new Vector3(0, 0, 0));
        var pose = new AnimationPose(new[] { "J", "Other" });
        pose.Positions[1] = new Vector3(7, 7, 7);

        clip.Sample(0.25f, pose);

        Assert.Equal(0.5f, pose.Positions[0].Y, 4);
        Assert.Equal(new Vector3(7, 7, 7), pose.Positions[1]);
        Assert.Equal(Quaternion.Identity, pose.Rotations[0]);
    }

    [Fact]
    public void Events_are_kept_in_time_order_and_clamped()
    {
        var clip = new AnimationClip("E", 1f).AddEvent(0.8f, "B").AddEvent(1.5f, "C").AddEvent(0.2f, "A");

        Assert.Equal(new[] { "A", "B", "C" }, clip.Events.Select(e => e.Operation));
        // 1.5 is cut to 1, the end of the clip.
        Assert.Equal(1f, clip.Events[2].NormalizedTime);
    }
}
