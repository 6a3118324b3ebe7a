/*
 * Checks which skills the draft puts on its cards: the weights, the forced and top special first
 * card, the weighted rolls, the fill-up for cards left empty, and the plain draw. A test builds a
 * DraftRig from a small catalogue and a number of files, opens or reopens the draft with a seed,
 * and compares the shown names. StateOf exposes a skill's weight and the level it was last drawn
 * at, which tells a weighted pick from a fill-up. Some tests replay the draft's roll with their
 * own Rng on the same seed, so they depend on the number and range of the rolls.
 */
using Dossier.Engine;
using Dossier.Game;
using static Dossier.Tests.Game.Skills.DraftRig;

namespace Dossier.Tests.Game.Skills;

public class SkillDrawTests
{
    /// <summary>
    /// The base weight is 100. With 21 files the price floor is 0.6 × 21 = 12.6, so 12 weighs 0 and
    /// 13 weighs 100; with 20 there is no floor. A price above the holding gives 0, as does an
    /// effect already owned or still locked. A level since the last draw adds 20, up to 300: drawn
    /// at 0 and now at 10 gives 100 + 20 × 10. A stamp ahead of the current level gives 50, and −1,
    /// never drawn, gives the plain 100.
    /// </summary>
    [Theory]
    [InlineData(20, 12, "", "", -1, 0, 100)]
    [InlineData(21, 12, "", "", -1, 0, 0)]
    [InlineData(21, 13, "", "", -1, 0, 100)]
    [InlineData(10, 11, "", "", -1, 0, 0)]
    [InlineData(10, 5, "", "", 2, 2, 100)]
    [InlineData(10, 5, "", "", 2, 3, 120)]
    [InlineData(10, 5, "", "", 0, 10, 300)]
    [InlineData(10, 5, "", "", 0, 14, 300)]
    [InlineData(10, 5, "", "", 5, 0, 50)]
    [InlineData(10, 5, SavedKeys.Grenade, SavedKeys.Grenade, -1, 0, 0)]
    [InlineData(10, 5, SavedKeys.LifeSteal, "", -1, 0, 0)]
    [InlineData(10, 5, SavedKeys.LifeSteal, SavedKeys.SkillHeal, -1, 0, 100)]
    [InlineData(10, 5, SavedKeys.Minigun, "", -1, 0, 0)]
    [InlineData(10, 5, SavedKeys.Minigun, SavedKeys.SkillMiniGun, -1, 0, 100)]
    [InlineData(10, 5, SavedKeys.Drone, "", -1, 0, 0)]
    [InlineData(10, 5, SavedKeys.Drone, SavedKeys.SkillDrone, -1, 0, 100)]
    public void A_skill_weighs_by_price_flags_unlocks_and_the_levels_since_it_was_last_drawn(int files, int cost, string effect,
        string savedKey, int lastGiven, int level, int weight)
    {
        var settings = new SavedSettings();
        if (savedKey != "") settings.SetInt(savedKey, 1);
        var skill = effect == "" ? Boost("x", cost) : Special("x", cost, effect);
        var rig = new DraftRig([skill], files, settings: settings);
        rig.Open();
        // The stamp and level are overwritten after a first draw, and the second draw weighs from
        // them, so what the first draw stamped does not enter the result.
        rig.StateOf("x")!.lastGivenLevel = lastGiven;
        rig.Manager.levelId = level;
        rig.Reopen();
        Assert.Equal(weight, rig.StateOf("x")!.weight);
    }

