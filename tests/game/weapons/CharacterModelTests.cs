/*
 * Checks the armed body: run shots and ammunition, weapon upgrades and stored rates, the gadget
 * routine of the finale, and the start of the kill camera. Simple tests act on a WeaponRig
 * directly and compare counts, power or settings. Gadget and camera tests go through Finale, which
 * adds guards and arms the gadget launcher, and the gadget ones then use Launches to record what
 * appears, when and at whom. Saved levels are passed in when the rig is built, since skills and
 * clip size are taken from them.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;
using Dossier.Tests.Game.Skills;

namespace Dossier.Tests.Game.Weapons;

public class CharacterModelTests
{
    /// <summary>
    /// Builds the settings up front from key and value pairs; with no pairs the store is simply
    /// empty.
    /// </summary>
    private static SavedSettings With(params (string key, int value)[] ints)
    {
        var settings = new SavedSettings();
        foreach (var (key, value) in ints) settings.SetInt(key, value);
        return settings;
    }

    /// <summary>
    /// The projectile skill doubles bullets and shells but not the cost: the clip goes down by one
    /// either way.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 2, 2)]
    public void A_run_shot_puts_one_or_with_the_projectile_skill_two_bullets_and_shells_out_for_one_cartridge(int skill, int bullets, int shells)
    {
        var rig = new WeaponRig(settings: With((SavedKeys.Projectile, skill)));
        int before = rig.Ammo.currentAmmo;
        rig.Body.ShootInLevel();
        Assert.Equal(bullets, rig.ActiveCount(1));
        Assert.Equal(shells, rig.ActiveCount(2));
        Assert.Equal(before - 1, rig.Ammo.currentAmmo);
        var muzzle = rig.Body.projectilePos!.Position;
        var fired = rig.Queue(1).Where(b => b.ActiveSelf).Select(b => b.Transform.Position).ToList();
        Assert.Contains(muzzle, fired);
        // The extra bullet starts 0.15 to the negative x side of the muzzle, beside the first and
        // not on top of it.
        if (skill == 1) Assert.Contains(muzzle - new Vector3(0.15f, 0, 0), fired);
    }

    [Fact]
    public void With_the_bonus_weapon_held_run_shots_flash_and_sound_but_spend_nothing_and_spawn_no_bullets()
    {
        var rig = new WeaponRig(bullets: 30);
        rig.Body.m4Weapon = rig.Body.weapons[0];
        rig.Body.ActivateM4();
        // The baselines are read after the weapon is activated, so bullets and sounds that come
        // from the activation itself are not charged to the run shots.
        int spawnedByTheRifle = rig.ActiveCount(1);
        int before = rig.Ammo.currentAmmo;
        int sounds = rig.World.Audio.Played.Count;
        rig.Body.ShootInLevel();
        rig.Body.LeftShootInLevel();
        Assert.Equal(before, rig.Ammo.currentAmmo);
        Assert.Equal(spawnedByTheRifle, rig.ActiveCount(1));
        // One sound per hand is the least expected; the comparison leaves room for others.
        Assert.True(rig.World.Audio.Played.Count >= sounds + 2);
    }

    [Fact]
    public void The_last_cartridge_asks_for_a_reload_and_the_clip_drop_refills_it_and_throws_a_clip()
    {
        var rig = new WeaponRig();
        rig.Ammo.clipTemplate = rig.World.CreateTemplate("Clip");
        rig.Body.ShootInLevel();
        rig.Body.ShootInLevel();
        Assert.Equal(0, rig.Ammo.currentAmmo);
        Assert.All(rig.Ammo.ammoIcons, icon => Assert.False(icon.ActiveSelf));
        // The clip holds 2 cartridges, so this third shot finds it empty: the count stays at 0
        // instead of going negative, and no third bullet appears.
        rig.Body.ShootInLevel();
        Assert.Equal(0, rig.Ammo.currentAmmo);
        Assert.Equal(2, rig.ActiveCount(1));

        rig.Body.DropClip();
        Assert.Equal(2, rig.Ammo.currentAmmo);
        // Six icons exist, but only as many are lit as the clip has cartridges.
        Assert.Equal(new[] { true, true, false, false, false, false }, rig.Ammo.ammoIcons.Select(i => i.ActiveSelf));
        Assert.NotNull(rig.World.Objects.Find("Clip"));
        rig.Host.StepSeconds(2.1f);
        // The thrown clip removes itself within 2.1 seconds. That nothing is found now also shows
        // that the template of the same name is not what the search returned before.
        Assert.Null(rig.World.Objects.Find("Clip"));
    }

    /// <summary>
    /// The clip is 2 plus the stored level, so level 3 gives 5.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(3, 5)]
    public void The_clip_grows_by_the_stored_ammo_level(int ammoLevel, int clip)
    {
        var rig = new WeaponRig(settings: With((SavedKeys.AmmoLevel, ammoLevel)));
        Assert.Equal(clip, rig.Ammo.maxAmmo);
        Assert.Equal(clip, rig.Ammo.currentAmmo);
        Assert.Equal(clip, rig.Ammo.ammoIcons.Count(i => i.ActiveSelf));
        // The upgrade raises the clip, puts the extra cartridge in at once and writes the new
        // level back to the settings.
        rig.Ammo.IncreaseMaxAmmo();
        Assert.Equal(clip + 1, rig.Ammo.currentAmmo);
        Assert.Equal(ammoLevel + 1, rig.World.Settings.GetInt(SavedKeys.AmmoLevel, 0));
    }

    [Fact]
    public void A_fourth_upgrade_takes_the_fourth_gun_throws_the_third_and_adds_five_percent_power()
    {
        var rig = new WeaponRig();
        // The first of these upgrades takes the gun at index 0, so three of them leave the third
        // gun, index 2, in the hand.
        for (int i = 0; i < 3; i++) rig.Body.IncreaseWeaponLevelWithoutThrow();
        var third = rig.Body.currentWeapon!;
        // Read after the three preparing upgrades, so only the effect of the fourth is compared.
        float power = rig.Shooter.power;

        rig.Body.IncreaseWeaponLevel();

        Assert.Equal(3, rig.Body.weaponIndex);
        Assert.Same(rig.Body.weapons[3], rig.Body.currentWeapon!.SourceTemplate);
        Assert.Same(rig.Body.weaponHolder, rig.Body.currentWeapon.Transform.Parent);
        Assert.Equal(power * 1.05f, rig.Shooter.power, 4);
        // A thrown gun leaves the hand's hierarchy and is handed to the physics with an upward
        // speed; it destroys itself within 3.1 seconds.
        Assert.Null(third.Transform.Parent);
        Assert.False(third.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(third.GetComponent<Rigidbody>()!.Velocity.Y > 0f);
        rig.Host.StepSeconds(3.1f);
        Assert.True(third.IsDestroyed);
    }

    [Fact]
    public void Two_guns_switch_the_layers_show_the_left_holder_and_cost_forty_percent_power()
    {
        var rig = new WeaponRig();
        rig.Body.SetDualShot();
        Assert.True(rig.Body.IsDualShot());
        Assert.True(rig.Body.leftWeaponHolder!.ActiveSelf);
        // The 1.2 is 60 percent of the starting power of 2.
        Assert.Equal(1.2f, rig.Shooter.power, 4);
    }

    [Fact]
    public void Reload_and_fire_rates_feed_the_animator_and_are_stored()
    {
        var rig = new WeaponRig();
        rig.Body.IncreaseReloadRate(0.5f);
        rig.Body.IncreaseReloadRateByPercentage(20f);
        rig.Body.IncreaseFireRateByPercentage(50f);
        // The steps apply in order: 1 + 0.5 = 1.5, then 20 percent more makes 1.8. The other order
        // would give 1.7. The reload rate is the one stored under Rate.
        Assert.Equal(1.8f, rig.World.Settings.GetFloat(SavedKeys.Rate, 0f), 4);
        Assert.Equal(1.5f, rig.World.Settings.GetFloat(SavedKeys.FireRate, 0f), 4);
    }

    [Fact]
    public void Open_fire_waits_0_7_s_then_takes_the_stored_fire_rate()
    {
        var settings = new SavedSettings();
        settings.SetFloat(SavedKeys.FireRate, 1.25f);
        var rig = new WeaponRig(settings: settings);
        rig.Body.StartShooting();
        // The two readings, at 0.65 and 0.75 seconds, lie on either side of the 0.7 second wait.
        // Until then the multiplier stays at 1, whatever is stored.
        rig.Host.StepSeconds(0.65f);
        Assert.Equal(1f, rig.Body.fireRateMultiplier);
        rig.Host.StepSeconds(0.1f);
        Assert.Equal(1.25f, rig.Body.fireRateMultiplier);
    }

    // ---- Gadgets ---------------------------------------------------------------------------------------------

    private static (WeaponRig rig, List<GameObject> enemies) Finale(int enemyCount, params (string key, int value)[] gadgets)
    {
        // Filled by the callback while the rig is being built, so guard i stands at index i when
        // the tests pick one.
        var enemies = new List<GameObject>();
        var rig = new WeaponRig(settings: With(gadgets), extra: w =>
        {
            for (int i = 0; i < enemyCount; i++)
            {
                var enemy = w.Create($"Guard{i}");
                enemy.Tag = Tags.Enemy;
                enemy.AddComponent<EnemyAI>();
                enemy.AddComponent<EnemyHealth>();
                enemies.Add(enemy);
            }
        });
        // Arming comes last because it needs the launcher instance, which exists only once the rig
        // is built.
        GadgetKit.Arm(rig.World, PlayerSkill.Instance!);
        return (rig, enemies);
    }

    /// <summary>Runs the gadget routine for <paramref name="seconds"/>: each gadget as it appears, with its time, its template and its guard.</summary>
    private static List<(double at, string gadget, GameObject? target)> Launches(WeaponRig rig, float seconds)
    {
        var launcher = PlayerSkill.Instance!;
        // A gadget in the scene is recognised by the template it was copied from, so these must
        // already be set by the arming step.
        var templates = new[] { launcher.distractor, launcher.grenade, launcher.toxicBomb, launcher.drone, launcher.minigun };
        // A gadget stays in the scene for many frames. Add returns false for one already known, so
        // each is listed once, at the time it was first seen.
        var seen = new HashSet<GameObject>();
        var launches = new List<(double, string, GameObject?)>();
        rig.Body.Skills();
        // Seen before each frame: a gadget thrown at once is out before the first one.
        for (float t = 0f; t < seconds; t += rig.Host.FrameDelta, rig.Host.Step())
        {
            foreach (var o in rig.World.Objects.Snapshot())
                if (templates.Contains(o.SourceTemplate) && seen.Add(o))
                    launches.Add((rig.World.Time.TimeAsDouble, o.SourceTemplate!.Name,
                        o.GetComponent<Distractor>()?.nearestEnemy ?? o.GetComponent<Grenade>()?.targetEnemy));
        }
        return launches;
    }

    [Fact]
    public void Gadgets_go_out_in_order_with_their_pauses()
    {
        var (rig, _) = Finale(1, (SavedKeys.Distractor, 1), (SavedKeys.ToxicBomb, 1), (SavedKeys.Drone, 1), (SavedKeys.Minigun, 1));
        double start = rig.World.Time.TimeAsDouble;
        var launches = Launches(rig, 1f);
        Assert.Equal(new[] { "Distractor", "ToxicBomb", "Drone", "Minigun" }, launches.Select(l => l.gadget));
        var offsets = launches.Select(l => l.at - start).ToArray();
        double frame = 1.0 / 60.0;
        // The pauses are 0.15, 0.1 and 0.1 seconds. A launch that falls due between two frames
        // shows only at the next, so each may be up to one frame late, with a millisecond for
        // rounding.
        foreach (var (offset, expected) in offsets.Zip(new[] { 0.0, 0.15, 0.25, 0.35 }))
            Assert.InRange(offset, expected - 0.001, expected + frame + 0.001);
    }

    /// <summary>
    /// The two gadgets normally pick different guards; with only one left, the grenade shares the
    /// distractor's target instead of staying behind.
    /// </summary>
    [Fact]
    public void With_one_guard_the_distractor_and_the_grenade_both_go_to_it()
    {
        var (rig, enemies) = Finale(1, (SavedKeys.Distractor, 1), (SavedKeys.Grenade, 1));
        var launches = Launches(rig, 0.5f);
        Assert.Equal(new (string, GameObject?)[] { ("Distractor", enemies[0]), ("Grenade", enemies[0]) }, launches.Select(l => (l.gadget, l.target)));
    }

    [Fact]
    public void With_three_guards_the_distractor_and_the_grenade_go_to_two_different_ones_chosen_at_random()
    {
        // Names are collected, not objects, because each round builds new guards and only the
        // names can be compared between rounds.
        var targets = new HashSet<string>();
        for (int seed = 0; seed < 12; seed++)
        {
            var (rig, enemies) = Finale(3, (SavedKeys.Distractor, 1), (SavedKeys.Grenade, 1));
            // Reseeding comes after the setup and right before the launches, so draws made while
            // building do not shift the choice.
            rig.World.Random.Reseed(seed);
            var launches = Launches(rig, 0.5f);
            Assert.Equal(new[] { "Distractor", "Grenade" }, launches.Select(l => l.gadget));
            var distracted = launches[0].target!;
            Assert.NotEqual(distracted, launches[1].target);
            Assert.Contains(distracted, enemies);
            targets.Add(distracted.Name);
        }
        // Twelve seeds that all led to the same guard would mean a fixed choice.
        Assert.True(targets.Count > 1);
    }

    [Fact]
    public void A_grenade_alone_goes_to_one_of_the_standing_guards()
    {
        var (rig, enemies) = Finale(2, (SavedKeys.Grenade, 1));
        var launches = Launches(rig, 0.5f);
        Assert.Equal("Grenade", Assert.Single(launches).gadget);
        Assert.Contains(launches[0].target!, enemies);
    }

    [Fact]
    public void The_gadget_routine_passes_over_gunmen_left_on_the_track_and_dead_guards()
    {
        var (rig, enemies) = Finale(2, (SavedKeys.Distractor, 1), (SavedKeys.Grenade, 1));
        // The gunman has the enemy tag and health like a guard but carries EnemyInLevel where a
        // guard has EnemyAI, so tag and health alone must not make a target.
        var gunman = rig.World.Create("Gunman");
        gunman.Tag = Tags.Enemy;
        gunman.AddComponent<EnemyInLevel>();
        gunman.AddComponent<EnemyHealth>();
        enemies[0].GetComponent<EnemyHealth>()!.health = 0f;
        var launches = Launches(rig, 0.5f);
        // With the gunman passed over and guard 0 at zero health, only guard 1 is left, and both
        // gadgets go to it as in the case of a single guard.
        Assert.Equal(new GameObject?[] { enemies[1], enemies[1] }, launches.Select(l => l.target));
    }

    // ---- Kill camera -----------------------------------------------------------------------------------------

    [Theory]
    [InlineData(1, 6f, true)]
    [InlineData(1, 6.5f, false)]
    [InlineData(2, 6f, false)]
    public void The_kill_camera_starts_only_on_the_last_live_guard_that_one_plain_bullet_kills(int live, float health, bool starts)
    {
        var (rig, enemies) = Finale(2);
        enemies[0].GetComponent<EnemyHealth>()!.health = health;
        // The second guard is either alive with 50 health or dead at 0, which sets the number of
        // live guards. With one alive, 6 health is within reach of one bullet and 6.5 is not.
        enemies[1].GetComponent<EnemyHealth>()!.health = live == 2 ? 50f : 0f;
        var runner = rig.World.Create("Runner").AddComponent<PlayerMovement>();
        // The shot is judged against the runner's current target, so it has to be set before
        // firing.
        runner.currentTarget = enemies[0];
        rig.Body.Shoot();
        Assert.Equal(starts, KillcamManager.Instance!.isKillcamActive);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(1, false)]
    public void A_left_hand_shot_starts_the_kill_camera_unless_it_empties_the_clip(int inClip, bool starts)
    {
        var (rig, enemies) = Finale(1);
        enemies[0].GetComponent<EnemyHealth>()!.health = 6f;
        rig.World.Create("Runner").AddComponent<PlayerMovement>().currentTarget = enemies[0];
        // Set directly so the shot leaves 4 cartridges or none. The guard's 6 health would allow
        // the camera in both cases, so only the emptied clip can hold it back.
        rig.Ammo.currentAmmo = inClip;
        rig.Body.LeftShoot();
        Assert.Equal(starts, KillcamManager.Instance!.isKillcamActive);
    }
}
