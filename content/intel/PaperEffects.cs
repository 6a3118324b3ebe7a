using Dossier.Engine;
using static Dossier.Content.EffectRecipes;

namespace Dossier.Content;

/// <summary>The sheet's effects: the short trail of its free flight and the flash of white flakes when the agent takes it.</summary>
public static class PaperEffects
{
    public static TrailEffect Trail(GameObject sheet)
    {
        var trail = sheet.AddComponent<TrailEffect>();
        trail.Time = 0.25f;
        trail.StartWidth = 0.16f;
        trail.EndWidth = 0f;
        trail.MinVertexDistance = 0.08f;
        trail.StartColor = Color.White.WithAlpha(0.7f);
        trail.EndColor = PaperPalette.Ruling.WithAlpha(0f);
        return trail;
    }

    /// <summary>White flakes bursting round the sheet with a few gold sparks among them.</summary>
    public static ParticleEffect Collect(World world, Transform sheet)
    {
        var e = Burst(world, sheet, "CollectBurst", 10, EffectBlend.Additive);
        e.Shape = ParticleShape.Sphere;
        e.Radius = 0.15f;
        Lifetime(e, 0.25f, 0.5f);
        Speed(e, 1f, 2.4f);
        Size(e, 0.05f, 0.1f, 0.2f);
        Colours(e, Color.White, PaperPalette.Zone.WithAlpha(0f));
        e.Drag = 3f;
        return e;
    }
}
