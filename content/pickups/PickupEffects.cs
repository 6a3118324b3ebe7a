using System.Numerics;
using Dossier.Engine;
using static Dossier.Content.EffectRecipes;

namespace Dossier.Content;

/// <summary>
/// The pickups' particles, each on its own child of the given parent. The pickup bursts are one-shots left in
/// the world; the pedestal's motes loop on their own while the pedestal stands.
/// </summary>
public static class PickupEffects
{
    /// <summary>Gold glitter flying out all round the coin.</summary>
    public static ParticleEffect CoinSparkle(World world, Transform parent)
    {
        var e = Burst(world, parent, "Sparkle", 14, EffectBlend.Additive);
        e.Shape = ParticleShape.Sphere;
        e.Radius = 0.2f;
        Vary(e, lifetime: (0.3f, 0.6f), speed: (1.5f, 3.2f), size: (0.06f, 0.12f), overLife: 0.2f);
        e.StartColor = PickupPalette.GoldLight;
        e.EndColor = PickupPalette.GoldDeep.WithAlpha(0f);
        e.Drag = 3f;
        e.GravityModifier = 0.3f;
        return e;
    }

    /// <summary>A quick white-gold flash where the coin was.</summary>
    public static ParticleEffect CoinFlash(World world, Transform parent)
    {
        var e = Burst(world, parent, "Flash", 2, EffectBlend.Additive);
        e.Shape = ParticleShape.Point;
        Vary(e, lifetime: (0.12f, 0.18f), speed: (0f, 0.1f), size: (0.5f, 0.7f), overLife: 1.8f);
        e.StartColor = Color.White;
        e.EndColor = PickupPalette.Gold.WithAlpha(0f);
        return e;
    }

    /// <summary>Green light rising round the pack as it heals.</summary>
    public static ParticleEffect HealBurst(World world, Transform parent)
    {
        var e = Burst(world, parent, "Heal", 14, EffectBlend.Additive);
        e.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        e.Radius = 0.35f;
        e.ConeAngle = 20f;
        Vary(e, lifetime: (0.4f, 0.7f), speed: (1.2f, 2.4f), size: (0.1f, 0.16f), overLife: 0.3f);
        e.StartColor = PickupPalette.Heal;
        e.EndColor = Color.White.WithAlpha(0f);
        e.Drag = 1.5f;
        return e;
    }

    /// <summary>Cyan motes drifting up from the pedestal's top, for as long as it is shown.</summary>
    public static ParticleEffect PedestalMotes(World world, Transform parent, float height)
    {
        var e = world.Create("Motes", parent).AddComponent<ParticleEffect>();
        e.Transform.LocalPosition = new Vector3(0f, height, 0f);
        e.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        e.PlayOnAwake = true;
        e.Loop = true;
        e.Duration = 1f;
        e.EmissionRate = 9f;
        e.MaxParticles = 18;
        e.Shape = ParticleShape.Cone;
        e.Radius = 0.45f;
        e.ConeAngle = 8f;
        e.BlendMode = EffectBlend.Additive;
        e.SimulationSpace = SimulationSpace.World;
        Vary(e, lifetime: (1f, 1.6f), speed: (0.5f, 0.9f), size: (0.06f, 0.11f), overLife: 0.4f);
        e.StartColor = PickupPalette.Glow;
        e.EndColor = Color.White.WithAlpha(0f);
        return e;
    }


    private static void Vary(ParticleEffect e, (float min, float max) lifetime, (float min, float max) speed, (float min, float max) size,
        float overLife)
    {
        (e.LifetimeMin, e.LifetimeMax) = lifetime;
        (e.StartSpeedMin, e.StartSpeedMax) = speed;
        (e.StartSizeMin, e.StartSizeMax) = size;
        e.SizeOverLife = overLife;
    }
}
