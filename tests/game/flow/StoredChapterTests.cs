/*
 * Checks that StoredChapter.BringIntoRange replaces a saved chapter id below 1, even int.MinValue,
 * with 1 and logs a warning, while ids 1 and 5 stay as stored and bring no such warning.
 */
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Flow;

public class StoredChapterTests
{
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(-3, 1, true)]
    [InlineData(int.MinValue, 1, true)]
    [InlineData(1, 1, false)]
    [InlineData(5, 5, false)]
    public void A_stored_chapter_below_the_first_becomes_the_first(int stored, int kept, bool warned)
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.ChapterId, stored);
        var log = new Log();
        StoredChapter.BringIntoRange(settings, log);
        Assert.Equal(kept, settings.GetInt(SavedKeys.ChapterId, 1));
        Assert.Equal(warned, log.Contains(LogLevel.Warning, "names no chapter"));
    }
}
