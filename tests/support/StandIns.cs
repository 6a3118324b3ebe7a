using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Support;

/// <summary>The agent's parts that track stations look for, without its models.</summary>
public static class StandIns
{
    public static readonly Vector3 AgentVolumeCentre = new(0f, 0.9f, 0f);
    public static readonly Vector3 AgentVolumeSize = new(0.8f, 1.8f, 0.6f);

    /// <summary>The agent as the chapter scene has it: tagged "Player", a kinematic body and its trigger box.</summary>
    public static GameObject Agent(World world, Vector3 at)
    {
        var agent = world.Create("Agent");
        agent.Tag = Tags.Player;
        agent.Transform.Position = at;
        agent.AddComponent<Rigidbody>().IsKinematic = true;
        Volumes.Trigger(agent, AgentVolumeCentre, AgentVolumeSize);
        return agent;
    }

    /// <summary>A bare runner, tagged "Player", with a kinematic body and a unit trigger shape, put straight into a volume.</summary>
    public static GameObject Runner(World world, Vector3 at, bool capsule = false)
    {
        var runner = world.Create("Runner");
        runner.Tag = Tags.Player;
        runner.Transform.Position = at;
        runner.AddComponent<Rigidbody>().IsKinematic = true;
        Collider shape = capsule ? runner.AddComponent<CapsuleCollider>() : runner.AddComponent<BoxCollider>();
        shape.IsTrigger = true;
        return runner;
    }

    /// <summary>The shooter with critical hits off, so a hit's damage is the power.</summary>
    public static PlayerShooter Shooter(World world)
    {
        var shooter = world.Create("Shooter").AddComponent<PlayerShooter>();
        shooter.critPercentage = 0f;
        return shooter;
    }
}
