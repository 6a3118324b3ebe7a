/*
 * Checks how a wall loses bricks and health to bullets, when it counts as down, and how that opens
 * the gate behind it. Most tests use the small hand-built wall of GateRig so the brick counts can
 * be worked out by hand; the gate test uses the templates. Shoot places a bullet and Contact must
 * follow before any effect can be read.
 */
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Track;

public class WallTests
{
    /// <summary>
    /// The count is damage / health × bricks, rounded up and capped at the bricks there are: 7 / 30
    /// × 10 = 2.33 gives 3, the tiniest hit still takes 1, and 500 takes only 10.
    /// </summary>
    [Theory]
    [InlineData(7f, 3)]
    [InlineData(3f, 1)]
    [InlineData(0.01f, 1)]
    [InlineData(0f, 0)]
    [InlineData(29.9f, 10)]
    [InlineData(30f, 10)]
    [InlineData(500f, 10)]
    public void A_hit_knocks_loose_its_share_of_the_top_bricks_rounded_up(float damage, int bricks)
    {
        var rig = new GateRig();
        var wall = rig.StandaloneWall(30f, topBricks: 10);
        rig.Host.Step();
        Assert.Equal(bricks, wall.CalculateBricksToDestroy(damage));
    }

    [Fact]
    public void A_bullet_lowers_the_bar_and_sends_the_first_bricks_flying()
    {
        var rig = new GateRig();
        var wall = rig.StandaloneWall(30f, topBricks: 10);
        // A copy is needed because the wall takes the loosened bricks out of its own list.
        var bricks = wall.topBricks.ToList();
        rig.Host.Step();
        var bullet = rig.Shoot(wall, power: 7f);
        rig.Contact();
        Assert.Equal(23f / 30f, Fill(wall), 4);
        Assert.Equal(bricks.Skip(3), wall.topBricks);
        Assert.All(bricks.Take(3), b => Assert.True(Flying(b)));
        Assert.All(bricks.Skip(3), b => Assert.False(Flying(b)));
        Assert.True(bullet.dontDestroy);
        Assert.False(wall.destroyed);
        rig.Host.StepSeconds(0.3f);
        // The bricks start at z 0 and height 1.5, so this shows them thrown up and towards
        // negative z.
        Assert.All(bricks.Take(3), b => Assert.True(b.Transform.Position.Z < 0f && b.Transform.Position.Y > 1.5f));
        Assert.Equal([HapticPreset.SoftImpact], rig.Host.Vibrated);
    }

    [Fact]
    public void A_hit_for_the_full_health_bursts_everything_and_opens_the_gate()
    {
        var rig = new GateRig();
        var gate = rig.StatGate(10f, wall: true);
        rig.Host.Step();
        var wall = gate.wallScript!;
        var volume = gate.GetComponent<BoxCollider>()!;
        // While the wall stands the gate's own volume is off, so bullets and runner cannot reach
        // the gate.
        Assert.False(volume.Enabled);
        var bottom = wall.bottomBricks.ToList();
        rig.Shoot(wall, power: 30f);
        rig.Contact();
        Assert.True(wall.destroyed);
        Assert.Empty(wall.topBricks);
        Assert.False(wall.healthBarObject!.ActiveSelf);
        Assert.True(volume.Enabled);
        Assert.All(bottom, b => Assert.True(Flying(b)));
        // The bullet that brings the wall down must not feed the gate as well; only the next one
        // does.
        Assert.Equal(0f, gate.progress);

        rig.Shoot(gate, power: 50f);
        rig.Contact();
        Assert.True(gate.progress > 0f);
        Assert.Equal(0f, wall.health);
    }

    /// <summary>
    /// What counts is the health left over: 0.01 or a negative rest is down, 0.02 still stands.
    /// </summary>
    [Theory]
    [InlineData(7.01f, 7f, true)]
    [InlineData(7.02f, 7f, false)]
    [InlineData(7f, 7.01f, true)]
    public void A_wall_left_with_a_hundredth_counts_as_down(float health, float hit, bool destroyed)
    {
        var rig = new GateRig();
        var wall = rig.StandaloneWall(health, topBricks: 10);
        rig.Host.Step();
        rig.Shoot(wall, power: hit);
        rig.Contact();
        Assert.Equal(destroyed, wall.destroyed);
    }

    [Fact]
    public void Hits_go_on_lowering_the_health_once_the_top_bricks_are_gone_and_stop_when_it_is_down()
    {
        var rig = new GateRig();
        var wall = rig.StandaloneWall(10f, topBricks: 2);
        rig.Host.Step();
        // Each hit of 3 out of 10 loosens 0.6 of a brick, rounded up to 1, so both are gone after
        // two hits and the third lowers health alone, to 1.
        for (int i = 0; i < 3; i++)
        {
            rig.Shoot(wall, power: 3f);
            rig.Contact();
        }
        Assert.Empty(wall.topBricks);
        Assert.Equal(1f, wall.health, 4);
        Assert.False(wall.destroyed);
        rig.Shoot(wall, power: 3f);
        rig.Contact();
        rig.Shoot(wall, power: 3f);
        rig.Contact();
        Assert.True(wall.destroyed);
        // The fourth hit takes 1 to -2 without a stop at 0. The fifth changes nothing and makes no
        // sound, hence four hit sounds.
        Assert.Equal(-2f, wall.health, 4);
        Assert.Equal(4, rig.World.Audio.Played.Count(p => p == "GateHit"));
    }

    private static float Fill(Wall wall) => wall.healthBarObject!.GetComponent<MeshRenderer>()!.Material.GetFloat(Material.HealthProperty);

    /// <summary>
    /// A brick is built with its collider off and its body kinematic; knocked loose, it has both
    /// reversed.
    /// </summary>
    private static bool Flying(GameObject brick) =>
        brick.GetComponent<BoxCollider>()!.Enabled && !brick.GetComponent<Rigidbody>()!.IsKinematic;
}
