/*
 * Turns the argument array into an immutable record of options, or into one error message for the
 * caller to print. Parse walks the arguments left to right, and each recognised flag replaces the
 * record with a changed copy, so a repeated flag keeps its last value. Flags that take a value
 * pull the next argument and pass it to a checking helper, which reports trouble through the
 * shared error variable. The first error ends the walk, and the record returned with it is only
 * partly filled, so callers must test the error before using the options.
 */
using System.Globalization;
using System.Numerics;

namespace Dossier.App;

/// <summary>The game's command line. Unknown flags and bad numbers are reported, never guessed at.</summary>
public sealed record CommandLine
{
    public bool Headless { get; init; }
    /// <summary>
    /// Null means the flag was not given, which lets the headless run choose its own limit: 600
    /// frames, or a far larger cap when autoplaying.
    /// </summary>
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public int? Scene { get; init; }
    public int Seed { get; init; }
    public string? DataDir { get; init; }
    public bool FpsLog { get; init; }
    /// <summary>The window's frame cap; 0 lifts it, null keeps the game's own.</summary>
    public int? Fps { get; init; }
    public bool Msaa { get; init; }
    public bool Autoplay { get; init; }
    public int Runs { get; init; } = 1;
    public bool Help { get; init; }
    public string? DumpSoundsDir { get; init; }
    public bool AllocLog { get; init; }

    public const string Usage = """
        dossier [options]
          --headless          run without a window (faster than real time)
          --frames N          quit after N frames (headless default: 600)
          --screenshot FILE   save the last frame as a PNG (window only)
          --scene N           start in scene N (0 = the menu, 1 = chapter 1)
          --seed S            seed the random source so a run repeats
          --data-dir DIR      keep saves and the log in DIR
          --fps N             cap the window at N frames a second (0 = uncapped; default: the game's 60)
          --fps-log           log frame timings, draw calls, triangles and batches once a second
          --autoplay          play by itself: press start, steer for the better gates and the
                              things worth shooting; headless, play a run from the menu to
                              its result screen and back, then print "result=... level=
                              files= coins= frames= chapter= xp=" (exit 1 if the game broke)
          --runs N            with --headless --autoplay: N runs in a row, a line each (default 1)
          --alloc-log         with --headless: log what the frames allocate once the first level
                              stands, the frames that build a level or load a scene apart
          --dump-sounds DIR   write every sound and music loop to DIR as WAV files, then quit
          --msaa              smooth edges with 4x multisampling (slower on software GL)
          --help              show this text
        """;

    public static CommandLine Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var result = new CommandLine();
        for (int i = 0; i < args.Count && error == null; i++)
        {
            string arg = args[i];
            // Advances the loop's own index, so the value is not read again as a flag. It takes
            // whatever comes next: "--frames --help" fails on "--help" as a number. At the end of
            // the arguments it gives null, which the helpers reject.
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (arg)
            {
                case "--headless": result = result with { Headless = true }; break;
                case "--fps-log": result = result with { FpsLog = true }; break;
                case "--alloc-log": result = result with { AllocLog = true }; break;
                case "--msaa": result = result with { Msaa = true }; break;
                case "--autoplay": result = result with { Autoplay = true }; break;
                case "--help" or "-h": result = result with { Help = true }; break;
                case "--frames": result = result with { Frames = PositiveInt(arg, Value(), ref error) }; break;
                // The fallback to 1 only fills the non-nullable property after a failed parse; the
                // error is already set by then.
                case "--runs": result = result with { Runs = PositiveInt(arg, Value(), ref error) ?? 1 }; break;
                case "--fps": result = result with { Fps = NonNegativeInt(arg, Value(), ref error) }; break;
                case "--scene": result = result with { Scene = NonNegativeInt(arg, Value(), ref error) }; break;
                case "--seed": result = result with { Seed = AnyInt(arg, Value(), ref error) ?? 0 }; break;
                case "--screenshot": result = result with { ScreenshotPath = Required(arg, Value(), ref error) }; break;
                case "--dump-sounds": result = result with { DumpSoundsDir = Required(arg, Value(), ref error) }; break;
                case "--data-dir": result = result with { DataDir = Required(arg, Value(), ref error) }; break;
                default: error = $"unknown option '{arg}'"; break;
            }
        }
        return result;
    }

    private static string? Required(string flag, string? value, ref string? error)
    {
        if (string.IsNullOrEmpty(value)) error = $"{flag} needs a value";
        return value;
    }

    private static int? AnyInt(string flag, string? value, ref string? error)
    {
        // Invariant culture keeps the accepted digits and signs the same on every machine.
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return n;
        // Parsing again without a size limit tells a number out of range from text that is no
        // number: 3000000000 is above 2147483647 and is reported as too big, while "ten" or a
        // missing value needs a whole number.
        error = BigInteger.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var big)
            ? $"{flag} {value} is too {(big.Sign < 0 ? "small" : "big")}: it takes {int.MinValue} to {int.MaxValue}"
            : $"{flag} needs a whole number";
        return null;
    }

    private static int? PositiveInt(string flag, string? value, ref string? error)
    {
        var n = AnyInt(flag, value, ref error);
        // A null from a failed parse does not match this pattern, so the more exact message from
        // AnyInt survives.
        if (n is <= 0) error = $"{flag} needs a number above 0";
        return n;
    }

    private static int? NonNegativeInt(string flag, string? value, ref string? error)
    {
        var n = AnyInt(flag, value, ref error);
        // Zero passes here because it has a meaning of its own: the menu for --scene, no cap for
        // --fps.
        if (n is < 0) error = $"{flag} needs a number of 0 or more";
        return n;
    }
}
