using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// Templates of everything the agent fires, drops and holds: the bullet, the shell, the spent clip, the crit
/// popup, the eight upgrade guns, the starting and left-hand pistols and the bonus rifle.
/// </summary>
public static class WeaponTemplates
{
    public const string Bullet = "Bullet";
    public const string Shell = "Shell";
    public const string SpentClip = "SpentClip";
    public const string CritPopup = "CritPopup";
    public const string StartingGun = "Gun.Start";
    public const string LeftGun = "Gun.Left";
    public const string BonusRifle = "Gun.M4";

    /// <summary>World units per second: well ahead of the runner's 5, so shots reach the gates in front.</summary>
    public const float BulletSpeed = 16f;

    /// <summary>Where the bonus rifle sits in the hand; its mesh is turned half round under its root to match.</summary>
    public static readonly Vector3 BonusRiflePlacement = new(0.0052f, -0.0186f, 0.1258f);

    public static string UpgradeGun(int index) => $"Gun.{index}";

    public static void AddTo(World world, TemplateLibrary library)
    {
        var popup = Popup(world);
        library.Add(popup);
        library.Add(BulletTemplate(world, popup));
        library.Add(ShellTemplate(world));
        library.Add(ClipTemplate(world));
        for (int i = 0; i < GunArt.UpgradeGuns.Count; i++) library.Add(Gun(world, UpgradeGun(i), GunArt.UpgradeGuns[i]));
        library.Add(Gun(world, StartingGun, GunArt.StartingPistol));
        library.Add(Gun(world, LeftGun, GunArt.LeftPistol));
        library.Add(Rifle(world));
    }

    private static GameObject BulletTemplate(World world, GameObject popup)
    {
        var t = world.CreateTemplate(Bullet);
        t.Tag = Tags.Projectile;
        var p = t.AddComponent<Projectile>();
        p.speed = BulletSpeed;
        p.rb = t.AddComponent<Rigidbody>();
        p.rb.IsKinematic = true;
        p.collider = t.AddComponent<BoxCollider>();
        p.collider.IsTrigger = true;
        p.collider.Size = new Vector3(0.14f, 0.14f, 0.4f);
        var tracer = world.Create("Tracer", t.Transform);
        // Drawn larger than life: a true-size slug is a speck from the chase camera.
        tracer.Transform.LocalScale = new Vector3(1.6f);
        var mesh = tracer.AddComponent<MeshRenderer>();
        mesh.Mesh = AmmoArt.Bullet;
        mesh.Material = new Material(AmmoArt.BulletGlow, MaterialKind.Unlit) { Name = "Tracer" };
        p.body = tracer;
        p.meshes = [mesh];
        p.trail = t.AddComponent<TrailEffect>();
        WeaponEffects.BulletTrail(p.trail);
        p.hitEffect = WeaponEffects.EnemyHit(world, t.Transform);
        p.objHitEffect = WeaponEffects.ObjectHit(world, t.Transform);
        p.critText = popup;
        return t;
    }

    private static GameObject ShellTemplate(World world)
    {
        var t = Debris(world, Shell, AmmoArt.Shell, "Brass");
        var shell = t.AddComponent<BulletShell>();
        shell.rb = t.AddComponent<Rigidbody>();
        shell.rb.Mass = 1f;
        var collider = t.AddComponent<SphereCollider>();
        collider.Radius = 0.03f;
        collider.Bounciness = 0.35f;
        shell.bounceAudio = t.AddComponent<AudioPlayer>();
        shell.bounceAudio.Clip = WeaponSounds.ShellBounce;
        shell.bounceAudio.Volume = 0.35f;
        return t;
    }

    private static GameObject ClipTemplate(World world)
    {
        var t = Debris(world, SpentClip, AmmoArt.Clip, "Clip");
        t.AddComponent<Rigidbody>();
        Fit(t.AddComponent<BoxCollider>(), AmmoArt.Clip);
        return t;
    }

    private static GameObject Gun(World world, string key, GunModel model)
    {
        var t = Debris(world, key, model.Mesh, model.Name);
        t.AddComponent<Rigidbody>().IsKinematic = true;
        Fit(t.AddComponent<BoxCollider>(), model.Mesh);
        world.Create(CharacterModel.MuzzleMarker, t.Transform).Transform.LocalPosition = model.Muzzle;
        world.Create(CharacterModel.PortMarker, t.Transform).Transform.LocalPosition = model.Ejection;
        return t;
    }

    /// <summary>The bonus rifle: the hand turns it half round, so its mesh is turned back under the root to point forward.</summary>
    private static GameObject Rifle(World world)
    {
        var model = GunArt.M4;
        var t = world.CreateTemplate(BonusRifle);
        t.Layer = GameLayers.Debris;
        var half = Rotations.Euler(0f, 180f, 0f);
        var mesh = world.Create("Rifle", t.Transform);
        mesh.Layer = GameLayers.Debris;
        mesh.Transform.LocalRotation = half;
        mesh.Transform.LocalPosition = Vector3.Transform(-BonusRiflePlacement, half);
        Renderers.On(mesh, model.Mesh, Renderers.White(model.Name));
        t.AddComponent<Rigidbody>().IsKinematic = true;
        var box = t.AddComponent<BoxCollider>();
        box.Center = mesh.Transform.LocalPosition + Vector3.Transform(model.Center, half);
        box.Size = model.HalfExtents * 2f;
        return t;
    }

    /// <summary>The crit popup: a word that pops up and rises over the hit, clear of gate labels, the agent's bars and earlier popups, then takes itself away.</summary>
    private static GameObject Popup(World world)
    {
        var t = world.CreateTemplate(CritPopup);
        // The animation moves the label in its parent's space, so the root stays where the hit was.
        var label = world.Create("Label", t.Transform);
        var text = label.AddComponent<WorldText>();
        text.Text = "CRIT!";
        text.FontSize = 0.55f;
        text.Color = UiFactory.Accent;
        text.OutlineColor = new Color(0.35f, 0.05f, 0f, 0.9f);
        label.Transform.LocalScale = Vector3.Zero;
        label.AddComponent(new Animator { Controller = PopAnimations.CritPopup });
        var layout = t.AddComponent<CritPopupLayout>();
        layout.label = label.Transform;
        layout.life = PopAnimations.CritPopupLength;
        t.Layer = label.Layer = GameLayers.Popups;
        return t;
    }

    private static GameObject Debris(World world, string key, Mesh mesh, string material)
    {
        var t = world.CreateTemplate(key);
        t.Layer = GameLayers.Debris;
        Renderers.On(t, mesh, Renderers.White(material));
        return t;
    }

    private static void Fit(BoxCollider box, Mesh mesh)
    {
        box.Center = (mesh.Bounds.Min + mesh.Bounds.Max) / 2f;
        box.Size = Vector3.Max(mesh.Bounds.Max - mesh.Bounds.Min, new Vector3(0.02f));
    }
}
