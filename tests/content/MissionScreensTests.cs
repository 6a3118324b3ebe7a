/*
 * Covers the screens before a run: the incoming message of a first start, the list of targets with
 * its strike-out, and the faces, names and sounds they draw on. Chapter boots a chapter with the
 * given progress; the tests then step time to just before and just after an expected change. Cards
 * are reached through GameManager.Instance, so List and Slot speak of the chapter booted last. The
 * roster and sound tests need no running scene and call their sources directly.
 */
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content;

public class MissionScreensTests
{
    /// <summary>
    /// With seen false the FirstPlay key stays unset, and that is what brings up the message
    /// instead of the list.
    /// </summary>
    private static HeadlessHost Chapter(int levelEnd = 0, bool seen = true)
    {
        var settings = new SavedSettings();
        if (seen) settings.SetInt(SavedKeys.FirstPlay, 1);
        settings.SetInt(SavedKeys.LevelEnd, levelEnd);
        return TrackStations.Chapter(4, settings);
    }

    private static TargetUIManager List => GameManager.Instance!.targerManager!;

    /// <summary>
    /// The list holds the last target first: with four cards, number 1 is index 3 and number 4 is
    /// index 0. The number must lie between 1 and the count, so the list has to be filled before
    /// this is called.
    /// </summary>
    private static TargetSlot Slot(int number) => List.targetSlots[List.targetSlots.Count - number].GetComponent<TargetSlot>()!;

    private static float CentreY(TargetSlot slot) => slot.GetComponent<RectTransform>()!.GetWorldRect().Center.Y;

    /// <summary>
    /// The marks on a card are shown and hidden by scale, so 0 reads as hidden and 1 as fully
    /// shown.
    /// </summary>
    private static float ScaleOf(TargetSlot slot, string part) => slot.Transform.FindDeep(part)!.LocalScale.X;

    /// <summary>What the screens played; the scene's music loop starts whenever its synthesis is done.</summary>
    private static IEnumerable<string> Effects(HeadlessHost host) => host.World.Audio.Played.Where(n => !n.StartsWith("Music", StringComparison.Ordinal));

    private static void NoWarnings(HeadlessHost host) => Assert.DoesNotContain(host.Logged, l => l.Level != LogLevel.Info);

