/*
 * Checks the message shown at the very first start, which holds back the target list until it is
 * closed. The close button only sets an animation trigger; the tests call ActivateButton and
 * ShowTarget themselves, in the order the animation would. ShowTarget records the first play, and
 * the list and then the prompt follow after delays that are stepped by hand.
 */
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Screens;

public class MessageScreenTests
{
    [Fact]
    public void The_first_start_shows_only_the_message_and_closing_it_opens_the_list_once_and_for_good()
    {
        // Settings without a first-play value are what make this the first start; the same object
        // is used again below for the later one.
        var settings = new SavedSettings();
        var rig = new TargetListRig(3, settings);
        rig.Host.Step();
        Assert.True(rig.Message.GameObject.ActiveSelf);
        Assert.Empty(rig.List.targetSlots);
        Assert.False(rig.List.scrollView!.ActiveSelf);
        Assert.False(rig.Prompt.ActiveSelf);

        rig.Message.ActivateButton();
        Assert.True(rig.Host.Click("Close"));
        Assert.True(rig.Message.animator!.GetTrigger("Close"));

        // What the end of the closing animation calls.
        rig.Message.ShowTarget();
        // The first play is stored at once, before the delayed list appears.
        Assert.Equal(1, settings.GetInt(SavedKeys.FirstPlay, 0));
        // The two steps bracket the delay: the list is still empty after 0.65 seconds and filled
        // by 0.75.
        rig.Host.StepSeconds(0.65f);
        Assert.Empty(rig.List.targetSlots);
        rig.Host.StepSeconds(0.1f);
        Assert.Equal(3, rig.List.targetSlots.Count);
        Assert.True(rig.List.scrollView.ActiveSelf);
        rig.Host.StepSeconds(3.3f);
        Assert.True(rig.Prompt.ActiveSelf);

        // With the first play recorded, the message stays hidden and the list is filled without
        // any click or wait.
        var later = new TargetListRig(3, settings);
        Assert.False(later.Message.GameObject.ActiveSelf);
        Assert.Equal(3, later.List.targetSlots.Count);
    }

    /// <summary>
    /// With haptics on, Vibrate and Message buzz once each, which makes two; with them off, both
    /// sounds still play.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(0, 0)]
    public void The_message_and_the_buzz_play_their_sounds_and_vibrate_only_while_haptics_are_on(int enabled, int vibrations)
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.HapticEnabled, enabled);
        var rig = new TargetListRig(3, settings);
        rig.Message.Vibrate();
        rig.Message.Message();
        Assert.Equal(["Buzz", "Message"], rig.World.Audio.Played);
        Assert.True(rig.Message.audio!.IsPlaying);
        Assert.Equal(vibrations, rig.Haptics(HapticPreset.RigidImpact));
        Assert.Equal(vibrations, rig.Host.Vibrated.Count);
    }

    [Fact]
    public void The_close_control_stays_hidden_until_the_animation_shows_it()
    {
        var rig = new TargetListRig(3);
        // A hidden button cannot be clicked, so the closing trigger must stay unset until
        // ActivateButton has been called.
        Assert.False(rig.Host.Click("Close"));
        Assert.False(rig.Message.animator!.GetTrigger("Close"));
        rig.Message.ActivateButton();
        rig.Host.Step();
        Assert.True(rig.Host.Click("Close"));
    }
}
