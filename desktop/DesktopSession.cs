/*
 * Runs the frame loop inside an open window and owns what the loop needs. Run decides whether
 * another frame is due and which is the last; RunFrame feeds input, steps the world and draws it.
 * Timings and draw counts of one frame reach the timer at the start of the next. The window must
 * exist from construction until Dispose, since the renderer holds GL resources.
 */
using System.Diagnostics;
using Dossier.Engine;
using Raylib_cs;

namespace Dossier.Desktop;

/// <summary>
/// Everything that lives while the window is open: renderer, fonts, input, audio, camera shake and the
/// frame loop. No exception leaves a frame: each is logged and the next frame runs.
/// </summary>
internal sealed class DesktopSession : IDisposable
{
    private const int DefaultFrameRate = 60;
    private const int MaxLoggedErrors = 100;

    private readonly World world;
    private readonly DesktopOptions options;
    private readonly FontLibrary fonts = new();
    private readonly SceneRenderer renderer;
    private readonly DesktopInput input = new();
    private readonly CameraShakeHaptics shake = new();
    private readonly AudioBackend? audio;
    private readonly FrameTimer? timer;
    private readonly WindowPlacement? placement;
    private readonly FramePacer pacer = new();
    /// <summary>
    /// Written at the end of a frame and read at the start of the next, so the first frame reports
    /// zeros.
    /// </summary>
    private FramePhases spent;
    private int loggedErrors;

    public DesktopSession(World world, DesktopOptions options, WindowPlacement? placement)
    {
        this.world = world;
        this.options = options;
        this.placement = placement;
        renderer = new SceneRenderer(fonts);
        if (!renderer.IsValid) world.Log.Error("The scene shader did not compile; meshes will not draw");
        audio = AudioBackend.TryOpen(world.Log);
        if (options.FpsLog) timer = new FrameTimer(world.Log);
        world.Haptics.Backend = shake;
    }

    public int LastDrawCalls => renderer.DrawCalls;
    public int LastVisibleRenderers => renderer.VisibleRenderers;

    public void Run()
    {
        // A null cap does not match this pattern and means no limit; zero or less returns before a
        // frame is drawn, so no screenshot is taken either.
        if (options.Frames is <= 0) return;
        for (int frame = 0; ; frame++)
        {
            bool closing = Raylib.WindowShouldClose();
            // A window closed by hand still gets its screenshot: one more frame is drawn for it.
            if (closing && options.ScreenshotPath == null) return;
            // With a cap of 3 the frames are 0, 1 and 2, and 2 + 1 >= 3 makes frame 2 the last.
            bool last = closing || (options.Frames is int cap && frame + 1 >= cap);
            RunFrame(last ? options.ScreenshotPath : null);
            if (last) return;
            // Sampling during the wait latches presses that begin and end between two frames.
            pacer.WaitForNext(FrameRate, input.Sample);
        }
    }

    public void Dispose()
    {
        // The renderer was built on the fonts, so it is released before them.
        audio?.Dispose();
        renderer.Dispose();
        fonts.Dispose();
    }

    private void RunFrame(string? screenshotPath)
    {
        float delta = pacer.BeginFrame();
        timer?.Add(delta, renderer.Counts, spent);
        long start = Stopwatch.GetTimestamp();
        var view = Viewport.Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // An exception skips the rest of this block, for instance the audio when the step throws,
        // but drawing still follows.
        try
        {
            input.Feed(world.Input, view);
            options.BeforeStep?.Invoke(world);
            world.Step(delta);
            shake.Advance(delta);
            audio?.Update(world);
            placement?.Update();
        }
        catch (Exception e)
        {
            Report("update", e);
        }
        double update = FramePhases.Since(start);
        Raylib.BeginDrawing();
        try
        {
            renderer.Draw(world, view, shake.Offset);
            if (screenshotPath != null) Screenshot(screenshotPath);
        }
        catch (Exception e)
        {
            Report("render", e);
        }
        finally
        {
            // Reached even when drawing threw, so BeginDrawing keeps its matching EndDrawing.
            long present = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            spent = new FramePhases(update, renderer.Spent.Scene, renderer.Spent.Interface, FramePhases.Since(present));
        }
    }

    /// <summary>
    /// An option of 0 is kept, because ?? replaces only null, whereas a game rate of 0 or less
    /// falls back to 60.
    /// </summary>
    private int FrameRate => options.FrameRate ?? (world.Time.TargetFrameRate > 0 ? world.Time.TargetFrameRate : DefaultFrameRate);

    /// <summary>Why the screenshot asked for was not written, or null.</summary>
    public string? ScreenshotFailure { get; private set; }

    private void Screenshot(string path)
    {
        // Quads still queued in rlgl are not in the framebuffer yet; without this flush they would
        // be missing from the picture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (Raylib.ExportImage(image, path)) world.Log.Notice($"Screenshot written to {path}");
            else ScreenshotFailed(path, "the image could not be written there");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            ScreenshotFailed(path, e.Message);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void ScreenshotFailed(string path, string reason)
    {
        ScreenshotFailure = reason;
        world.Log.Error($"Could not write the screenshot {path}: {reason}");
    }

    private void Report(string stage, Exception e)
    {
        // Update and render errors share this count: 1 to 99 are logged in full, the 100th
        // announces the silence, later ones are only counted.
        loggedErrors++;
        if (loggedErrors < MaxLoggedErrors)
            world.Log.Error($"Frame {stage} failed: {e.GetType().Name}: {e.Message}");
        else if (loggedErrors == MaxLoggedErrors)
            world.Log.Error($"Frame {stage} failed again; further frame errors are not logged");
    }
}
