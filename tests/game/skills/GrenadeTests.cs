/*
 * Checks a grenade's flight, burst and cleanup, and what its blast does to the guard. Each test
 * throws through the launcher at a chosen guard, takes the one live grenade and steps the host.
 * Fly records the path until the burst, and the arc test compares it with the height formula
 * written out again here.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Skills;

public class GrenadeTests
{
    /// <summary>
    /// Distance over the ground, leaving out height, since the arc's progress and the burst are
    /// both judged that way.
    /// </summary>
    private static float Level(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>Flies the grenade frame by frame, moving its guard by <paramref name="drift"/> a frame, until it bursts or gives up.</summary>
    /// <returns>The grenade's place after each frame, with where its guard stood in that frame.</returns>
    private static List<(Vector3 at, Vector3 goal)> Fly(GadgetRig rig, Grenade grenade, Vector3 drift, int frames = 300)
    {
        var path = new List<(Vector3, Vector3)>();
        // Held before the loop because the grenade clears targetEnemy when it bursts.
        var guard = grenade.targetEnemy!;
        for (int i = 0; i < frames && !grenade.exploded; i++)
        {
            // The guard moves before the step, so the recorded goal is the one the grenade steered
            // for in that frame.
            guard.Transform.Position += drift;
            rig.Host.Step();
            path.Add((grenade.Transform.Position, guard.Transform.Position));
        }
        return path;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.05f)]
    public void The_grenade_arcs_by_ground_covered_homes_on_its_guard_and_bursts_over_it(float driftPerFrame)
    {
        var rig = new GadgetRig();
        var guard = rig.Guard(new Vector3(1f, 0f, 12f));
        rig.Launcher.ThrowGrenadeAtEnemy(guard.GameObject);
        var grenade = Assert.Single(rig.Live<Grenade>());

        var path = Fly(rig, grenade, new Vector3(0f, 0f, driftPerFrame));
        var start = grenade.startPoint;
        foreach (var (at, goal) in path)
        {
            // Progress is the ground covered over the whole ground distance to where the guard
            // stands now. Halfway, at p = 0.5, the height is the mean of start and goal heights
            // plus the full arcHeight, as sin(π/2) is 1.
            float p = Math.Clamp(Level(start, at) / Level(start, goal), 0f, 1f);
            Assert.Equal(start.Y + p * (goal.Y - start.Y) + MathF.Sin(p * MathF.PI) * grenade.arcHeight, at.Y, 3);
        }
        Assert.True(path.Max(q => q.at.Y) > start.Y + 0.5f);
        Assert.True(grenade.exploded);
        Assert.True(Level(path[^1].at, path[^1].goal) < grenade.stopDistance);
        // The guard starts with the rig's default 50, so the blast took 10, once.
        Assert.Equal(40f, guard.GetComponent<EnemyHealth>()!.health);
        Assert.Null(grenade.targetEnemy);
    }

    [Theory]
    [InlineData("gone in flight")]
    [InlineData("right under the hand")]
    public void A_grenade_never_hangs_in_the_air_or_turns_to_NaN_and_is_cleared_with_its_blast(string target)
    {
        var rig = new GadgetRig();
        // Under the hand the ground distance is zero, so a plain covered-over-total division would
        // be 0/0, which is NaN.
        var guard = rig.Guard(target == "gone in flight" ? new Vector3(0f, 0f, 12f) : GadgetRig.Hand with { Y = 0f });
        rig.Launcher.ThrowGrenadeAtEnemy(guard.GameObject);
        var grenade = Assert.Single(rig.Live<Grenade>());
        rig.Host.StepSeconds(0.3f);
        if (target == "gone in flight") rig.World.Destroy(guard.GameObject);

        rig.Host.StepSeconds(0.5f);
        var here = grenade.Transform.Position;
        // One NaN coordinate makes the sum NaN, so a single check covers all three.
        Assert.False(float.IsNaN(here.X + here.Y + here.Z));
        var body = grenade.GetComponent<Rigidbody>()!;
        Assert.True(!body.IsKinematic && body.UseGravity);
        Assert.Equal(target != "gone in flight", grenade.exploded);
        // Taken before the cleanup; it is null when the grenade fell without bursting.
        var blast = grenade.particle;
        rig.Host.StepSeconds(Grenade.CleanupDelay);
        Assert.True(grenade.IsDestroyed);
        Assert.True(blast == null || blast.IsDestroyed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_grenade_kill_throws_the_ragdoll_straight_up_and_a_guard_without_one_just_dies(bool ragdoll)
    {
        var rig = new GadgetRig();
        // A health of 10 equals the blast's damage, so the hit just kills.
        var guard = ragdoll ? rig.RagdollGuard(new Vector3(0f, 0f, 8f), health: 10f).GetComponent<EnemyAI>()! : rig.Guard(new Vector3(0f, 0f, 8f), health: 10f);
        rig.Launcher.ThrowGrenadeAtEnemy(guard.GameObject);
        var grenade = Assert.Single(rig.Live<Grenade>());
        Fly(rig, grenade, Vector3.Zero);

        Assert.True(guard.dead);
        if (!ragdoll) return;
        var hips = guard.GetComponent<EnemyRagdoll>()!.mainRb!;
        // The rig makes the hips kinematic, so this shows the ragdoll was released; physics could
        // not move them otherwise.
        Assert.False(hips.IsKinematic);
        Assert.False(guard.animator!.Enabled);
        Assert.True(hips.Velocity.Y > 150f, $"hips at {hips.Velocity}");
        Assert.True(MathF.Abs(hips.Velocity.X) + MathF.Abs(hips.Velocity.Z) < 1f);
    }
}
