/*
 * Checks which overlapping shapes the physics step pairs as triggers, and which enter and exit
 * messages each side hears. Tests that need one gate and one mover share GateScene, which is built
 * with the two apart and steps the world on each move; the others set up a World by hand.
 * Recorders collect the messages as text in order, so a test moves or switches something, steps,
 * and compares whole event lists. A change shows in the logs after a step, so the steps between
 * actions are part of each test.
 */
using System.Numerics;
using Dossier.Engine;
using static Dossier.Tests.Engine.Physics.PhysicsScene;

namespace Dossier.Tests.Engine.Physics;

public class TriggerTests
{
    /// <summary>
    /// Where the mover's rigidbody sits: nowhere, on the mover itself, or on a holder object above
    /// it in the hierarchy.
    /// </summary>
    public enum BodyAt { None, Own, Parent }

    /// <summary>
    /// Ten units along x is far clear of the gate at the origin, so a mover placed here has no
    /// contact.
    /// </summary>
    private static readonly Vector3 Away = new(10, 0, 0);

    /// <summary>A gate box at the origin and a mover sphere starting away from it, each with a recorder.</summary>
    private sealed class GateScene
    {
        public readonly World World = new();
        public readonly GameObject Gate;
        public readonly GameObject Mover;
        /// <summary>
        /// Null unless the body sits on a parent, and HolderLog is null in the same cases.
        /// </summary>
        public readonly GameObject? Holder;
        public readonly ContactRecorder GateLog;
        public readonly ContactRecorder MoverLog;
        public readonly ContactRecorder? HolderLog;

        public GateScene(BodyAt moverBody = BodyAt.Own, bool moverTrigger = false, bool gateTrigger = true,
            bool gateBody = false)
        {
            Gate = Box(World, "gate", Vector3.Zero, Vector3.One, gateTrigger);
            if (gateBody) Body(Gate, kinematic: true);
            if (moverBody == BodyAt.Parent)
            {
                Holder = World.Create("holder");
                Holder.Transform.Position = Away;
                Body(Holder, kinematic: true);
                HolderLog = Recorder(Holder);
            }
            // The mover goes where the holder already stands, so bringing the holder to the origin
            // brings the sphere onto the gate as well.
            Mover = Sphere(World, "mover", Away, 0.5f, moverTrigger, Holder?.Transform);
            if (moverBody == BodyAt.Own) Body(Mover, kinematic: true);
            GateLog = Recorder(Gate);
            MoverLog = Recorder(Mover);
            // One step with the shapes apart, taken after the recorders are attached, so the first
            // contact comes from MoveIn and not from building the scene.
            World.Step(Dt);
        }

        /// <summary>The object that moves: the body's holder when there is one.</summary>
        public Transform Moving => (Holder ?? Mover).Transform;

        /// <summary>
        /// Sets the position directly and takes a single step, so a test that reads the logs right
        /// after expects the message within that same step.
        /// </summary>
        public void MoveIn()
        {
            Moving.Position = Vector3.Zero;
            World.Step(Dt);
        }

        public void MoveOut()
        {
            Moving.Position = Away;
            World.Step(Dt);
        }
    }

    /// <summary>
    /// The first two rows have triggers but no body, and the seventh has a body but no trigger, so
    /// all three expect silence. The sixth shows that a body on the gate alone is enough. The last
    /// has triggers and bodies on both sides and must still give one enter and one exit per log,
    /// not two.
    /// </summary>
    [Theory]
    [InlineData(BodyAt.None, false, true, false, false)]
    [InlineData(BodyAt.None, true, true, false, false)]
    [InlineData(BodyAt.Own, false, true, false, true)]
    [InlineData(BodyAt.Parent, false, true, false, true)]
    [InlineData(BodyAt.Own, true, false, false, true)]
    [InlineData(BodyAt.None, false, true, true, true)]
    [InlineData(BodyAt.Own, false, false, false, false)]
    [InlineData(BodyAt.Own, true, true, true, true)]
    public void A_pair_needs_a_trigger_and_a_body_on_one_side(BodyAt moverBody, bool moverTrigger, bool gateTrigger,
        bool gateBody, bool expected)
    {
        var s = new GateScene(moverBody, moverTrigger, gateTrigger, gateBody);
        s.MoveIn();
        s.MoveOut();
        var want = expected ? new[] { "enter mover", "exit mover" } : Array.Empty<string>();
        Assert.Equal(want, s.GateLog.Events);
        Assert.Equal(expected ? new[] { "enter gate", "exit gate" } : Array.Empty<string>(), s.MoverLog.Events);
    }

