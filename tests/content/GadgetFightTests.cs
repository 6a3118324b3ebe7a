/*
 * Five tests play the end fight with one gadget each, catch the moment it works and then let the
 * fight run to a result; the last only measures where the turret stands. EndFight saves the gadget
 * as drafted, boots the chapter, moves the agent up the track and starts the run. The returned
 * Fight steps the host and finds the guards and the launched gadget. Tests that measure the
 * gadget's damage alone call HoldFire before the first step.
 */
using System.Numerics;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content;

/// <summary>
/// Chapter one's first end fight played headless with one gadget drafted, to its result screen: each gadget, built
/// from the game's own templates and launched from the agent's hand, does its work on the guards.
/// </summary>
public class GadgetFightTests
{
    /// <summary>
    /// Forty seconds at sixty frames, 2400 in all; a fight with no result by then counts as a
    /// failure.
    /// </summary>
    private const int FightFrames = 60 * 40;

    private sealed class Fight(HeadlessHost host)
    {
        public HeadlessHost Host { get; } = host;

        /// <summary>
        /// Gathered once when the fight is made, so guards killed later stay in the list and their
        /// health can still be read.
        /// </summary>
        public List<EnemyHealth> Guards { get; } = GameManager.Instance!.levelEndComponent!.GameObject.GetComponentsInChildren<EnemyHealth>();

        /// <summary>
        /// The search also turns up templates, which could pass for a launched gadget; they are
        /// skipped, and the result is null until a live one exists.
        /// </summary>
        public T? Live<T>() where T : Component => Host.World.Objects.FindObjectsOfType<T>().FirstOrDefault(c => !c.GameObject.IsTemplate);

        /// <summary>The agent's rounds do no harm, so whatever the guards lose is the gadget's doing.</summary>
        public void HoldFire()
        {
            PlayerShooter.Instance!.power = 0f;
            PlayerShooter.Instance.critPercentage = 0f;
        }

        /// <summary>A won first level opens the skill draft; a lost one the fail screen.</summary>
        public bool Won => GameManager.Instance!.skillScreen!.ActiveSelf;

        public bool Ended => Won || LevelComplete.Instance!.failScreen!.ActiveSelf;

        public void PlayToResult() => Assert.True(Host.StepUntil(() => Ended, FightFrames), "the end fight never reached a result screen");
    }

    /// <summary>Chapter one past its first message, the gadget drafted, the agent just short of the finish and running.</summary>
    private static Fight EndFight(string gadget)
    {
        var saved = new SavedSettings();
        saved.SetInt(SavedKeys.FirstPlay, 1);
        saved.SetInt(SavedKeys.Skill, 1);
        saved.SetInt(gadget, 1);
        var world = new World(saved, seed: 5);
        GameContent.Install(world);
        world.Scenes.LoadNow(1);
        var host = new HeadlessHost(world);
        host.Step(2);
        // Starting at z 137 skips the run down the track, whose gates and gunmen could change the
        // agent before the fight.
        PlayerMovement.Instance!.Transform.Position = new Vector3(0f, 0f, 137f);
        GameManager.Instance!.StartLevel();
        return new Fight(host);
    }

    [Fact]
    public void The_noise_maker_lands_by_a_guard_rings_and_the_guard_walks_over_to_it()
    {
        var fight = EndFight(SavedKeys.Distractor);
        // The pattern is false while nothing is launched, since Live gives null, so one wait
        // covers both the launch and the landing.
        Assert.True(fight.Host.StepUntil(() => fight.Live<Distractor>() is { hasStopped: true }, 60 * 8), "the noise maker never came to rest");
        var noise = fight.Live<Distractor>()!;
        var guard = noise.nearestEnemy!.GetComponent<EnemyAI>()!;
        Assert.Same(noise.Transform, guard.target);
        Assert.Equal(GadgetAnimations.Ringing, noise.animator!.GetCurrentStateName(0));
        Assert.True(noise.audio!.IsPlaying);
        float gap = Vector3.Distance(guard.Transform.Position, noise.Transform.Position);
        fight.Host.StepSeconds(1f);
        // The agent's rounds do harm in this fight, so the guard may be killed on the way;
        // otherwise it must come more than 1 unit closer within the second.
        Assert.True(guard.dead || Vector3.Distance(guard.Transform.Position, noise.Transform.Position) < gap - 1f, "the lured guard stays put");
        fight.PlayToResult();
    }

