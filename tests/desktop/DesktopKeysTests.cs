/*
 * Checks that the game's key codes equal raylib's numerically, so codes can pass from window to
 * game without a table, and that ButtonLatch keeps short clicks. Input may be sampled several
 * times between frames, so the latch has to carry a press over to the next Frame call.
 */
using Dossier.Desktop;
using Dossier.Engine;
using Raylib_cs;

namespace Dossier.Tests.Desktop;

public sealed class DesktopKeysTests
{
    [Theory]
    [InlineData(Keys.Space, KeyboardKey.Space)]
    [InlineData(Keys.A, KeyboardKey.A)]
    [InlineData(Keys.D, KeyboardKey.D)]
    [InlineData(Keys.M, KeyboardKey.M)]
    [InlineData(Keys.P, KeyboardKey.P)]
    [InlineData(Keys.Escape, KeyboardKey.Escape)]
    [InlineData(Keys.Enter, KeyboardKey.Enter)]
    [InlineData(Keys.Right, KeyboardKey.Right)]
    [InlineData(Keys.Left, KeyboardKey.Left)]
    [InlineData(Keys.F11, KeyboardKey.F11)]
    [InlineData(Keys.KeypadEnter, KeyboardKey.KpEnter)]
    [InlineData(Keys.LeftAlt, KeyboardKey.LeftAlt)]
    [InlineData(Keys.RightAlt, KeyboardKey.RightAlt)]
    public void The_game_reads_keys_by_the_codes_the_window_feeds(int game, KeyboardKey window) => Assert.Equal((int)window, game);

    [Fact]
    public void A_click_let_go_before_the_frame_began_still_holds_the_button_for_that_frame()
    {
        var latch = new ButtonLatch();
        var frames = new List<bool>();
        // One reading sees the press, the next the release, both before the frame starts; then nothing.
        latch.Sample(pressed: true);
        latch.Sample(pressed: false);
        // The button is already up, so this frame is true only through the latched press; the
        // following one is false because that press was used up.
        frames.Add(latch.Frame(down: false));
        frames.Add(latch.Frame(down: false));
        latch.Sample(pressed: false);
        // No new press was sampled here, so the down argument alone has to hold the button.
        frames.Add(latch.Frame(down: true));
        Assert.Equal([true, false, true], frames);
    }
}
