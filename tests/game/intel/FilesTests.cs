/*
 * Checks the files counter through PaperRig: one instance survives, and its count, label and saved
 * value move together.
 */
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Intel;

public class FilesTests
{
    /// <summary>
    /// The extra counter is created after the rig's own, so the rig's is the one that stays as
    /// Instance and receives the two files.
    /// </summary>
    [Fact]
    public void A_second_counter_destroys_itself_and_the_first_keeps_counting()
    {
        PlayerFiles second = null!;
        var rig = new PaperRig(extra: w => second = w.Create("MoreFiles").AddComponent<PlayerFiles>());
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(rig.Files, PlayerFiles.Instance);
        PlayerFiles.Instance!.AddFile(2);
        Assert.Equal(2, rig.Files.GetCount());
    }

    [Theory]
    [InlineData(7, 3, 4)]
    [InlineData(7, 10, -3)]
    [InlineData(0, 0, 0)]
    public void The_count_starts_from_the_saved_files_and_spending_takes_whatever_it_is_given_and_saves_it(int saved, int spent, int left)
    {
        var settings = new SavedSettings();
        // A zero is left unsaved, so that row also covers a missing key. Spending has no floor: 7
        // less 10 is stored as -3.
        if (saved != 0) settings.SetInt(SavedKeys.Files, saved);
        var rig = new PaperRig(settings);
        Assert.Equal(saved.ToString(), rig.Files.text!.Text);
        rig.Files.SpendFile(spent);
        Assert.Equal(left, rig.Files.files);
        Assert.Equal(left.ToString(), rig.Files.text.Text);
        Assert.Equal(left, rig.Host.Saved.GetInt(SavedKeys.Files, 0));
        rig.Files.AddFile(5);
        Assert.Equal(left + 5, rig.Host.Saved.GetInt(SavedKeys.Files, 0));
    }
}
