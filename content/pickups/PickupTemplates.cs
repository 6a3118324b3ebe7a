/*
 * Assembles the track's pickups and props as templates and registers them in a library under the
 * constant names below. The builder methods create a root object, add its gameplay script, hang
 * meshes, sounds and particles from it, and hand the script the parts it has to control. Meshes,
 * animation controllers and the pickups' own sounds come from shared, lazily built sources, while
 * materials are created per template. Roots stay at ground level, and the parts are raised
 * instead.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// Templates of what the agent picks up or meets on the track: coins, health packs, the crit power-ups, the
/// power-up pad, the weapon on its pedestal, the door and the sliding barrier. Each stands on y = 0 at its origin.
/// </summary>
public static class PickupTemplates
{
    public const string Coin = "Coin";
    public const string HealthPack = "HealthPack";
    public const string CritDamage = "PowerUp.CritDamage";
    public const string CritChance = "PowerUp.CritChance";
    public const string Station = "PowerUpStation";
    public const string WeaponM4 = "WeaponPickup.M4";
    public const string Door = "Door";
    public const string Mover = "Mover";

    /// <summary>
    /// Places the trigger, the body and the sparkle alike, so the coin is touched where it is seen.
    /// </summary>
    private const float CoinHeight = 0.9f;
    private const float PackHeight = 0.8f;
    /// <summary>
    /// Applied both to the rifle and to the offset that centres it; the two must agree or the rifle
    /// circles instead of turning in place.
    /// </summary>
    private const float RifleScale = 2.2f;
    private static readonly Color CoinGlow = new(0.3f, 0.2f, 0.02f);

    /// <summary>
    /// Builds the templates in the given world and adds them to the library. The two crit power-ups
    /// come from one builder, whose flag picks the sign, the caption and the script's setting.
    /// </summary>
    public static void AddTo(World world, TemplateLibrary library)
    {
        library.Add(CoinTemplate(world));
        library.Add(HealthPackTemplate(world));
        library.Add(PowerUpTemplate(world, CritDamage, critDamage: true));
        library.Add(PowerUpTemplate(world, CritChance, critDamage: false));
        library.Add(StationTemplate(world));
        library.Add(WeaponTemplate(world));
        library.Add(DoorTemplate(world));
        library.Add(MoverTemplate(world));
    }

    private static GameObject CoinTemplate(World world)
    {
        var t = world.CreateTemplate(Coin);
        var money = t.AddComponent<Money>();
        // The sphere reaches from y = 0.35 to 1.45, since the centre is at 0.9 and the radius is
        // 0.55.
        Trigger(t.AddComponent<SphereCollider>(), CoinHeight, 0.55f);
        var body = Visual(world, "Body", t.Transform, CoinArt.Coin, new Material(Color.White) { Name = "Coin", Emission = CoinGlow });
        body.Transform.LocalPosition = new Vector3(0f, CoinHeight, 0f);
        body.GetComponent<MeshRenderer>()!.BlobShadow = true;
        // The animator sits on the body because the spin clip turns the object that holds it. On
        // the root it would swing the effects round too.
        body.AddComponent(new Animator { Controller = PickupAnimations.CoinSpin });
        money.body = [body];
        // The sparkle hangs from the root, beside the body, so it does not turn with the coin or
        // depend on the body staying active.
        money.particle = PickupEffects.CoinSparkle(world, t.Transform);
        money.particle.Transform.LocalPosition = body.Transform.LocalPosition;
        // As a child of the sparkle the flash inherits its height, so it needs no position of its
        // own.
        money.particle1 = PickupEffects.CoinFlash(world, money.particle.Transform);
        money.audio = Sound(t, PickupSounds.Coin, 0.6f);
        return t;
    }

    private static GameObject HealthPackTemplate(World world)
    {
        var t = world.CreateTemplate(HealthPack);
        var pack = t.AddComponent<HealthPack>();
        Trigger(t.AddComponent<SphereCollider>(), PackHeight, 0.55f);
        var body = Visual(world, "Body", t.Transform, MedkitArt.Medkit, new Material(Color.White) { Name = "Medkit" });
        body.Transform.LocalPosition = new Vector3(0f, PackHeight, 0f);
        body.GetComponent<MeshRenderer>()!.BlobShadow = true;
        body.AddComponent(new Animator { Controller = PickupAnimations.SlowSpin });
        pack.body = body;
        pack.particle = PickupEffects.HealBurst(world, t.Transform);
        // Starts at 0.5, below the pack's centre at 0.8, because the burst points upward and
        // should rise round the pack.
        pack.particle.Transform.LocalPosition = new Vector3(0f, PackHeight - 0.3f, 0f);
        return t;
    }

    /// <summary>
    /// The board carries the script and its level label and is switched off on collection; the frame, the sounds,
    /// the message and the animator sit beside it, so the exit can still play and be heard.
    /// </summary>
    private static GameObject PowerUpTemplate(World world, string key, bool critDamage)
    {
        var t = world.CreateTemplate(key);
        // This one instance is both attached to the root and given to the script below, so a
        // trigger set by the script drives these clips.
        var animator = new Animator { Controller = PickupAnimations.PowerUp };
        t.AddComponent(animator);
        // The object's name is the name the clips address, so it must remain this constant for the
        // frame to shrink on exit.
        var frame = Visual(world, PickupAnimations.Frame, t.Transform, PowerUpArt.Frame, new Material(Color.White) { Name = "PowerUpFrame" });
        var board = world.Create("PowerUp", t.Transform);
        board.Transform.LocalPosition = new Vector3(0f, PowerUpArt.AxisHeight, 0f);
        var power = board.AddComponent<PowerUp>();
        var hub = board.AddComponent<CapsuleCollider>();
        hub.IsTrigger = true;
        hub.Direction = 0;
        // The board's half height is 0.65, so a radius of 0.75 covers it at any angle of its flip.
        hub.Radius = 0.75f;
        // Taken from the sign's width, 3.2 + 0.4 = 3.6, so the trigger follows if the board is
        // resized.
        hub.Height = PowerUpArt.SignWidth + 0.4f;
        var sign = board.AddComponent<MeshRenderer>();
        sign.Mesh = PowerUpArt.Sign(critDamage);
        sign.Material = new Material(Color.White) { Name = key };
        power.isCritDamage = critDamage;
        power.animator = animator;
        // Reads the level the script starts with, so the script has to be added before the label
        // is made.
        power.text = Text(world, "Level", board.Transform, "%" + power.level, 0.75f, Color.White);
        // Parented to the frame, like the caption, so both shrink away with it.
        power.bar = Bar(world, frame.Transform);
        Text(world, "Caption", frame.Transform, critDamage ? "CRIT DAMAGE" : "CRIT CHANCE", 0.34f, PickupPalette.Hazard)
            .Transform.LocalPosition = new Vector3(0f, PowerUpArt.HeaderY + 0.5f, 0f);
        // The clip moves the message in local coordinates starting from zero, so this holder
        // supplies the resting place. At 2.95 - 0.6 = 2.35, a rise of 0.9 ends at 3.25.
        var holder = world.Create("UpgradeHolder", t.Transform);
        holder.Transform.LocalPosition = new Vector3(0f, PowerUpArt.HeaderY - 0.6f, 0f);
        power.upgradeText = Text(world, PickupAnimations.UpgradeText, holder.Transform, "", 0.5f, PickupPalette.GoldLight);
        // Hides the message before the animator has applied its first pose; the idle clip then
        // keeps it at zero.
        power.upgradeText.Transform.LocalScale = Vector3.Zero;
        power.audio = Sound(world.Create("HitSound", t.Transform), GateSounds.GateHit, 0.8f);
        power.audioSwoosh = Sound(world.Create("Swoosh", t.Transform), PickupSounds.Whoosh, 0.3f);
        power.gateSfx = GateSounds.GateCollect;
        return t;
    }

    /// <summary>The fill bar on the front of the frame's header, over a dark backing.</summary>
    private static MeshRenderer Bar(World world, Transform frame)
    {
        // The header is 0.26 deep, so its front is at z = -0.13. The backing sits 0.01 before that
        // and the bar another 0.01 before the backing, which keeps the three surfaces from
        // flickering through each other.
        float front = -0.14f;
        var back = Visual(world, "BarBack", frame, Mesh.Quad, new Material(UiFactory.Ink.WithAlpha(0.9f), MaterialKind.Unlit) { Name = "PowerUpBarBack" });
        back.Transform.LocalPosition = new Vector3(0f, PowerUpArt.HeaderY, front);
        // The extra 0.08 leaves a dark margin of 0.04 on every side of the bar.
        back.Transform.LocalScale = new Vector3(PowerUpArt.BarWidth + 0.08f, PowerUpArt.BarHeight + 0.08f, 1f);
        var fill = new Material(PickupPalette.Hazard, MaterialKind.Fill) { Name = "PowerUpBar", BackColor = new Color(0.22f, 0.23f, 0.27f) };
        // Starts the bar at zero. The renderer is returned so that the power-up's script can reach
        // this material, which no other template shares.
        fill.SetFloat(Material.HealthProperty, 0f);
        var bar = Visual(world, "Bar", frame, Mesh.Quad, fill);
        bar.Transform.LocalPosition = new Vector3(0f, PowerUpArt.HeaderY, front - 0.01f);
        bar.Transform.LocalScale = new Vector3(PowerUpArt.BarWidth, PowerUpArt.BarHeight, 1f);
        return bar.GetComponent<MeshRenderer>()!;
    }

    private static GameObject StationTemplate(World world)
    {
        var t = world.CreateTemplate(Station);
        var station = t.AddComponent<PowerUpStation>();
        var box = t.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, 1f, 0f);
        // A square as wide as the pad's diameter and 2 high from the ground, so its corners reach
        // a little beyond the round pad.
        box.Size = new Vector3(PropArt.PadRadius * 2f, 2f, PropArt.PadRadius * 2f);
        Visual(world, "Pad", t.Transform, PropArt.Pad, new Material(Color.White) { Name = "Pad" });
        station.button = Visual(world, "Button", t.Transform, PropArt.Button, new Material(Color.White, MaterialKind.Unlit) { Name = "PadButton" });
        // The button's mesh already lies at 0.02, so it ends up at 0.14, just clear of the pad's
        // raised disc at 0.13.
        station.button.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
        return t;
    }

    private static GameObject WeaponTemplate(World world)
    {
        var t = world.CreateTemplate(WeaponM4);
        var pickup = t.AddComponent<CollectWeapon>();
        pickup.weaponType = CollectWeapon.WeaponType.M4;
        var box = t.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, 1.2f, 0f);
        box.Size = new Vector3(1.8f, 2.4f, 1.4f);
        Visual(world, "Pedestal", t.Transform, PropArt.Pedestal, new Material(Color.White) { Name = "Pedestal" });
        Visual(world, "PedestalGlow", t.Transform, PropArt.PedestalGlow, new Material(Color.White, MaterialKind.Unlit) { Name = "PedestalGlow" });
        // An empty pivot that does the turning, 0.55 above the pedestal's top. The rifle hangs
        // below it with its own rotation, scale and offset, which the spin clip therefore leaves
        // alone.
        pickup.weapon = world.Create("Weapon", t.Transform);
        pickup.weapon.Transform.LocalPosition = new Vector3(0f, PropArt.PedestalHeight + 0.55f, 0f);
        pickup.weapon.AddComponent(new Animator { Controller = PickupAnimations.SlowSpin });
        var model = GunArt.M4;
        var side = Rotations.Euler(0f, 90f, 0f);
        var rifle = Visual(world, "Rifle", pickup.weapon.Transform, model.Mesh, new Material(Color.White) { Name = model.Name });
        rifle.Transform.LocalRotation = side;
        rifle.Transform.LocalScale = new Vector3(RifleScale);
        // Brings the model's centre onto the pivot. The offset must be scaled and turned just as
        // the mesh is: a centre at (0, 0.1, 0) becomes 0.22 up after scaling, is unchanged by the
        // turn about y, and gives an offset of -0.22.
        rifle.Transform.LocalPosition = -Vector3.Transform(model.Center * RifleScale, side);
        // The script holds the whole motes object, not just the effect component. It hangs from
        // the root so that the weapon's turning does not carry it round.
        pickup.particle = PickupEffects.PedestalMotes(world, t.Transform, PropArt.PedestalHeight).GameObject;
        pickup.audio = Sound(t, WeaponSounds.Reload, 0.9f);
        return t;
    }

    /// <summary>The door opens when the agent reaches the sensor a few metres before it, so it stands open as the agent passes.</summary>
    private static GameObject DoorTemplate(World world)
    {
        var t = world.CreateTemplate(Door);
        var door = t.AddComponent<CollecDoor>();
        // The script and the root share this animator; it belongs on the root because its clip
        // turns both leaves, found by name among the children.
        door.animator = new Animator { Controller = PickupAnimations.Door };
        t.AddComponent(door.animator);
        var sensor = t.AddComponent<BoxCollider>();
        sensor.IsTrigger = true;
        // With a depth of 1.5 the sensor spans z = -5.75 to -4.25, which leaves the 0.7 s swing
        // time to play before the agent arrives.
        sensor.Center = new Vector3(0f, 1.5f, -5f);
        // Half a metre wider than the opening on each side.
        sensor.Size = new Vector3(DoorArt.HalfOpening * 2f + 1f, 3f, 1.5f);
        Visual(world, "DoorFrame", t.Transform, DoorArt.Frame, new Material(Color.White) { Name = "DoorFrame" });
        for (int side = -1; side <= 1; side += 2)
        {
            bool left = side < 0;
            var leaf = Visual(world, left ? PickupAnimations.LeafLeft : PickupAnimations.LeafRight, t.Transform, DoorArt.Leaf(left),
                new Material(Color.White) { Name = "DoorLeaf" });
            // The clips turn a leaf about its own origin, so putting that origin at the side of
            // the opening makes it the hinge.
            leaf.Transform.LocalPosition = new Vector3(side * DoorArt.HalfOpening, 0f, 0f);
        }
        return t;
    }

    private static GameObject MoverTemplate(World world)
    {
        var t = world.CreateTemplate(Mover);
        t.AddComponent<PingPongMover>();
        // The barrier's mesh has its feet at y = 0, so it needs no lift.
        var barrier = Visual(world, "Barrier", t.Transform, PropArt.Barrier, new Material(Color.White) { Name = "MoverBarrier" });
        barrier.GetComponent<MeshRenderer>()!.BlobShadow = true;
        return t;
    }

    /// <summary>
    /// Returns the object, not the renderer, because most callers go on to place it or add
    /// components. Those who want the renderer fetch it again and rely on it being there.
    /// </summary>
    private static GameObject Visual(World world, string name, Transform parent, Mesh mesh, Material material)
    {
        return Renderers.Child(world, name, parent, mesh, material).GameObject;
    }

    /// <summary>
    /// Leaves the label at its parent's origin; callers that want it elsewhere move it afterwards.
    /// The dark outline keeps light text readable against bright boards.
    /// </summary>
    private static WorldText Text(World world, string name, Transform parent, string text, float size, Color color)
    {
        var label = world.Create(name, parent).AddComponent<WorldText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.OutlineColor = new Color(0.05f, 0.05f, 0.1f, 0.85f);
        return label;
    }

    /// <summary>
    /// Raises the sphere's centre instead of the object, so the root's origin stays on the ground.
    /// </summary>
    private static void Trigger(SphereCollider sphere, float height, float radius)
    {
        sphere.IsTrigger = true;
        sphere.Center = new Vector3(0f, height, 0f);
        sphere.Radius = radius;
    }

    /// <summary>
    /// Adds a new player on every call and only sets it up; starting it is left to the script that
    /// receives it.
    /// </summary>
    private static AudioPlayer Sound(GameObject on, AudioClip clip, float volume)
    {
        var audio = on.AddComponent<AudioPlayer>();
        audio.Clip = clip;
        audio.Volume = volume;
        return audio;
    }
}
