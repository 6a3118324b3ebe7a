using System.Numerics;
using Dossier.Engine;
using static Dossier.Content.EffectRecipes;

namespace Dossier.Content;

/// <summary>
/// The skill draft's particles. They are 3D effects held just in front of the game camera where a card's top edge
/// is on screen, simulated in the camera's space so they stay on the card while the camera settles; the UI is
/// drawn over the 3D picture, so they burst upwards off the card rather than over it.
/// </summary>
public static class SkillScreenEffects
{
    private const float Depth = 2f;

    private static readonly Color Spark = Color.Hex("#FFF1B0");
    private static readonly Color Gold = Color.Hex("#FFC83A");

    /// <summary>A camera-space point <see cref="Depth"/> ahead that lies under a point of the 1080 × 1920 screen.</summary>
    public static Vector3 InFrontOf(Camera camera, Vector2 screen)
    {
        float halfHeight = Depth * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float halfWidth = halfHeight * Canvas.DefaultReferenceWidth / Canvas.DefaultReferenceHeight;
        return new Vector3((screen.X / Canvas.DefaultReferenceWidth * 2f - 1f) * halfWidth,
            (screen.Y / Canvas.DefaultReferenceHeight * 2f - 1f) * halfHeight, Depth);
    }

    /// <summary>A card landing: a short spray of warm sparks off its top edge.</summary>
    public static ParticleEffect Landing(World world, Transform camera, Vector3 at)
    {
        var e = Upwards(world, camera, "CardLanding", at, 18, EffectBlend.Alpha);
        e.Radius = 0.16f;
        e.ConeAngle = 40f;
        Lifetime(e, 0.35f, 0.6f);
        Speed(e, 0.4f, 0.9f);
        Size(e, 0.03f, 0.05f, 0.3f);
        Colours(e, Spark, Gold.WithAlpha(0f));
        e.Drag = 3f;
        return e;
    }

    /// <summary>A card picked: a white flash with gold and red confetti thrown up off it.</summary>
    public static ParticleEffect Choice(World world, Transform camera, Vector3 at)
    {
        var flash = EffectRecipes.Burst(world, camera, "CardChoice", 10, EffectBlend.Additive);
        flash.Transform.LocalPosition = at;
        flash.Shape = ParticleShape.Sphere;
        flash.Radius = 0.1f;
        Lifetime(flash, 0.2f, 0.35f);
        Speed(flash, 0.2f, 0.6f);
        Size(flash, 0.05f, 0.09f, 1.6f);
        Colours(flash, Color.White, Spark.WithAlpha(0f));
        flash.SimulationSpace = SimulationSpace.Local;
        Confetti(world, flash.Transform, "Gold", Gold, Spark);
        Confetti(world, flash.Transform, "Red", SkillPalette.StampRed, UiFactory.Paper);
        return flash;
    }

    private static void Confetti(World world, Transform parent, string name, Color start, Color end)
    {
        var e = Upwards(world, parent, name, Vector3.Zero, 18, EffectBlend.Alpha);
        e.Radius = 0.14f;
        e.ConeAngle = 55f;
        Lifetime(e, 0.8f, 1.2f);
        Speed(e, 0.6f, 1.3f);
        Size(e, 0.035f, 0.06f, 0.7f);
        Colours(e, start, end.WithAlpha(0f));
        e.Drag = 2.5f;
        e.GravityModifier = 0.12f;
    }

    /// <summary>A burst fired up the screen, moving with the camera.</summary>
    private static ParticleEffect Upwards(World world, Transform parent, string name, Vector3 at, int count, EffectBlend blend)
    {
        var e = EffectRecipes.Burst(world, parent, name, count, blend);
        e.Transform.LocalPosition = at;
        e.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        e.SimulationSpace = SimulationSpace.Local;
        return e;
    }
}
