using Dossier.Engine;
using static Dossier.Content.EffectRecipes;

namespace Dossier.Content;

/// <summary>
/// The enemies' own one-shot effects, each on a child object of the given parent and returned by its root
/// effect (the muzzle flash is the weapons' own).
/// </summary>
public static class EnemyEffects
{
    private static readonly Color Blood = Color.Hex("#B3121C");
    private static readonly Color BloodLight = Color.Hex("#E23A3A");
    private static readonly Color Hot = Color.Hex("#FFE0A0");
    private static readonly Color Ember = Color.Hex("#FF5A24");

    /// <summary>A spray of blood out of the enemy's chest and to both sides, dropping to the ground, over a dark mist.</summary>
    public static ParticleEffect BloodSplash(World world, Transform parent)
    {
        var spray = Burst(world, parent, "BloodSplash", 16, EffectBlend.Alpha);
        spray.Shape = ParticleShape.Sphere;
        spray.Radius = 0.12f;
        Lifetime(spray, 0.35f, 0.6f);
        Speed(spray, 1.2f, 3f);
        Size(spray, 0.07f, 0.13f, 0.6f);
        Colours(spray, BloodLight, Blood.WithAlpha(0f));
        spray.GravityModifier = 1.4f;
        spray.Drag = 1.5f;
        var mist = Burst(world, spray.Transform, "Mist", 4, EffectBlend.Alpha);
        mist.Shape = ParticleShape.Sphere;
        mist.Radius = 0.1f;
        Lifetime(mist, 0.25f, 0.4f);
        Speed(mist, 0.3f, 0.7f);
        Size(mist, 0.25f, 0.35f, 1.8f);
        Colours(mist, Blood.WithAlpha(0.55f), Blood.WithAlpha(0f));
        mist.Drag = 3f;
        return spray;
    }

    /// <summary>Where an enemy round strikes: a hot flash with a few red-orange sparks thrown back the way it came.</summary>
    public static ParticleEffect BulletImpact(World world, Transform parent)
    {
        var flash = Burst(world, parent, "BulletImpact", 3, EffectBlend.Additive);
        flash.Shape = ParticleShape.Sphere;
        Lifetime(flash, 0.06f, 0.1f);
        Speed(flash, 0.1f, 0.3f);
        Size(flash, 0.3f, 0.42f, 1.5f);
        Colours(flash, Hot, Ember.WithAlpha(0f));
        var sparks = Burst(world, flash.Transform, "Sparks", 9, EffectBlend.Additive);
        sparks.Transform.LocalRotation = Rotations.Euler(0, 180, 0);
        sparks.ConeAngle = 55f;
        Lifetime(sparks, 0.12f, 0.25f);
        Speed(sparks, 2f, 4.5f);
        Size(sparks, 0.04f, 0.07f, 0.3f);
        Colours(sparks, Hot, Ember.WithAlpha(0f));
        sparks.GravityModifier = 1f;
        sparks.Drag = 1.5f;
        return flash;
    }
}