    [Fact]
    public void The_first_start_plays_the_incoming_message_then_the_list_then_the_prompt()
    {
        var host = Chapter(seen: false);
        var message = host.World.Objects.FindObjectOfType<MessageScreen>()!;
        Assert.NotNull(message);
        Assert.Empty(List.targetSlots);
        Assert.False(GameManager.Instance!.UI!.ActiveSelf);
        // The waits add up to a timeline: nothing at 0.7 s, the first buzz by 0.9 s, the third
        // haptic and the message sound by 2.1 s. The button still refuses at 2.1 s and accepts at
        // 2.5 s.
        host.StepSeconds(0.7f);
        Assert.Empty(host.Vibrated);
        host.StepSeconds(0.2f);
        Assert.Equal([HapticPreset.RigidImpact], host.Vibrated);
        Assert.Equal(["PhoneBuzz"], Effects(host));
        host.StepSeconds(1.2f);
        Assert.Equal(3, host.Vibrated.Count);
        Assert.Equal(["PhoneBuzz", "PhoneBuzz", "IncomingMessage"], Effects(host));
        Assert.False(host.Click(IncomingMessageScreen.ButtonName));
        host.StepSeconds(0.4f);
        Assert.True(host.Click(IncomingMessageScreen.ButtonName));
        host.Step();
        Assert.Equal(MessageAnimations.Closing, message.animator!.GetCurrentStateName(0));
        host.StepSeconds(MessageAnimations.CloseLength + 0.05f);
        Assert.Equal(1, host.Saved.GetInt(SavedKeys.FirstPlay, 0));
        // The list stays empty after the message has closed and fills once ListDelay has passed;
        // the start prompt follows later still.
        Assert.Empty(List.targetSlots);
        host.StepSeconds(MessageScreen.ListDelay);
        Assert.Equal(4, List.targetSlots.Count);
        Assert.False(GameManager.Instance.UI.ActiveSelf);
        host.StepSeconds(3.3f);
        Assert.True(GameManager.Instance.UI.ActiveSelf);
        NoWarnings(host);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_current_card_sits_in_the_window_with_its_neighbours_a_pitch_away(int levelEnd)
    {
        var host = Chapter(levelEnd);
        host.StepSeconds(1f);
        float window = TargetListScreen.WindowCentre;
        // The tolerance grows by 2.5 for each target already struck: 0.01 either way for the first
        // card, 5.01 for the third.
        Assert.InRange(CentreY(Slot(levelEnd + 1)), window - 2.5f * levelEnd - 0.01f, window + 2.5f * levelEnd + 0.01f);
        // Higher numbers sit higher on the screen, so each difference is positive and equals one
        // pitch to three decimals.
        for (int n = 2; n <= 4; n++) Assert.Equal(TargetListScreen.SlotPitch, CentreY(Slot(n)) - CentreY(Slot(n - 1)), 3);
        Assert.Equal(4, List.targetSlots.Count);
        Assert.Equal(0f, ScaleOf(Slot(levelEnd + 1), TargetSlotAnimations.Classified));
        for (int n = 1; n <= 4; n++)
        {
            // With levelEnd 2, cards 1 and 2 are struck and stamped, card 3 is current and bare,
            // and card 4 is still classified.
            bool struck = n <= levelEnd, toCome = n > levelEnd + 1;
            Assert.Equal(struck ? 1f : 0f, ScaleOf(Slot(n), TargetSlotAnimations.StrokeB));
            Assert.Equal(struck ? 1f : 0f, ScaleOf(Slot(n), TargetSlotAnimations.Stamp));
            Assert.Equal(toCome ? 1f : 0f, ScaleOf(Slot(n), TargetSlotAnimations.Classified));
        }
        NoWarnings(host);
    }

    [Fact]
    public void Winning_a_level_strikes_its_target_off_once_the_next_level_has_opened_and_glides_the_next_one_in()
    {
        var host = Chapter();
        host.StepSeconds(4f);
        var manager = GameManager.Instance!;
        manager.StartLevel();
        host.StepSeconds(0.5f);
        // The transition builds the next level 2.65 s after the draft closes; the list strikes out 0.95 s later.
        manager.NextLevelAfter(1.2f);
        // Stops 0.05 s short of the strike, when the next level is already open; the 0.1 s step
        // further down then ends 0.05 s past it.
        host.StepSeconds(3.6f + TargetUIManager.StrikeDelay - 0.05f);
        Assert.Equal(1, manager.levelEndId);
        Assert.False(Slot(1).IsEliminated());
        host.StepSeconds(0.1f);
        Assert.True(Slot(1).IsEliminated());
        host.StepSeconds(TargetUIManager.ScrollDelay + TargetUIManager.ScrollSeconds + 0.1f);
        Assert.Equal(TargetSlot.Current, Slot(2).enemyImage!.Color);
        Assert.InRange(CentreY(Slot(2)), TargetListScreen.WindowCentre - 2.5f, TargetListScreen.WindowCentre + 2.5f);
        Assert.True(manager.UI!.ActiveSelf);
    }

    [Fact]
    public void Nothing_allocates_per_frame_while_the_list_or_the_message_waits_or_animates()
    {
        var host = Chapter(levelEnd: 1);
        host.StepSeconds(1f);
        // A second of stepping comes first so that the allocations of loading and opening don't
        // count. This measures the list at rest; the next measurement falls within the strike-out.
        Assert.Equal(0, Allocations.Steady(() => host.Step(30)));
        List.EliminateCurrentTarget();
        host.StepSeconds(1.8f);
        Assert.Equal(0, Allocations.Steady(() => host.Step(10)));

        var first = Chapter(seen: false);
        // By 3 s the message has played its sounds and its button accepts a click, so this
        // measures the screen while it waits.
        first.StepSeconds(3f);
        Assert.Equal(0, Allocations.Steady(() => first.Step(30)));
    }

    /// <summary>The campaign's targets per chapter: one per end area.</summary>
    public static TheoryData<int, int> Campaign => new() { { 1, 4 }, { 2, 4 }, { 3, 4 }, { 4, 5 }, { 5, 5 }, { 6, 5 } };

    [Theory]
    [MemberData(nameof(Campaign))]
    public void Every_chapter_has_a_face_per_end_area_and_each_silhouette_is_its_own(int chapter, int targets)
    {
        Assert.Equal(targets, MissionRoster.Authored(chapter));
        // A chapter's layouts, once they are there, must never need a stock face.
        int ends = Directory.Exists(ChapterLayouts.Folder(chapter)) ? EndAreas(chapter) : targets;
        // A chapter without a layout folder takes its target count as its number of ends and
        // passes here. Once layouts exist, they may have fewer ends than faces but not more.
        Assert.InRange(ends, 1, targets);
        var log = new Log();
        var faces = MissionRoster.Faces(chapter, targets, log);
        // Filling up from stock logs a warning, so an empty log proves that the chapter has enough
        // faces of its own.
        Assert.Empty(log.Recent);
        Assert.Equal(targets, faces.Select(f => (f.HairStyle, f.Headwear)).Distinct().Count());
        Assert.All(faces.Select(TargetPortraits.Portrait), p => Assert.True(p.Shapes.Count > 15, p.Name));
    }

    [Fact]
    public void No_two_targets_of_the_campaign_share_a_name()
    {
        var names = Campaign.Select(row => ((int)row[0], (int)row[1]))
            .SelectMany(c => MissionRoster.Faces(c.Item1, c.Item2, new Log())).Select(MissionScreens.TargetName).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        // The text shown for an unknown target must not be a real name either.
        Assert.DoesNotContain(TargetSlot.Unknown, names);
    }

    private static int EndAreas(int chapter)
    {
        // Counts the ends from the layout files with a bare world and template library, without
        // loading the chapter as a scene.
        var world = new World();
        var library = new TemplateLibrary();
        LayoutTemplates.AddTo(world, library, Places.Of(1));
        return ChapterLayouts.Ends(chapter, library, world.Log).Length;
    }

    [Fact]
    public void A_chapter_short_of_faces_is_filled_from_stock_and_says_so()
    {
        var log = new Log();
        // Chapter 2 has four faces of its own, so asking for five forces one from stock.
        var faces = MissionRoster.Faces(2, 5, log);
        Assert.Equal(5, faces.Count);
        Assert.Equal(5, faces.Select(f => (f.HairStyle, f.Headwear)).Distinct().Count());
        // A second call must give the same faces, or a target could change its look between two
        // loads.
        Assert.Equal(faces, MissionRoster.Faces(2, 5, new Log()));
        Assert.Single(log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains("Chapter 2"));
    }

    [Fact]
    public void The_message_sounds_are_audible_and_end_cleanly()
    {
        foreach (var clip in new[] { MissionSounds.Message, MissionSounds.Buzz })
        {
            Assert.InRange(clip.Length, 0.2f, 1.2f);
            // The peak must pass half of full scale to be heard, and the last sample must be near
            // zero because a sudden cut sounds as a click.
            Assert.True(clip.Samples.Max(MathF.Abs) > 0.5f, clip.Name);
            Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f, clip.Name);
        }
    }
}
