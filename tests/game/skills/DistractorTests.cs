/*
 * Checks what a distractor does once it lies still, and how long a gadget that finds no rest is
 * kept. Each test builds its own GadgetRig, puts the gadget straight into the world instead of
 * throwing it, then steps the host and reads fields and log lines. Game time moves on through
 * those steps, so the waits within one test add up.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Skills;

public class DistractorTests
{
    /// <summary>
    /// The height equals the ball's radius of 0.15, so it starts out touching the floor at y = 0
    /// with no fall to delay its rest.
    /// </summary>
    private static readonly Vector3 OnFloor = new(0f, 0.15f, 6f);

    private static Distractor Lying(GadgetRig rig, EnemyAI? guard)
    {
        var noise = rig.Place<Distractor>(rig.Launcher.distractor!, OnFloor);
        noise.nearestEnemy = guard?.GameObject;
        return noise;
    }

    [Fact]
    public void A_distractor_lying_still_acts_only_after_half_a_second_and_lures_its_guard_to_it()
    {
        var rig = new GadgetRig();
        var guard = rig.Guard(new Vector3(0f, 0f, 12f));
        var noise = Lying(rig, guard);

        rig.Host.StepSeconds(0.45f);
        Assert.False(noise.hasStopped);
        Assert.False(guard.moveToPlayer);

        rig.Host.StepSeconds(0.1f);
        Assert.True(noise.hasStopped);
        Assert.Same(noise.Transform, guard.target);
        Assert.Equal(3f, guard.detectionRange);
        Assert.Contains("Distractor ses efekti çaldı.", rig.Logged);
        Assert.True(noise.audio!.IsPlaying);

        // 0.55 s have passed, so this wait ends at 8.35 s and the next at 8.65 s: removal comes
        // about 8 s after the half-second mark.
        rig.Host.StepSeconds(7.8f);
        Assert.False(noise.IsDestroyed);
        rig.Host.StepSeconds(0.3f);
        Assert.True(noise.IsDestroyed);
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("dead")]
    public void With_its_guard_down_it_lures_the_nearest_standing_guard_and_never_a_gunman(string fate)
    {
        var rig = new GadgetRig();
        var own = rig.Guard(new Vector3(0f, 0f, 7f));
        // Created before the nearer guard, so picking the first one found would fail. From the
        // noise the distances are about 8 here, 4.2 to near and 1.4 to the gunman.
        var far = rig.Guard(new Vector3(0f, 0f, 14f));
        var near = rig.Guard(new Vector3(3f, 0f, 9f));
        rig.Gunman(new Vector3(-1f, 0f, 5f));
        var noise = Lying(rig, own);
        if (fate == "dead") own.GetComponent<EnemyHealth>()!.Damage(100f);
        else rig.World.Destroy(own.GameObject);

        rig.Host.StepSeconds(0.6f);
        Assert.Same(noise.Transform, near.target);
        Assert.NotSame(noise.Transform, far.target);
        Assert.Contains("En yakın düşman bulundu: " + near.Name, rig.Logged);
    }

    [Fact]
    public void With_no_standing_guard_left_it_only_says_so()
    {
        var rig = new GadgetRig();
        Lying(rig, null);
        rig.Host.StepSeconds(0.6f);
        Assert.Contains("Yakınlarda düşman bulunamadı.", rig.Logged);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_gadget_that_falls_off_the_arena_and_never_rests_is_removed_after_the_timeout(bool bomb)
    {
        // Without a floor the gadget keeps falling, which leaves the timeout as its way out.
        var rig = new GadgetRig(floor: false);
        var template = bomb ? rig.Launcher.toxicBomb! : rig.Launcher.distractor!;
        var gadget = rig.World.Instantiate(template, OnFloor, Quaternion.Identity);

        rig.Host.StepSeconds(RestingGadget.RestTimeout - 0.2f);
        Assert.False(gadget.IsDestroyed);
        rig.Host.StepSeconds(0.4f);
        Assert.True(gadget.IsDestroyed);
        Assert.False(gadget.GetComponent<RestingGadget>()!.hasStopped);
    }
}
