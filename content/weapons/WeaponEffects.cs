using System.Numerics;
using Dossier.Engine;
using static Dossier.Content.EffectRecipes;

namespace Dossier.Content;

/// <summary>
/// The shooting's particle effects, each built as a child object of the given parent and returned by its root
/// effect: none loops or plays on its own, every one has a small fixed particle budget, and playing the root
/// plays its parts.
/// </summary>
public static class WeaponEffects
{
    private static readonly Color FlashCore = Color.Hex("#FFF6D0");
    private static readonly Color FlashEdge = Color.Hex("#FF8A1E");
    private static readonly Color Smoke = Color.Hex("#B8B4AC");
    private static readonly Color Dust = Color.Hex("#C9B89A");
    private static readonly Color Spark = Color.Hex("#FFD27A");
    private static readonly Color Blood = Color.Hex("#D81E28");
    private static readonly Color Gold = Color.Hex("#FFD44D");

    /// <summary>A bright additive burst along the parent's +z with a wisp of smoke left behind in the world.</summary>
    public static ParticleEffect MuzzleFlash(World world, Transform parent)
    {
        var flash = Burst(world, parent, "MuzzleFlash", 6, EffectBlend.Additive);
        Lifetime(flash, 0.04f, 0.07f);
        Speed(flash, 0.6f, 1.8f);
        Size(flash, 0.22f, 0.38f, 0.35f);
        Colours(flash, FlashCore, FlashEdge.WithAlpha(0f));
        flash.ConeAngle = 18f;
        flash.SimulationSpace = SimulationSpace.Local;
        var smoke = Burst(world, flash.Transform, "Smoke", 3, EffectBlend.Alpha);
        Lifetime(smoke, 0.3f, 0.5f);
        Speed(smoke, 0.3f, 0.7f);
        Size(smoke, 0.06f, 0.1f, 3f);
        Colours(smoke, Smoke.WithAlpha(0.45f), Smoke.WithAlpha(0f));
        smoke.ConeAngle = 30f;
        smoke.Drag = 3f;
        smoke.GravityModifier = -0.03f;
        return flash;
    }

    /// <summary>A little dust kicked up all round the foot, settling where it was kicked.</summary>
    public static ParticleEffect FootstepPuff(World world, Transform parent)
    {
        var puff = Burst(world, parent, "FootstepPuff", 5, EffectBlend.Alpha);
        puff.Shape = ParticleShape.Sphere;
        puff.Radius = 0.06f;
        Lifetime(puff, 0.35f, 0.55f);
        Speed(puff, 0.3f, 0.7f);
        Size(puff, 0.1f, 0.16f, 2.2f);
        Colours(puff, Dust.WithAlpha(0.55f), Dust.WithAlpha(0f));
        puff.Drag = 4f;
        puff.GravityModifier = -0.02f;
        return puff;
    }

    /// <summary>
    /// Sparks and a puff of dust where a bullet strikes a gate, wall or prop. Both fly back along the parent's
    /// −z, towards the shooter when the parent faces the way the bullet flew.
    /// </summary>
    public static ParticleEffect ObjectHit(World world, Transform parent)
    {
        var sparks = Burst(world, parent, "ObjectHit", 10, EffectBlend.Additive);
        sparks.Transform.LocalRotation = Rotations.Euler(0, 180, 0);
        sparks.ConeAngle = 60f;
        Lifetime(sparks, 0.15f, 0.3f);
        Speed(sparks, 2.5f, 5.5f);
        Size(sparks, 0.04f, 0.07f, 0.3f);
        Colours(sparks, Spark, FlashEdge.WithAlpha(0f));
        sparks.GravityModifier = 1f;
        sparks.Drag = 1.5f;
        var dust = Burst(world, sparks.Transform, "Dust", 4, EffectBlend.Alpha);
        dust.ConeAngle = 50f;
        Lifetime(dust, 0.35f, 0.6f);
        Speed(dust, 0.5f, 1.2f);
        Size(dust, 0.12f, 0.2f, 2.5f);
        Colours(dust, Dust.WithAlpha(0.6f), Dust.WithAlpha(0f));
        dust.Drag = 4f;
        return sparks;
    }

