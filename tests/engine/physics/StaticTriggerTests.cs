/*
 * Checks that trigger messages stay right when only a bodiless trigger changes next to a body that
 * stands still. StillBodyScene builds the world, the body with its recorder and the gate, and
 * steps until the first state has settled. Change then applies an edit and steps again, so its
 * messages reach the log before the next edit. One test runs an edit and its undo from Changes and
 * compares the whole log; the other switches a gate off and on from Switches, then moves the body
 * into it.
 */
using System.Numerics;
using Dossier.Engine;
using static Dossier.Tests.Engine.Physics.PhysicsScene;

namespace Dossier.Tests.Engine.Physics;

/// <summary>
/// A step searches only the shapes that changed and keeps the pairs of the others as they stood. A body standing
/// still beside a static trigger is the case those shortcuts could get wrong: every enter and exit here comes from a
/// change to the trigger alone.
/// </summary>
public class StaticTriggerTests
{
    /// <summary>
    /// The scene makes this layer ignore layer 0, where the body is, so a gate put here cannot meet
    /// the body.
    /// </summary>
    private const int HiddenLayer = 5;

    /// <summary>A still kinematic sphere at the origin and a bodiless box trigger, each with a recorder.</summary>
    public sealed class StillBodyScene
    {
        public readonly World World = new();
        public readonly GameObject Gate;
        public readonly Transform Body;
        /// <summary>
        /// Internal because ContactRecorder is: a public field of that type would not compile in a
        /// public class.
        /// </summary>
        internal readonly ContactRecorder BodyLog;

        public StillBodyScene(Vector3 gateAt, Vector3 gateSize, bool gateTrigger = true, int gateLayer = 0)
        {
            World.Physics.IgnoreLayerCollision(0, HiddenLayer);
            var body = Sphere(World, "body", Vector3.Zero, 0.5f);
            PhysicsScene.Body(body, kinematic: true);
            Body = body.Transform;
            BodyLog = Recorder(body);
            Gate = Box(World, "gate", gateAt, gateSize, gateTrigger);
            Gate.Layer = gateLayer;
            // Lets a gate that starts on the body send its first enter now, ahead of the change
            // under test.
            Steps(World, 2);
        }

        public BoxCollider Shape => Gate.GetComponent<BoxCollider>()!;

        /// <summary>
        /// Takes two steps, so a pair wrongly entered or left again on the second step would add a
        /// message and fail the exact comparison.
        /// </summary>
        public void Change(Action<StillBodyScene> change)
        {
            change(this);
            Steps(World, 2);
        }
    }

    private static readonly Vector3 Far = new(0, 0, 20);
    /// <summary>
    /// A unit box here spans x from 1 to 2, half a unit clear of the body's surface at 0.5.
    /// </summary>
    private static readonly Vector3 Beside = new(1.5f, 0, 0);

    /// <summary>
    /// Each row holds a label, a scene, a change, its undo and the whole log expected. The property
    /// builds new scenes on each read, because a run alters its scene. A size of 3 stretches the
    /// gate to span 0 to 3, and a centre of -1 shifts it to span 0 to 1, both onto the body. In the
    /// last two rows the first enter comes from the constructor's steps: switching the gate off
    /// drops the pair without an exit, so switching it on enters anew. A layer change does send the
    /// exit.
    /// </summary>
    public static TheoryData<string, StillBodyScene, Action<StillBodyScene>, Action<StillBodyScene>, string[]> Changes => new()
    {
        { "moved onto the body and off", new StillBodyScene(Far, Vector3.One), s => s.Gate.Transform.Position = Vector3.Zero,
            s => s.Gate.Transform.Position = Far, new[] { "enter gate", "exit gate" } },
        { "grown over the body and shrunk", new StillBodyScene(Beside, Vector3.One), s => s.Shape.Size = new Vector3(3, 1, 1),
            s => s.Shape.Size = Vector3.One, new[] { "enter gate", "exit gate" } },
        { "centre moved over the body and back", new StillBodyScene(Beside, Vector3.One), s => s.Shape.Center = new Vector3(-1, 0, 0),
            s => s.Shape.Center = Vector3.Zero, new[] { "enter gate", "exit gate" } },
        { "taken onto a layer that meets the body and off", new StillBodyScene(Vector3.Zero, Vector3.One, gateLayer: HiddenLayer),
            s => s.Gate.Layer = 0, s => s.Gate.Layer = HiddenLayer, new[] { "enter gate", "exit gate" } },
        { "made a trigger and solid again", new StillBodyScene(Vector3.Zero, Vector3.One, gateTrigger: false),
            s => s.Shape.IsTrigger = true, s => s.Shape.IsTrigger = false, new[] { "enter gate", "exit gate" } },
        { "switched off and on, silently then anew", new StillBodyScene(Vector3.Zero, Vector3.One),
            s => s.Shape.Enabled = false, s => s.Shape.Enabled = true, new[] { "enter gate", "enter gate" } },
        { "deactivated and activated", new StillBodyScene(Vector3.Zero, Vector3.One),
            s => s.Gate.SetActive(false), s => s.Gate.SetActive(true), new[] { "enter gate", "enter gate" } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_a_static_trigger_alone_starts_and_ends_its_pair_with_a_still_body(string how,
        StillBodyScene scene, Action<StillBodyScene> change, Action<StillBodyScene> undo, string[] expected)
    {
        scene.Change(change);
        scene.Change(undo);
        // Compares order and count as well as content, so a missing, repeated or additional
        // message fails.
        Assert.True(expected.SequenceEqual(scene.BodyLog.Events), $"{how}: {string.Join(", ", scene.BodyLog.Events)}");
    }

    /// <summary>
    /// Ways to take the gate out of play and bring it back. They run while it stands clear of the
    /// body, so they send no message themselves.
    /// </summary>
    public static TheoryData<string, Action<StillBodyScene>, Action<StillBodyScene>> Switches => new()
    {
        { "switched off and on", s => s.Shape.Enabled = false, s => s.Shape.Enabled = true },
        { "deactivated and activated", s => s.Gate.SetActive(false), s => s.Gate.SetActive(true) },
        { "taken off the body's layers and back", s => s.Gate.Layer = HiddenLayer, s => s.Gate.Layer = 0 },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_static_trigger_switched_back_is_found_by_a_body_moving_into_it(string how,
        Action<StillBodyScene> off, Action<StillBodyScene> on)
    {
        var scene = new StillBodyScene(Beside, Vector3.One);
        scene.Change(off);
        scene.Change(on);
        // Now only the body moves, onto the gate's centre. A gate that was not put back among the
        // searchable shapes after being switched on would give no enter here.
        scene.Change(s => s.Body.Position = Beside);
        Assert.True(new[] { "enter gate" }.SequenceEqual(scene.BodyLog.Events), $"{how}: {string.Join(", ", scene.BodyLog.Events)}");
    }
}
