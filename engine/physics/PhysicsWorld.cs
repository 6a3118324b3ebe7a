namespace Dossier.Engine;

/// <summary>Bodies, shapes, contacts and queries, stepped at a fixed rate.</summary>
public sealed class PhysicsWorld
{
    private readonly World world;

    internal PhysicsWorld(World world) => this.world = world;

    internal void Step(float dt)
    {
        _ = world;
        _ = dt;
    }
}
