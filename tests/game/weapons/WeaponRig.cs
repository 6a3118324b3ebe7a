/*
 * Builds the world that the weapon tests run in and gives them direct access to its parts. The
 * constructor hands Stage.Load a callback that creates the pools, the shooter and the armed body,
 * then lets the caller add objects of its own. Settings go in through the constructor because
 * saved values are read during loading. After that, tests step Host and read the results from the
 * parts or the pools.
 */
using System.Numerics;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;
using Dossier.Tests.Support;

namespace Dossier.Tests.Game.Weapons;

/// <summary>
/// A firing setup: a pooler with small pools of the game's own bullets and shells, the shooter, and a hand-built
/// armed body with its clip.
/// </summary>
public sealed class WeaponRig
{
    public WeaponRig(int bullets = 10, int shells = 10, SavedSettings? settings = null, Action<World>? extra = null)
    {
        // The fixed seed makes random draws repeat from run to run. Host and World are still null
        // while this callback runs, so code inside it must use w.
        Host = Stage.Load(settings, seed: 11, w =>
        {
            var library = new TemplateLibrary();
            WeaponTemplates.AddTo(w, library);
            BulletTemplate = library.Find(WeaponTemplates.Bullet)!;
            ShellTemplate = library.Find(WeaponTemplates.Shell)!;
            var pooler = w.Create("Pooler").AddComponent<ObjectPooler>();
            pooler.pools.Add(new Pool { template = BulletTemplate, size = bullets, level = 1 });
            pooler.pools.Add(new Pool { template = ShellTemplate, size = shells, level = 2 });
            Shooter = w.Create("Shooter").AddComponent<PlayerShooter>();
            Body = Armed(w);
            w.Create("Skills").AddComponent<PlayerSkill>();
            w.Create("Killcam").AddComponent<KillcamManager>();
            // Runs last, so the caller's additions find the pools, the shooter and the body
            // already in place.
            extra?.Invoke(w);
        });
        World = Host.World;
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    /// <summary>
    /// The private setter is needed because the value is assigned inside a lambda, where a get-only
    /// property can't be set.
    /// </summary>
    public GameObject BulletTemplate { get; private set; } = null!;
    public GameObject ShellTemplate { get; private set; } = null!;
    public PlayerShooter Shooter { get; private set; } = null!;
    public CharacterModel Body { get; private set; } = null!;
    /// <summary>
    /// Read through the static Instance at each access, so two rigs alive together would both
    /// return the same object.
    /// </summary>
    public AmmoManager Ammo => AmmoManager.Instance!;
    public ObjectPooler Pooler => ObjectPooler.Instance!;

    /// <summary>
    /// A snapshot in queue order of the live objects. The level must have a pool: 1 for bullets, 2
    /// for shells.
    /// </summary>
    public List<GameObject> Queue(int level) => Pooler.poolDictionary[level].ToList();

    /// <summary>
    /// Bullets that have stopped but are not yet switched off are counted too.
    /// </summary>
    public int ActiveCount(int level) => Queue(level).Count(o => o.ActiveSelf);

    private static CharacterModel Armed(World w)
    {
        var model = w.Create("Model");
        // At the origin, the local offsets below are also world positions.
        model.Transform.Position = new Vector3(0, 0, 0);
        var body = model.AddComponent<CharacterModel>();
        body.projectilePos = Point(w, model, "Muzzle", new Vector3(0.2f, 1.4f, 0.6f));
        body.shellPos = Point(w, model, "Ejection", new Vector3(0.25f, 1.45f, 0.4f));
        body.leftprojectilePos = Point(w, model, "LeftMuzzle", new Vector3(-0.2f, 1.4f, 0.6f));
        body.leftshellPos = Point(w, model, "LeftEjection", new Vector3(-0.25f, 1.45f, 0.4f));
        body.weaponHolder = Point(w, model, "Holder", new Vector3(0.2f, 1.3f, 0.3f));
        body.leftWeaponHolder = w.Create("LeftHolder", model.Transform);
        body.leftWeaponHolder.SetActive(false);
        body.audio = model.AddComponent<AudioPlayer>();
        // A tenth of a second of silence: 4410 zero samples at 44100 per second.
        body.audio.Clip = new AudioClip("Shot", new float[4410], 44100);
        // weaponIndex can run past this list: a restored bar level of 7 gives 6.
        for (int i = 0; i < 4; i++) body.weapons.Add(Gun(w, $"Gun{i}"));
        var ammo = model.AddComponent<AmmoManager>();
        for (int i = 0; i < 6; i++)
        {
            ammo.ammoIcons.Add(w.Create($"Icon{i}", model.Transform));
            ammo.ammoObjects.Add(w.Create($"Cartridge{i}", model.Transform));
        }
        // The clip points share the shell points, so those must be created first.
        ammo.clipPos = body.shellPos;
        ammo.leftClipPos = body.leftshellPos;
        return body;
    }

    private static GameObject Gun(World w, string name)
    {
        var gun = w.CreateTemplate(name);
        // Kinematic, so gravity doesn't pull the gun away from its holder.
        gun.AddComponent<Rigidbody>().IsKinematic = true;
        gun.AddComponent<BoxCollider>().Size = new Vector3(0.05f, 0.1f, 0.25f);
        return gun;
    }

    private static Transform Point(World w, GameObject parent, string name, Vector3 local)
    {
        var point = w.Create(name, parent.Transform).Transform;
        // Set after parenting, so the offset is measured from the parent.
        point.LocalPosition = local;
        return point;
    }
}
