using System.Numerics;
using Dossier.Engine;
using static Dossier.Content.EffectRecipes;

namespace Dossier.Content;

/// <summary>
/// The gadgets' particle effects, each built as a child object of the given parent and returned by its root
/// effect, which plays and stops its parts: the grenade's blast, the toxic cloud, the turret's muzzle fire, the
/// sparks where a gadget's bullet strikes, and the small glows that mark a fuse or a flying round.
/// </summary>
public static class GadgetEffects
{
    private static readonly Color FlashCore = Color.Hex("#FFF8DC");
    private static readonly Color Fire = Color.Hex("#FF9A2E");
    private static readonly Color Ember = Color.Hex("#C8321E");
    private static readonly Color Smoke = Color.Hex("#5A5750");
    private static readonly Color Spark = Color.Hex("#FFE08A");
    private static readonly Color GasLight = Color.Hex("#C6F27A");

    /// <summary>A white flash, a fireball rolling out, hot debris thrown up and dark smoke that climbs and spreads.</summary>
    public static ParticleEffect Explosion(World world, Transform parent)
    {
        var flash = Burst(world, parent, "Explosion", 6, EffectBlend.Additive);
        flash.Shape = ParticleShape.Sphere;
        flash.Radius = 0.2f;
        Lifetime(flash, 0.1f, 0.18f);
        Speed(flash, 0.5f, 1.5f);
        Size(flash, 1.6f, 2.4f, 1.6f);
        Colours(flash, FlashCore, Fire.WithAlpha(0f));
        var ball = Burst(world, flash.Transform, "Fireball", 24, EffectBlend.Additive);
        ball.Shape = ParticleShape.Sphere;
        ball.Radius = 0.4f;
        Lifetime(ball, 0.3f, 0.6f);
        Speed(ball, 2.5f, 5f);
        Size(ball, 0.6f, 1.1f, 1.8f);
        Colours(ball, Fire, Ember.WithAlpha(0f));
        ball.Drag = 4f;
        ball.GravityModifier = -0.1f;
        var debris = Burst(world, flash.Transform, "Debris", 20, EffectBlend.Additive);
        debris.Transform.LocalRotation = Rotations.Euler(-90, 0, 0);
        debris.ConeAngle = 55f;
        Lifetime(debris, 0.5f, 0.9f);
        Speed(debris, 5f, 9f);
        Size(debris, 0.06f, 0.12f, 0.4f);
        Colours(debris, Spark, Fire.WithAlpha(0f));
        debris.GravityModifier = 1.2f;
        var smoke = Burst(world, flash.Transform, "Smoke", 18, EffectBlend.Alpha);
        smoke.Shape = ParticleShape.Sphere;
        smoke.Radius = 0.6f;
        Lifetime(smoke, 1.4f, 2.4f);
        Speed(smoke, 1f, 2.2f);
        Size(smoke, 0.9f, 1.4f, 2.4f);
        Colours(smoke, Smoke.WithAlpha(0.75f), Smoke.WithAlpha(0f));
        smoke.Drag = 2.5f;
        smoke.GravityModifier = -0.12f;
        return flash;
    }

    /// <summary>
    /// The poison cloud: big soft green puffs rising off a disc as wide as the cloud's reach, over a low haze that
    /// fills it, both emitting until stopped; the puffs die within 3 s of the stop.
    /// </summary>
    public static ParticleEffect ToxicCloud(World world, Transform parent, float radius)
    {
        var puffs = Looping(world, parent, "ToxicCloud", 100, 20f, EffectBlend.Alpha);
        puffs.Transform.LocalRotation = Rotations.Euler(-90, 0, 0);
        puffs.Radius = radius * 0.9f;
        puffs.ConeAngle = 35f;
        Lifetime(puffs, 2f, 2.8f);
        Speed(puffs, 0.3f, 0.9f);
        Size(puffs, 1.3f, 2f, 1.7f);
        Colours(puffs, GadgetPalette.Gas.WithAlpha(0.55f), GadgetPalette.GasDeep.WithAlpha(0f));
        puffs.Drag = 0.6f;
        puffs.Burst = 20;
        var haze = Looping(world, puffs.Transform, "Haze", 40, 10f, EffectBlend.Alpha);
        haze.Radius = radius;
        haze.ConeAngle = 80f;
        Lifetime(haze, 1.6f, 2.4f);
        Speed(haze, 0.2f, 0.6f);
        Size(haze, 1.6f, 2.4f, 1.2f);
        Colours(haze, GadgetPalette.GasDeep.WithAlpha(0.45f), GadgetPalette.Gas.WithAlpha(0f));
        haze.Drag = 1.5f;
        haze.Burst = 10;
        var glints = Looping(world, puffs.Transform, "Glints", 30, 14f, EffectBlend.Additive);
        glints.Radius = radius * 0.8f;
        Lifetime(glints, 0.8f, 1.4f);
        Speed(glints, 0.5f, 1.5f);
        Size(glints, 0.1f, 0.18f, 0.3f);
        Colours(glints, GasLight, GadgetPalette.Gas.WithAlpha(0f));
        return puffs;
    }

