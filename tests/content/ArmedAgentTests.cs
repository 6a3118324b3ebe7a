/*
 * Runs the first level with the agent armed in different ways and checks bullets, reloads,
 * upgrades and the bonus rifle. Running builds the world from a save and starts the level; each
 * test then steps the host and inspects the pools, the weapons in hand or the sounds played. The
 * runway can be cleared first so that stations don't disturb the shooting.
 */
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content;

public class ArmedAgentTests
{
    /// <summary>The first level under way; on an open runway, with the stations taken off, when asked.</summary>
    private static HeadlessHost Running(SavedSettings settings, bool open = false)
    {
        var world = new World(settings, seed: 9);
        GameContent.Install(world);
        world.Scenes.LoadNow(1);
        var host = new HeadlessHost(world);
        host.Step();
        // The first step comes before this so that the level component is there to clear, and the
        // level starts only once the stations are gone.
        if (open) TrackStations.Clear(GameManager.Instance!.levelComponent!);
        GameManager.Instance!.StartLevel();
        return host;
    }

    [Fact]
    public void At_the_fastest_fire_a_run_can_build_no_bullet_is_taken_back_while_in_flight()
    {
        var settings = new SavedSettings();
        settings.SetFloat(SavedKeys.FireRate, 3f);
        settings.SetFloat(SavedKeys.Rate, 3f);
        settings.SetFloat(SavedKeys.Range, 4f);
        settings.SetInt(SavedKeys.DualShot, 1);
        settings.SetInt(SavedKeys.Projectile, 1);
        settings.SetInt(SavedKeys.AmmoLevel, 10);
        var host = Running(settings, open: true);
        var bullets = ObjectPooler.Instance!.poolDictionary[1];
        int mostInFlight = 0, recycledInFlight = 0;
        for (int frame = 0; frame < 12 * 60; frame++)
        {
            host.Step();
            // The bullet at the front of the queue is the next one the pool hands out. If it is
            // still active and moving, the next shot would pull it out of the air.
            var next = bullets.Peek().GetComponent<Projectile>()!;
            if (next.GameObject.ActiveSelf && next.move) recycledInFlight++;
            mostInFlight = Math.Max(mostInFlight, bullets.Count(b => b.ActiveSelf && b.GetComponent<Projectile>()!.move));
        }
        Assert.Equal(0, recycledInFlight);
        // The lower bound keeps the test honest: unless at least half the pool was in flight at
        // once, zero recycled bullets would prove little.
        Assert.InRange(mostInFlight, AgentArmory.BulletPoolSize / 2, AgentArmory.BulletPoolSize);
    }

    [Fact]
    public void The_default_run_fires_reloads_and_throws_spent_clips_with_shells_on_the_track()
    {
        var host = Running(new SavedSettings(), open: true);
        host.StepSeconds(6f);
        var pools = ObjectPooler.Instance!.poolDictionary;
        Assert.InRange(pools[1].Count(b => b.ActiveSelf), 10, 40);
        var shells = pools[2].Where(s => s.ActiveSelf).ToList();
        Assert.NotEmpty(shells);
        // The small allowance below zero lets a shell rest on the track, while one that falls
        // through it fails.
        Assert.All(shells, s => Assert.InRange(s.Transform.Position.Y, -0.05f, 3f));
        Assert.Contains(host.World.Audio.Played, name => name == WeaponSounds.Clip.Name);
        Assert.Contains(host.World.Audio.Played, name => name == WeaponSounds.ShellBounce.Name);
        Assert.DoesNotContain(host.Logged, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void Every_upgrade_puts_the_next_gun_in_the_hand_and_the_old_one_lands_on_the_track_then_goes()
    {
        var host = Running(new SavedSettings());
        var body = CharacterModel.Instance!;
        var thrown = new List<GameObject>();
        for (int i = 0; i < 8; i++)
        {
            // The gun has to be noted before the upgrade, which puts another in currentWeapon. The
            // first pass therefore records the starting pistol and expects weapons[0] in its
            // place.
            thrown.Add(body.currentWeapon!);
            body.IncreaseWeaponLevel();
            Assert.Same(body.weapons[i], body.currentWeapon!.SourceTemplate);
            // The bullet's starting point must move to the new gun's muzzle, or shots would leave
            // from where the old gun ended.
            Assert.True(System.Numerics.Vector3.Distance(GunArt.UpgradeGuns[i].Muzzle, body.projectilePos!.LocalPosition) < 1e-4f);
            host.StepSeconds(1.5f);
            Assert.InRange(thrown[^1].Transform.Position.Y, -0.1f, 4f);
        }
        // The last gun was thrown only 1.5 seconds ago, so it needs this extra time to be removed
        // too.
        host.StepSeconds(3f);
        Assert.All(thrown, gun => Assert.True(gun.IsDestroyed));
        Assert.DoesNotContain(host.Logged, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void The_bonus_rifle_fires_by_itself_with_its_bar_then_the_pistol_comes_back()
    {
        var host = Running(new SavedSettings());
        host.StepSeconds(1f);
        var body = CharacterModel.Instance!;
        var pistol = body.currentWeapon!;
        body.ActivateM4();
        // The pistol is hidden, not thrown, because the same object must return when the bonus
        // ends.
        Assert.False(pistol.ActiveSelf);
        Assert.True(PlayerShooter.Instance!.bar!.GameObject.ActiveInHierarchy);
        var rifle = body.bonusWeapon!;
        // For unit vectors the dot product is the cosine of the angle between them, so above 0.999
        // means within about 2.6 degrees.
        var aim = System.Numerics.Vector3.Dot(rifle.GetComponentInChildren<MeshRenderer>()!.Transform.Forward, body.weaponHolder!.Forward);
        Assert.True(aim > 0.999f, $"the rifle points {aim} along the hand");
        host.StepSeconds(5.2f);
        Assert.False(body.m4Active);
        Assert.True(pistol.ActiveSelf);
        Assert.False(PlayerShooter.Instance.bar.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain(host.Logged, l => l.Level != LogLevel.Info);
    }
}
