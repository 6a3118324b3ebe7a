/*
 * Checks the deployed drone's choice of target, its firing rhythm, the damage of its rounds and
 * its stop when the agent dies. Each test builds a DeployRig, adds guards or gunmen and then
 * deploys, so the enemies stand before the drone's first frame. DeployRig.Watch samples the drone
 * after each frame where a single moment matters; the other tests step a few seconds and read the
 * result. FiringSpot works out separately where the drone should hover to shoot.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Skills;

public class DroneTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void The_first_shot_leaves_on_reaching_the_firing_spot_and_the_next_ones_a_second_apart()
    {
        var rig = new DeployRig();
        // The large health keeps the guard standing through 8 s of fire, so the drone has no
        // reason to change target.
        var guard = rig.Enemies.Guard(new Vector3(2f, 0f, 12f), health: 1000f);
        var drone = rig.DeployDrone();
        var shots = new List<float>();
        float lastShot = float.NegativeInfinity, spotBefore = 0f, spotAtShot = 0f;
        rig.Watch(8f, () =>
        {
            float spot = Vector3.Distance(drone.Transform.Position, FiringSpot(drone, guard.Transform.Position));
            // A shot shows up as a change of lastShootTime. Since lastShot starts at negative
            // infinity, a drone starting with any other value would have a shot counted on its
            // first frame.
            if (drone.lastShootTime != lastShot)
            {
                lastShot = drone.lastShootTime;
                if (shots.Count == 0) spotAtShot = spot;
                shots.Add(lastShot);
            }
            // Runs after the shot check, so it stops being updated on the frame of the first shot
            // and keeps the distance of the frame before.
            if (shots.Count == 0) spotBefore = spot;
        });

        Assert.True(shots.Count >= 3);
        Assert.True(spotAtShot <= 0.1f, $"first shot {spotAtShot} from the spot");
        Assert.True(spotBefore > 0.1f, "the frame before the first shot the drone was still on its way");
        // The drone can fire only on a frame, so a gap may run past one second by up to a frame;
        // the limit of 1.025 s leaves half a frame more for rounding.
        foreach (var (a, b) in shots.Zip(shots.Skip(1)))
            Assert.InRange(b - a, 1f - 1e-4f, 1f + 1.5f * Frame);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Of_two_guards_at_the_same_distance_the_one_found_first_is_the_target(bool leftFirst)
    {
        var rig = new DeployRig();
        // Mirrored about x = 0, where the agent's hand is, so both are equally far from the
        // deployed drone and creation order alone decides.
        var left = new Vector3(-4f, 0f, 8f);
        var right = new Vector3(4f, 0f, 8f);
        var first = rig.Enemies.Guard(leftFirst ? left : right);
        rig.Enemies.Guard(leftFirst ? right : left);
        var drone = rig.DeployDrone();
        rig.Host.StepSeconds(4f);

        Assert.Same(first.Transform, drone.targetEnemy);
    }

    [Theory]
    [InlineData("gunman passed on the track")]
    [InlineData("fallen guard")]
    public void A_nearer_gunman_or_fallen_guard_is_never_the_target(string nearer)
    {
        var rig = new DeployRig();
        var near = new Vector3(1f, 0f, 3f);
        if (nearer.StartsWith("gunman")) rig.Enemies.Gunman(near);
        else rig.Enemies.Guard(near).GetComponent<EnemyHealth>()!.health = 0f;
        var guard = rig.Enemies.Guard(new Vector3(0f, 0f, 14f));
        var drone = rig.DeployDrone();
        rig.Host.StepSeconds(4f);

        Assert.Same(guard.Transform, drone.targetEnemy);
    }

    // Chapters 2 and 3 tune the round down; elsewhere it deals its own damage.
    [Theory]
    [InlineData(1, 10f)]
    [InlineData(2, 2f)]
    [InlineData(3, 3f)]
    [InlineData(4, 10f)]
    [InlineData(6, 10f)]
    public void Each_round_takes_the_chapters_damage_off_its_guard(int chapter, float damage)
    {
        var rig = new DeployRig(chapter);
        var life = rig.Enemies.Guard(new Vector3(0f, 0f, 8f), health: 100f).GetComponent<EnemyHealth>()!;
        float full = life.health, firstHit = 0f;
        rig.DeployDrone();
        // Latches the first loss of health: once firstHit is above zero, later rounds no longer
        // change it.
        rig.Watch(8f, () => firstHit = firstHit > 0f ? firstHit : full - life.health);

        Assert.Equal(damage, firstHit);
    }

    [Fact]
    public void Once_the_agent_is_dead_the_drone_hovers_where_it_is_and_fires_no_more()
    {
        var rig = new DeployRig();
        // Far enough that the drone is still on its way after 2.5 s, which the check before the
        // kill confirms.
        rig.Enemies.Guard(new Vector3(0f, 0f, 20f), health: 1000f);
        var drone = rig.DeployDrone();
        rig.Host.StepSeconds(2.5f);
        Assert.True(drone.hasTakenOff && drone.targetEnemy != null, "chasing when the agent dies");

        rig.KillAgent();
        // One frame lets the drone notice the death before its place and last shot are recorded.
        rig.Host.Step();
        var there = drone.Transform.Position;
        float lastShot = drone.lastShootTime;
        float farthest = 0f;
        rig.Watch(4f, () => farthest = MathF.Max(farthest, Vector3.Distance(there, drone.Transform.Position)));

        Assert.True(drone.playerDead);
        Assert.Equal(lastShot, drone.lastShootTime);
        Assert.True(farthest <= drone.hoverAmplitude + 0.01f, $"drifted {farthest} from where the agent died");
    }

    /// <summary>
    /// The spot lies shootDistance short of the target on the drone's side, 3.5 above it plus the
    /// hover bob. With a shootDistance of 5, a drone at z = 0 and a target straight ahead at z = 12
    /// give z = 7. It depends on the drone's place and the game time, so it must be worked out anew
    /// each frame.
    /// </summary>
    private static Vector3 FiringSpot(Drone drone, Vector3 target)
    {
        var toward = Vectors.NormalizedOrZero((target - drone.Transform.Position) with { Y = 0f }) * drone.shootDistance;
        float bob = drone.hoverAmplitude * MathF.Sin(drone.World.Time.GameTime * drone.hoverFrequency);
        return new Vector3(target.X - toward.X, target.Y + 3.5f + bob, target.Z - toward.Z);
    }
}
