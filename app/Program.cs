using Dossier.Content;
using Dossier.Desktop;
using Dossier.Engine;

namespace Dossier.App;

public static class Program
{
    public const int HeadlessDefaultFrames = 600;

    /// <summary>An autoplayed headless run stops at its result screen, or after an hour of play at the latest.</summary>
    public const int AutoplayFrameCap = 60 * 60 * 60;

    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
        if (error != null || options.Help)
        {
            (error != null ? Console.Error : Console.Out).WriteLine(error != null ? $"dossier: {error}\n{CommandLine.Usage}" : CommandLine.Usage);
            return error != null ? 2 : 0;
        }
        return Run(options);
    }

    public static int Run(CommandLine options)
    {
        var dataDir = DataDirectory.Resolve(options.DataDir);
        var log = new Log();
        log.AddSink(Log.ConsoleSink);
        using var logFile = OpenLogFile(dataDir, log);
        var settingsFile = new SettingsFile(Path.Combine(dataDir, "settings.json"), log);
        var world = new World(settingsFile.Load(), log, seed: options.Seed);
        world.SettingsChanged = settingsFile.Save;
        GameContent.Install(world);
        log.Info($"Dossier starting; saves in {dataDir}");
        world.Scenes.LoadNow(options.Scene ?? 0);
        string? summary = null;
        int code = options.Headless ? RunHeadless(world, options, out summary) : RunWindow(world, options);
        world.Shutdown();
        settingsFile.Save(world.Settings);
        if (summary != null) Console.WriteLine(summary);
        return code;
    }

    /// <summary>Steps the frames asked for; an autoplayed run stops at its result screen and reports it.</summary>
    private static int RunHeadless(World world, CommandLine options, out string? summary)
    {
        if (options.ScreenshotPath != null) world.Log.Warning("--screenshot needs a window; ignored with --headless");
        var pilot = options.Autoplay ? new Autopilot() : null;
        var host = new HeadlessHost(world) { BeforeStep = pilot == null ? null : pilot.Drive };
        int cap = options.Frames ?? (pilot == null ? HeadlessDefaultFrames : AutoplayFrameCap);
        string? result = null;
        while (host.Frames < cap && result == null)
        {
            host.Step();
            if (pilot != null) result = RunOutcome.Of();
        }
        world.Log.Info($"Headless run finished after {host.Frames} frames");
        summary = pilot == null ? null : RunOutcome.Summary(result ?? RunOutcome.Unfinished, host.Frames);
        return 0;
    }

    private static int RunWindow(World world, CommandLine options) =>
        new DesktopHost().Run(world, new DesktopOptions(options.Frames, options.ScreenshotPath, options.FpsLog, options.Msaa,
            BeforeStep: options.Autoplay ? new Autopilot { LeavesResultScreens = true }.Drive : null));

    private static LogFile? OpenLogFile(string dataDir, Log log)
    {
        try
        {
            var file = new LogFile(Path.Combine(dataDir, "dossier.log"));
            log.AddSink(file.Write);
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"No log file in {dataDir}: {e.Message}");
            return null;
        }
    }
}