    [Fact]
    public void The_grenade_blows_up_on_its_guard_and_throws_the_killed_guard_up_in_its_ragdoll()
    {
        var fight = EndFight(SavedKeys.Grenade);
        fight.HoldFire();
        foreach (var guard in fight.Guards) guard.health = 10f;
        Assert.True(fight.Host.StepUntil(() => fight.Live<Grenade>() is { exploded: true }, 60 * 8), "the grenade never went off");
        var grenade = fight.Live<Grenade>()!;
        // Single demands exactly one death although each guard has only 10 health, so the blast
        // must spare the others.
        var victim = fight.Guards.Single(g => g.health <= 0f);
        Assert.False(grenade.body!.ActiveSelf);
        Assert.Equal(GadgetTemplates.Explosion, grenade.particle!.SourceTemplate!.Name);
        var hips = victim.GetComponent<EnemyRagdoll>()!.mainRb!;
        float start = hips.Transform.Position.Y;
        float peak = start;
        for (int i = 0; i < 60; i++)
        {
            fight.Host.Step();
            // The body goes up and falls again, so the highest point over the 60 frames is kept; a
            // look at the end alone could miss the rise.
            peak = MathF.Max(peak, hips.Transform.Position.Y);
        }
        Assert.True(peak > start + 1f, $"the blast lifted the ragdoll from {start} to {peak} only");
        Assert.Contains(fight.Guards, g => g.health > 0f);
        fight.PlayToResult();
    }

    [Fact]
    public void The_toxic_cloud_hurts_the_guards_in_its_reach_once_a_second_until_they_drop()
    {
        var fight = EndFight(SavedKeys.ToxicBomb);
        fight.HoldFire();
        Assert.True(fight.Host.StepUntil(() => fight.Live<ToxicBomb>() is { exploded: true }, 60 * 8), "the bomb never let its gas out");
        var bomb = fight.Live<ToxicBomb>()!;
        var inReach = fight.Guards.Where(g => Vector3.Distance(g.Transform.Position, bomb.Transform.Position) < GadgetTemplates.CloudRadius).ToList();
        Assert.NotEmpty(inReach);
        var healths = new List<float[]>();
        for (int second = 0; second < 4; second++)
        {
            // Health is read before each step, so the first reading is the one at release: 20,
            // then 10 after one second, 0 after two and still 0 after three.
            healths.Add(inReach.Select(g => g.health).ToArray());
            fight.Host.StepSeconds(1f);
        }
        for (int i = 0; i < inReach.Count; i++)
            Assert.Equal([20f, 10f, 0f, 0f], healths.Select(h => h[i]));
        Assert.All(inReach, g => Assert.False(g.GetComponent<EnemyRagdoll>()!.animator!.Enabled));
        fight.PlayToResult();
    }

