/*
 * Follows a folder from opening to its removal and checks how many sheets it spills. Only the
 * DoubleIntel setting raises the number from one to two; TripleIntel changes nothing here.
 */
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Intel;

public class FolderTests
{
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 2)]
    [InlineData(0, 1, 1)]
    [InlineData(1, 1, 2)]
    public void A_folder_spills_one_sheet_or_two_with_doubled_intel_which_keep_falling_after_it_is_gone(int doubled, int tripled, int sheets)
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.DoubleIntel, doubled);
        settings.SetInt(SavedKeys.TripleIntel, tripled);
        var rig = new TopSecretRig(settings);
        var folder = rig.Folder(rig.World.Create("Folder"));
        folder.Transform.Position = new System.Numerics.Vector3(0f, 1f, 10f);
        rig.Host.Step();
        folder.OpenFile();
        folder.Papers();
        rig.Host.StepSeconds(0.1f);
        var spilled = rig.LooseSheets();
        Assert.Equal(sheets, spilled.Count);
        Assert.All(spilled, p =>
        {
            var body = p.GetComponent<Rigidbody>()!;
            Assert.False(body.IsKinematic);
            Assert.True(body.Velocity.Y > 3f);
        });
        // Brings the time since spilling to about 3.05 s, when the folder is destroyed. The sheets
        // must outlive it and be on their way to the conveyor or already on it.
        rig.Host.StepSeconds(2.95f);
        Assert.True(folder.IsDestroyed);
        Assert.All(spilled, p => Assert.False(p.IsDestroyed));
        Assert.All(spilled, p => Assert.True(p.MovingToConveyor || p.OnConveyor));
    }
}