    /// <summary>
    /// The sphere sits on the mover but its body sits on the holder, so both objects must hear of
    /// the gate. The three extra steps with the shapes still overlapping must add nothing to any
    /// log.
    /// </summary>
    [Fact]
    public void Messages_reach_the_shape_object_and_its_body_object_once_each()
    {
        var s = new GateScene(BodyAt.Parent);
        s.MoveIn();
        PhysicsScene.Steps(s.World, 3);
        Assert.Equal(new[] { "enter gate" }, s.MoverLog.Events);
        Assert.Equal(new[] { "enter gate" }, s.HolderLog!.Events);
        Assert.Equal(new[] { "enter mover" }, s.GateLog.Events);
        // The collider finds its body by looking up the hierarchy, as the mover carries none
        // itself.
        Assert.Same(s.Holder!.GetComponent<Rigidbody>(), s.Mover.GetComponent<SphereCollider>()!.AttachedRigidbody);
    }

    /// <summary>
    /// Box and sphere overlap at the origin, both are triggers and a body is present, so the pair
    /// would qualify but for one thing: the sensor is a child of the agent and shares its body.
    /// </summary>
    [Fact]
    public void Shapes_of_one_body_never_pair_with_each_other()
    {
        var world = new World();
        var go = Box(world, "agent", Vector3.Zero, Vector3.One, trigger: true);
        Body(go, kinematic: true);
        var child = Sphere(world, "sensor", Vector3.Zero, 1f, trigger: true, go.Transform);
        var log = Recorder(child);
        Steps(world, 2);
        Assert.Empty(log.Events);
    }

    /// <summary>
    /// Each row holds a label, a way to take the shape out and the matching way to bring it back.
    /// The label serves as the failure message.
    /// </summary>
    public static TheoryData<string, Action<GameObject>, Action<GameObject>> Endings => new()
    {
        { "shape disabled", g => g.GetComponent<Collider>()!.Enabled = false, g => g.GetComponent<Collider>()!.Enabled = true },
        { "object deactivated", g => g.SetActive(false), g => g.SetActive(true) },
    };

    /// <summary>
    /// The mover stays on the gate throughout. Switching off adds no exit, switching on adds a
    /// second enter, and only really moving away gives the exit, so enters and exits need not come
    /// in equal numbers.
    /// </summary>
    [Theory]
    [MemberData(nameof(Endings))]
    public void Switching_a_shape_off_ends_its_contact_silently_and_on_again_reenters(string how,
        Action<GameObject> off, Action<GameObject> on)
    {
        var s = new GateScene();
        s.MoveIn();
        off(s.Mover);
        Steps(s.World, 2);
        Assert.True(s.GateLog.Events.SequenceEqual(new[] { "enter mover" }), how);
        on(s.Mover);
        Steps(s.World, 2);
        Assert.Equal(new[] { "enter mover", "enter mover" }, s.GateLog.Events);
        s.MoveOut();
        Assert.Equal(new[] { "enter mover", "enter mover", "exit mover" }, s.GateLog.Events);
    }

    /// <summary>
    /// Immediate and ordinary destruction must look the same after three steps: no exit in the
    /// gate's log, and one shape left in the physics world, the gate's.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroying_an_object_ends_its_contacts_without_an_exit(bool immediate)
    {
        var s = new GateScene();
        s.MoveIn();
        if (immediate) s.World.DestroyImmediate(s.Mover);
        else s.World.Destroy(s.Mover);
        Steps(s.World, 3);
        Assert.Equal(new[] { "enter mover" }, s.GateLog.Events);
        Assert.Equal(1, s.World.Physics.ShapeCount);
    }

    /// <summary>
    /// The bullets stand at x = -1.5, -0.5, 0.5 and 1.5, within a gate reaching from -2 to 2, so
    /// the first step finds four contacts. The handler then removes shapes whose messages may still
    /// be waiting, and those must be dropped without an error.
    /// </summary>
    [Fact]
    public void Handlers_that_destroy_and_disable_mid_dispatch_do_not_break_the_step()
    {
        var world = new World();
        var gate = Box(world, "gate", Vector3.Zero, new Vector3(4, 1, 1), trigger: true);
        var bullets = new List<GameObject>();
        for (int i = 0; i < 4; i++)
        {
            var b = Sphere(world, "bullet" + i, new Vector3(-1.5f + i, 0, 0), 0.2f, trigger: true);
            Body(b, kinematic: true);
            bullets.Add(b);
        }
        // ToList attaches the recorders now. Left lazy, the query would attach them only when
        // read, after the steps, and would miss the messages.
        var bulletLogs = bullets.Select(Recorder).ToList();
        var gateLog = Recorder(gate);
        // The first bullet the gate sees destroys itself and two others and switches off the last one's shape.
        gateLog.WhenEntered = other =>
        {
            if (gateLog.Events.Count > 1) return;
            foreach (var b in bullets.Where(b => b != bullets[3])) world.DestroyImmediate(b);
            bullets[3].GetComponent<Collider>()!.Enabled = false;
        };
        Steps(world, 3);
        Assert.Single(gateLog.Events);
        Assert.DoesNotContain(world.Log.Recent, l => l.Level == LogLevel.Error);
        Assert.All(bulletLogs, log => Assert.DoesNotContain(log.Events, e => e.StartsWith("exit")));
        // Three bullets are gone and the fourth is switched off, which leaves the gate's shape
        // alone and no pair remembered.
        Assert.Equal(1, world.Physics.ShapeCount);
        Assert.Empty(world.Physics.TriggerPairs);
    }

