using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// Arms the agent: the bullet and shell pools, the shooter on the runner, the armed body and its clip on the
/// model (beside the animator whose events fire them), the guns in both hands, the effects, the gadget launcher,
/// the upgrade banner and the bonus rifle's countdown bar.
/// </summary>
public static class AgentArmory
{
    /// <summary>
    /// The pools cover the fastest fire a run can build up: 5 shots a second per gun at fire rate 1, a
    /// fire rate near 3 after every upgrade, two guns, two bullets a shot, in flight for up to 4 s.
    /// </summary>
    public const int BulletPoolSize = 240;
    public const int ShellPoolSize = 180;
    public const int AmmoSlots = 12;

    /// <summary>Over the health bar with a gap, so the banner's overshoot never covers the bar.</summary>
    public static readonly Vector3 BannerOffset = new(0f, 3.05f, 0f);
    private static readonly Vector3 BarOffset = new(0f, 2.02f, 0f);

    /// <summary>
    /// Arms every model the same way; only the model the chapter shows goes live, so only its shooter, armed body
    /// and clip claim their single instances.
    /// </summary>
    public static void Arm(World world, GameObject runner, IReadOnlyList<GameObject> models, TemplateLibrary library, Transform hud)
    {
        Pools(world, library);
        var text = Banner(world, runner, out var bannerAnimator);
        var gear = new AgentGear(CountdownBar(world, runner), text, bannerAnimator, new List<GameObject>(), new List<GameObject>());
        AmmoHud.Build(world, hud, AmmoSlots, gear.AmmoIcons, gear.AmmoFlashes);
        foreach (var model in models) ArmModel(world, model, library, gear);
    }

    private static void ArmModel(World world, GameObject model, TemplateLibrary library, AgentGear gear)
    {
        var rightHold = model.Transform.FindDeep(AgentJoints.GunHoldRight)!;
        var leftHold = model.Transform.FindDeep(AgentJoints.GunHoldLeft)!;
        var shots = WeaponSounds.Shot;
        Shooter(world, model, rightHold, shots, gear.CountdownBar);
        var body = Body(world, model, library, rightHold, leftHold, shots);
        body.upgradeText = gear.BannerText;
        body.upgradeAnim = gear.BannerAnimator;
        Ammo(world, model, library, rightHold, leftHold, gear);
        Launcher(world, model, library, leftHold);
    }

    /// <summary>
    /// The gadget launcher on the model, so the one shown throws from its own free hand; it aims from the model's
    /// root, which stands where the agent does.
    /// </summary>
    private static void Launcher(World world, GameObject model, TemplateLibrary library, Transform leftHold)
    {
        var launcher = model.AddComponent<PlayerSkill>();
        launcher.throwPoint = Point(world, "ThrowPoint", leftHold, Vector3.Zero);
        launcher.distractor = library.Find(GadgetTemplates.Distractor);
        launcher.grenade = library.Find(GadgetTemplates.Grenade);
        launcher.toxicBomb = library.Find(GadgetTemplates.ToxicBomb);
        launcher.drone = library.Find(GadgetTemplates.Drone);
        launcher.minigun = library.Find(GadgetTemplates.Minigun);
        launcher.audio = Sound(model, null);
        launcher.skillSFX = SkillSounds.Gain;
    }

    private static void Pools(World world, TemplateLibrary library)
    {
        var pooler = world.Create("ObjectPooler").AddComponent<ObjectPooler>();
        pooler.pools.Add(new Pool { template = library.Find(WeaponTemplates.Bullet), size = BulletPoolSize, level = 1 });
        pooler.pools.Add(new Pool { template = library.Find(WeaponTemplates.Shell), size = ShellPoolSize, level = 2 });
    }

    /// <summary>The bonus rifle's shooter: its muzzle and port are where the rifle sits in the right hand.</summary>
    private static void Shooter(World world, GameObject model, Transform rightHold, AudioClip shots, MeshRenderer bar)
    {
        var shooter = model.AddComponent<PlayerShooter>();
        var rifle = GunArt.M4;
        shooter.projectilePos = Point(world, "RifleMuzzle", rightHold, rifle.Muzzle);
        shooter.shellPos = Point(world, "RiflePort", rightHold, rifle.Ejection);
        shooter.shootEffect = WeaponEffects.MuzzleFlash(world, shooter.projectilePos);
        shooter.body = model.Transform;
        shooter.audio = Sound(model, shots);
        shooter.bar = bar;
    }

