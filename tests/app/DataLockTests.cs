/*
 * Checks the lock that keeps two copies of the game off one data directory, using real paths under
 * the temp folder. One test holds the lock while it runs the program on the same directory, then
 * takes it again after release; the other asks for a lock where no directory can exist.
 */
using Dossier.App;

namespace Dossier.Tests.App;

public class DataLockTests
{
    [Fact]
    public void A_second_copy_on_the_same_data_directory_is_refused_until_the_first_lets_go()
    {
        var dir = Path.Combine(Path.GetTempPath(), "dossier-lock-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = DataLock.Take(dir))
            {
                Assert.False(first.HeldElsewhere);
                var error = Console.Error;
                var said = new StringWriter();
                // Console.Error is shared by the whole process, so the finally block must put the
                // old writer back even when an assertion throws.
                Console.SetError(said);
                try
                {
                    Assert.Equal(Program.ExitDataInUse, Program.Run(new CommandLine { Headless = true, Frames = 5, Scene = 1, DataDir = dir }));
                }
                finally
                {
                    Console.SetError(error);
                }
                Assert.Contains("another copy of the game is running", said.ToString());
                Assert.False(File.Exists(Path.Combine(dir, "settings.json")));
            }
            // The lock left on disk by a copy that is gone holds nothing.
            Assert.True(File.Exists(Path.Combine(dir, DataLock.FileName)));
            using var next = DataLock.Take(dir);
            Assert.False(next.HeldElsewhere);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_directory_where_no_lock_can_be_made_is_not_another_copy()
    {
        // The temp path is a file, so no directory can be created beneath it.
        var file = Path.GetTempFileName();
        try
        {
            using var taken = DataLock.Take(Path.Combine(file, "dossier"));
            Assert.False(taken.HeldElsewhere);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
