using System.Numerics;
using Dossier.Engine;
using static Dossier.Content.EffectRecipes;

namespace Dossier.Content;

/// <summary>The gates' particle effects: small fixed budgets, played by the gate's animation, never looping.</summary>
public static class GateEffects
{
    /// <summary>A spray of glass glints off the panel, back towards the runner, with a soft flash on the glass.</summary>
    public static ParticleEffect HitGlints(World world, Transform parent, Vector3 at)
    {
        var glints = Burst(world, parent, "HitParticle", 12, EffectBlend.Additive);
        glints.Transform.LocalPosition = at;
        glints.Transform.LocalRotation = Rotations.Euler(0f, 180f, 0f);
        glints.ConeAngle = 70f;
        glints.LifetimeMin = 0.2f;
        glints.LifetimeMax = 0.4f;
        glints.StartSpeedMin = 2f;
        glints.StartSpeedMax = 4.5f;
        glints.StartSizeMin = 0.06f;
        glints.StartSizeMax = 0.12f;
        glints.SizeOverLife = 0.3f;
        glints.StartColor = Color.White;
        glints.EndColor = GatePalette.Spark.WithAlpha(0f);
        glints.GravityModifier = 0.8f;
        glints.Drag = 1.5f;
        var flash = Burst(world, glints.Transform, "Flash", 2, EffectBlend.Additive);
        flash.Shape = ParticleShape.Sphere;
        flash.Radius = 0.05f;
        flash.LifetimeMin = flash.LifetimeMax = 0.12f;
        flash.StartSpeedMin = flash.StartSpeedMax = 0f;
        flash.StartSizeMin = 0.8f;
        flash.StartSizeMax = 1.1f;
        flash.SizeOverLife = 1.6f;
        flash.StartColor = GatePalette.Spark.WithAlpha(0.6f);
        flash.EndColor = GatePalette.Spark.WithAlpha(0f);
        return glints;
    }
}
