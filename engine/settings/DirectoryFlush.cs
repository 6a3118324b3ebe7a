using System.Runtime.InteropServices;

namespace Dossier.Engine;

/// <summary>
/// Writes a directory's entries to disk. A rename lives in its directory, not in the file, so without this a power cut
/// right after a save could bring back the old file, or none.
/// </summary>
internal static class DirectoryFlush
{
    private const int ReadOnly = 0;

    /// <summary>Flushes <paramref name="directory"/>; false when the system would not (the rename itself stands).</summary>
    public static bool Flush(string directory)
    {
        if (OperatingSystem.IsWindows()) return true;
        try
        {
            int fd = Open(directory, ReadOnly);
            if (fd < 0) return false;
            bool flushed = Sync(fd) == 0;
            Close(fd);
            return flushed;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Sync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
