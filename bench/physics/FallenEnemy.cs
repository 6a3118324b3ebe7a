using System.Numerics;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Bench.Physics;

/// <summary>
/// An enemy's ragdoll as the game builds it (<see cref="EnemyRagdollBuilder"/> on the agent rig), let go as a
/// kill lets it go, on a floor slab whose top is at y = 0.
/// </summary>
internal static class FallenEnemy
{
    public static World FloorWorld()
    {
        var world = new World();
        GameLayers.Configure(world);
        var floor = world.Create("floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 200);
        return world;
    }

    /// <summary>The rig's root, standing at <paramref name="at"/>, its limbs falling free.</summary>
    public static GameObject Build(World world, Vector3 at)
    {
        var holder = world.Create("Enemy");
        holder.Transform.Position = at;
        var ragdoll = holder.AddComponent<EnemyRagdoll>();
        var root = AgentModel.Build(world, holder.Transform, AgentModel.DefaultSuit);
        EnemyRagdollBuilder.Build(ragdoll, root);
        ragdoll.ActivateRagdoll();
        return root;
    }

    public static Rigidbody Body(GameObject root, string joint) => root.Transform.FindDeep(joint)!.GetComponent<Rigidbody>()!;
}
