using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// Templates of the stat gates, the number gates and their brick walls. Keys, one of each per kind
/// (FireRate, Power, Range, Money, MaxHealth, Heal, Stealth):
/// <list type="bullet">
/// <item>"Gate.&lt;Kind&gt;": a stat gate, e.g. "Gate.FireRate"; bullets fill its bar, the runner collects it.</item>
/// <item>"Gate.&lt;Kind&gt;.Wall": the same behind a brick wall; its contact volume opens when the wall falls.</item>
/// <item>"GateNumber.&lt;Kind&gt;": a number gate, e.g. "GateNumber.Power"; bullets make its number count up.</item>
/// <item>"GateNumber.&lt;Kind&gt;.Wall": the same behind a brick wall.</item>
/// </list>
/// A layout record's Value is the gate's starting value and, on a wall template, Value2 is the wall's health.
/// Gates stand on the runway half a track wide; a pair stands side by side at x = ±<see cref="PairOffset"/>.
/// </summary>
public static class GateTemplates
{
    /// <summary>Where the two gates of a pair stand either side of the track's centre line.</summary>
    public const float PairOffset = 2.6f;

    /// <summary>The wall health a layout captured from a scene records for a wall gate.</summary>
    public const float DefaultWallHealth = 30f;

    /// <summary>
    /// The contact volumes reach a little past the glass on both sides, so that the neighbour search (a 2.5-unit ray
    /// from a gate's centre) meets the other gate's volume 2.45 units out when the pair stands 5.2 apart.
    /// </summary>
    private const float VolumeWidth = 5.5f;

    private const float WallSetBack = 1f;
    private const float BrickMass = 0.9f;

    private static readonly Vector3 GateVolumeCentre = new(0f, 1.6f, 0f);
    private static readonly Vector3 GateVolumeSize = new(VolumeWidth, 3.2f, 0.6f);

    public static string StatKey(GateType kind, bool wall = false) => Key("Gate", kind, wall);

    public static string NumberKey(GateType kind, bool wall = false) => Key("GateNumber", kind, wall);

    /// <summary>The word on a gate's header plate while it stands; the gain text ends with it.</summary>
    public static string HeaderWord(GateType kind) => kind switch
    {
        GateType.FireRate => "RATE",
        GateType.Power => "POWER",
        GateType.Range => "RANGE",
        GateType.Money => "CASH",
        GateType.MaxHealth => "MAX HP",
        GateType.Heal => "HEAL",
        _ => "STEALTH",
    };

    public static void AddTo(World world, TemplateLibrary library)
    {
        foreach (var kind in Enum.GetValues<GateType>())
        foreach (bool wall in new[] { false, true })
        {
            library.Add(StatGate(world, kind, wall));
            library.Add(NumberGate(world, kind, wall));
        }
    }

    private static string Key(string family, GateType kind, bool wall) => wall ? $"{family}.{kind}.Wall" : $"{family}.{kind}";

    private static GameObject StatGate(World world, GateType kind, bool wall)
    {
        var parts = Build(world, StatKey(kind, wall), kind, GateArt.StatFrame, wall);
        var gate = Wire(parts.Root.AddComponent<Gate>(), parts, wall);
        gate.gateType = kind;
        gate.bar = Bar(world, parts.Visual);
        return parts.Root;
    }

    /// <summary>A number past 100 drops from the 1.05 of the value label to this, so its digits stay on the panel.</summary>
    private const float BigNumberFontSize = 0.75f;

    private static GameObject NumberGate(World world, GateType kind, bool wall)
    {
        var parts = Build(world, NumberKey(kind, wall), kind, GateArt.NumberFrame, wall);
        var gate = Wire(parts.Root.AddComponent<GateNumber>(), parts, wall);
        gate.gateType = (GateNumber.GateType)kind;
        gate.bigNumberFontSize = BigNumberFontSize;
        return parts.Root;
    }

