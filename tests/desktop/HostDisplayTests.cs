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
        Assert.Equal(3, world.Log.Recent.Count(l => l.Level == LogLevel.Error && l.Text.Contains("save failed")));
        Assert.True(picture.Width > 0);
        Assert.IsType<CameraShakeHaptics>(world.Haptics.Backend);
    }
}
