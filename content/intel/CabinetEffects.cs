using System.Numerics;
using Dossier.Engine;
using static Dossier.Content.EffectRecipes;

namespace Dossier.Content;

/// <summary>The cabinet's particle effects: small fixed budgets, never looping.</summary>
public static class CabinetEffects
{
    private static readonly Color Dust = Color.Hex("#D9D4C8");
    private static readonly Color Gold = Color.Hex("#FFD24A");

    /// <summary>A puff of dust and paper scraps off the front, back towards the runner.</summary>
    public static ParticleEffect HitDust(World world, Transform parent, Vector3 at)
    {
        var dust = Burst(world, parent, "SmokeParticle", 10, EffectBlend.Alpha);
        dust.Transform.LocalPosition = at;
        dust.Transform.LocalRotation = Rotations.Euler(0f, 180f, 0f);
        dust.ConeAngle = 60f;
        Lifetime(dust, 0.35f, 0.6f);
        Speed(dust, 1f, 2.5f);
        Size(dust, 0.15f, 0.3f, 2.2f);
        Colours(dust, Dust.WithAlpha(0.7f), Dust.WithAlpha(0f));
        dust.Drag = 2.5f;
        dust.GravityModifier = -0.1f;
        return dust;
    }

    /// <summary>Gold sparks bursting up and out around the cabinet's top at a level-up.</summary>
    public static ParticleEffect LevelUpSparks(World world, Transform parent, Vector3 at)
    {
        var sparks = Burst(world, parent, "LevelUpParticle", 24, EffectBlend.Additive);
        sparks.Transform.LocalPosition = at;
        sparks.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        sparks.ConeAngle = 55f;
        Lifetime(sparks, 0.4f, 0.8f);
        Speed(sparks, 3f, 6f);
        Size(sparks, 0.08f, 0.16f, 0.3f);
        Colours(sparks, Gold, Color.White.WithAlpha(0f));
        sparks.GravityModifier = 1.2f;
        sparks.Drag = 1f;
        return sparks;
    }
}
