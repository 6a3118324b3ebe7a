using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// The weapon evolution bar under the top row: the gun in hand on the left, the next one on the right, the
/// fill between them with a glowing marker riding it, and the next evolution's reward under it. Target pieces
/// fly to the camera anchor, which sits over the bar; a burst of glitter marks each fill there.
/// </summary>
public static class EvolveHud
{
    /// <summary>The bar's length at each weapon level: about two to three evolutions over a good first chapter.</summary>
    public static readonly float[] LevelLengths = [12f, 18f, 26f, 36f, 48f, 62f, 78f, 96f];

    public static readonly WeaponRewardType[] Rewards =
    [
        WeaponRewardType.ExtraBullet, WeaponRewardType.Power, WeaponRewardType.Rate, WeaponRewardType.ExtraBullet,
        WeaponRewardType.Reload, WeaponRewardType.Power, WeaponRewardType.Rate, WeaponRewardType.ExtraBullet,
    ];

    private static readonly Vector2 Size = new(1000f, 88f);

    /// <summary>The bar under the top row, centred 146 units below the top of the screen.</summary>
    public static readonly UiRect Place = UiRect.Top.At(0f, -146f).Sized(Size).PivotAt(UiRect.Middle);

    private static readonly Color FillColour = Color.Hex("#FFB629");
    private static readonly Color PlateColour = Color.Hex("#E9EDF3").WithAlpha(0.92f);
    private static readonly Vector2 TrackSize = new(540f, 22f);
    private static readonly Vector2 PlateSize = new(144f, 72f);
    private static readonly Vector2 GunSize = new(126f, 62f);
    private const float GunX = 412f;
    private const float TrackY = 11f;

    public static EvolveBar Build(World world, Transform hud, Transform pieceAnchor)
    {
        var root = UiFactory.Panel(world, "EvolveBar", hud, Place, Color.White,
            Sprites.RoundedPanel(Size.X / Size.Y, UiFactory.Ink.WithAlpha(0.55f))).GameObject;
        var bar = root.AddComponent<EvolveBar>();
        bar.group = root.AddComponent<CanvasGroup>();
        bar.animator = new Animator { Controller = PopAnimations.LevelUpPulse };
        root.AddComponent(bar.animator);
        bar.audio = root.AddComponent<AudioPlayer>();
        bar.audio.Clip = UiSounds.Success;
        bar.levelMaxValues = LevelLengths;
        bar.rewards = Rewards.Select((type, level) => new WeaponLevelReward(level, type)).ToArray();
        bar.gunSprites = GunPortraits.ByLevel.ToArray();
        bar.currentWeaponImage = Gun(world, root.Transform, "CurrentGun", -GunX, Color.White);
        bar.nextWeaponImage = Gun(world, root.Transform, "NextGun", GunX, new Color(1f, 1f, 1f, 0.7f));
        Centred(world, root.Transform, "Track", new Vector2(0f, TrackY), TrackSize + new Vector2(10f, 10f), new Color(0f, 0f, 0f, 0.6f));
        bar.progressBar = Centred(world, root.Transform, "Fill", new Vector2(0f, TrackY), TrackSize, FillColour);
        bar.progressBar.Type = ImageType.Filled;
        bar.progressBar.FillMethod = FillMethod.Horizontal;
        bar.progressBar.FillAmount = 0f;
        bar.markerStart = new Vector2(-TrackSize.X / 2f, TrackY);
        bar.markerEnd = new Vector2(TrackSize.X / 2f, TrackY);
        bar.marker = Centred(world, root.Transform, "Marker", bar.markerStart, new Vector2(60f, 60f), Color.White, WeaponSprites.CartridgeFlash)
            .GetComponent<RectTransform>();
        bar.bonusText = UiFactory.Label(world, "BonusText", root.Transform, EvolveBar.RewardText(Rewards[0]), 28, UiFactory.Accent,
            UiRect.Centre.At(0f, -23f).Sized(500f, 34f));
        bar.particle = Glitter(world, pieceAnchor);
        return bar;
    }

    /// <summary>A gun picture on a light plate, so dark guns read against the dark bar.</summary>
    private static Image Gun(World world, Transform root, string name, float x, Color tint)
    {
        Centred(world, root, name + "Plate", new Vector2(x, 0f), PlateSize, Color.White, Sprites.RoundedPanel(PlateSize.X / PlateSize.Y, PlateColour));
        var image = Centred(world, root, name, new Vector2(x, 0f), GunSize, tint);
        image.PreserveAspect = true;
        return image;
    }

    private static Image Centred(World world, Transform parent, string name, Vector2 at, Vector2 size, Color color, Sprite? sprite = null) =>
        UiFactory.Panel(world, name, parent, UiRect.Centre.At(at).Sized(size), color, sprite);

    /// <summary>A small golden burst where the pieces arrive, played as each fill starts.</summary>
    private static ParticleEffect Glitter(World world, Transform anchor)
    {
        var glitter = EffectRecipes.Burst(world, anchor, "EvolveGlitter", 10, EffectBlend.Additive);
        glitter.Shape = ParticleShape.Sphere;
        glitter.Radius = 0.05f;
        EffectRecipes.Lifetime(glitter, 0.25f, 0.45f);
        EffectRecipes.Speed(glitter, 0.4f, 1f);
        EffectRecipes.Size(glitter, 0.03f, 0.06f, 0.2f);
        EffectRecipes.Colours(glitter, Color.Hex("#FFF1B0"), FillColour.WithAlpha(0f));
        glitter.SimulationSpace = SimulationSpace.Local;
        return glitter;
    }
}
