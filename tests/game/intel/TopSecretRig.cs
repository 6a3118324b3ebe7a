using System.Numerics;
using Dossier.Engine;
using Dossier.Game;
using Dossier.Tests.Support;

namespace Dossier.Tests.Game.Intel;

/// <summary>
/// A hand-built stretch of track for paper walls and top-secret boxes: the shooter (no critical hits unless
/// asked), walls of small sheets whose scripts sleep until shot loose, boxes of folders on kinematic bodies, and a
/// plain sheet template for the folders. Bullets and the runner are small bodies dropped into a volume.
/// </summary>
// Hand-built: the tests need walls and boxes of chosen sheet and folder counts.
public sealed class TopSecretRig
{
    public TopSecretRig(SavedSettings? settings = null)
    {
        Host = Stage.Load(settings, seed: 11, w => Shooter = StandIns.Shooter(w));
        World = Host.World;
        var sheet = World.CreateTemplate("Sheet");
        sheet.Tag = Paper.PaperTag;
        sheet.AddComponent<Paper>();
        sheet.AddComponent<BoxCollider>().IsTrigger = true;
        SheetTemplate = sheet;
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public PlayerShooter Shooter { get; private set; } = null!;
    public GameObject SheetTemplate { get; }

    /// <summary>A wall at z = 10 with its construction health and this many sheets in a column.</summary>
    public PaperWall Wall(int sheets)
    {
        var wall = Volume("PaperWall", 1.5f).AddComponent<PaperWall>();
        for (int i = 0; i < sheets; i++)
        {
            var sheet = World.Create("Sheet", wall.Transform);
            sheet.Tag = Paper.PaperTag;
            sheet.Transform.LocalPosition = new Vector3(0f, 0.1f + i * 0.05f, 0f);
            sheet.AddComponent<Paper>().Enabled = false;
            wall.papers.Add(sheet);
        }
        Host.Step();
        return wall;
    }

    /// <summary>A box at z = 10 with its construction health and this many folders side by side.</summary>
    public TopSecret Box(int folders)
    {
        var box = Volume("TopSecret", 1f).AddComponent<TopSecret>();
        for (int i = 0; i < folders; i++)
        {
            var folder = World.Create("Folder", box.Transform);
            folder.Transform.LocalPosition = new Vector3(i * 0.1f - 0.5f, 0.5f, 0f);
            folder.AddComponent<Rigidbody>().IsKinematic = true;
            folder.AddComponent<BoxCollider>().Size = new Vector3(0.08f, 0.3f, 0.2f);
            Folder(folder);
            box.filesToDrop.Add(folder);
        }
        Host.Step();
        return box;
    }

    /// <summary>Makes the object a folder that throws this rig's sheet from just above itself.</summary>
    public Dossier.Game.File Folder(GameObject folder)
    {
        var file = folder.AddComponent<Dossier.Game.File>();
        file.paperTemplate = SheetTemplate;
        file.paperSpawnPoint = World.Create("SpawnPoint", folder.Transform).Transform;
        file.paperSpawnPoint.LocalPosition = new Vector3(0f, 0.3f, 0f);
        return file;
    }

    /// <summary>A bullet of the given power that appears inside the object's volume on the next physics step.</summary>
    public void Shoot(Component target, float power)
    {
        Shooter.power = power;
        Bullets.Into(World, target.Transform.Position + Vector3.UnitY);
    }

    /// <summary>Shoots and steps until the physics has run at least once.</summary>
    public void Hit(Component target, float power)
    {
        Shoot(target, power);
        Host.Step(2);
    }

    /// <summary>The runner, tagged "Player", stepping into the object's volume.</summary>
    public void Runner(Component target) => StandIns.Runner(World, target.Transform.Position + new Vector3(0f, 0.5f, 0f));

    /// <summary>The sheets in the scene that are not part of a wall.</summary>
    public List<Paper> LooseSheets() =>
        World.Objects.FindGameObjectsWithTag(Paper.PaperTag).Where(s => s.Transform.Parent == null)
            .Select(s => s.GetComponent<Paper>()!).ToList();

    private GameObject Volume(string name, float height)
    {
        var obj = World.Create(name);
        obj.Transform.Position = new Vector3(0f, 0f, 10f);
        Volumes.Trigger(obj, new Vector3(0f, height, 0f), new Vector3(2f, height * 2f, 0.6f));
        return obj;
    }
}
