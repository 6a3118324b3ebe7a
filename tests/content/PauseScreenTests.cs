/*
 * Plays the pause panel and the global keys through simulated input. Boot loads a scene with the
 * first-start message already seen, Running goes on from there to a moving agent, and Tap presses
 * and releases keys. The pause tests compare the agent's position and the game clock around
 * stepped frames, while the switch tests read the display, the master volume and the saved
 * settings.
 */
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content;

public class PauseScreenTests
{
    private static HeadlessHost Boot(int scene)
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.FirstPlay, 1);
        return ChapterSceneTests.Boot(scene, settings);
    }

    /// <summary>The chapter with its run started by Enter on the start panel, the way a keyboard player starts it.</summary>
    private static HeadlessHost Running()
    {
        var host = Boot(1);
        Assert.True(host.StepUntil(() => GameManager.Instance!.UI!.ActiveInHierarchy, 900), "the start panel never showed");
        Tap(host, Keys.Enter);
        Assert.True(PlayerMovement.Instance!.move);
        // Ten frames let the agent get going, so that standing still after a pause means
        // something.
        host.Step(10);
        return host;
    }

    /// <summary>
    /// All the keys go down in the same frame, which makes several of them a chord such as
    /// Alt+Enter. The release gets a frame of its own, so a second tap of the same key counts as a
    /// new press.
    /// </summary>
    private static void Tap(HeadlessHost host, params int[] keys)
    {
        foreach (int key in keys) host.World.Input.FeedKey(key, true);
        host.Step();
        foreach (int key in keys) host.World.Input.FeedKey(key, false);
        host.Step();
    }

    private static PauseMenu Menu(HeadlessHost host) => host.World.Objects.FindObjectOfType<PauseMenu>()!;

    [Theory]
    [InlineData(Keys.Escape, Keys.Escape)]
    [InlineData(Keys.P, Keys.P)]
    [InlineData(Keys.Escape, Keys.Enter)]
    public void A_key_pauses_the_run_and_a_key_resumes_it(int pause, int resume)
    {
        var host = Running();
        var agent = PlayerMovement.Instance!.Transform;
        Tap(host, pause);
        Assert.True(host.World.Paused);
        Assert.True(Menu(host).IsShown);
        float z = agent.Position.Z, time = host.World.Time.GameTime;
        // Sixty frames pass without the agent or the game clock moving, though input is still
        // read, as the resuming key shows.
        host.Step(60);
        Assert.Equal(z, agent.Position.Z);
        Assert.Equal(time, host.World.Time.GameTime);

        Tap(host, resume);
        Assert.False(host.World.Paused);
        Assert.False(Menu(host).IsShown);
        host.Step(10);
        Assert.True(agent.Position.Z > z);
    }

    [Fact]
    public void Losing_the_focus_pauses_and_getting_it_back_leaves_the_choice_to_the_player()
    {
        var host = Running();
        host.World.Input.FeedFocus(false);
        host.Step();
        Assert.True(host.World.Paused);
        host.World.Input.FeedFocus(true);
        // Regaining the focus must not resume the run, not even some frames later.
        host.Step(5);
        Assert.True(host.World.Paused);
    }

    [Fact]
    public void A_drag_under_the_panel_does_not_steer()
    {
        var host = Running();
        Tap(host, Keys.P);
        var agent = PlayerMovement.Instance!.Transform;
        float x = agent.Position.X;
        // The drag is wide enough to steer a running agent, so an unchanged x shows that the pause
        // held it back.
        host.MouseDrag(new(100, 300), new(900, 300), 10);
        host.MouseUp();
        host.Step();
        Assert.Equal(x, agent.Position.X);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void M_switches_the_sound_in_every_scene_and_the_choice_is_kept(int scene)
    {
        var host = Boot(scene);
        Tap(host, Keys.M);
        Assert.Equal(0f, host.World.Audio.MasterVolume);
        Assert.Equal(0, host.Saved.GetInt(SavedKeys.SoundEnabled, 1));
        // Loading the scene again shows that the volume is taken from the saved choice and not
        // switched back on.
        host.World.Scenes.LoadNow(scene);
        host.Step();
        Assert.Equal(0f, host.World.Audio.MasterVolume);
        Tap(host, Keys.M);
        Assert.Equal(1f, host.World.Audio.MasterVolume);
    }

    [Theory]
    [InlineData(Keys.F11)]
    [InlineData(Keys.LeftAlt, Keys.Enter)]
    [InlineData(Keys.RightAlt, Keys.KeypadEnter)]
    public void F11_and_Alt_Enter_switch_the_full_screen_without_pressing_the_main_button(params int[] keys)
    {
        var host = Boot(0);
        Tap(host, keys);
        Assert.True(host.World.Display.Fullscreen);
        // Enter also presses the main button, which in the menu opens the loading screen. That
        // screen staying hidden proves that the chord didn't reach the button.
        Assert.False(host.World.Objects.FindObjectOfType<LoadingScene>()!.loadingScreen!.ActiveSelf);
        Tap(host, keys);
        Assert.False(host.World.Display.Fullscreen);
    }

    [Fact]
    public void The_panel_switches_show_their_state_and_quit_goes_back_to_the_menu_without_the_run()
    {
        var host = Running();
        Tap(host, Keys.Escape);
        var menu = Menu(host);
        Assert.True(host.Click(PauseScreen.SoundButton));
        Assert.True(host.Click(PauseScreen.ScreenButton));
        host.Step();
        Assert.Equal(PauseMenu.SoundOffText, menu.soundLabel!.Text);
        Assert.Equal(PauseMenu.FullscreenOnText, menu.screenLabel!.Text);
        Assert.True(host.World.Display.Fullscreen);
        // Puts a saved run in place, so that the missing key at the end shows that quitting
        // removed it.
        host.Saved.SetInt(SavedKeys.Level, 1);

        Assert.True(host.Click(PauseScreen.QuitButton));
        host.Step();
        Assert.Equal(0, host.World.Scenes.ActiveScene);
        Assert.False(host.World.Paused);
        Assert.False(host.Saved.HasKey(SavedKeys.Level));
    }
}
