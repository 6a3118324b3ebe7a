/*
 * Builds the objects that the physics tests put in a World and advances that world by a fixed
 * step. Box and Sphere make a shape without a body; a test passes the result to Body when the
 * shape should have one, and to Recorder when its messages matter.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Tests.Engine.Physics;

/// <summary>Small builders for physics scenes.</summary>
internal static class PhysicsScene
{
    /// <summary>
    /// Seconds per step, so 50 steps make one second; expected speeds and distances in the tests
    /// are worked out from it.
    /// </summary>
    public const float Dt = 0.02f;

    public static GameObject Box(World world, string name, Vector3 position, Vector3 size, bool trigger = false,
        Transform? parent = null)
    {
        // The parent is set before the position, which is in world space, so a child lands at the
        // given point wherever its parent stands.
        var go = world.Create(name, parent);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }

    public static GameObject Sphere(World world, string name, Vector3 position, float radius, bool trigger = false,
        Transform? parent = null)
    {
        var go = world.Create(name, parent);
        go.Transform.Position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return go;
    }

    public static Rigidbody Body(GameObject go, bool kinematic)
    {
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        return body;
    }

    /// <summary>The track floor: a big static box whose top face is at y = 0.</summary>
    public static GameObject Floor(World world) =>
        Box(world, "floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 200));

    public static void Steps(World world, int count)
    {
        for (int i = 0; i < count; i++) world.Step(Dt);
    }

    public static ContactRecorder Recorder(GameObject go) => go.AddComponent<ContactRecorder>();
}