    /// <summary>A red burst of droplets all round the hit, falling, over a quick hot flash.</summary>
    public static ParticleEffect EnemyHit(World world, Transform parent)
    {
        var burst = Burst(world, parent, "EnemyHit", 12, EffectBlend.Alpha);
        burst.Shape = ParticleShape.Sphere;
        burst.Radius = 0.08f;
        Lifetime(burst, 0.25f, 0.45f);
        Speed(burst, 1.5f, 3.5f);
        Size(burst, 0.06f, 0.11f, 0.5f);
        Colours(burst, Blood, Blood.Scaled(0.6f).WithAlpha(0f));
        burst.GravityModifier = 1.2f;
        burst.Drag = 2f;
        var flash = Burst(world, burst.Transform, "Flash", 3, EffectBlend.Additive);
        flash.Shape = ParticleShape.Sphere;
        Lifetime(flash, 0.06f, 0.1f);
        Speed(flash, 0.2f, 0.5f);
        Size(flash, 0.2f, 0.3f, 1.6f);
        Colours(flash, Color.Hex("#FF6A5A"), Blood.WithAlpha(0f));
        flash.SimulationSpace = SimulationSpace.Local;
        return burst;
    }

    /// <summary>
    /// A ring of golden fountains round the parent's feet that rise past the waist, with a burst of glitter
    /// at chest height; everything moves with the parent, so a running agent keeps its sparkle.
    /// </summary>
    public static ParticleEffect UpgradeSparkle(World world, Transform parent)
    {
        var glitter = Burst(world, parent, "UpgradeSparkle", 14, EffectBlend.Additive);
        glitter.Transform.LocalPosition = new Vector3(0, 1.1f, 0);
        glitter.Shape = ParticleShape.Sphere;
        glitter.Radius = 0.3f;
        Lifetime(glitter, 0.4f, 0.8f);
        Speed(glitter, 0.8f, 1.6f);
        Size(glitter, 0.06f, 0.12f, 0.2f);
        Colours(glitter, Color.White, Gold.WithAlpha(0f));
        glitter.Drag = 2f;
        glitter.SimulationSpace = SimulationSpace.Local;
        const int fountains = 10;
        for (int i = 0; i < fountains; i++)
        {
            float a = i * MathF.Tau / fountains;
            var fountain = Burst(world, glitter.Transform, "Ring", 3, EffectBlend.Additive);
            fountain.Transform.Position = parent.Position + Vector3.Transform(new Vector3(MathF.Cos(a) * 0.75f, 0.1f, MathF.Sin(a) * 0.75f), parent.Rotation);
            fountain.Transform.LocalRotation = Rotations.Euler(-90, 0, 0);
            fountain.MaxParticles = 8;
            fountain.Duration = 0.5f;
            fountain.EmissionRate = 8f;
            fountain.ConeAngle = 12f;
            Lifetime(fountain, 0.5f, 0.8f);
            Speed(fountain, 1.8f, 3f);
            Size(fountain, 0.07f, 0.11f, 0.3f);
            Colours(fountain, Gold, Color.Hex("#FF9A1E").WithAlpha(0f));
            fountain.Drag = 2f;
            fountain.SimulationSpace = SimulationSpace.Local;
        }
        return glitter;
    }

    /// <summary>Green motes rising round the agent's body as it heals or grows stronger.</summary>
    public static ParticleEffect Heal(World world, Transform parent)
    {
        var motes = Burst(world, parent, "Heal", 16, EffectBlend.Additive);
        motes.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        motes.Transform.LocalRotation = Rotations.Euler(-90, 0, 0);
        motes.Shape = ParticleShape.Sphere;
        motes.Radius = 0.45f;
        Lifetime(motes, 0.6f, 1f);
        Speed(motes, 0.6f, 1.4f);
        Size(motes, 0.08f, 0.14f, 0.3f);
        Colours(motes, Color.Hex("#B9FFB0"), Color.Hex("#2ECC71").WithAlpha(0f));
        motes.GravityModifier = -0.15f;
        motes.Drag = 1.5f;
        motes.SimulationSpace = SimulationSpace.Local;
        return motes;
    }

    /// <summary>A white-hot streak a couple of metres long behind a bullet, so shots read from the camera.</summary>
    public static void BulletTrail(TrailEffect trail)
    {
        trail.Capacity = 20;
        trail.Time = 0.15f;
        trail.MinVertexDistance = 0.15f;
        trail.StartWidth = 0.1f;
        trail.EndWidth = 0f;
        trail.StartColor = Color.Hex("#FFF4C2").WithAlpha(0.9f);
        trail.EndColor = Color.Hex("#FFB030").WithAlpha(0f);
        trail.BlendMode = EffectBlend.Additive;
    }
}
