/*
 * Checks which slot a paper stack gives each sheet, how a sheet travels there, and the whole route
 * from throw to collection. Stack builds a manager with its origin, the rig's attractor and, if
 * asked, an entry point. Two tests hand sheets over with AddPaperToStack; the last gives the stack
 * a trigger volume and lets the sheet arrive by itself.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;
using Dossier.Tests.Support;

namespace Dossier.Tests.Game.Intel;

public class StackTests
{
    private static readonly Vector3 Origin = new(-8f, 0.4f, 3f);

    private static PaperStackManager Stack(PaperRig rig, Vector3? start = null)
    {
        var stack = rig.World.Create("Stack").AddComponent<PaperStackManager>();
        stack.stackOrigin = rig.World.Create("StackOrigin").Transform;
        stack.stackOrigin.Position = Origin;
        if (start is { } at)
        {
            stack.paperStart = rig.World.Create("PaperStart").Transform;
            stack.paperStart.Position = at;
        }
        stack.attractor = rig.Attractor;
        return stack;
    }

    /// <summary>
    /// Slots fill five along x, then five rows along z, both 0.2 apart, and after 25 sheets a new
    /// layer starts 0.5 higher. Sheet 52 has index 51 = 2 * 25 + 1, so it lies in the third layer
    /// (y = 1), first row, second place (x = 0.2).
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0f, 0f)]
    [InlineData(5, 0.8f, 0f, 0f)]
    [InlineData(6, 0f, 0f, 0.2f)]
    [InlineData(7, 0.2f, 0f, 0.2f)]
    [InlineData(25, 0.8f, 0f, 0.8f)]
    [InlineData(26, 0f, 0.5f, 0f)]
    [InlineData(52, 0.2f, 1f, 0f)]
    public void The_nth_sheet_lands_flat_in_its_slot(int n, float x, float y, float z)
    {
        var rig = new PaperRig();
        var stack = Stack(rig);
        var sheets = Enumerable.Range(0, n).Select(_ => rig.Sheet(new Vector3(-7f, 0.5f, 0f))).ToList();
        foreach (var sheet in sheets) stack.AddPaperToStack(sheet.GameObject);
        // Long enough for the hop, which is only halfway at 0.4 s in the next test.
        rig.Host.StepSeconds(1f);
        var last = sheets[^1].Transform;
        Assert.True(Vector3.Distance(Origin + new Vector3(x, y, z), last.Position) < 1e-4f, $"at {last.Position}");
        Assert.True(Rotations.Angle(Rotations.Euler(90f, 0f, 0f), last.Rotation) < 0.01f);
    }

    [Fact]
    public void A_sheet_hops_from_the_entry_point_in_an_arc_half_a_unit_high()
    {
        var rig = new PaperRig();
        var entry = new Vector3(-7f, 0.5f, 0f);
        var stack = Stack(rig, entry);
        var sheet = rig.Sheet(new Vector3(-7f, 0.5f, -2f));
        stack.AddPaperToStack(sheet.GameObject);
        // Checked before any frame runs: the jump to the entry point happens within the call, and
        // the arc starts from there.
        Assert.Equal(entry, sheet.Transform.Position);
        rig.Host.StepSeconds(0.4f);
        // Halfway between the ends is (-7.5, 0.45, 1.5), so the sheet should be near y = 0.95. One
        // decimal leaves room for the frame on which the sample falls.
        var straight = Vector3.Lerp(entry, Origin, 0.5f);
        Assert.Equal(straight.Y + 0.5f, sheet.Transform.Position.Y, 1);
        Assert.Equal(straight.X, sheet.Transform.Position.X, 1);
    }

    /// <summary>
    /// The whole line: a thrown sheet waits, flies to the conveyor, rides it through the printer and into the stack,
    /// which takes it off the belt and hands it to the collection point.
    /// </summary>
    [Fact]
    public void A_thrown_sheet_rides_the_conveyor_through_the_printer_onto_the_stack()
    {
        var rig = new PaperRig();
        var stack = Stack(rig);
        Volumes.Trigger(stack.GameObject, Vector3.Zero, new Vector3(1f, 0.5f, 0.4f));
        // The sheet meets the printer at z = 3 first and the stack's volume at z = 6 after it. The
        // slots do not move along, because the origin is an object of its own.
        stack.Transform.Position = new Vector3(-7f, 0.5f, 6f);
        var printer = rig.World.Create("Printer");
        printer.Transform.Position = new Vector3(-7f, 0.5f, 3f);
        Volumes.Trigger(printer, Vector3.Zero, new Vector3(1f, 0.5f, 1f));
        var counter = printer.AddComponent<Printer>();
        counter.text = printer.AddComponent<WorldText>();
        var sheet = rig.Sheet(new Vector3(-5.5f, 1.2f, 0f), wait: 0.2f);
        sheet.targetXPosition = -7f;
        sheet.targetYPosition = 0.5f;
        var body = sheet.GetComponent<Rigidbody>()!;
        // The body starts out loose, so that finding it kinematic on the conveyor shows a real
        // change.
        body.IsKinematic = false;
        body.UseGravity = false;
        rig.Host.Step();

        // Just past the sheet's wait of 0.2 s, so it has set off but has not yet arrived.
        rig.Host.StepSeconds(0.25f);
        Assert.True(sheet.MovingToConveyor);
        Assert.False(sheet.trail!.Emitting);
        Assert.True(rig.Host.StepUntil(() => sheet.OnConveyor, 120));
        Assert.Equal(-7f, sheet.Transform.Position.X, 4);
        Assert.True(body.IsKinematic);

        Assert.True(rig.Host.StepUntil(() => counter.Count == 1, 120));
        Assert.Equal("1 FILES", counter.text.Text);
        rig.Host.StepSeconds(0.35f);
        Assert.True(sheet.printedImage!.ActiveSelf);
        Assert.False(sheet.body!.ActiveSelf);

        Assert.True(rig.Host.StepUntil(() => rig.Attractor.PaperCount == 1, 120));
        Assert.False(sheet.OnConveyor);
    }
}
