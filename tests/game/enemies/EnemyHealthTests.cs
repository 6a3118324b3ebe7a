/*
 * Checks how enemies lose health and die, what a hit on them sets off, and how a ragdoll is
 * pushed. A test builds an EnemyRig, with any saved settings passed in at construction, adds a
 * guard or gunman 20 units ahead of the agent, then either drops real bullets into it with Hit or
 * calls Damage directly. Hit steps two frames, while Damage steps none, so its effects are read at
 * once. The ragdoll tests use the rig only for its world and build their own bodies.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Enemies;

public class EnemyHealthTests
{
    private static SavedSettings With(params (string key, int value)[] ints)
    {
        var settings = new SavedSettings();
        foreach (var (key, value) in ints) settings.SetInt(key, value);
        return settings;
    }

    /// <summary>
    /// Either kind comes back through its shared EnemyHealth, already stepped once by the rig, so
    /// its start-up has run.
    /// </summary>
    private static EnemyHealth Enemy(EnemyRig rig, bool guard, float health = 50f) => guard
        ? rig.Guard(new Vector3(0f, 0f, 20f), health: health).GetComponent<EnemyHealth>()!
        : rig.Gunman(new Vector3(0f, 0f, 20f), health: health).GetComponent<EnemyHealth>()!;

    /// <summary>
    /// The fallback of -1 keeps a missing property from passing as an empty bar, which reads 0.
    /// </summary>
    private static float Fill(EnemyHealth life) => life.healthBarObject!.Material.GetFloat(Material.HealthProperty, -1f);

    /// <summary>
    /// A bullet takes three times the power: 50 - 30 = 20, a bar of 20 / 50 = 0.4, then 20 - 30 =
    /// -10. Health isn't clamped at zero, and the kill counter goes on from its saved 4.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_bullets_of_power_10_kill_from_50_and_the_death_hides_the_bar_and_closes_the_volume(bool guard)
    {
        var rig = new EnemyRig(With((SavedKeys.KillCount, 4)));
        var life = Enemy(rig, guard);

        var first = rig.Hit(life);
        Assert.Equal(20f, life.health);
        Assert.Equal("20", life.healthText!.Text);
        Assert.Equal(0.4f, Fill(life), 4);
        Assert.True(life.splashParticle!.IsPlaying);
        Assert.False(first.move);
        Assert.True(life.healthBar!.ActiveSelf && life.healthText.Enabled);

        rig.Hit(life);
        Assert.Equal(-10f, life.health);
        Assert.False(life.healthBar.ActiveSelf);
        Assert.False(life.healthText.Enabled);
        Assert.False(life.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(5, rig.World.Settings.GetInt(SavedKeys.KillCount, 0));
        Assert.True(guard ? life.GetComponent<EnemyAI>()!.dead : life.GetComponent<EnemyInLevel>()!.dead);
        Assert.True(life.GetComponent<Animator>()!.GetTrigger("Death"));

        // The closed volume lets a third bullet fly on: it keeps moving, and neither health nor
        // the kill count changes.
        var late = rig.Hit(life);
        Assert.True(late.move);
        Assert.Equal(-10f, life.health);
        Assert.Equal(5, rig.World.Settings.GetInt(SavedKeys.KillCount, 0));
    }

    [Fact]
    public void Damage_arriving_at_a_dead_guard_does_not_kill_it_again()
    {
        var rig = new EnemyRig();
        var guard = rig.Guard(new Vector3(0f, 0f, 20f), health: 10f);
        var life = guard.GetComponent<EnemyHealth>()!;
        life.Damage(10f);
        var gun = guard.gun!.GetComponent<Rigidbody>()!;
        // Read with no frame in between, so gravity can't change the velocity and an equal value
        // later means the gun wasn't thrown again.
        var thrown = gun.Velocity;

        // A late grenade, then a turret's round.
        life.Damage(10f);
        life.Damage(30f);
        Assert.Equal(0f, life.health);
        Assert.Equal(thrown, gun.Velocity);
        Assert.Equal(1, rig.World.Settings.GetInt(SavedKeys.KillCount, 0));
        // The coin leaves 0.8 s after death and hops for 0.46 s, so at 1.2 s it is out but not yet
        // flying to the agent. A second death would have shown a second coin by now.
        rig.Host.StepSeconds(1.2f);
        Assert.Single(rig.World.Objects.FindObjectsOfType<Money>());
    }

    /// <summary>
    /// The limit is inclusive: at power 10, a health of 30 is a kill and 31 is not. IsKillShot is
    /// only asked here; no bullet is fired.
    /// </summary>
    [Theory]
    [InlineData(30f, true)]
    [InlineData(31f, false)]
    public void One_plain_bullet_kills_at_three_times_the_power(float health, bool kills)
    {
        var rig = new EnemyRig();
        var life = Enemy(rig, guard: true);
        life.health = health;
        Assert.Equal(kills, life.IsKillShot());
    }

    /// <summary>
    /// A plain hit takes 30 and a crit 90, so 150 health survives both. With the skill, an unaware
    /// guard is crit even at a chance of 0. Once it has noticed the agent, only the ordinary chance
    /// counts, as the row at 100 shows. Gunmen get no such crit.
    /// </summary>
    [Theory]
    [InlineData(true, 1, false, 0f, 90f, true)]
    [InlineData(true, 1, true, 0f, 30f, false)]
    [InlineData(true, 1, true, 100f, 90f, true)]
    [InlineData(true, 0, false, 0f, 30f, false)]
    [InlineData(false, 1, false, 0f, 30f, false)]
    public void The_silent_skill_crits_a_guard_that_has_not_noticed_the_agent(bool guard, int silent, bool noticed, float critChance,
        float dealt, bool marker)
    {
        var rig = new EnemyRig(With((SavedKeys.Silent, silent)));
        rig.Shooter.critPercentage = critChance;
        var life = Enemy(rig, guard, health: 150f);
        if (noticed) life.GetComponent<EnemyAI>()!.noticedPlayer = true;
        rig.Hit(life);
        Assert.Equal(150f - dealt, life.health);
        Assert.Equal(marker ? 1 : 0, rig.Count("CritMarker"));
    }

    /// <summary>
    /// Health is rounded up after the hit: 50 - 7.5 = 42.5 becomes 43, and 50 - 0.5 becomes 50
    /// again, so half a point does nothing. Label and bar follow the rounded value, here 43 / 50 =
    /// 0.86.
    /// </summary>
    [Theory]
    [InlineData(7.5f, 43f, false)]
    [InlineData(0.5f, 50f, false)]
    [InlineData(50f, 0f, true)]
    public void Damage_leaves_the_ceiling_and_zero_is_dead(float damage, float left, bool dead)
    {
        var rig = new EnemyRig();
        var life = Enemy(rig, guard: true);
        life.Damage(damage);
        Assert.Equal(left, life.health);
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), life.healthText!.Text);
        Assert.Equal(left / 50f, Fill(life), 4);
        Assert.Equal(dead, life.GetComponent<EnemyAI>()!.dead);
    }

    [Theory]
    [InlineData(true, 200)]
    [InlineData(false, 100)]
    public void Life_steal_launches_a_pack_on_about_one_guard_hit_in_four_and_never_for_a_gunman(bool guard, int hits)
    {
        var rig = new EnemyRig(With((SavedKeys.LifeSteal, 1)));
        // At 30 a hit, 200 hits take 6000 of the million, so the enemy can't die midway and close
        // its volume.
        var life = Enemy(rig, guard, health: 1e6f);
        var packs = new HashSet<HealthPack>();
        for (int i = 0; i < hits; i++)
        {
            rig.Hit(life);
            // Collected after each hit, since a pack may be gone by the end, and in a set, since
            // one that lives through several hits must count once. For 200 hits the count must lie
            // between 35 and 65.
            packs.UnionWith(rig.World.Objects.FindObjectsOfType<HealthPack>());
        }
        if (guard) Assert.InRange(packs.Count, hits / 4 - 15, hits / 4 + 15);
        else Assert.Empty(packs);
    }

    [Fact]
    public void A_life_steal_pack_rises_1_8_spinning_for_0_7_s_then_flies_to_the_agent()
    {
        var rig = new EnemyRig(With((SavedKeys.LifeSteal, 1)));
        var life = Enemy(rig, guard: true, health: 1e6f);
        HealthPack? pack = null;
        // With about one chance in four, 60 hits without a pack are next to impossible.
        for (int i = 0; i < 60 && pack == null; i++)
        {
            rig.Hit(life);
            pack = rig.World.Objects.FindObjectOfType<HealthPack>();
        }
        Assert.NotNull(pack);
        // Half a unit from the guard towards the agent, at z 19.5; the 0.1 allowed below covers
        // the rise since the launch.
        var start = life.Transform.Position - new Vector3(0f, 0f, 0.5f);
        Assert.True(Vector3.Distance(start, pack.Transform.Position) < 0.1f);

        rig.Host.StepSeconds(0.3f);
        // A steady rise gives 1.8 * 0.3 / 0.7 = 0.77 here, plus a little for the frames already
        // spent in Hit.
        Assert.InRange(pack.Transform.Position.Y, 0.6f, 1.0f);
        Assert.NotEqual(Quaternion.Identity, pack.Transform.Rotation);
        Assert.False(pack.attract);
        rig.Host.StepUntil(() => pack.attract, 30);
        Assert.True(pack.attract);
        Assert.Equal(Quaternion.Identity, pack.Transform.Rotation);
        Assert.Equal(0f, Vector3.Distance(start + Vector3.UnitY * 1.8f, pack.Transform.Position), 4);
    }

    /// <summary>
    /// Assembles the ragdoll as a template and returns the bodies of the placed copy, not those of
    /// the template, as the copy is what the tests activate and push.
    /// </summary>
    private static (EnemyRagdoll ragdoll, Rigidbody hips, Rigidbody? head) Ragdoll(EnemyRig rig, bool withHead)
    {
        var t = rig.World.CreateTemplate("Ragdoll");
        var ragdoll = t.AddComponent<EnemyRagdoll>();
        ragdoll.animator = t.AddComponent<Animator>();
        Rigidbody Limb(string name)
        {
            var limb = rig.World.Create(name, t.Transform).AddComponent<Rigidbody>();
            // Gravity starts on, so finding it off in the copy proves that the ragdoll itself
            // holds its limbs.
            limb.UseGravity = true;
            return limb;
        }
        ragdoll.mainRb = Limb("Hips");
        ragdoll.headRb = withHead ? Limb("Head") : null;
        ragdoll.ragdollRigidbodies = withHead ? [ragdoll.mainRb, Limb("Arm"), ragdoll.headRb!] : [ragdoll.mainRb, Limb("Arm")];
        var copy = rig.World.Instantiate(t, new Vector3(0f, 0f, 20f), Quaternion.Identity).GetComponent<EnemyRagdoll>()!;
        return (copy, copy.mainRb!, copy.headRb);
    }

    [Fact]
    public void A_ragdoll_is_held_until_activated_then_every_limb_falls()
    {
        var rig = new EnemyRig();
        var (ragdoll, _, _) = Ragdoll(rig, withHead: true);
        // No frame has run since the copy was made, so the hold must already be in place on
        // creation.
        Assert.All(ragdoll.ragdollRigidbodies, l => Assert.True(l.IsKinematic && !l.UseGravity));
        ragdoll.ActivateRagdoll();
        Assert.False(ragdoll.animator!.Enabled);
        Assert.All(ragdoll.ragdollRigidbodies, l => Assert.True(!l.IsKinematic && l.UseGravity));
    }

    /// <summary>
    /// The blast stands at an offset of (3, 0, 4), length 5. The push across the ground runs along
    /// that offset with length 60, giving 36 and 48, on top of 210 upwards. A blast at the
    /// ragdoll's own place has no direction and leaves just the 210.
    /// </summary>
    public static TheoryData<string, bool, Vector3> Pushes() => new()
    {
        { "blast at itself", true, new Vector3(0f, 210f, 0f) },
        { "blast from ahead and right", true, new Vector3(36f, 210f, 48f) },
        { "headshot", true, Vector3.Normalize(new Vector3(0.2f, 0f, 1f)) * 45f },
        { "headshot without a head", false, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void Gadget_kills_push_the_ragdoll(string push, bool withHead, Vector3 impulse)
    {
        var rig = new EnemyRig();
        var (ragdoll, hips, head) = Ragdoll(rig, withHead);
        ragdoll.ActivateRagdoll();
        var blast = rig.World.Create("Blast").Transform;
        blast.Position = ragdoll.Transform.Position + new Vector3(3f, 0f, 4f);
        switch (push)
        {
            case "blast at itself": ragdoll.Explosion(ragdoll.Transform); break;
            case "blast from ahead and right": ragdoll.Explosion(blast); break;
            default: ragdoll.ApplyHeadshotForce(); break;
        }
        // A headshot moves the head and a blast the hips. Without a head this reads zero, so that
        // row checks that the call doesn't throw and that the hips stay still. No frame runs after
        // the push, so gravity adds nothing.
        var pushed = push.StartsWith("headshot") ? head?.Velocity ?? Vector3.Zero : hips.Velocity;
        Assert.Equal(0f, Vector3.Distance(impulse, pushed), 3);
        if (push.StartsWith("headshot")) Assert.Equal(Vector3.Zero, hips.Velocity);
    }
}
