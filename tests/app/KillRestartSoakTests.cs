using Dossier.App;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.App;

/// <summary>
/// The pilot plays on one data directory and the game is killed at random frames: each world is dropped without a
/// clean quit, and the next start must find the save exactly as the last completed save left it, and resume the run
/// with exactly the stats it had.
/// </summary>
public sealed class KillRestartSoakTests : IDisposable
{
    private static readonly string[] Stats =
    [
        SavedKeys.Health, SavedKeys.MaxHealth, SavedKeys.Stealth, SavedKeys.Rate, SavedKeys.FireRate, SavedKeys.Range, SavedKeys.Power,
        SavedKeys.BarValue, SavedKeys.BarTarget, SavedKeys.BarLevel, SavedKeys.AmmoLevel,
    ];

    private readonly string dir = Directory.CreateTempSubdirectory("dossier-soak-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    [InlineData(21)]
    public void Killed_at_random_frames_the_game_restarts_from_its_last_save_with_the_stats_it_had(int seed)
    {
        var random = new Random(seed);
        var path = Path.Combine(dir, "settings.json");
        // A run under way, its gun three levels up.
        var run = new SavedSettings();
        run.SetInt(SavedKeys.BarLevel, 3);
        run.SetFloat(SavedKeys.Power, 2.31525f);
        run.SetFloat(SavedKeys.Health, 50f);
        new SettingsFile(path, new Log()).Save(run);
        string lastSaved = Snapshot(run);
        int chapterStarts = 0;
        for (int start = 0; start < 3; start++)
        {
            var log = new Log();
            var file = new SettingsFile(path, log);
            var settings = file.Load();
            Assert.Equal(lastSaved, Snapshot(settings));
            var world = new World(settings, log, seed: seed + start);
            world.SettingsChanged = s =>
            {
                file.Save(s);
                lastSaved = Snapshot(s);
            };
            GameContent.Install(world);
            world.Scenes.LoadNow(0);
            var host = new HeadlessHost(world) { BeforeStep = new Autopilot { LeavesResultScreens = true }.Drive };
            int killAt = random.Next(500, 1500);
            int scene = world.Scenes.ActiveScene;
            string? statsBefore = null;
            while (host.Frames < killAt)
            {
                host.Step();
                if (statsBefore != null)
                {
                    // The chapter's scripts have all started: a resumed run has what was stored, no more, no less.
                    Assert.Equal(statsBefore, Snapshot(world.Settings, Stats));
                    statsBefore = null;
                    chapterStarts++;
                }
                if (world.Scenes.ActiveScene != scene && world.Scenes.ActiveScene > 0) statsBefore = Snapshot(world.Settings, Stats);
                scene = world.Scenes.ActiveScene;
            }
            Assert.DoesNotContain(log.Recent, l => l.Level == LogLevel.Error);
        }
        Assert.True(chapterStarts >= 2);
    }

    /// <summary>The store's keys (or the ones named) with every float as its bits, as one comparable text.</summary>
    private static string Snapshot(SavedSettings s, string[]? keys = null) =>
        string.Join("\n", s.Ints.Select(p => $"{p.Key}={p.Value}")
            .Concat(s.Floats.Select(p => $"{p.Key}~{BitConverter.SingleToInt32Bits(p.Value):x8}"))
            .Where(line => keys == null || keys.Any(k => line.StartsWith(k + "=") || line.StartsWith(k + "~")))
            .Order(StringComparer.Ordinal));
}
