/*
 * Exercises the skill draft, from the catalogue behind it to the screen a player taps after a won
 * level. Chapter saves the wanted files and unlocks, builds a headless chapter from them and
 * returns the host, the screen and its SkillManager. Some tests switch the screen on and off
 * directly to see what is dealt, while others go through LevelSuccess and let the animation run.
 * The tests share state through GameManager.Instance and PlayerFiles.Instance, so Chapter has to
 * run before either is touched.
 */
using System.Numerics;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content;

public class SkillScreenTests
{
    /// <summary>
    /// The settings are filled before the world is built, so the scene loads with them in place.
    /// The same scene is loaded for each chapter number; only the saved ChapterId tells the draft
    /// which chapter it is in.
    /// </summary>
    private static (HeadlessHost host, GameObject screen, SkillManager draft) Chapter(int files, int chapter = 1, bool unlocked = false)
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.Files, files);
        settings.SetInt(SavedKeys.ChapterId, chapter);
        if (unlocked)
        {
            settings.SetInt(SavedKeys.SkillHeal, 1);
            settings.SetInt(SavedKeys.SkillMiniGun, 1);
            settings.SetInt(SavedKeys.SkillDrone, 1);
        }
        var host = TrackStations.Chapter(seed: 21, settings);
        var screen = GameManager.Instance!.skillScreen!;
        return (host, screen, screen.GetComponent<SkillManager>()!);
    }

    /// <summary>
    /// OfType drops null slots, so an unfilled card shows up as a count below three and not as a
    /// null reference in the checks.
    /// </summary>
    private static Skill[] Cards(SkillManager draft) => new[] { draft.skill1, draft.skill2, draft.skill3 }.OfType<Skill>().ToArray();

    [Fact]
    public void The_catalogue_has_every_stat_and_effect_each_with_a_title_text_price_colour_and_icon()
    {
        var skills = SkillCatalogue.Build();
        Assert.True(skills.Count >= 20);
        Assert.Equal(skills.Count, skills.Select(s => s.name).Distinct().Count());
        // Several cards may boost the same stat, hence Distinct here. The effects on the next line
        // are compared without it, so each effect must have exactly one card.
        Assert.Equal(SkillStats.All.Order(), skills.Where(s => s.skillType == SkillType.StatBoost).Select(s => s.statType).Distinct().Order());
        Assert.Equal(SkillEffects.All.Order(), skills.Where(s => s.skillType == SkillType.SpecialSkill).Select(s => s.specialEffect).Order());
        Assert.All(skills, s =>
        {
            Assert.False(string.IsNullOrWhiteSpace(s.skillName));
            Assert.False(string.IsNullOrWhiteSpace(s.description));
            Assert.NotNull(s.icon);
            Assert.NotEmpty(s.icon!.Shapes);
            Assert.Equal(1f, s.skillColor.A);
            Assert.InRange(s.cost, 0, 100);
            // IsSpecial must agree with skillType in both directions, for stat cards as well as
            // special ones.
            Assert.Equal(s.skillType == SkillType.SpecialSkill, s.IsSpecial);
        });
        Assert.True(skills.Select(s => s.cost).Distinct().Count() >= 10, "prices should vary");
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Every_showing_fills_three_different_affordable_cards_whatever_the_files_held(int chapter, bool unlocked)
    {
        var (_, screen, draft) = Chapter(0, chapter, unlocked);
        // One chapter serves all 121 holdings. Switching the screen on deals the cards at once,
        // with no frame stepped, and switching it off again makes the next pass deal anew.
        for (int files = 0; files <= 120; files++)
        {
            PlayerFiles.Instance!.files = files;
            screen.SetActive(true);
            var cards = Cards(draft);
            // Counting distinct names catches an empty slot and a repeated card alike.
            Assert.Equal(3, cards.Select(s => s.name).Distinct().Count());
            Assert.All(cards, s => Assert.True(s.cost <= files, $"{s.name} costs {s.cost} with {files} files"));
            screen.SetActive(false);
        }
    }

    [Fact]
    public void A_player_without_files_is_offered_three_free_cards_at_each_of_five_drafts_in_a_row()
    {
        var (host, screen, draft) = Chapter(0);
        // A card is bought in each round, so the supply of free cards has to last through the
        // earlier purchases and not just through the first deal.
        for (int showing = 0; showing < 5; showing++)
        {
            screen.SetActive(true);
            Assert.Equal(3, Cards(draft).Length);
            Assert.All(Cards(draft), s => Assert.Equal(0, s.cost));
            draft.PurchaseSkill(1);
            draft.CloseSkillScreen();
            host.Step();
        }
        Assert.Equal(0, PlayerFiles.Instance!.files);
    }

    [Fact]
    public void A_won_level_raises_the_cards_and_a_tapped_card_is_stamped_paid_for_and_hands_over_to_the_next_level()
    {
        var (host, screen, draft) = Chapter(40);
        GameManager.Instance!.LevelSuccess();
        // Particles over the third card mark the end of the deal, as it lands last. The half
        // second after that lets the animator come to its resting state.
        Assert.True(host.StepUntil(() => draft.thirdParticle!.ParticleCount > 0, 90), "the last card never landed");
        host.StepSeconds(0.5f);
        Assert.Equal(SkillScreenAnimations.Rest, draft.animator!.GetCurrentStateName(0));
        // Card 1 is held to a literal title, because it is the forced one; cards 2 and 3 are
        // compared with whatever the draft dealt.
        Assert.Equal("Noise Maker", draft.skillHeaderText1!.Text);
        Assert.Equal(draft.skill2!.skillName, draft.skillHeaderText2!.Text);
        Assert.Equal(draft.skill3!.cost.ToString(), draft.skillCostText3!.Text);
        Assert.All(new[] { 1, 2, 3 }, n => Assert.Equal(Vector3.One, screen.Transform.FindDeep(SkillScreenAnimations.Card(n))!.LocalScale));

        // 40 files: the forced distractor, then the top special skill within reach and not under 60 % of the holding.
        var chosen = draft.skill2;
        // By the rule above, the price lies between 24 (60 % of 40) and 40 files. Pinning the name
        // also ties this card to SavedKeys.Grenade, which is checked after the purchase.
        Assert.Equal("grenade", chosen.name);
        // The centre of the middle card in canvas units: half the reference width across, and half
        // a card above the bottom edge of the row.
        var middleOfCard2 = new Vector2(Canvas.DefaultReferenceWidth / 2f, SkillScreen.CardsBottom + SkillCard.Size.Y / 2f);
        // Press and release are put in separate frames so that the screen sees both halves of the
        // tap.
        host.MouseDown(middleOfCard2);
        host.Step();
        host.MouseUp();
        host.Step();
        // The tap must pick the very object that was dealt, not another skill of the same name.
        Assert.Same(chosen, draft.skill);
        Assert.True(host.StepUntil(() => draft.secondChooseParticle!.ParticleCount > 0, 30), "no burst over the chosen card");
        Assert.True(screen.Transform.FindDeep(SkillScreenAnimations.Stamp(2))!.LocalScale.X > 0.9f);
        // Nothing here closes the screen: it has to go away by itself after the stamp. The payment
        // is read only then.
        Assert.True(host.StepUntil(() => !screen.ActiveSelf, 90), "the screen did not close");
        Assert.Equal(40 - chosen.cost, PlayerFiles.Instance!.files);
        Assert.Equal((40 - chosen.cost).ToString(), PlayerFiles.Instance.text!.Text);
        Assert.Equal(1, host.Saved.GetInt(SavedKeys.Grenade, 0));
        // The distractor was offered but not bought, so its key must still be unset.
        Assert.Equal(0, host.Saved.GetInt(SavedKeys.Distractor, 0));
        // Leaves time for the hand-over to the next level, after which levelId has moved on to 1.
        host.StepSeconds(3f);
        Assert.Equal(1, GameManager.Instance.levelId);
        Assert.DoesNotContain(host.Logged, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_screen_allocates_nothing_per_frame_while_it_is_up()
    {
        var (host, _, _) = Chapter(30);
        // The stations go before the win, so no hit or pickup can add allocations of its own to
        // the measured frames.
        TrackStations.Clear(GameManager.Instance!.levelComponent!);
        GameManager.Instance.LevelSuccess();
        // Past the rise and the camera's turn to the skill view.
        host.StepSeconds(2.5f);
        Assert.Equal(0, Allocations.Steady(() => host.Step(120)));
    }
}