    [Fact]
    public void The_drone_climbs_flies_to_a_guard_and_its_rounds_hit_it()
    {
        var fight = EndFight(SavedKeys.Drone);
        var hits = new List<(EnemyHealth guard, float before, float after)>();
        // Holds, for each round still on its way, the guard it is aimed at and that guard's health
        // in the latest frame, which becomes the health before the hit.
        var flying = new Dictionary<DroneProjectile, (EnemyHealth guard, float health)>();
        for (int frame = 0; frame < 60 * 15 && hits.Count == 0; frame++)
        {
            foreach (var round in fight.Host.World.Objects.FindObjectsOfType<DroneProjectile>().Where(r => !r.GameObject.IsTemplate))
            {
                // While a round has a target its entry is renewed each frame. Once the target is
                // gone the entry is removed, so a round counts once, and it is a hit only if its
                // body is hidden too. A guard at 20 the frame before and at 15 now, for instance,
                // adds (guard, 20, 15).
                if (round.target?.GetComponent<EnemyHealth>() is { } aimedAt) flying[round] = (aimedAt, aimedAt.health);
                else if (flying.Remove(round, out var shot) && !round.body[0].Enabled) hits.Add((shot.guard, shot.health, shot.guard.health));
            }
            fight.Host.Step();
        }
        Assert.NotEmpty(hits);
        var (guard, before, after) = hits[0];
        Assert.NotNull(guard.GetComponent<EnemyAI>());
        // At least, and not exactly, because the agent is firing too and may hit the same guard in
        // that frame.
        Assert.True(before - after >= DroneProjectile.DefaultDamage, $"the hit took {before} down to {after} only");
        Assert.True(fight.Live<Drone>()!.hasTakenOff);
        fight.PlayToResult();
    }

    [Fact]
    public void The_turret_settles_beside_the_guards_fires_and_a_guard_it_kills_flies_back()
    {
        var fight = EndFight(SavedKeys.Minigun);
        fight.HoldFire();
        Assert.True(fight.Host.StepUntil(() => fight.Live<Minigun>() is { deployed: true }, 60 * 6), "the turret never settled");
        var turret = fight.Live<Minigun>()!;
        // Chapter 1's arenas stand at z 160.
        Assert.Equal(new Vector3(0f, 0f, 160f) + Minigun.EndAreaOffset, turret.Transform.Position);
        Assert.True(fight.Host.StepUntil(() => fight.Guards.Any(g => g.health <= 0f), 60 * 10), "the turret killed nobody");
        Assert.True(turret.fireParticle!.IsPlaying);
        var killed = fight.Guards.First(g => g.health <= 0f);
        var head = killed.GetComponent<EnemyRagdoll>()!.headRb!;
        // Z grows the way the agent runs, so a head thrown back ends up at a higher z.
        float from = head.Transform.Position.Z;
        fight.Host.StepSeconds(0.5f);
        Assert.True(head.Transform.Position.Z > from + 0.5f, $"the head went from z {from} to {head.Transform.Position.Z}");
        fight.PlayToResult();
        // With the agent's fire held, only the turret can have won this fight.
        Assert.True(fight.Won);
    }

    [Fact]
    public void In_every_end_area_of_the_chapter_the_turret_rests_beside_the_guards_and_clear_of_the_cover()
    {
        var fight = EndFight(SavedKeys.Minigun);
        var spot = PlayerSkill.Instance!.minigun!.GetComponent<Minigun>()!.finalWorldPosition;
        var flat = spot with { Y = 0f };
        Assert.Equal(MinigunArt.PivotHeight, spot.Y);
        foreach (var end in GameManager.Instance!.levelEnds)
        {
            var placed = end.gameObjects.Select(r => (r.templateKey, at: r.position with { Y = 0f })).ToList();
            var guards = placed.Where(p => p.templateKey.StartsWith(EnemyTemplates.Guard, StringComparison.Ordinal)).ToList();
            Assert.NotEmpty(guards);
            // Measured to the nearest guard and on the ground: closer than 2 the turret would
            // crowd it, farther than 8 it would no longer stand beside the group.
            Assert.InRange(guards.Min(g => Vector3.Distance(g.at, flat)), 2f, 8f);
            Assert.All(placed.Where(p => p.templateKey is DowntownPlace.Crate or DowntownPlace.Barrier),
                cover => Assert.True(Vector3.Distance(cover.at, flat) > 1.5f, $"{end.name}: the turret stands in the {cover.templateKey} at {cover.at}"));
        }
        Assert.DoesNotContain(fight.Host.Logged, l => l.Level != LogLevel.Info);
    }
}
