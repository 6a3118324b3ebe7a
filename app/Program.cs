using Dossier.Content;
using Dossier.Desktop;
using Dossier.Engine;

namespace Dossier.App;

public static class Program
{
    public const int HeadlessDefaultFrames = 600;

    /// <summary>An autoplayed headless run ends back in the menu after its result screen, or after an hour of play at the latest.</summary>
    public const int AutoplayFrameCap = 60 * 60 * 60;

    /// <summary>The exit code of a command line that cannot be followed.</summary>
    public const int ExitUsage = 2;

    /// <summary>The exit code when another copy of the game holds the data directory.</summary>
    public const int ExitDataInUse = 5;

    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
        if (error != null || options.Help)
        {
            (error != null ? Console.Error : Console.Out).WriteLine(error != null ? $"dossier: {error}\n{CommandLine.Usage}" : CommandLine.Usage);
            return error != null ? ExitUsage : 0;
        }
        if (options.DumpSoundsDir != null) return DumpSounds(options.DumpSoundsDir);
        MethodWarmUp.Start(typeof(GameContent).Assembly, typeof(Dossier.Game.GameManager).Assembly, typeof(World).Assembly);
        return Run(options);
    }

    /// <summary>Writes every clip as "Name.wav" into <paramref name="dir"/>.</summary>
    public static int DumpSounds(string dir)
    {
        Directory.CreateDirectory(dir);
        SoundCatalogues.Preload();
        int count = 0;
        foreach (var clip in SoundCatalogues.All())
        {
            WavFile.Write(Path.Combine(dir, clip.Name + ".wav"), clip);
            count++;
        }
        Console.WriteLine($"{count} sounds written to {dir}");
        return 0;
    }

    /// <summary>
    /// Runs the game; an autoplayed headless session writes its runs' lines to <paramref name="report"/> (standard output).
    /// <paramref name="started"/> sees the world once its first scene stands (tests break the game through it).
    /// </summary>
    public static int Run(CommandLine options, TextWriter? report = null, Action<World>? started = null)
    {
        var dataDir = DataDirectory.Resolve(options.DataDir);
        using var dataLock = DataLock.Take(dataDir);
        if (dataLock.HeldElsewhere)
        {
            Console.Error.WriteLine($"dossier: another copy of the game is running with the saves in {dataDir}; close it first, or give this one its own --data-dir");
            return ExitDataInUse;
        }
        var log = new Log();
        log.AddSink(Log.ConsoleSink);
        using var logFile = OpenLogFile(dataDir, log);
        var settingsFile = new SettingsFile(Path.Combine(dataDir, "settings.json"), log);
        var settings = settingsFile.Load();
        // From here on an error means the game broke; a damaged save before it has been set aside and started afresh.
        bool broke = false;
        log.AddSink(line => broke |= line.Level == LogLevel.Error);
        var world = new World(settings, log, seed: options.Seed);
        world.SettingsChanged = settingsFile.Save;
        settingsFile.ProblemChanged = problem => world.Notice = SaveNotice(problem);
        world.Notice = SaveNotice(settingsFile.Problem);
        // Written once at the start, so a data directory that takes no saves is reported before any progress is made.
        settingsFile.Save(settings);
        GameContent.Install(world);
        if (options.Scene is int scene && !world.Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"dossier: there is no scene {scene}; 0 is the menu and 1 to {GameContent.LastChapter} the chapters");
            return ExitUsage;
        }
        var synthesis = System.Diagnostics.Stopwatch.StartNew();
        // Headless nothing is heard: a clip is built when it first plays, and only the scenes' own music loops are built.
        if (!options.Headless) SoundCatalogues.Preload();
        log.Info($"Dossier starting; saves in {dataDir}; sounds ready in {synthesis.ElapsedMilliseconds} ms");
        if (options.Runs > 1 && !(options.Headless && options.Autoplay)) log.Warning("--runs needs --headless and --autoplay; ignored");
        world.Scenes.LoadNow(options.Scene ?? 0);
        started?.Invoke(world);
        IReadOnlyList<string> lines = [];
        int code = options.Headless ? RunHeadless(world, options, out lines) : RunWindow(world, options);
        world.Shutdown();
        settingsFile.Save(world.Settings);
        foreach (var line in lines) (report ?? Console.Out).WriteLine(line);
        return options.Headless && options.Autoplay && broke ? 1 : code;
    }

    /// <summary>Steps the frames asked for; autoplayed, it plays the runs asked for one after another and reports each.</summary>
    private static int RunHeadless(World world, CommandLine options, out IReadOnlyList<string> lines)
    {
        if (options.ScreenshotPath != null) world.Log.Warning("--screenshot needs a window; ignored with --headless");
        var pilot = options.Autoplay ? new Autopilot { LeavesResultScreens = true } : null;
        var series = pilot == null ? null : new RunSeries(pilot);
        var host = new HeadlessHost(world) { BeforeStep = pilot == null ? null : pilot.Drive };
        var wall = System.Diagnostics.Stopwatch.StartNew();
        world.SettingsClock = () => wall.Elapsed.TotalSeconds;
        var allocations = options.AllocLog ? new FrameAllocations() : null;
        int cap = options.Frames ?? (pilot == null ? HeadlessDefaultFrames : AutoplayFrameCap * options.Runs);
        while (host.Frames < cap && (series == null || series.Lines.Count < options.Runs))
        {
            if (allocations != null) allocations.Step(host);
            else host.Step();
            series?.Observe(world, host.Frames);
        }
        if (allocations != null) world.Log.Notice(allocations.Line);
        if (series != null && series.Lines.Count < options.Runs) series.Stop(world, host.Frames);
        world.Log.Info($"Headless run finished after {host.Frames} frames");
        lines = series?.Lines ?? [];
        return 0;
    }

    private static int RunWindow(World world, CommandLine options) =>
        new DesktopHost().Run(world, new DesktopOptions(options.Frames, options.ScreenshotPath, options.FpsLog, options.Msaa,
            BeforeStep: options.Autoplay ? new Autopilot { LeavesResultScreens = true }.Drive : null, FrameRate: options.Fps));

    private static string? SaveNotice(string? problem) => problem == null ? null : "Progress cannot be saved: " + problem;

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
