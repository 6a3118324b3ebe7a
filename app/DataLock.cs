namespace Dossier.App;

/// <summary>
/// One game per data directory: two copies saving into the same file would each overwrite the other's progress.
/// The lock is the operating system's on an open file, so a copy that was killed leaves nothing stuck: its lock
/// goes with its process, and the file left behind is taken over by the next start.
/// </summary>
public sealed class DataLock : IDisposable
{
    public const string FileName = "dossier.lock";

    private readonly FileStream? stream;

    private DataLock(FileStream? stream, bool heldElsewhere)
    {
        this.stream = stream;
        HeldElsewhere = heldElsewhere;
    }

    /// <summary>Another running copy holds the directory; this one must not save into it.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>
    /// Takes the lock of <paramref name="dataDir"/>. A directory where no lock can be made (read-only, missing) is
    /// not another copy: the game plays on without the lock, and the save's own handling reports the directory.
    /// </summary>
    public static DataLock Take(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            return new DataLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), false);
        }
        catch (IOException e) when (e is not (DirectoryNotFoundException or FileNotFoundException or PathTooLongException)
                                    && System.IO.File.Exists(path))
        {
            return new DataLock(null, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataLock(null, false);
        }
    }

    public void Dispose() => stream?.Dispose();
}