    /// <summary>Connects what both kinds of gate share to the parts built for them.</summary>
    private static T Wire<T>(T gate, Parts parts, bool wall) where T : GateBase
    {
        gate.wall = wall;
        gate.wallScript = parts.Wall;
        gate.wallHealth = wall ? DefaultWallHealth : 0f;
        gate.text = parts.Value;
        gate.headerText = parts.Header;
        gate.gainText = parts.Gain;
        gate.renderer = parts.Panel;
        gate.positiveMaterial = parts.Positive;
        gate.negativeMaterial = parts.Negative;
        gate.animator = parts.Animator;
        gate.audio = parts.Audio;
        gate.upgradeSfx = GateSounds.GateCollect;
        gate.transparentObj = parts.Panel.GameObject;
        gate.hitParticle = parts.HitParticle;
        gate.gateLayer = LayerMask.GetMask(GameLayers.Gates);
        return gate;
    }

    /// <summary>What both kinds of gate are made of, ready for the gate's script to be wired to.</summary>
    private sealed record Parts(
        GameObject Root, Transform Visual, MeshRenderer Panel, Material Positive, Material Negative, WorldText Value,
        WorldText Header, WorldText Gain, Animator Animator, AudioPlayer Audio, ParticleEffect HitParticle, Wall? Wall);

    private static Parts Build(World world, string key, GateType kind, Mesh frame, bool wall)
    {
        var root = world.CreateTemplate(key);
        root.Layer = GameLayers.Gates;
        var volume = root.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = GateVolumeCentre;
        volume.Size = GateVolumeSize;
        // Behind a wall the gate takes neither bullets nor the runner until the wall falls.
        volume.Enabled = !wall;
        var audio = root.AddComponent<AudioPlayer>();
        audio.Clip = GateSounds.GateHit;
        audio.Volume = 0.75f;

        var visual = world.Create(GateAnimations.Visual, root.Transform).Transform;
        Renderers.Child(world, "Frame", visual, frame, new Material(Color.White) { Name = "GateFrame" });
        var positive = GateArt.BonusMaterial();
        var panel = Renderers.Child(world, "Panel", visual, GateArt.Panel, positive);
        var value = Label(world, "Value", visual, new Vector3(0f, GateArt.ValueHeight, -0.15f), 1.05f, GatePalette.Label, GatePalette.LabelOutline);
        var header = Label(world, "Header", visual, new Vector3(0f, GateArt.HeaderHeight, -0.25f), 0.5f, GatePalette.Header, GatePalette.LabelOutline);
        header.Text = HeaderWord(kind);

        var gain = Label(world, GateAnimations.Gain, root.Transform, GateAnimations.GainRest, 0.6f, GatePalette.Gain, GatePalette.GainOutline);
        gain.Transform.LocalScale = Vector3.Zero;
        var animator = new Animator { Controller = GateAnimations.Controller };
        root.AddComponent(animator);
        var sparks = GateEffects.HitGlints(world, root.Transform, new Vector3(0f, GateArt.ValueHeight, -0.1f));
        var wallScript = wall ? BuildWall(world, root) : null;
        return new Parts(root, visual, panel, positive, GateArt.PenaltyMaterial(), value, header, gain, animator, audio, sparks, wallScript);
    }

    /// <summary>The stat gate's progress bar in its housing under the glass; the fill grows from the left.</summary>
    private static MeshRenderer Bar(World world, Transform visual)
    {
        Renderers.Child(world, "BarHousing", visual, GateArt.BarHousing, new Material(Color.White) { Name = "GateBarHousing" });
        var fill = FillMaterial(GatePalette.BarFill, "GateBar");
        fill.SetFloat(Material.HealthProperty, 0f);
        var bar = Renderers.Child(world, "Bar", visual, Mesh.Quad, fill);
        bar.Transform.LocalPosition = new Vector3(0f, GateArt.BarHeight, -0.09f);
        bar.Transform.LocalScale = new Vector3(GateArt.BarWidth, GateArt.BarThickness, 1f);
        return bar;
    }

