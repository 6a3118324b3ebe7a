using System.Numerics;
using Dossier.Engine;

namespace Dossier.Tests.Engine.Animation;

/// <summary>A two-joint rig ("Hips" with "Arm" under it) with an animator, stepped at a fixed delta.</summary>
public sealed class RigFixture
{
    public RigFixture(AnimatorController controller, bool withProbe = true)
    {
        World = new World();
        Root = World.Create("Rig");
        Hips = World.Create("Hips", Root.Transform).Transform;
        Arm = World.Create("Arm", Hips).Transform;
        if (withProbe) Probe = Root.AddComponent<EventProbe>();
        Animator = new Animator { Controller = controller };
        Root.AddComponent(Animator);
    }

    public World World { get; }
    public GameObject Root { get; }
    public Transform Hips { get; }
    public Transform Arm { get; }
    public Animator Animator { get; }
    public EventProbe? Probe { get; }

    public void Step(float dt = 0.02f, int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(dt);
    }

    /// <summary>Yaw of a joint's local rotation in degrees, in (−180, 180].</summary>
    public static float Yaw(Transform t)
    {
        float y = t.LocalEulerAngles.Y;
        return y > 180f ? y - 360f : y;
    }

    /// <summary>A clip that turns both joints to a fixed yaw.</summary>
    public static AnimationClip Pose(string name, float hipsYaw, float armYaw, float length = 1f, bool loop = true) =>
        new AnimationClip(name, length, loop)
            .Rotate("Hips", 0f, new Vector3(0, hipsYaw, 0))
            .Rotate("Arm", 0f, new Vector3(0, armYaw, 0));

    public int Warnings => World.Log.Recent.Count(l => l.Level == LogLevel.Warning);
}
