/*
 * Checks how the desktop host deals with failures while a real window is open: an exception inside
 * a frame must not end the loop, and an unwritable screenshot must end in its own exit code with a
 * logged reason. Both tests skip when no window can be opened.
 */
using Dossier.Desktop;
using Dossier.Engine;

namespace Dossier.Tests.Desktop;

[Collection(DisplayCollection.Name)]
public sealed class HostDisplayTests
{
    [SkippableFact]
    public void A_frame_that_throws_is_logged_and_the_loop_goes_on()
    {
        var world = DisplayRun.WorldWithCamera(out _);
        // The clock stands still, so the three failures fall within the same second and only the
        // first is logged whole.
        world.Log.Clock = () => 0;
        int calls = 0;
        world.SettingsChanged = settings =>
        {
            // Changing the settings again and asking for a flush makes every frame call back, and fail, once more.
            settings.SetInt("failures", ++calls);
            world.FlushSettings();
            throw new InvalidOperationException("save failed");
        };
        world.Settings.SetInt("failures", 0);

        var (_, picture) = DisplayRun.Run(world, frames: 3);

        Assert.Equal(3, calls);
        // Logged whole the first time; the repeats within the second are only counted.
        var logged = Assert.Single(world.Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("save failed"));
        // The lambda's stack frame carries this method's name, so finding it shows that the stack
        // trace was logged and not just the message.
        Assert.Contains(nameof(A_frame_that_throws_is_logged_and_the_loop_goes_on), logged.Text);
        Assert.True(picture.Width > 0);
        Assert.IsType<CameraShakeHaptics>(world.Haptics.Backend);
    }

    [SkippableTheory]
    [InlineData("/proc/dossier-shot.png")]
    [InlineData("/dev/null/shot.png")]
    public void A_screenshot_that_cannot_be_written_is_an_exit_code_with_its_reason(string path)
    {
        var world = DisplayRun.WorldWithCamera(out _);
        // The host is run directly because DisplayRun.Run asserts an exit code of zero.
        int code = new DesktopHost().Run(world, new DesktopOptions(Frames: 2, ScreenshotPath: path));
        Skip.If(code == DesktopHost.NoWindowExitCode, "No display to open a window on");
        Assert.Equal(DesktopHost.ScreenshotFailedExitCode, code);
        Assert.Contains(world.Log.Recent, l => l.Level == LogLevel.Error && l.Text.StartsWith($"Could not write the screenshot {path}: "));
    }
}