    /// <summary>The turret's muzzle fire: a flickering star of flame along the parent's +z for as long as it plays.</summary>
    public static ParticleEffect TurretFire(World world, Transform parent)
    {
        var fire = Looping(world, parent, "TurretFire", 24, 70f, EffectBlend.Additive);
        fire.ConeAngle = 22f;
        Lifetime(fire, 0.04f, 0.08f);
        Speed(fire, 2f, 5f);
        Size(fire, 0.25f, 0.45f, 0.4f);
        Colours(fire, FlashCore, Fire.WithAlpha(0f));
        fire.SimulationSpace = SimulationSpace.Local;
        var smoke = Looping(world, fire.Transform, "Smoke", 24, 12f, EffectBlend.Alpha);
        smoke.ConeAngle = 35f;
        Lifetime(smoke, 0.5f, 0.9f);
        Speed(smoke, 0.4f, 1f);
        Size(smoke, 0.12f, 0.2f, 3f);
        Colours(smoke, Color.Hex("#B8B4AC").WithAlpha(0.4f), Color.Hex("#B8B4AC").WithAlpha(0f));
        smoke.Drag = 3f;
        smoke.GravityModifier = -0.05f;
        return fire;
    }

    /// <summary>Hot sparks sprayed back along the parent's −z with a bright pop, where a gadget's round strikes.</summary>
    public static ParticleEffect HitSparks(World world, Transform parent)
    {
        var sparks = Burst(world, parent, "HitSparks", 14, EffectBlend.Additive);
        sparks.Transform.LocalRotation = Rotations.Euler(0, 180, 0);
        sparks.ConeAngle = 70f;
        Lifetime(sparks, 0.15f, 0.35f);
        Speed(sparks, 3f, 6.5f);
        Size(sparks, 0.05f, 0.09f, 0.3f);
        Colours(sparks, Spark, Fire.WithAlpha(0f));
        sparks.GravityModifier = 1f;
        sparks.Drag = 1.5f;
        var pop = Burst(world, sparks.Transform, "Pop", 2, EffectBlend.Additive);
        pop.Shape = ParticleShape.Point;
        Lifetime(pop, 0.06f, 0.1f);
        Speed(pop, 0f, 0.2f);
        Size(pop, 0.35f, 0.5f, 1.5f);
        Colours(pop, FlashCore, Fire.WithAlpha(0f));
        return sparks;
    }

    /// <summary>A small glow that keeps sparkling where it is put: a lit fuse, a flying round's head.</summary>
    public static ParticleEffect Glow(World world, Transform parent, Color color, float size)
    {
        var glow = Looping(world, parent, "Glow", 12, 30f, EffectBlend.Additive);
        glow.PlayOnAwake = true;
        glow.Shape = ParticleShape.Sphere;
        glow.Radius = size * 0.2f;
        Lifetime(glow, 0.12f, 0.25f);
        Speed(glow, 0.2f, 0.8f);
        Size(glow, size * 0.6f, size, 0.2f);
        Colours(glow, color, color.WithAlpha(0f));
        glow.SimulationSpace = SimulationSpace.Local;
        return glow;
    }

    /// <summary>A short streak behind a gadget's round, white-hot at the head and fading to the round's own colour.</summary>
    public static void RoundTrail(TrailEffect trail, Color color)
    {
        trail.Capacity = 16;
        trail.Time = 0.12f;
        trail.MinVertexDistance = 0.12f;
        trail.StartWidth = 0.12f;
        trail.EndWidth = 0f;
        trail.StartColor = Color.White.WithAlpha(0.9f);
        trail.EndColor = color.WithAlpha(0f);
        trail.BlendMode = EffectBlend.Additive;
    }

    private static ParticleEffect Looping(World world, Transform parent, string name, int budget, float rate, EffectBlend blend)
    {
        var effect = Burst(world, parent, name, 0, blend);
        effect.Loop = true;
        effect.Duration = 1f;
        effect.EmissionRate = rate;
        effect.MaxParticles = budget;
        return effect;
    }
}
