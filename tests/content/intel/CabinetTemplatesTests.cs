/*
 * Checks the cabinet target twice: as a built template, by reading its Drawer component, and as a
 * placed object under fire during a run. Both tests register a template under SheetKey before
 * CabinetTemplates.AddTo, because the drawer is expected to hold that very object as its paper
 * template. The run parents the cabinet to the track, steps once, starts the level, and then
 * samples the scene after each frame until the cabinet goes off or is left behind.
 */
using System.Numerics;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content.Intel;

public class CabinetTemplatesTests
{
    private const float CabinetZ = 30f;

    [Fact]
    public void Every_level_has_its_own_body_and_enough_exits_for_its_drawers()
    {
        var world = new World(seed: 2);
        var library = new TemplateLibrary();
        library.Add(world.CreateTemplate(CabinetTemplates.SheetKey));
        CabinetTemplates.AddTo(world, library);
        var drawer = library.Find(CabinetTemplates.Cabinet)!.GetComponent<Drawer>()!;

        var lists = new[] { drawer.drawers1, drawer.drawers2, drawer.drawers3, drawer.drawers4, drawer.drawers5 };
        Assert.Equal(CabinetArt.Styles.Select(s => s.Drawers), lists.Select(l => l.Count));
        // Spawn points form one list used against five drawer lists, so they need only cover the
        // longest of them.
        Assert.True(drawer.paperSpawnPoints.Count >= lists.Max(l => l.Count));
        Assert.Equal(5, drawer.bodies.Count);
        Assert.Equal([true, false, false, false, false], drawer.bodies.Select(b => b.ActiveSelf));
        Assert.Equal(5, drawer.bodies.Select(b => b.GetComponentInChildren<MeshRenderer>()!.Mesh).Distinct().Count());
        Assert.Same(library.Find(CabinetTemplates.SheetKey), drawer.paperTemplate);
        Assert.Equal("1X", drawer.paperText!.Text);
    }

    /// <summary>
    /// Chapter one with its stations taken off the track and a cabinet on the centre line instead: the agent runs
    /// straight at it, shooting, and passes it.
    /// </summary>
    [Fact]
    public void The_cabinet_takes_the_agents_shots_throws_sheets_and_shrinks_away_without_a_warning()
    {
        var (world, host, track) = TrackStations.OpenRunway(seed: 4);
        var library = new TemplateLibrary();
        var sheet = world.CreateTemplate(CabinetTemplates.SheetKey);
        // The loop below counts sheets by this tag, so the template carries it before the cabinet
        // starts throwing.
        sheet.Tag = Paper.PaperTag;
        library.Add(sheet);
        CabinetTemplates.AddTo(world, library);
        var cabinet = world.Instantiate(library.Find(CabinetTemplates.Cabinet)!, new Vector3(0f, 0f, CabinetZ), Quaternion.Identity, track.Transform)
            .GetComponent<Drawer>()!;
        host.Step();

        GameManager.Instance!.StartLevel();
        var runner = PlayerMovement.Instance!;
        int sheets = 0;
        float fill = 0f;
        // The second condition ends the loop at z 50 (30 + 20) when the cabinet stays active, so
        // that case shows up in the ActiveSelf assertion.
        while (cabinet.GameObject.ActiveSelf && runner.Transform.Position.Z < CabinetZ + 20f)
        {
            host.Step();
            // Sheets and bar fill can rise and fall between frames, so the highest value seen is
            // kept, not the last.
            sheets = Math.Max(sheets, world.Objects.FindGameObjectsWithTag(Paper.PaperTag).Length);
            fill = Math.Max(fill, cabinet.bar!.Material.GetFloat(Material.HealthProperty));
        }

        Assert.True(cabinet.Transform.Position.Z > CabinetZ);
        Assert.True(sheets > 0);
        // Either sign of damage is enough: a bar seen above zero after some step, or a cabinet
        // past its first level.
        Assert.True(fill > 0f || cabinet.Level > 1);
        Assert.False(cabinet.GameObject.ActiveSelf);
        Assert.DoesNotContain(host.Logged, l => l.Level != LogLevel.Info);
    }
}
