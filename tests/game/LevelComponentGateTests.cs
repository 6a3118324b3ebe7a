/*
 * Checks that gate values survive both directions of the level component: loading a layout into
 * placed gates, and capturing placed gates back into records. The loading test builds wired
 * templates and layout records with the helpers at the end of the class, then inspects the level
 * root's children. The capture test puts gates under the root directly and reads the saved
 * records.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game;

/// <summary>The loader hands gates their layout values, and the capture reads them back.</summary>
public class LevelComponentGateTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so world and root are never
    /// shared between cases.
    /// </summary>
    private readonly World world = new();
    private readonly LevelComponent root;

    public LevelComponentGateTests() => root = world.Create("Level").AddComponent<LevelComponent>();

    /// <summary>
    /// The template's wall starts with health 3 and the record carries 12. Without a wall the 12 is
    /// ignored and 3 remains.
    /// </summary>
    [Theory]
    [InlineData(false, 3f)]
    [InlineData(true, 12f)]
    public void A_placed_gate_takes_the_value_and_only_a_walled_gate_takes_the_wall_health(bool wall, float expectedHealth)
    {
        var (statGate, numberGate) = (Template<Gate>(wall), Template<GateNumber>(wall));
        // Records are built in order, so child 0 is the stat gate and child 1 the number gate. The
        // sign of the value picks the material: -3 gives "penalty", 7 gives "bonus".
        root.LoadLevelData(Layout(Record(statGate, -3f, 12f), Record(numberGate, 7f, 12f)));
        var gate = root.Transform.GetChild(0).GetComponent<Gate>()!;
        var number = root.Transform.GetChild(1).GetComponent<GateNumber>()!;
        Assert.Equal(-3f, gate.value);
        Assert.Equal("penalty", gate.renderer!.Material.Name);
        Assert.Equal(expectedHealth, gate.wallScript!.health);
        Assert.Equal(7f, number.value);
        Assert.Equal("bonus", number.renderer!.Material.Name);
        Assert.Equal(expectedHealth, number.wallScript!.health);
    }

    [Fact]
    public void The_capture_records_gate_values_and_a_number_gate_wins_on_a_shared_object()
    {
        world.Create("plain", root.Transform);
        Gate(world.Create("walled", root.Transform), 5f, wall: true, wallHealth: 20f);
        Gate(world.Create("unwalled", root.Transform), 6f, wall: false, wallHealth: 20f);
        var both = world.Create("both", root.Transform);
        Gate(both, 8f, wall: true, wallHealth: 30f);
        var number = both.AddComponent<GateNumber>();
        number.value = 9f;
        root.levelData = new LevelData();
        root.SaveLevelData();
        // An object without a gate records zeros, and a gate without a wall drops its wall health
        // of 20. On the shared object the value 9 comes from GateNumber, while 30 was set only on
        // the Gate.
        Assert.Equal([(0f, 0f), (5f, 20f), (6f, 0f), (9f, 30f)], root.levelData.gameObjects.Select(r => (r.Value, r.Value2)));
    }

    private static void Gate(GameObject owner, float value, bool wall, float wallHealth)
    {
        var gate = owner.AddComponent<Gate>();
        gate.value = value;
        gate.wall = wall;
        gate.wallHealth = wallHealth;
    }

    /// <summary>
    /// Builds a template with a panel, a wall and two named materials, wired to the gate component
    /// T. Only Gate and GateNumber have a case, so another T would be added but left unwired.
    /// </summary>
    private GameObject Template<T>(bool wall) where T : Behaviour, new()
    {
        var template = world.CreateTemplate(typeof(T).Name);
        var panel = world.Create("Panel", template.Transform).AddComponent<MeshRenderer>();
        var wallScript = world.Create("Wall", template.Transform).AddComponent<Wall>();
        wallScript.health = 3f;
        var positive = new Material(Color.Blue) { Name = "bonus" };
        var negative = new Material(Color.Red) { Name = "penalty" };
        switch (template.AddComponent<T>())
        {
            case Gate g:
                (g.wall, g.wallScript, g.renderer, g.positiveMaterial, g.negativeMaterial) = (wall, wallScript, panel, positive, negative);
                break;
            case GateNumber n:
                (n.wall, n.wallScript, n.renderer, n.positiveMaterial, n.negativeMaterial) = (wall, wallScript, panel, positive, negative);
                break;
        }
        return template;
    }

    /// <summary>
    /// The template is set directly, so the record needs no key to look it up by.
    /// </summary>
    private static GameObjectData Record(GameObject template, float value, float value2) =>
        new() { template = template, position = new Vector3(0f, 0f, 5f), Value = value, Value2 = value2 };

    private static LevelData Layout(params GameObjectData[] records) => new() { gameObjects = records };
}
