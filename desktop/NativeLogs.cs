using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Dossier.Engine;
using Raylib_cs;

namespace Dossier.Desktop;

/// <summary>
/// Sends what the native libraries print (raylib's trace lines, the Linux sound library's errors) to the game's log
/// file instead of the terminal: a player without a sound card needs the game's one line, not thirty of the library's.
/// </summary>
internal static unsafe class NativeLogs
{
    private const string SoundLibrary = "libasound.so.2";
    private static Log? target;

    public static void RouteTo(Log log)
    {
        target = log;
        Raylib.SetTraceLogCallback(&Trace);
        if (OperatingSystem.IsLinux()) QuietSoundLibrary(log);
    }

    private static void QuietSoundLibrary(Log log)
    {
        try
        {
            snd_lib_error_set_handler(&SoundLibraryError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Debug($"No {SoundLibrary} to quieten: {e.Message}");
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Trace(int level, sbyte* text, sbyte* args)
    {
        string message = Logging.GetLogMessage((nint)text, (nint)args);
        // The game reports what matters itself (no window, no sound, a shader that failed), in its own words.
        target?.Write(level >= (int)TraceLogLevel.Error ? LogLevel.Warning : LogLevel.Info, "raylib: " + message);
    }

    /// <summary>The library's handler is variadic; the fixed arguments are all this one reads, so the format stays unfilled.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void SoundLibraryError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        target?.Info($"ALSA {new string(function)}: {new string(format)}");
    }

    [DllImport(SoundLibrary)]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
