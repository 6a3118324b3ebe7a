/*
 * Checks the launcher: where each thrown gadget starts, how fast and which way it leaves, whom it
 * is meant for, and which deployed items it clears. The tests call the launcher directly and
 * mostly read the result without stepping the host, so places and velocities are those of the
 * launch itself, before gravity or drag act. Fallen guards and gunmen are added as decoys that
 * must not count as targets.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Skills;

public class LauncherTests
{
    private const string NoTarget = "Atılacak düşman bulunamadı!";

    // A guard facing the agent down −z: its left is +x, its front −z, so the landing spot is (2.8, 0, 7).
    private static readonly Vector3 GuardSpot = new(2f, 0f, 10f);
    /// <summary>
    /// That is 0.8 to the guard's left and 3 in front of it.
    /// </summary>
    private static readonly Vector3 Landing = new(2.8f, 0f, 7f);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-3f, 2f)]
    [InlineData(2.8f, 7f)]
    public void The_distractor_leaves_the_hand_at_15_towards_the_guards_left_front_measured_from_the_agent(float agentX, float agentZ)
    {
        var rig = new GadgetRig();
        var guard = rig.Guard(GuardSpot);
        var agent = new Vector3(agentX, 0f, agentZ);
        rig.Launcher.Transform.Position = agent;
        rig.Launcher.ThrowDistractorAtEnemy(guard.GameObject);

        var thrown = Assert.Single(rig.Live<Distractor>());
        Assert.Same(guard.GameObject, thrown.nearestEnemy);
        Assert.Equal(agent + GadgetRig.Hand, thrown.Transform.Position);
        // An agent standing on the landing spot has no direction to throw in, and normalizing a
        // zero vector gives NaN, so the expected velocity is zero. From the origin it is about
        // (5.57, 0, 13.93), level because both points are at y = 0.
        var expected = agent == Landing ? Vector3.Zero : Vector3.Normalize(Landing - agent) * 15f;
        AssertNear(expected, thrown.GetComponent<Rigidbody>()!.Velocity);
    }

    [Fact]
    public void The_toxic_bomb_is_pushed_from_the_hand_towards_the_middle_of_the_standing_guards()
    {
        var rig = new GadgetRig();
        rig.Guard(new Vector3(-4f, 0f, 10f));
        rig.Guard(new Vector3(4f, 0f, 14f));
        // The fallen guard and the gunman stand far out so that counting either would shift the
        // middle clearly: with the fallen guard it would be (10, 0, 8) instead of (0, 0, 12).
        rig.Guard(new Vector3(30f, 0f, 0f), health: 0f);
        rig.Gunman(new Vector3(-30f, 0f, -20f));
        rig.Launcher.ThrowToxicBomb();

        var bomb = Assert.Single(rig.Live<ToxicBomb>());
        // Unlike the distractor's, this direction runs from the hand, 1.4 up, to the ground, so
        // the bomb leaves slightly downwards at about (-0.33, -1.56, 12.90).
        AssertNear(Vector3.Normalize(new Vector3(0f, 0f, 12f) - GadgetRig.Hand) * 13f, bomb.GetComponent<Rigidbody>()!.Velocity);
    }

    [Theory]
    [InlineData("distractor")]
    [InlineData("distractor at none")]
    [InlineData("grenade")]
    [InlineData("grenade at none")]
    [InlineData("toxic bomb")]
    public void With_no_standing_guard_a_throw_warns_and_spawns_nothing(string throwing)
    {
        var rig = new GadgetRig();
        rig.Guard(new Vector3(0f, 0f, 10f), health: 0f);
        rig.Gunman(new Vector3(3f, 0f, 12f));
        // Covers both ways to lack a target: the launcher finds none itself, or the caller passes
        // null.
        Action<PlayerSkill> act = throwing switch
        {
            "distractor" => s => s.ThrowDistractor(),
            "distractor at none" => s => s.ThrowDistractorAtEnemy(null),
            "grenade" => s => s.ThrowGrenade(),
            "grenade at none" => s => s.ThrowGrenadeAtEnemy(null),
            _ => s => s.ThrowToxicBomb(),
        };
        act(rig.Launcher);

        Assert.Contains(NoTarget, rig.Logged);
        Assert.Empty(rig.Live<Distractor>());
        Assert.Empty(rig.Live<Grenade>());
        Assert.Empty(rig.Live<ToxicBomb>());
    }

    [Fact]
    public void A_grenade_thrown_at_random_goes_to_a_standing_guard_only()
    {
        var rig = new GadgetRig();
        var standing = rig.Guard(new Vector3(0f, 0f, 10f));
        rig.Guard(new Vector3(2f, 0f, 10f), health: 0f);
        rig.Gunman(new Vector3(-2f, 0f, 4f));
        // Repeated because the pick is random: an even choice that included the fallen guard would
        // still miss it in all six throws about once in 64.
        for (int i = 0; i < 6; i++) rig.Launcher.ThrowGrenade();

        Assert.All(rig.Live<Grenade>(), g => Assert.Same(standing.GameObject, g.targetEnemy));
    }

    [Fact]
    public void Clearing_the_items_removes_the_last_drone_and_turret_and_leaves_an_earlier_drone()
    {
        var rig = new GadgetRig();
        rig.Launcher.DeployDrone();
        // Must be read before the next deploy, which puts the new drone in deployedDrone; after
        // that the launcher's field no longer leads to this one.
        var first = rig.Launcher.deployedDrone!;
        rig.Launcher.DeployDrone();
        var second = rig.Launcher.deployedDrone!;
        rig.Launcher.DeployMinigun();
        var turret = rig.Launcher.deployedMinigun!;
        Assert.Equal(GadgetRig.Hand, second.Transform.Position);

        rig.Launcher.DestroyItems();
        rig.Host.Step();
        Assert.False(first.IsDestroyed);
        Assert.True(second.IsDestroyed && turret.IsDestroyed);
    }

    /// <summary>
    /// Compares by distance, since normalizing and scaling leave small rounding differences that
    /// exact equality would reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
