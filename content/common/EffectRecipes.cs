using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The building blocks every one-shot effect of the game is made from.</summary>
internal static class EffectRecipes
{
    /// <summary>A one-shot effect on its own child object: the whole burst at once, left in the world.</summary>
    public static ParticleEffect Burst(World world, Transform parent, string name, int count, EffectBlend blend)
    {
        var effect = world.Create(name, parent).AddComponent<ParticleEffect>();
        effect.PlayOnAwake = false;
        effect.Loop = false;
        effect.Duration = 0.05f;
        effect.EmissionRate = 0f;
        effect.Burst = count;
        effect.MaxParticles = count;
        effect.BlendMode = blend;
        effect.Shape = ParticleShape.Cone;
        effect.SimulationSpace = SimulationSpace.World;
        return effect;
    }

    public static void Lifetime(ParticleEffect e, float min, float max)
    {
        e.LifetimeMin = min;
        e.LifetimeMax = max;
    }

    public static void Speed(ParticleEffect e, float min, float max)
    {
        e.StartSpeedMin = min;
        e.StartSpeedMax = max;
    }

    public static void Size(ParticleEffect e, float min, float max, float overLife)
    {
        e.StartSizeMin = min;
        e.StartSizeMax = max;
        e.SizeOverLife = overLife;
    }

    public static void Colours(ParticleEffect e, Color start, Color end)
    {
        e.StartColor = start;
        e.EndColor = end;
    }
}
