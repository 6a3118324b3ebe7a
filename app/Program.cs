using Dossier.Content;
using Dossier.Desktop;
using Dossier.Engine;

namespace Dossier.App;

public static class Program
{
    public const int HeadlessDefaultFrames = 600;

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
        int code = options.Headless ? RunHeadless(world, options) : RunWindow(world, options);
        world.Shutdown();
        settingsFile.Save(world.Settings);
        return code;
    }

    private static int RunHeadless(World world, CommandLine options)
    {
        if (options.ScreenshotPath != null) world.Log.Warning("--screenshot needs a window; ignored with --headless");
        var host = new HeadlessHost(world) { BeforeStep = options.Autoplay ? new Autopilot().Drive : null };
        host.Step(options.Frames ?? HeadlessDefaultFrames);
        world.Log.Info($"Headless run finished after {host.Frames} frames");
        return 0;
    }

    private static int RunWindow(World world, CommandLine options) =>
        new DesktopHost().Run(world, new DesktopOptions(options.Frames, options.ScreenshotPath, options.FpsLog, options.Msaa,
            BeforeStep: options.Autoplay ? new Autopilot().Drive : null));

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
