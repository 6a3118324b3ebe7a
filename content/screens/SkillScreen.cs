using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// The skill draft between levels: a dimmed scene under the HUD's top bar (which keeps showing the files held),
/// the title, and a row of three cards across the middle of the screen. The screen object is the game manager's
/// skill screen and stays off until a won level turns it on.
/// </summary>
public static class SkillScreen
{
    /// <summary>Height of the cards' bottom edge above the bottom of the reference screen.</summary>
    public const float CardsBottom = 560f;

    /// <summary>The cards' centres across the screen, from its middle.</summary>
    public static readonly float[] CardX = [-352f, 0f, 352f];

    private const float TopBar = 230f;
    private const float TitleY = 1400f;

    /// <summary>
    /// Builds the screen into the HUD canvas, switched off, and hands it to <paramref name="manager"/>. The cards'
    /// particles are held in front of <paramref name="camera"/>, the game camera.
    /// </summary>
    public static SkillManager Build(World world, GameManager manager, Transform hud, Transform camera)
    {
        var screen = UiFactory.Stretched(world, "SkillScreen", hud);
        var draft = screen.AddComponent<SkillManager>();
        draft.allSkills = SkillCatalogue.Build();
        draft.animator = new Animator { Controller = SkillScreenAnimations.Controller };
        screen.AddComponent(draft.animator);
        draft.audio = screen.AddComponent<AudioPlayer>();
        draft.audio.Clip = SkillSounds.Choice;
        Shade(world, screen.Transform);
        Title(world, screen.Transform);
        var row = UiFactory.Stretched(world, "Cards", screen.Transform);
        draft.skillUIParent = row.Transform;
        Cards(world, row.Transform, draft);
        Effects(world, draft, camera);
        manager.skillScreen = screen;
        screen.SetActive(false);
        return draft;
    }

    /// <summary>
    /// Dims the scene below the top bar and catches every tap that misses a card; the band behind the cards and the
    /// one behind the title are darker, and the gap between them lighter, so the cards' bursts show through.
    /// </summary>
    private static void Shade(World world, Transform screen)
    {
        var shade = UiFactory.Panel(world, "Shade", screen,
            UiRect.Bottom.Sized(Canvas.DefaultReferenceWidth, Canvas.DefaultReferenceHeight - TopBar), UiFactory.Ink.WithAlpha(0.45f));
        shade.RaycastTarget = true;
        Band(world, screen, "CardsBand", CardsBottom - 70f, SkillCard.Size.Y + 110f);
        Band(world, screen, "TitleBand", TitleY - 110f, 200f);
    }

    /// <summary>A darker band across the screen: stacked panels, each a little taller than the one above it, soften its edges.</summary>
    private static void Band(World world, Transform screen, string name, float bottom, float height)
    {
        const int layers = 5;
        const float feather = 14f;
        for (int i = 0; i < layers; i++)
        {
            float grow = (layers - 1 - i) * feather;
            UiFactory.Panel(world, name, screen, UiRect.Bottom.At(0f, bottom - grow).Sized(Canvas.DefaultReferenceWidth, height + 2f * grow),
                UiFactory.Ink.WithAlpha(0.1f));
        }
    }

    private static void Title(World world, Transform screen)
    {
        var title = UiFactory.Label(world, SkillScreenAnimations.Title, screen, "CHOOSE A SKILL", 92, UiFactory.Accent,
            UiRect.Bottom.At(0f, TitleY).Sized(1000f, 130f).PivotAt(UiRect.Middle));
        UiFactory.Label(world, "Subtitle", title.Transform, "Paid in files - yours for the whole run", 40, UiFactory.Paper,
            UiRect.Bottom.At(0f, -62f).Sized(1000f, 60f));
    }

    private static void Cards(World world, Transform row, SkillManager draft)
    {
        var one = SkillCard.Build(world, row, 1, new Vector2(CardX[0], CardsBottom), () => draft.PurchaseSkill(1));
        var two = SkillCard.Build(world, row, 2, new Vector2(CardX[1], CardsBottom), () => draft.PurchaseSkill(2));
        var three = SkillCard.Build(world, row, 3, new Vector2(CardX[2], CardsBottom), () => draft.PurchaseSkill(3));
        (draft.skillImage1, draft.skillHeaderText1, draft.skillDescriptionText1, draft.skillCostText1, draft.skillIcon1) = one;
        (draft.skillImage2, draft.skillHeaderText2, draft.skillDescriptionText2, draft.skillCostText2, draft.skillIcon2) = two;
        (draft.skillImage3, draft.skillHeaderText3, draft.skillDescriptionText3, draft.skillCostText3, draft.skillIcon3) = three;
    }

    /// <summary>The landing and choice bursts over each card's top edge, held in front of the game camera.</summary>
    private static void Effects(World world, SkillManager draft, Transform camera)
    {
        var lens = camera.GetComponent<Camera>();
        if (lens == null)
        {
            world.Log.Warning("SkillScreen: no camera to hold the cards' particles; they are left out");
            return;
        }
        var anchors = world.Create("SkillScreenEffects", camera).Transform;
        var at = new Vector3[3];
        for (int i = 0; i < at.Length; i++)
            at[i] = SkillScreenEffects.InFrontOf(lens, new Vector2(Canvas.DefaultReferenceWidth / 2f + CardX[i], CardsBottom + SkillCard.Size.Y));
        draft.firstParticle = SkillScreenEffects.Landing(world, anchors, at[0]);
        draft.secondParticle = SkillScreenEffects.Landing(world, anchors, at[1]);
        draft.thirdParticle = SkillScreenEffects.Landing(world, anchors, at[2]);
        draft.firstChooseParticle = SkillScreenEffects.Choice(world, anchors, at[0]);
        draft.secondChooseParticle = SkillScreenEffects.Choice(world, anchors, at[1]);
        draft.thirdChooseParticle = SkillScreenEffects.Choice(world, anchors, at[2]);
    }
}
