/*
 * Tests the settings store, its file and the way World hands changes to its host. SavedSettings
 * holds typed values in memory, SettingsFile writes and reads them, and World calls
 * SettingsChanged from Step when something has changed. These calls are spaced a second apart
 * unless FlushSettings asks for one at once.
 */
using Dossier.Engine;

namespace Dossier.Tests.Engine.Core;

public sealed class SavedSettingsTests : IDisposable
{
    /// <summary>
    /// Just a path: no folder is made here, so a test either creates it or relies on Save to do so,
    /// and Dispose has to check that it exists.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "dossier-settings-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void Five_operations_with_typed_keys()
    {
        var s = new SavedSettings();
        Assert.Equal(1, s.GetInt("HapticEnabled", 1));
        s.SetInt("Level", 2);
        s.SetFloat("Coin", 2.4f);
        Assert.Equal(2, s.GetInt("Level", 0));
        Assert.Equal(2.4f, s.GetFloat("Coin", 0));
        // Level is held as an int, so asking for it as a float gives the fallback.
        Assert.Equal(7f, s.GetFloat("Level", 7f));
        s.DeleteKey("Level");
        Assert.Equal(0, s.GetInt("Level", 0));
    }

    [Fact]
    public void File_round_trip_keeps_floats_bit_for_bit()
    {
        var log = new Log();
        var file = new SettingsFile(Path.Combine(dir, "settings.json"), log);
        var s = new SavedSettings();
        // Values that careless text or rounding would alter: the smallest subnormal, both ends of
        // the range, and 16777217, which a float already rounds to 16777216.
        float[] awkward = [0.1f, 1f / 3f, float.Epsilon, -0f, 16777217f, 3.4028235e38f, -3.4028235e38f, 1e-38f];
        for (int i = 0; i < awkward.Length; i++) s.SetFloat("F" + i, awkward[i]);
        s.SetInt("ChapterId", 3);
        file.Save(s);
        var back = file.Load();
        // Bits are compared because -0 and 0 are equal as floats. The fallback 99 is not in the
        // list, so a lost key shows up.
        for (int i = 0; i < awkward.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(awkward[i]), BitConverter.SingleToInt32Bits(back.GetFloat("F" + i, 99f)));
        Assert.Equal(3, back.GetInt("ChapterId", 1));
        Assert.False(File.Exists(file.Path + ".tmp"));
        Assert.Empty(log.Recent);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("{\"ints\": {\"Level\": \"two\"}}")]
    public void Unreadable_file_is_moved_aside_logged_and_defaults_used(string content)
    {
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, "settings.json");
        File.WriteAllText(path, content);
        var log = new Log();
        var loaded = new SettingsFile(path, log).Load();
        Assert.Equal(1, loaded.GetInt("ChapterId", 1));
        Assert.False(File.Exists(path));
        Assert.Single(Directory.GetFiles(dir, "settings.json.corrupt-*"));
        Assert.Contains(log.Recent, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Save_replaces_the_file_whole_and_the_world_reports_changed_frames_once()
    {
        var path = Path.Combine(dir, "settings.json");
        var file = new SettingsFile(path, new Log());
        var world = new World(new SavedSettings());
        int saves = 0;
        world.SettingsChanged = s =>
        {
            saves++;
            file.Save(s);
        };
        // Nothing has changed yet, so this frame must not call the host. The two writes that
        // follow share one frame and make one save.
        world.Step(0.016f);
        world.Settings.SetInt("Level", 1);
        world.Settings.SetInt("Level", 2);
        world.Step(0.016f);
        world.Step(0.016f);
        Assert.Equal(1, saves);
        Assert.Equal(2, file.Load().GetInt("Level", 0));
    }
    /// <summary>
    /// A second is 16 frames, and 1/16 is exact in binary, so the sums do not drift. A flush asked
    /// for restarts the count: after frame 5 the next come at 21 and 37; after 5 and 6, at 22 and
    /// 38, with 40 asked for.
    /// </summary>
    [Theory]
    // Frames of 1/16 s, a change in every frame; the frames (from 1) that ask for a flush at once.
    [InlineData(new int[0], new[] { 1, 17, 33 })]
    [InlineData(new[] { 5 }, new[] { 1, 5, 21, 37 })]
    [InlineData(new[] { 5, 6, 40 }, new[] { 1, 5, 6, 22, 38, 40 })]
    public void Changed_settings_are_handed_on_once_a_second_and_at_once_when_asked(int[] asked, int[] expected)
    {
        var world = new World(new SavedSettings());
        var handed = new List<int>();
        world.SettingsChanged = s => handed.Add(s.GetInt("Frame"));
        for (int frame = 1; frame <= 40; frame++)
        {
            world.Settings.SetInt("Frame", frame);
            if (asked.Contains(frame)) world.FlushSettings();
            world.Step(1f / 16f);
            // The first change is handed on in frame 1, so the list is never empty here.
            Assert.True(frame - handed[^1] < 16, $"frame {frame} holds changes older than a second");
        }
        Assert.Equal(expected, handed);
    }

    /// <summary>Headless frames pass many times faster than real time: the flush's second is then the host's clock's.</summary>
    [Fact]
    public void The_flush_second_is_counted_on_the_hosts_clock_when_it_gives_one()
    {
        double clock = 0;
        var world = new World(new SavedSettings()) { SettingsClock = () => clock };
        var handed = new List<int>();
        world.SettingsChanged = s => handed.Add(s.GetInt("Frame"));
        for (int frame = 1; frame <= 120; frame++)
        {
            world.Settings.SetInt("Frame", frame);
            // By now 89 frames, over 5 s of stepped time, have passed with the host's clock at 0
            // and no second call. Moving the clock to 1 releases frame 90, and the rest wait
            // again.
            if (frame == 90) clock = 1.0;
            world.Step(1f / 16f);
        }
        Assert.Equal(new[] { 1, 90 }, handed);
    }
}