    private static CharacterModel Body(World world, GameObject model, TemplateLibrary library, Transform rightHold, Transform leftHold,
        AudioClip shots)
    {
        var body = model.AddComponent<CharacterModel>();
        body.animator = model.GetComponent<Animator>();
        body.weaponHolder = rightHold;
        body.currentWeapon = Hold(world, library, WeaponTemplates.StartingGun, rightHold);
        for (int i = 0; i < GunArt.UpgradeGuns.Count; i++) body.weapons.Add(library.Find(WeaponTemplates.UpgradeGun(i))!);
        body.m4Weapon = library.Find(WeaponTemplates.BonusRifle);
        var pistol = GunArt.StartingPistol;
        body.projectilePos = Point(world, "Muzzle", rightHold, pistol.Muzzle);
        body.shellPos = Point(world, "Port", rightHold, pistol.Ejection);
        body.shootEffect = WeaponEffects.MuzzleFlash(world, body.projectilePos);
        var leftGun = world.Create("LeftWeapon", leftHold).Transform;
        Hold(world, library, WeaponTemplates.LeftGun, leftGun);
        body.leftWeaponHolder = leftGun.GameObject;
        body.leftWeaponHolder.SetActive(false);
        var left = GunArt.LeftPistol;
        body.leftprojectilePos = Point(world, "LeftMuzzle", leftHold, left.Muzzle);
        body.leftshellPos = Point(world, "LeftPort", leftHold, left.Ejection);
        body.leftshootEffect = WeaponEffects.MuzzleFlash(world, body.leftprojectilePos);
        body.audio = Sound(model, shots);
        body.footAudio = Sound(model, null);
        body.footAudio.Volume = 0.45f;
        body.footstepSfx = AgentSounds.Footstep;
        body.leftFootParticle = WeaponEffects.FootstepPuff(world, model.Transform.FindDeep(AgentJoints.Foot(true))!);
        body.rightFootParticle = WeaponEffects.FootstepPuff(world, model.Transform.FindDeep(AgentJoints.Foot(false))!);
        return body;
    }

    private static void Ammo(World world, GameObject model, TemplateLibrary library, Transform rightHold, Transform leftHold, AgentGear gear)
    {
        var ammo = model.AddComponent<AmmoManager>();
        ammo.ammoIcons = gear.AmmoIcons;
        ammo.ammoObjects = gear.AmmoFlashes;
        ammo.clipTemplate = library.Find(WeaponTemplates.SpentClip);
        // The clip falls out of the grip, a little below the hand.
        ammo.clipPos = Point(world, "ClipDrop", rightHold, new Vector3(0f, -0.09f, 0f));
        ammo.leftClipPos = Point(world, "LeftClipDrop", leftHold, new Vector3(0f, -0.09f, 0f));
        ammo.audio = Sound(model, null);
        ammo.clipSFX = WeaponSounds.Clip;
    }

    /// <summary>The upgrade banner over the agent's head, popped by its animator's "Upgrade" trigger.</summary>
    private static WorldText Banner(World world, GameObject runner, out Animator animator)
    {
        var banner = world.Create("UpgradeBanner", runner.Transform);
        banner.Layer = GameLayers.AgentStatus;
        banner.Transform.LocalPosition = BannerOffset;
        banner.Transform.LocalScale = Vector3.Zero;
        var text = banner.AddComponent<WorldText>();
        text.FontSize = 0.6f;
        text.Color = UiFactory.Accent;
        text.OutlineColor = UiFactory.Ink.WithAlpha(0.9f);
        animator = new Animator { Controller = PopAnimations.UpgradeBanner };
        banner.AddComponent(animator);
        return text;
    }

    /// <summary>The bonus rifle's countdown: a bar over the agent that empties from the right; hidden until the rifle is taken.</summary>
    private static MeshRenderer CountdownBar(World world, GameObject runner)
    {
        var holder = world.Create("BonusBar", runner.Transform);
        holder.Transform.LocalPosition = BarOffset;
        var frame = world.Create("Frame", holder.Transform).AddComponent<MeshRenderer>();
        frame.Mesh = Mesh.Quad;
        frame.Material = new Material(UiFactory.Ink.WithAlpha(0.85f), MaterialKind.Unlit) { Name = "BonusBarFrame" };
        frame.Transform.LocalScale = new Vector3(1.06f, 0.16f, 1f);
        var bar = world.Create("Fill", holder.Transform).AddComponent<MeshRenderer>();
        bar.Mesh = Mesh.Quad;
        bar.Material = new Material(WeaponPalette.Gold, MaterialKind.Fill) { Name = "BonusBar", BackColor = new Color(0.2f, 0.2f, 0.22f, 0.8f) };
        bar.Material.SetFloat(Material.HealthProperty, 1f);
        bar.Transform.LocalPosition = new Vector3(0f, 0f, -0.01f);
        bar.Transform.LocalScale = new Vector3(1f, 0.11f, 1f);
        holder.Layer = frame.GameObject.Layer = bar.GameObject.Layer = GameLayers.AgentStatus;
        holder.SetActive(false);
        return bar;
    }

    private static GameObject Hold(World world, TemplateLibrary library, string key, Transform hand)
    {
        var gun = world.Instantiate(library.Find(key)!, hand);
        gun.Transform.LocalPosition = Vector3.Zero;
        gun.Transform.LocalRotation = Quaternion.Identity;
        return gun;
    }

    private static AudioPlayer Sound(GameObject owner, AudioClip? clip)
    {
        var player = owner.AddComponent<AudioPlayer>();
        player.Clip = clip;
        return player;
    }

    private static Transform Point(World world, string name, Transform parent, Vector3 local)
    {
        var point = world.Create(name, parent).Transform;
        point.LocalPosition = local;
        return point;
    }
}
