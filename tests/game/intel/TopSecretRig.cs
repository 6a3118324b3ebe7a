using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Intel;

/// <summary>
/// A hand-built stretch of track for paper walls and top-secret boxes: the shooter (no critical hits unless
/// asked), walls of small sheets whose scripts sleep until shot loose, boxes of folders on kinematic bodies, and a
/// plain sheet template for the folders. Bullets and the runner are small bodies dropped into a volume.
/// </summary>
public sealed class TopSecretRig
{
    public TopSecretRig(SavedSettings? settings = null)
    {
        World = new World(settings, seed: 11);
        Host = new HeadlessHost(World);
        World.Scenes.Register(1, w =>
        {
            Shooter = w.Create("Shooter").AddComponent<PlayerShooter>();
            Shooter.critPercentage = 0f;
        });
        World.Scenes.LoadNow(1);
        Host.Step();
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
        var bullet = World.Create("Bullet");
        bullet.Tag = "Projectile";
        bullet.Transform.Position = target.Transform.Position + Vector3.UnitY;
        var projectile = bullet.AddComponent<Projectile>();
        projectile.move = false;
        projectile.rb = bullet.AddComponent<Rigidbody>();
        projectile.rb.IsKinematic = true;
        projectile.collider = bullet.AddComponent<BoxCollider>();
        projectile.collider.IsTrigger = true;
        projectile.collider.Size = new Vector3(0.1f, 0.1f, 0.3f);
    }

    /// <summary>Shoots and steps until the physics has run at least once.</summary>
    public void Hit(Component target, float power)
    {
        Shoot(target, power);
        Host.Step(2);
    }

    /// <summary>The runner, tagged "Player", stepping into the object's volume.</summary>
    public void Runner(Component target)
    {
        var runner = World.Create("Runner");
        runner.Tag = "Player";
        runner.Transform.Position = target.Transform.Position + new Vector3(0f, 0.5f, 0f);
        runner.AddComponent<Rigidbody>().IsKinematic = true;
        runner.AddComponent<BoxCollider>().IsTrigger = true;
    }

    /// <summary>The sheets in the scene that are not part of a wall.</summary>
    public List<Paper> LooseSheets() =>
        World.Objects.FindGameObjectsWithTag(Paper.PaperTag).Where(s => s.Transform.Parent == null)
            .Select(s => s.GetComponent<Paper>()!).ToList();

    private GameObject Volume(string name, float height)
    {
        var obj = World.Create(name);
        obj.Transform.Position = new Vector3(0f, 0f, 10f);
        var volume = obj.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0f, height, 0f);
        volume.Size = new Vector3(2f, height * 2f, 0.6f);
        return obj;
    }
}
