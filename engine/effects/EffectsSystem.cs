namespace Dossier.Engine;

/// <summary>Advances particles and trails once a frame.</summary>
public sealed class EffectsSystem
{
    private readonly World world;

    internal EffectsSystem(World world) => this.world = world;

    internal void Advance(float dt)
    {
        _ = world;
        _ = dt;
    }
}