    [Fact]
    public void A_shape_switched_off_by_the_other_sides_enter_handler_hears_no_enter_itself()
    {
        var s = new GateScene();
        // Each side switches the other off, so whichever hears first, the second must stay silent.
        s.GateLog.WhenEntered = other => other.Enabled = false;
        s.MoverLog.WhenEntered = other => other.Enabled = false;
        s.MoveIn();
        Steps(s.World, 2);
        // The logs are joined because the test does not fix which side hears first, only that one
        // message arrives in total.
        Assert.Single(s.GateLog.Events.Concat(s.MoverLog.Events));
    }

    /// <summary>
    /// The pickup has no body, so its new place comes from its transform alone. Two steps at z = 20
    /// let the world take it in there first; one step after the move to 0.4 must find it
    /// overlapping the agent's 0.5 radius.
    /// </summary>
    [Fact]
    public void A_bodiless_trigger_moved_by_a_script_is_seen_where_it_now_is()
    {
        var world = new World();
        var agent = Sphere(world, "agent", Vector3.Zero, 0.5f);
        Body(agent, kinematic: true);
        var pickup = Box(world, "pickup", new Vector3(0, 0, 20), Vector3.One, trigger: true);
        var log = Recorder(agent);
        Steps(world, 2);
        pickup.Transform.Position = new Vector3(0, 0, 0.4f);
        world.Step(Dt);
        Assert.Equal(new[] { "enter pickup" }, log.Events);
    }

    /// <summary>
    /// The gate's handler throws, yet the mover's message must still arrive and the step must not
    /// pass the exception on; it ends up in the world's log as an error.
    /// </summary>
    [Fact]
    public void A_throwing_handler_is_logged_and_the_other_side_still_hears()
    {
        var s = new GateScene();
        s.GateLog.WhenEntered = _ => throw new InvalidOperationException("boom");
        s.MoveIn();
        Assert.Equal(new[] { "enter gate" }, s.MoverLog.Events);
        Assert.Contains(s.World.Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("boom"));
    }

    /// <summary>
    /// Both copies land inside the gate, at x = -1 and 1, giving two events; moving the right one
    /// out gives the third. The count of three shapes is the gate and two copies, so the template's
    /// own collider is not counted, though it has been through a step.
    /// </summary>
    [Fact]
    public void Copies_of_a_template_take_part_as_shapes_of_their_own()
    {
        var world = new World();
        var gateLog = Recorder(Box(world, "gate", Vector3.Zero, new Vector3(4, 1, 1), trigger: true));
        var template = world.CreateTemplate("bullet");
        template.AddComponent<SphereCollider>().Radius = 0.2f;
        Body(template, kinematic: true);
        world.Step(Dt);
        var left = world.Instantiate(template, new Vector3(-1, 0, 0), Quaternion.Identity);
        var right = world.Instantiate(template, new Vector3(1, 0, 0), Quaternion.Identity);
        world.Step(Dt);
        Assert.Equal(2, gateLog.Events.Count);
        Assert.Same(left.GetComponent<Rigidbody>(), left.GetComponent<Collider>()!.AttachedRigidbody);
        right.Transform.Position = new Vector3(10, 0, 0);
        world.Step(Dt);
        Assert.Equal(3, gateLog.Events.Count);
        Assert.Equal(3, world.Physics.ShapeCount);
    }
    /// <summary>
    /// The sphere overlaps the gate from the start, but neither has a body, so nothing is heard.
    /// Taking the holder as parent lends it a body and starts the contact without the sphere
    /// leaving the gate. Letting go ends it with an exit, unlike switching a shape off, which is
    /// silent.
    /// </summary>
    [Fact]
    public void A_shape_taken_under_a_body_pairs_from_the_next_step_and_stops_when_let_go()
    {
        var world = new World();
        var gate = Box(world, "gate", Vector3.Zero, Vector3.One, trigger: true);
        var log = Recorder(gate);
        var holder = world.Create("holder");
        holder.Transform.Position = Away;
        Body(holder, kinematic: true);
        var loose = Sphere(world, "bodiless", new Vector3(0.2f, 0, 0), 0.3f).Transform;
        Steps(world, 2);
        Assert.Empty(log.Events);

        loose.SetParent(holder.Transform);
        Steps(world, 2);
        loose.SetParent(null);
        Steps(world, 2);

        Assert.Equal(new[] { "enter bodiless", "exit bodiless" }, log.Events);
    }
}
