/*
 * Sets off a toxic bomb between two guards and a gunman, then steps through explosion, damage and
 * clean-up to check who is hurt and when the cloud goes.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Skills;

public class ToxicBombTests
{
    /// <summary>
    /// The totals are five equal ticks: 10 each in chapter 1, 2 in chapter 2 and 3 in chapter 3.
    /// The guard 2 units away takes them and the one 8 units away none; the gunman, also close by,
    /// keeps his 50.
    /// </summary>
    [Theory]
    [InlineData(1, 50f)]
    [InlineData(2, 10f)]
    [InlineData(3, 15f)]
    public void A_guard_in_the_cloud_takes_five_ticks_of_the_chapters_damage_and_the_cloud_is_gone_3_s_after(int chapter, float taken)
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.ChapterId, chapter);
        var rig = new GadgetRig(settings);
        var inside = rig.Guard(new Vector3(2f, 0f, 8f), health: 100f).GetComponent<EnemyHealth>()!;
        var outside = rig.Guard(new Vector3(0f, 0f, 16f), health: 100f).GetComponent<EnemyHealth>()!;
        var gunman = rig.Gunman(new Vector3(-2f, 0f, 7f)).GetComponent<EnemyHealth>()!;
        var bomb = rig.Place<ToxicBomb>(rig.Launcher.toxicBomb!, new Vector3(0f, 0.15f, 8f));

        rig.Host.StepSeconds(0.6f);
        Assert.True(bomb.exploded);
        rig.Host.StepSeconds(5f);
        Assert.Equal(100f - taken, inside.health);
        Assert.Equal(100f, outside.health);
        Assert.Equal(50f, gunman.health);
        var cloud = bomb.particle!;
        Assert.False(cloud.GetComponent<ParticleEffect>()!.IsEmitting);

        rig.Host.StepSeconds(3.1f);
        Assert.True(cloud.IsDestroyed && bomb.IsDestroyed);
    }
}
