using System.Numerics;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Bench.Intel;

/// <summary>
/// A busy intel line: sheets made from the real sheet template over a runway slab, some thrown and fluttering or
/// flying to the conveyor, the rest riding it through the printer. A sheet that rides past the end of the stretch
/// is thrown back onto the runway, so the mix stays the same however long the run.
/// </summary>
internal sealed class IntelLine
{
    public const float LineEnd = 20f;

    private readonly List<Paper> sheets = new();
    private readonly Random random = new(42);

    public IntelLine(World world, TemplateLibrary library, int sheetCount)
    {
        GameLayers.Configure(world);
        IntelLineTemplates.AddTo(world, library);
        var floor = world.Create("Floor");
        floor.Transform.Position = new Vector3(0f, -0.3f, LineEnd / 2f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(TrackArt.Width, 0.6f, LineEnd + 10f);
        world.Instantiate(library.Find(IntelLineTemplates.PrinterKey)!, new Vector3(0f, 0f, LineEnd / 2f), Quaternion.Identity);
        var template = library.Find(IntelLineTemplates.PaperKey)!;
        for (int i = 0; i < sheetCount; i++)
        {
            var sheet = world.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<Paper>()!;
            // Half go for the belt at once, so the run starts with riders and throws alike.
            if (i % 2 == 0) sheet.waitTimeBeforeMoving = 0f;
            Throw(sheet, fresh: true);
            sheets.Add(sheet);
        }
    }

    public float Range(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);

    /// <summary>Throws back the sheets that rode past the end.</summary>
    public void Recycle()
    {
        for (int i = 0; i < sheets.Count; i++)
        {
            var sheet = sheets[i];
            if (sheet.OnConveyor && sheet.Transform.Position.Z > LineEnd) Throw(sheet, fresh: false);
        }
    }

    /// <summary>Off the belt and back over the runway with a toss, the way a shot cabinet throws its sheets.</summary>
    private void Throw(Paper sheet, bool fresh)
    {
        sheet.StopConveyorMovement();
        sheet.Transform.SetPositionAndRotation(
            new Vector3(Range(-4f, 4f), Range(1f, 2f), Range(0f, LineEnd - 2f)),
            Rotations.Euler(Range(0f, 360f), Range(0f, 360f), 0f));
        var body = sheet.GetComponent<Rigidbody>()!;
        body.IsKinematic = false;
        body.AddForce(new Vector3(Range(-0.2f, 0.2f), Range(0.2f, 0.5f), Range(-0.1f, 0.1f)), ForceMode.Impulse);
        if (sheet.trail != null) sheet.trail.Emitting = true;
        if (!fresh) sheet.MovePaper();
    }
}
