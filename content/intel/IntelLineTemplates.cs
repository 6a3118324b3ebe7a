using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// Templates of the intel line along the runway's left lane. Keys:
/// <list type="bullet">
/// <item>"Paper": one sheet, the template the cabinets, walls and folders throw.</item>
/// <item>"Conveyor" and "Conveyor.Short": 30 and 10 units of belt, centred on their origin like a runway segment.</item>
/// <item>"Printer": the printer over the belt with its counter.</item>
/// <item>"PaperStack": the end of the belt, where the sheets hop onto a desk, with its collection point across the
/// runway a few units further on; the stack hands its sheets to that point, so the two come as one.</item>
/// </list>
/// Every piece is placed at x = 0 and carries the line at <see cref="ConveyorX"/> itself.
/// </summary>
public static class IntelLineTemplates
{
    public const string PaperKey = "Paper";
    public const string ConveyorKey = "Conveyor";
    public const string ConveyorShortKey = "Conveyor.Short";
    public const string PrinterKey = "Printer";
    public const string StackKey = "PaperStack";

    /// <summary>
    /// The belt runs down the left lane, as the sheet's own default has it: the portrait chase camera sees only about
    /// three units either side of the agent, so a belt beside the runway would stay out of sight.
    /// </summary>
    public const float ConveyorX = -1.306f;

    /// <summary>A flat sheet's centre on the belt.</summary>
    public const float ConveyorY = ConveyorArt.BeltTop + PaperArt.HalfThickness + 0.002f;

    /// <summary>How far past the belt's end the collection point crosses the runway.</summary>
    public const float CollectionOffset = 4.5f;

    /// <summary>
    /// Units per second along the belt: faster than the runner's 5, so sheets thrown anywhere on a track reach the
    /// stack before the agent reaches the collection point (at 2 they would still be riding when it passed).
    /// </summary>
    public const float BeltSpeed = 8f;
    private const float StackSpacing = 0.52f;
    private const float StackLayer = 0.05f;
    private const float DeskWidth = 2.8f;
    private const float DeskDepth = 2.9f;
    private const float DeskStart = 0.5f;

    private static readonly Lazy<Meshes> Shared = new(() => new Meshes());

    public static void AddTo(World world, TemplateLibrary library)
    {
        var m = Shared.Value;
        library.Add(Sheet(world));
        library.Add(Conveyor(world, ConveyorKey, m.LongBelt));
        library.Add(Conveyor(world, ConveyorShortKey, m.ShortBelt));
        library.Add(PrinterStation(world, m));
        library.Add(Stack(world, m));
    }

    /// <summary>
    /// A sheet on the Debris layer, so sheets never knock each other about; its solid box lands on the runway in free
    /// flight and meets the printer's and the stack's volumes on the belt.
    /// </summary>
    private static GameObject Sheet(World world)
    {
        var t = world.CreateTemplate(PaperKey);
        t.Tag = Paper.PaperTag;
        t.Layer = GameLayers.Debris;
        var paper = t.AddComponent<Paper>();
        paper.targetXPosition = ConveyorX;
        paper.targetYPosition = ConveyorY;
        paper.conveyorSpeed = BeltSpeed;
        paper.moveToConveyorSpeed = BeltSpeed * 0.75f;
        var face = new Material(Color.White) { Name = "Paper" };
        paper.body = Renderers.Child(world, "Body", t.Transform, PaperArt.Blank, face).GameObject;
        paper.printedImage = Renderers.Child(world, "Printed", t.Transform, PaperArt.Printed, face).GameObject;
        paper.printedImage.SetActive(false);
        paper.backside = Renderers.Child(world, "Backside", t.Transform, PaperArt.Back, face).GameObject;
        var body = t.AddComponent<Rigidbody>();
        body.Mass = 0.1f;
        body.Drag = 2.5f;
        body.AngularDrag = 1.5f;
        var box = t.AddComponent<BoxCollider>();
        box.Size = new Vector3(PaperArt.Width, PaperArt.Height, 0.02f);
        box.Friction = 0.8f;
        paper.trail = PaperEffects.Trail(t);
        paper.particle = PaperEffects.Collect(world, t.Transform);
        paper.audio = t.AddComponent<AudioPlayer>();
        paper.audio.Clip = IntelSounds.Collect;
        paper.audio.Volume = 0.5f;
        return t;
    }

