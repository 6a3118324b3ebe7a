/*
 * Tests the shooter's numbers and its timed bonus weapon. Upgrades change power and range and
 * write them to the settings in the same call, and a new rig given those settings starts with the
 * stored values. Critical hits are random, so they are counted over many draws. The bonus weapon
 * is followed through stepped time from activation to removal.
 */
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Weapons;

public class ShooterTests
{
    [Theory]
    [InlineData(20f, 2.4f, 2.2f)]
    [InlineData(-50f, 1f, 1.5f)]
    [InlineData(0f, 2f, 2f)]
    public void Power_and_range_grow_by_percent_and_are_stored_at_once(float v, float power, float range)
    {
        var rig = new WeaponRig();
        rig.Shooter.IncreasePower(v);
        rig.Shooter.IncreaseRange(v);
        Assert.Equal(power, rig.Shooter.power, 4);
        Assert.Equal(range, rig.Shooter.range, 4);
        Assert.Equal(power, rig.World.Settings.GetFloat(SavedKeys.Power, 0), 4);
        Assert.Equal(range, rig.World.Settings.GetFloat(SavedKeys.Range, 0), 4);
    }

    [Fact]
    public void Stored_power_and_range_come_back_on_the_first_frame()
    {
        var settings = new SavedSettings();
        settings.SetFloat(SavedKeys.Power, 7.5f);
        settings.SetFloat(SavedKeys.Range, 3f);
        var rig = new WeaponRig(settings: settings);
        Assert.Equal(7.5f, rig.Shooter.power);
        Assert.Equal(3f, rig.Shooter.range);
    }

    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(-20f, 0, 0)]
    [InlineData(150f, 2000, 2000)]
    [InlineData(45f, 800, 1000)]
    public void Critical_chance_is_clamped_to_0_and_100(float percentage, int atLeast, int atMost)
    {
        var rig = new WeaponRig();
        rig.Shooter.critPercentage = percentage;
        int crits = Enumerable.Range(0, 2000).Count(_ => rig.Shooter.CritDamage() > 0f);
        Assert.InRange(crits, atLeast, atMost);
        Assert.All(Enumerable.Range(0, 50).Select(_ => rig.Shooter.CritDamage()), d => Assert.True(d == 0f || d == rig.Shooter.critDamage));
    }

    [Fact]
    public void Bonus_weapon_fires_every_0_35_s_for_5_s_with_the_bar_emptying_then_is_dropped()
    {
        var rig = new WeaponRig(bullets: 30, extra: w => { });
        var barHolder = rig.World.Create("BarHolder");
        var bar = rig.World.Create("Bar", barHolder.Transform).AddComponent<MeshRenderer>();
        rig.Shooter.bar = bar;
        rig.Body.m4Weapon = rig.Body.weapons[0];
        rig.Body.ActivateM4();
        Assert.True(rig.Body.m4Active);
        Assert.True(barHolder.ActiveSelf);
        rig.Host.StepSeconds(2.5f);
        Assert.InRange(bar.Material.GetFloat(Material.HealthProperty), 0.45f, 0.55f);
        // 2.5 / 0.35 is about 7.1 shots. Bullets stay active for about 4.5 s, so each one fired so
        // far still counts.
        Assert.InRange(rig.ActiveCount(1), 7, 9);
        rig.Host.StepSeconds(2.6f);
        Assert.False(rig.Body.m4Active);
        Assert.False(rig.Shooter.shoot);
        Assert.False(barHolder.ActiveSelf);
        Assert.Equal(0f, bar.Material.GetFloat(Material.HealthProperty));
        Assert.Null(rig.Body.bonusWeapon);
    }
}