    /// <summary>
    /// The brick wall in front of the glass, a child of the gate's root so that it goes with the gate. Its volume
    /// takes the bullets and, reaching back past the glass, is what a neighbouring gate's search meets.
    /// </summary>
    private static Wall BuildWall(World world, GameObject root)
    {
        var holder = world.Create("Wall", root.Transform);
        holder.Layer = GameLayers.Gates;
        holder.Transform.LocalPosition = new Vector3(0f, 0f, -WallSetBack);
        var wall = holder.AddComponent<Wall>();
        wall.health = DefaultWallHealth;
        wall.gate = root;
        var volume = holder.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0f, BrickArt.WallHeight / 2f, 0.55f);
        volume.Size = new Vector3(VolumeWidth, BrickArt.WallHeight + 0.2f, 1.6f);
        wall.audio = holder.AddComponent<AudioPlayer>();
        wall.audio.Clip = WallSounds.Knock;
        wall.audio.Volume = 1f;
        wall.collapseSfx = WallSounds.Collapse;
        LayBricks(world, wall);
        wall.healthBarObject = HealthBar(world, holder.Transform);
        return wall;
    }

    /// <summary>The top courses fly first, top course first, each in a scattered but fixed order; the bottom course bursts.</summary>
    private static void LayBricks(World world, Wall wall)
    {
        var placements = BrickArt.Layout(GateArt.PanelWidth);
        var tints = new System.Random(7);
        var bricks = placements.Select(p => Brick(world, wall.Transform, p, tints)).ToList();
        for (int course = BrickArt.Courses - 1; course >= 1; course--)
        {
            var row = Enumerable.Range(0, placements.Count).Where(i => placements[i].Course == course).ToList();
            var order = new System.Random(course);
            wall.topBricks.AddRange(row.OrderBy(_ => order.Next()).Select(i => bricks[i]));
        }
        wall.bottomBricks.AddRange(Enumerable.Range(0, placements.Count).Where(i => placements[i].Course == 0).Select(i => bricks[i]));
    }

    private static GameObject Brick(World world, Transform wall, BrickArt.Placement placement, System.Random tints)
    {
        float shade = 0.86f + 0.2f * (float)tints.NextDouble();
        var renderer = Renderers.Child(world, placement.IsHalf ? "HalfBrick" : "Brick", wall, placement.IsHalf ? BrickArt.Half : BrickArt.Full,
            new Material(new Color(shade, shade * 0.96f, shade * 0.93f)) { Name = "Brick" });
        var brick = renderer.GameObject;
        brick.Transform.LocalPosition = placement.Position;
        var volume = brick.AddComponent<BoxCollider>();
        volume.Size = BrickArt.Size(placement.IsHalf);
        volume.Enabled = false;
        volume.Friction = 0.8f;
        volume.Bounciness = 0.15f;
        var body = brick.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = BrickMass;
        body.Drag = 0.1f;
        return brick;
    }

    /// <summary>The wall's bar over its top course; hiding the fill hides its frame with it.</summary>
    private static GameObject HealthBar(World world, Transform wall)
    {
        var fill = FillMaterial(GatePalette.WallBarFill, "WallBar");
        fill.SetFloat(Material.HealthProperty, 1f);
        var bar = Renderers.Child(world, "HealthBar", wall, Mesh.Quad, fill);
        bar.Transform.LocalPosition = new Vector3(0f, BrickArt.WallHeight + 0.32f, -BrickArt.Depth / 2f - 0.05f);
        bar.Transform.LocalScale = new Vector3(2.8f, 0.2f, 1f);
        var frame = Renderers.Child(world, "Frame", bar.Transform, Mesh.Quad,
            new Material(GatePalette.BarFrame, MaterialKind.Unlit) { Name = "WallBarFrame" });
        frame.Transform.LocalPosition = new Vector3(0f, 0f, 0.01f);
        frame.Transform.LocalScale = new Vector3(1.05f, 1.6f, 1f);
        return bar.GameObject;
    }

    private static Material FillMaterial(Color colour, string name) =>
        new(colour, MaterialKind.Fill) { Name = name, BackColor = GatePalette.BarBack };


    private static WorldText Label(World world, string name, Transform parent, Vector3 at, float size, Color colour, Color outline)
    {
        var label = world.Create(name, parent).AddComponent<WorldText>();
        label.Transform.LocalPosition = at;
        label.FontSize = size;
        label.Color = colour;
        label.OutlineColor = outline;
        return label;
    }
}