    private static GameObject Conveyor(World world, string key, Mesh belt)
    {
        var t = world.CreateTemplate(key);
        Renderers.Child(world, "Belt", t.Transform, belt, new Material(Color.White) { Name = key }).Transform.LocalPosition =
            new Vector3(ConveyorX, 0f, 0f);
        return t;
    }

    private static GameObject PrinterStation(World world, Meshes m)
    {
        var t = world.CreateTemplate(PrinterKey);
        var printer = t.AddComponent<Printer>();
        var volume = t.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(ConveyorX, ConveyorArt.BeltTop + 0.2f, 0f);
        volume.Size = new Vector3(ConveyorArt.BeltWidth, 0.5f, PrinterArt.Length);
        var line = world.Create("Line", t.Transform);
        line.Transform.LocalPosition = new Vector3(ConveyorX, 0f, 0f);
        var material = new Material(Color.White) { Name = PrinterKey };
        Renderers.Child(world, PrinterAnimations.Body, line.Transform, m.Housing, material);
        Renderers.Child(world, PrinterAnimations.Head, line.Transform, m.Head, material).Transform.LocalPosition = PrinterAnimations.HeadRest;
        var counter = world.Create("Counter", line.Transform);
        counter.Transform.LocalPosition = new Vector3(0f, ConveyorArt.BeltTop + PrinterArt.Top + 0.4f, 0f);
        printer.text = counter.AddComponent<WorldText>();
        printer.text.FontSize = 0.45f;
        printer.text.Color = UiFactory.Accent;
        printer.text.OutlineColor = UiFactory.Ink.WithAlpha(0.9f);
        printer.animator = new Animator { Controller = PrinterAnimations.Controller };
        line.AddComponent(printer.animator);
        return t;
    }

    /// <summary>
    /// The sheets enter at the belt's end and fill the desk from its outer edge towards the runway, row after row
    /// forward, a thin layer at a time, so the pile grows as the level goes on.
    /// </summary>
    private static GameObject Stack(World world, Meshes m)
    {
        var t = world.CreateTemplate(StackKey);
        var stack = t.AddComponent<PaperStackManager>();
        stack.paperSpacing = StackSpacing;
        stack.layerHeight = StackLayer;
        var volume = t.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(ConveyorX, ConveyorArt.BeltTop + 0.2f, 0f);
        volume.Size = new Vector3(ConveyorArt.BeltWidth, 0.5f, 0.4f);
        stack.paperStart = Point(world, "PaperStart", t.Transform, new Vector3(ConveyorX, ConveyorY + 0.05f, 0.2f));
        float deskX = ConveyorX + 0.35f - DeskWidth;
        Renderers.Child(world, "Desk", t.Transform, m.Desk, new Material(Color.White) { Name = "StackDesk" }).Transform.LocalPosition =
            new Vector3(deskX, 0f, DeskStart);
        stack.stackOrigin = Point(world, "StackOrigin", t.Transform,
            new Vector3(deskX + 0.35f, StackArt.Top + PaperArt.HalfThickness + 0.002f, DeskStart + 0.4f));
        stack.attractor = CollectionPoint(world, t.Transform, m);
        return t;
    }

    private static PaperAttractor CollectionPoint(World world, Transform stack, Meshes m)
    {
        var point = Renderers.Child(world, "CollectionPoint", stack, m.Zone, new Material(Color.White) { Name = "CollectionZone" }).GameObject;
        point.Transform.LocalPosition = new Vector3(0f, 0f, DeskStart + DeskDepth + CollectionOffset);
        var volume = point.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0f, 1.5f, 0f);
        volume.Size = new Vector3(TrackArt.Width, 3f, 1f);
        return point.AddComponent<PaperAttractor>();
    }

    private static Transform Point(World world, string name, Transform parent, Vector3 at)
    {
        var point = world.Create(name, parent).Transform;
        point.LocalPosition = at;
        return point;
    }


    private sealed class Meshes
    {
        public readonly Mesh LongBelt = ConveyorArt.Segment(TrackArt.SegmentLength);
        public readonly Mesh ShortBelt = ConveyorArt.Segment(10f);
        public readonly Mesh Housing = PrinterArt.Housing;
        public readonly Mesh Head = PrinterArt.Head;
        public readonly Mesh Desk = StackArt.Desk(DeskWidth, DeskDepth);
        public readonly Mesh Zone = CollectionArt.Zone(TrackArt.Width);
    }
}
