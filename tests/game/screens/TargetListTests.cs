/*
 * Checks the target list from its opening on the stored target to its fade-out, including the
 * strike-out that moves it to the next target. TargetListRig builds the scene from the given
 * settings and runs one frame; the tests then advance time in small steps and look at the list
 * between them. Most strike-out tests first run 4 seconds, so that the opening display is over,
 * and hide the prompt, so that its return can be put down to the strike-out. Look and State reduce
 * a slot to one letter and one animator state, which lets a whole list be compared as a string
 * such as "EECWW".
 */
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Screens;

public class TargetListTests
{
    /// <summary>
    /// Must match the logged line exactly; the tests count it as well as check that it is absent.
    /// </summary>
    private const string Done = "Tüm hedefler Eliminated oldu!";

    /// <summary>
    /// levelEnd is the number of targets already done, so 2 makes target 3 the current one.
    /// </summary>
    private static SavedSettings Saved(int levelEnd, int haptics = 1)
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.FirstPlay, 1);
        settings.SetInt(SavedKeys.LevelEnd, levelEnd);
        settings.SetInt(SavedKeys.HapticEnabled, haptics);
        return settings;
    }

    /// <summary>
    /// A slot's look as a letter: C the current target, W one still to come, E one eliminated. The current and the
    /// eliminated targets show their names; one to come shows only that it is unknown.
    /// </summary>
    private static char Look(TargetSlot slot)
    {
        // Colour, marker, eliminated flag and name must all fit one state; any mixture gives '?',
        // so a half-updated slot fails the comparison. A target without a name counts as named
        // when it shows the unknown text.
        bool marked = slot.targetText!.GameObject.ActiveSelf;
        string name = slot.nameText!.Text;
        bool named = name == (slot.targetName ?? TargetSlot.Unknown);
        if (slot.enemyImage!.Color == TargetSlot.Current && marked && !slot.IsEliminated() && named) return 'C';
        if (slot.enemyImage.Color == TargetSlot.ToCome && !marked && !slot.IsEliminated() && name == TargetSlot.Unknown) return 'W';
        if (slot.enemyImage.Color == TargetSlot.Eliminated && !marked && slot.IsEliminated() && named) return 'E';
        return '?';
    }

    /// <summary>
    /// The rig's controller names its states after the triggers, so this tells which trigger the
    /// slot received last, or Idle if none.
    /// </summary>
    private static string State(TargetSlot slot) => slot.animator!.GetCurrentStateName(0);

    /// <summary>
    /// The height is -300 per target done, matching the rig's 270-unit slot plus 30 of spacing: 2
    /// done give -600. It follows "LevelEnd" and not the slot count, so 5 done with 3 slots give
    /// -1500, while haptics come once per struck-out slot, 3 in that case.
    /// </summary>
    public static TheoryData<int, int, int, string, float, int> StartUps => new()
    {
        // targets, "LevelEnd", "HapticEnabled" → looks of targets 1, 2, ..., the container's height, Success haptics
        { 5, 0, 1, "CWWWW", 0f, 0 },
        { 5, 2, 1, "EECWW", -600f, 2 },
        { 5, 2, 0, "EECWW", -600f, 0 },
        { 3, 2, 1, "EEC", -600f, 2 },
        // Fewer portraits than targets done: no current slot at all.
        { 3, 5, 1, "EEE", -1500f, 3 },
    };

    [Theory]
    [MemberData(nameof(StartUps))]
    public void The_list_opens_on_the_stored_target_with_the_earlier_ones_struck_out(
        int targets, int levelEnd, int haptics, string looks, float height, int successes)
    {
        var rig = new TargetListRig(targets, Saved(levelEnd, haptics));
        rig.Host.Step();
        Assert.Equal(looks, string.Concat(rig.Slots.Select(Look)));
        Assert.Equal(height, rig.Content.AnchoredPosition.Y);
        Assert.Equal(0f, rig.Content.AnchoredPosition.X);
        Assert.Equal(successes, rig.Haptics(HapticPreset.Success));
        Assert.False(rig.Message.GameObject.ActiveSelf);
        // The expected animator states are derived from the same letters, so looks and triggers
        // cannot drift apart unnoticed.
        var states = looks.Select(l => l switch { 'C' => "Target", 'E' => "Eliminate", _ => TargetListRig.Idle });
        Assert.Equal(states, rig.Slots.Select(State));
        // Slot(n) counts back from the end of the list, so this proves that number, portrait and
        // name of target n all landed on the mirrored slot.
        for (int n = 1; n <= targets; n++)
        {
            Assert.Equal(n.ToString(), rig.Slot(n).waveText!.Text);
            Assert.Same(rig.Portraits[n - 1], rig.Slot(n).enemyImage!.Sprite);
            Assert.Equal(rig.Names[n - 1], rig.Slot(n).targetName);
        }
        // The container's first child is the last target.
        Assert.Same(rig.List.targetSlots[0], rig.Content.Transform.GetChild(0).GameObject);
    }

    [Fact]
    public void A_target_without_a_name_stays_unknown_even_when_it_is_lit()
    {
        // Only target 1 has a name and it is already done, so the current target 2 is the nameless
        // one being lit.
        var rig = new TargetListRig(3, Saved(1), names: 1);
        rig.Host.Step();
        Assert.Equal(["AGENT 1", TargetSlot.Unknown, TargetSlot.Unknown], rig.Slots.Select(s => s.nameText!.Text));
        Assert.Equal("EC", string.Concat(rig.Slots.Take(2).Select(Look)));
    }

    [Fact]
    public void The_list_fades_in_shows_for_a_while_then_leaves_the_prompt()
    {
        var rig = new TargetListRig(3, Saved(0));
        var group = rig.List.scrollGroup!;
        Assert.True(rig.List.scrollView!.ActiveSelf);
        // Time adds up over the steps: fading in at 0.1 s, fully shown at 2.6 s, fading out at
        // 2.95 s and gone by 3.25 s. The mid-fade checks use ranges because the exact alpha
        // depends on the frame they land on.
        rig.Host.StepSeconds(0.1f);
        Assert.InRange(group.Alpha, 0.4f, 0.65f);
        rig.Host.StepSeconds(2.5f);
        Assert.Equal(1f, group.Alpha);
        Assert.False(rig.Prompt.ActiveSelf);
        rig.Host.StepSeconds(0.35f);
        Assert.InRange(group.Alpha, 0.4f, 0.65f);
        rig.Host.StepSeconds(0.3f);
        Assert.False(rig.List.scrollView.ActiveSelf);
        Assert.True(rig.Prompt.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void Striking_out_target_3_of_5_greys_it_scrolls_305_units_and_lights_target_4(int haptics)
    {
        var rig = new TargetListRig(5, Saved(2, haptics));
        rig.Host.StepSeconds(4f);
        rig.Prompt.SetActive(false);
        rig.List.EliminateCurrentTarget();
        Assert.True(rig.List.scrollView!.ActiveSelf);

        // Measured from the strike-out: target 3 turns grey between 0.55 and 0.65 s, the prompt
        // returns and the scroll starts between 1.55 and 1.65 s, and the scroll has ended by 2.7
        // s.
        rig.Host.StepSeconds(0.55f);
        Assert.Equal('C', Look(rig.Slot(3)));
        rig.Host.StepSeconds(0.1f);
        Assert.Equal('E', Look(rig.Slot(3)));
        // Two pulses come from the targets struck out at the opening and one from this strike;
        // with haptics off the product is 0.
        Assert.Equal(3 * haptics, rig.Haptics(HapticPreset.Success));

        rig.Host.StepSeconds(0.9f);
        Assert.False(rig.Prompt.ActiveSelf);
        Assert.Equal(-600f, rig.Content.AnchoredPosition.Y);
        rig.Host.StepSeconds(0.1f);
        Assert.True(rig.Prompt.ActiveSelf);
        Assert.InRange(rig.Content.AnchoredPosition.Y, -640f, -600.5f);
        // The list runs from the last target down, so target 4 of 5 sits at index 1. The index has
        // already moved on while slot 4 is still unlit.
        Assert.Equal(1, rig.List.currentTargetIndex);

        rig.Host.StepSeconds(0.45f);
        // Between 40% and 65% of the 305-unit scroll, that is from -722 to -798.25. Slot 4 lights
        // only once the scroll is over, at -600 - 305 = -905.
        Assert.InRange(rig.Content.AnchoredPosition.Y, -600f - 305f * 0.65f, -600f - 305f * 0.4f);
        Assert.Equal('W', Look(rig.Slot(4)));
        rig.Host.StepSeconds(0.6f);
        Assert.Equal(-905f, rig.Content.AnchoredPosition.Y, 3);
        Assert.Equal('C', Look(rig.Slot(4)));
        Assert.Equal("Target", State(rig.Slot(4)));
        Assert.Equal(haptics, rig.Haptics(HapticPreset.SoftImpact));
        Assert.Equal("EEECW", string.Concat(rig.Slots.Select(Look)));

        // Shown 4.5 s from the strike-out, then faded away.
        rig.Host.StepSeconds(1.7f);
        Assert.Equal(1f, rig.List.scrollGroup!.Alpha);
        rig.Host.StepSeconds(0.7f);
        Assert.False(rig.List.scrollView.ActiveSelf);
        Assert.DoesNotContain(rig.Host.Logged, l => l.Text == Done);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_prompt_comes_back_when_the_list_fades_only_if_the_level_has_not_started(bool started, bool promptAfterFade)
    {
        var rig = new TargetListRig(3, Saved(1, 1));
        // The agent exists in both cases, so its move flag and the hidden prompt are the only
        // differences between them.
        var runner = rig.World.Create("Agent").AddComponent<PlayerMovement>();
        rig.Host.StepSeconds(4f);
        rig.Prompt.SetActive(false);
        rig.List.EliminateCurrentTarget();
        rig.Host.StepSeconds(1.7f);
        Assert.True(rig.Prompt.ActiveSelf);
        if (started)
        {
            // As the tap on the prompt does: the prompt goes and the agent runs.
            rig.Prompt.SetActive(false);
            runner.move = true;
        }
        // Reaches 5.7 s after the strike-out, past the end of the fade. When the level has not
        // started, the prompt is left showing and must still be there.
        rig.Host.StepSeconds(4f);
        Assert.False(rig.List.scrollView!.ActiveSelf);
        Assert.Equal(promptAfterFade, rig.Prompt.ActiveSelf);
    }

    [Fact]
    public void Striking_out_the_top_slot_logs_the_end_and_does_not_scroll_then_a_further_strike_does_nothing()
    {
        // Target 3 of 3 is at index 0, the top slot, so there is no next target to scroll to or
        // light.
        var rig = new TargetListRig(3, Saved(2));
        rig.Host.StepSeconds(4f);
        rig.Prompt.SetActive(false);
        rig.List.EliminateCurrentTarget();
        rig.Host.StepSeconds(1.7f);
        Assert.Equal(1, rig.Host.Logged.Count(l => l.Level == LogLevel.Info && l.Text == Done));
        Assert.True(rig.Prompt.ActiveSelf);
        Assert.Equal("EEE", string.Concat(rig.Slots.Select(Look)));
        rig.Host.StepSeconds(1.5f);
        Assert.Equal(-600f, rig.Content.AnchoredPosition.Y);
        Assert.Equal(0, rig.Haptics(HapticPreset.SoftImpact));

        rig.Host.StepSeconds(3f);
        // Counts vibrations of every preset, so any feedback from the second strike would show.
        int vibrations = rig.Host.Vibrated.Count;
        rig.List.EliminateCurrentTarget();
        rig.Host.StepSeconds(2f);
        Assert.False(rig.List.scrollView!.ActiveSelf);
        Assert.Equal(vibrations, rig.Host.Vibrated.Count);
        Assert.Equal(1, rig.Host.Logged.Count(l => l.Text == Done));
    }

    [Fact]
    public void The_next_target_flag_strikes_out_on_the_next_frame_and_clears()
    {
        var rig = new TargetListRig(3, Saved(0));
        rig.Host.StepSeconds(4f);
        rig.List.nextTarget = true;
        rig.Host.Step();
        Assert.False(rig.List.nextTarget);
        Assert.True(rig.List.scrollView!.ActiveSelf);
        // Caught between the two halves of the change: target 1 is struck out, but target 2 waits
        // for the scroll before it lights.
        rig.Host.StepSeconds(0.7f);
        Assert.Equal("EWW", string.Concat(rig.Slots.Select(Look)));
        rig.Host.StepSeconds(2f);
        Assert.Equal("ECW", string.Concat(rig.Slots.Select(Look)));
    }

    [Fact]
    public void A_list_without_a_slot_template_logs_it_and_still_hands_over_to_the_prompt()
    {
        var rig = new TargetListRig(3, Saved(1));
        rig.Host.StepSeconds(4f);
        rig.Prompt.SetActive(false);
        // The first opening ran with a template, so its slots are cleared and LateStart is called
        // again to take the path without one. The prompt was hidden beforehand, so its return
        // belongs to this second run.
        rig.List.targetSlotTemplate = null;
        rig.List.targetSlots.Clear();
        rig.List.LateStart();
        Assert.Empty(rig.List.targetSlots);
        Assert.Contains(rig.Host.Logged, l => l.Level == LogLevel.Error && l.Text.Contains("slot template"));
        rig.Host.StepSeconds(3.5f);
        Assert.True(rig.Prompt.ActiveSelf);
    }
}