    /// <summary>
    /// Three skills for three cards means all are shown either way; only the stamp on the cheap one
    /// tells how it got there. At 21 files its price of 12 is under 12.6, so it weighs 0 and keeps
    /// −1.
    /// </summary>
    [Theory]
    [InlineData(20, 0)]
    [InlineData(21, -1)]
    public void Above_20_files_a_skill_under_60_percent_of_the_holding_reaches_the_cards_only_through_the_fill_up(int files, int stamp)
    {
        var rig = new DraftRig([Boost("cheap", 12), Boost("a", 15), Boost("b", 16)], files);
        rig.Open();
        Assert.Equal(["a", "b", "cheap"], rig.Shown.Order());
        // A weighted pick stamps the level it was drawn at; the fill-up does not.
        Assert.Equal(stamp, rig.StateOf("cheap")!.lastGivenLevel);
        Assert.Equal(0, rig.StateOf("a")!.lastGivenLevel);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Life_steal_the_minigun_and_the_drone_reach_no_card_before_their_unlocks_not_even_to_fill_the_cards(bool plainDraw,
        bool unlocked)
    {
        var settings = new SavedSettings();
        if (unlocked)
            foreach (var unlock in new[] { SavedKeys.SkillHeal, SavedKeys.SkillMiniGun, SavedKeys.SkillDrone }) settings.SetInt(unlock, 1);
        // 30 files: the boosts are pocket change, so only a fill-up brings them in.
        var catalogue = new[]
        {
            Special("life-steal", 10, SavedKeys.LifeSteal), Special("minigun", 10, SavedKeys.Minigun), Special("drone", 10, SavedKeys.Drone),
            Boost("a", 1), Boost("b", 1),
        };
        var rig = new DraftRig(catalogue, files: 30, settings: settings);
        var seen = new HashSet<string>();
        for (int seed = 1; seed <= 10; seed++)
        {
            rig.Reopen(seed);
            if (plainDraw) rig.Draft.DisplayRandomSkills();
            seen.UnionWith(rig.Shown);
            // With the three specials locked, two boosts are left for three cards, and a card
            // stays empty rather than take a locked skill.
            if (!unlocked) Assert.Equal(["a", "b"], rig.Shown.Order());
        }
        // The union over ten seeds is tested because three cards cannot hold all five skills at
        // once.
        Assert.Equal(unlocked, seen.IsSupersetOf(["life-steal", "minigun", "drone"]));
    }

    /// <summary>
    /// The specials share a price of 10, so the expected top special is the earliest one available
    /// in this list: life-steal once unlocked, otherwise the toxic bomb. With 10 files everything
    /// here is affordable.
    /// </summary>
    private static Skill[] ForcingCatalogue() =>
    [
        Special("life-steal", 10, SavedKeys.LifeSteal), Special("toxic", 10, SavedKeys.ToxicBomb),
        Special("distractor", 10, SavedKeys.Distractor), Boost("p1", 5), Boost("p2", 5), Boost("p3", 5),
    ];

    /// <summary>
    /// Chapter 1 forces the distractor, or the toxic bomb when the distractor is owned; chapter 2
    /// forces life-steal, but only once its unlock is saved. The other two rows force nothing and
    /// fall back to the top special.
    /// </summary>
    [Theory]
    [InlineData(1, "", false, "distractor", true)]
    [InlineData(1, SavedKeys.Distractor, false, "toxic", true)]
    [InlineData(2, "", true, "life-steal", true)]
    [InlineData(2, "", false, "toxic", false)]
    [InlineData(3, "", true, "life-steal", false)]
    public void The_first_card_is_forced_in_chapters_1_and_2_and_otherwise_is_the_top_special_skill(int chapter, string owned,
        bool healUnlocked, string first, bool forced)
    {
        var settings = new SavedSettings();
        if (owned != "") settings.SetInt(owned, 1);
        if (healUnlocked) settings.SetInt(SavedKeys.SkillHeal, 1);
        var rig = new DraftRig(ForcingCatalogue(), files: 10, chapter, settings);
        rig.Open();
        Assert.Equal(first, rig.Draft.skill1!.name);
        // A forced skill has no draw state any more, while an ordinary top special keeps its own.
        // That is the only visible difference when the same name leads, as life-steal does in
        // chapters 2 and 3.
        Assert.Equal(forced, rig.StateOf(first) == null);
        Assert.Equal(3, rig.Shown.Distinct().Count());
    }

    [Fact]
    public void In_chapter_1_the_distractor_leads_once_then_the_toxic_bomb_and_neither_is_drawn_again_in_the_scene()
    {
        var rig = new DraftRig(ForcingCatalogue(), files: 10, chapter: 1);
        rig.Open();
        Assert.Equal("distractor", rig.Shown[0]);
        rig.Reopen();
        Assert.Equal("toxic", rig.Shown[0]);
        // Nothing was bought, so the two stay away because they were already offered, not because
        // they are owned.
        for (int seed = 1; seed <= 10; seed++)
        {
            rig.Reopen(seed);
            Assert.DoesNotContain("distractor", rig.Shown);
            Assert.DoesNotContain("toxic", rig.Shown);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_roll_landing_on_the_offered_top_special_passes_on_and_past_the_last_entry_leaves_the_card_to_the_fill_up(bool topFirst)
    {
        for (int seed = 1; seed <= 30; seed++)
        {
            Skill top = Special("top", 5, SavedKeys.Grenade), plain = Boost("plain", 5);
            var rig = new DraftRig(topFirst ? [top, plain] : [plain, top], files: 10, skillCount: 2);
            // The rig is rebuilt for each seed, so no stamp is carried over, and reopening with
            // the seed lets a new Rng repeat the draft's roll below.
            rig.Reopen(seed);
            Assert.Equal(["top", "plain"], rig.Shown);
            // One roll over both entries, 100 each.
            bool rolledOntoTop = new Rng(seed).Range(0, 200) < 100 == topFirst;
            // With the top special first, a roll of 40 lands on it and passes on to the plain
            // skill, and 150 hits the plain skill directly. With it last, 150 lands on it and
            // there is nothing behind it, so the plain skill comes from the fill-up and keeps the
            // stamp −1.
            bool pickedByWeight = topFirst || !rolledOntoTop;
            Assert.Equal(pickedByWeight ? 0 : -1, rig.StateOf("plain")!.lastGivenLevel);
        }
    }

    /// <summary>
    /// Each skill taken multiplies the bias by 0.6: four give 0.6⁴ = 0.1296, and five would give
    /// 0.078 but stop at 0.1. The weight drops its fraction, so 12.96 becomes 12. After four, the
    /// roll runs over 12 + 12 + 100 = 124, and anything under 24 shows t2.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 100)]
    [InlineData(4, 0.1296f, 12)]
    [InlineData(5, 0.1f, 10)]
    public void Each_special_skill_taken_makes_the_next_ones_rarer_down_to_a_tenth(int taken, float bias, int specialWeight)
    {
        string[] others = [SavedKeys.Silent, SavedKeys.DualShot, SavedKeys.Projectile, SavedKeys.DoubleIntel, SavedKeys.TripleIntel];
        var skills = new List<Skill> { Special("t1", 5, SavedKeys.Grenade), Special("t2", 5, SavedKeys.ToxicBomb), Boost("plain", 5) };
        // Out of reach, so they stay out of the rolls, but still there to be taken.
        skills.AddRange(others.Select((effect, i) => Special("s" + i, 50, effect)));
        var rig = new DraftRig(skills, files: 10, skillCount: 2);
        rig.Open();
        for (int i = 0; i < taken; i++) rig.Draft.MarkSkillAsTaken(rig.Find("s" + i));
        Assert.Equal(bias, rig.Draft.specialSkillGlobalBias, 1e-5f);
        // One rig can serve all seeds because the level never moves: a skill stamped at the
        // current level still weighs its base.
        for (int seed = 1; seed <= 40; seed++)
        {
            rig.Reopen(seed);
            // t1 is the top special; the one roll lands on t1 (passed on to t2), t2 or the plain skill.
            int roll = new Rng(seed).Range(0, 2 * specialWeight + 100);
            Assert.Equal(["t1", roll < 2 * specialWeight ? "t2" : "plain"], rig.Shown);
        }
    }

    /// <summary>
    /// The cheapest priced skill costs 5, so 4 files count as affording nothing just as 0 does, and
    /// 5 files shut the free skills out.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void Free_skills_are_offered_only_to_a_player_who_can_afford_nothing(int files, bool free)
    {
        var catalogue = new[] { Boost("f1", 0), Boost("f2", 0), Boost("f3", 0), Boost("f4", 0), Boost("p1", 5), Boost("p2", 5), Boost("p3", 5) };
        for (int seed = 1; seed <= 10; seed++)
        {
            var rig = new DraftRig(catalogue, files);
            rig.Reopen(seed);
            Assert.Equal(3, rig.Shown.Distinct().Count());
            Assert.All(rig.Shown, name => Assert.Equal(free, name.StartsWith('f')));
        }
    }

    [Fact]
    public void A_player_who_can_afford_one_skill_is_shown_it_without_free_ones_to_pad_the_cards()
    {
        var rig = new DraftRig([Boost("f1", 0), Boost("f2", 0), Boost("f3", 0), Boost("p", 5), Boost("dear", 9)], files: 5);
        rig.Open();
        Assert.Equal(["p"], rig.Shown);
        Assert.False(rig.Draft.skillImage2!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_taken_stat_boost_is_never_drawn_by_weight_again_in_the_scene()
    {
        var rig = new DraftRig([Boost("a", 5), Boost("b", 5), Boost("c", 5), Boost("d", 5)], files: 10);
        rig.Open();
        rig.Draft.MarkSkillAsTaken(rig.Find("a"));
        // Taking one of four boosts leaves exactly three for the three cards. The rising level
        // would raise the weight of a skill not drawn lately, but the taken one must stay at 0.
        for (int level = 1; level <= 20; level++)
        {
            rig.Manager.levelId = level;
            rig.Reopen(level);
            Assert.Equal(["b", "c", "d"], rig.Shown.Order());
            Assert.Equal(0, rig.StateOf("a")!.weight);
        }
    }

    /// <summary>
    /// With 40 files the distractor takes the third card, which would otherwise go to c at 10. With
    /// 9 files only d at 8 and the distractor at 5 are within reach, so two cards are filled.
    /// </summary>
    [Theory]
    [InlineData(40, "", new[] { "a", "b", "distractor" })]
    [InlineData(40, SavedKeys.Distractor, new[] { "a", "b", "c" })]
    [InlineData(9, "", new[] { "d", "distractor" })]
    public void The_plain_draw_shows_the_dearest_affordable_skills_with_an_affordable_distractor_among_them(int files, string owned,
        string[] shown)
    {
        var settings = new SavedSettings();
        if (owned != "") settings.SetInt(owned, 1);
        var catalogue = new[] { Special("distractor", 5, SavedKeys.Distractor), Boost("c", 10), Boost("a", 30), Boost("d", 8), Boost("b", 20) };
        var rig = new DraftRig(catalogue, files, settings: settings);
        rig.Open();
        for (int seed = 1; seed <= 10; seed++)
        {
            rig.World.Random.Reseed(seed);
            rig.Draft.DisplayRandomSkills();
            Assert.Equal(shown, rig.Shown.Order());
            // The distractor's slot is left open, so it is taken out before the remaining cards
            // are checked for falling price.
            var byPrice = rig.Shown.Where(n => n != "distractor").ToArray();
            Assert.Equal(byPrice.OrderByDescending(n => rig.Find(n).cost), byPrice);
        }
    }
}
