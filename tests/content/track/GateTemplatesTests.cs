/*
 * Checks the gate templates by placing them through a level layout, playing their animations and
 * having a runner collect them. The nested GateTrack owns the world, the library and one
 * LevelComponent; Place turns keys and x positions into layout records, and Collect stands a
 * runner in a gate. A test places its gates, steps so that they set themselves up, enables the
 * collider where a wall has it off, and then collects. Each case uses a fresh GateTrack, since
 * collecting changes the gates.
 */
using System.Numerics;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;
using Dossier.Tests.Support;

namespace Dossier.Tests.Content.Track;

public class GateTemplatesTests
{
    /// <summary>The gate templates on a bare track, placed through a layout as the chapter scene places them.</summary>
    private sealed class GateTrack
    {
        public GateTrack()
        {
            World = new World(seed: 3);
            Host = new HeadlessHost(World);
            GameLayers.Configure(World);
            GateTemplates.AddTo(World, Library);
            Level = World.Create("Level").AddComponent<LevelComponent>();
        }

        public World World { get; }
        public HeadlessHost Host { get; }
        public TemplateLibrary Library { get; } = new();
        public LevelComponent Level { get; }

        /// <summary>Builds a layout of the given gates, all with the same value and wall health.</summary>
        public GameObject[] Place(float value, float wallHealth, params (string Key, float X)[] gates)
        {
            Level.LoadLevelData(new LevelData { gameObjects = gates.Select(g => Record(g.Key, g.X, value, wallHealth)).ToArray() });
            // The result is the level's children by index, and callers rely on the order matching
            // the gates given: in a pair, index 0 is the left one.
            return Level.Transform.Children.Select(c => c.GameObject).ToArray();
        }

        public void Collect(GameObject gate)
        {
            // The runner is created right at the gate instead of running up to it, and the steps
            // that follow give the contact time to be noticed.
            StandIns.Runner(World, gate.Transform.Position, capsule: true);
            Host.Step(3);
        }

        private GameObjectData Record(string key, float x, float value, float wallHealth) => new()
        {
            template = Library.Find(key), templateKey = key, position = new Vector3(x, 0f, 20f), Value = value, Value2 = wallHealth,
        };
    }

    public static TheoryData<string> Keys()
    {
        var keys = new TheoryData<string>();
        foreach (var kind in Enum.GetValues<GateType>())
        foreach (bool wall in new[] { false, true })
        {
            // Each kind gives four keys: stat and number gate, each with and without a wall.
            keys.Add(GateTemplates.StatKey(kind, wall));
            keys.Add(GateTemplates.NumberKey(kind, wall));
        }
        return keys;
    }

    [Fact]
    public void Every_kind_has_a_stat_and_a_number_gate_with_and_without_a_wall()
    {
        var track = new GateTrack();
        // Four keys for each kind make 28 come to seven kinds, so a new kind changes this number.
        Assert.Equal(28, track.Library.Keys.Count);
        Assert.Contains("Gate.FireRate.Wall", track.Library.Keys);
        Assert.Contains("GateNumber.Power", track.Library.Keys);
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_gate_builds_plays_its_hit_and_collection_and_logs_nothing(string key)
    {
        var track = new GateTrack();
        var gate = track.Place(-5f, 12f, (key, 0f))[0];
        track.Host.Step(2);
        var wall = gate.GetComponentInChildren<Wall>();
        Assert.Equal(key.EndsWith(".Wall"), wall != null);
        if (wall != null)
        {
            Assert.Equal(12f, wall.health);
            // While the wall stands the gate cannot be collected, because its collider is off.
            Assert.False(gate.GetComponent<BoxCollider>()!.Enabled);
            // Course 0 is the lowest row of the brick layout, so its brick count is what
            // bottomBricks must hold.
            int bottom = BrickArt.Layout(GateArt.PanelWidth).Count(p => p.Course == 0);
            Assert.Equal(bottom, wall.bottomBricks.Count);
            Assert.True(wall.topBricks.Count > bottom);
            // Only the ends of the list are compared: the first top brick must sit higher than the
            // last.
            Assert.True(wall.topBricks[0].Transform.LocalPosition.Y > wall.topBricks[^1].Transform.LocalPosition.Y);
        }
        var animator = gate.GetComponent<Animator>()!;
        var particle = gate.GetComponentInChildren<ParticleEffect>()!;
        animator.SetTrigger(GateAnimations.Hit);
        track.Host.Step(2);
        Assert.True(particle.IsPlaying);
        // Once the hit clip's length has passed, the animator must have returned to idle by
        // itself.
        track.Host.StepSeconds(GateAnimations.HitLength);
        Assert.Equal(GateAnimations.Idle, animator.GetCurrentStateName(0));

        // The wall is not shot down here, so the collider is switched on by hand; for a gate
        // without a wall this changes nothing that matters to the test.
        gate.GetComponent<BoxCollider>()!.Enabled = true;
        track.Collect(gate);
        // Half a second in, the gain text can be read at a visible size; after the full length of
        // the disappearing clip the gate's visual has shrunk to nothing.
        track.Host.StepSeconds(0.5f);
        var gain = gate.Transform.Find(GateAnimations.Gain)!.GetComponent<WorldText>()!;
        Assert.StartsWith("-5", gain.Text);
        Assert.True(gain.Transform.LossyScale.Y > 0.5f);
        track.Host.StepSeconds(GateAnimations.DissappearLength);
        Assert.Equal(Vector3.Zero, gate.Transform.Find(GateAnimations.Visual)!.LocalScale);
        Assert.DoesNotContain(track.World.Log.Recent, l => l.Level != LogLevel.Info);
    }

    [Theory]
    [InlineData("Gate.Power", "Gate.Range")]
    [InlineData("Gate.Power", "Gate.Range.Wall")]
    [InlineData("Gate.Power.Wall", "GateNumber.Heal.Wall")]
    [InlineData("GateNumber.Money", "Gate.Stealth")]
    public void A_pair_side_by_side_finds_each_other_and_either_takes_the_other_away(string left, string right)
    {
        // Both directions are tried, since the link between the two gates must work from either
        // side.
        foreach (bool collectLeft in new[] { true, false })
        {
            var track = new GateTrack();
            var pair = track.Place(10f, 12f, (left, -GateTemplates.PairOffset), (right, GateTemplates.PairOffset));
            track.Host.Step(2);
            var (taken, other) = collectLeft ? (pair[0], pair[1]) : (pair[1], pair[0]);
            taken.GetComponent<BoxCollider>()!.Enabled = true;
            track.Collect(taken);
            // A stat gate has a Gate component and answers at once. For a key such as
            // GateNumber.Money that lookup gives null, and the GateNumber component is asked
            // instead.
            Assert.True(taken.GetComponent<Gate>()?.collected ?? taken.GetComponent<GateNumber>()!.collected);
            Assert.False(other.ActiveSelf);
        }
    }
}
