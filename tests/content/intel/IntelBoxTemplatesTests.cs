/*
 * Plays one scenario in which a paper wall at z 30 and a box at z 45 hang on the track while the
 * agent runs at them shooting. The lists wall.papers and box.filesToDrop hold what is still
 * attached, so the test records them at the start and reads losses from how far they shrink. It
 * first shows that nothing falls before the level starts, then runs the level and follows the
 * dropped folders until they are destroyed.
 */
using System.Numerics;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content.Intel;

public class IntelBoxTemplatesTests
{
    private const float WallZ = 30f;
    private const float BoxZ = 45f;

    [Fact]
    public void A_wall_and_a_box_on_the_track_shed_sheets_and_folders_under_fire_and_the_folders_throw_sheets_without_a_warning()
    {
        var (world, host, track) = TrackStations.OpenRunway(seed: 4);
        var library = new TemplateLibrary();
        IntelLineTemplates.AddTo(world, library);
        IntelBoxTemplates.AddTo(world, library);
        var wall = world.Instantiate(library.Find(IntelBoxTemplates.Wall)!, new Vector3(0f, 0f, WallZ), Quaternion.Identity, track.Transform).GetComponent<PaperWall>()!;
        var box = world.Instantiate(library.Find(IntelBoxTemplates.Box)!, new Vector3(0f, 0f, BoxZ), Quaternion.Identity, track.Transform).GetComponent<TopSecret>()!;
        host.Step();
        int sheets = wall.papers.Count;
        Assert.Equal(PaperWallArt.SheetColumns * PaperWallArt.SheetRows, sheets);
        Assert.Equal(IntelBoxTemplates.FoldersPerBox, box.filesToDrop.Count);
        // A copy is needed because filesToDrop itself shrinks; the dropped folders are later found
        // as those in the copy but no longer in the list.
        var folders = box.filesToDrop.ToList();

        host.StepSeconds(2f);
        Assert.Equal(sheets, wall.papers.Count);
        // An attached sheet is a grandchild of the wall, with one object between them.
        Assert.All(wall.papers, s => Assert.Same(wall.Transform, s.Transform.Parent!.Parent));
        GameManager.Instance!.StartLevel();
        host.StepUntil(() => box.filesToDrop.Count < folders.Count && PlayerMovement.Instance!.Transform.Position.Z > WallZ, 1200);
        Assert.True(wall.papers.Count < sheets);
        Assert.True(box.filesToDrop.Count < folders.Count);
        var dropped = folders.Where(f => !box.filesToDrop.Contains(f)).ToList();
        host.StepSeconds(0.6f);
        // Attached sheets have a parent, so a null parent picks out the loose ones.
        int loose = world.Objects.FindGameObjectsWithTag(IntelBoxTemplates.SheetKey).Count(s => s.Transform.Parent == null);
        // Each sheet gone from the wall counts once and each dropped folder must add at least one:
        // 10 lost sheets and 2 folders ask for 12 or more.
        Assert.True(loose >= sheets - wall.papers.Count + dropped.Count, $"{loose} loose sheets");
        host.StepSeconds(3f);
        Assert.All(dropped, f => Assert.True(f.IsDestroyed));
        Assert.DoesNotContain(host.Logged, l => l.Level != LogLevel.Info);
    }
}
