/*
 * Runs a printer in a small scene and checks when its animation stops and what its counter label
 * reads. Rig builds the scene and hands back the rig together with the printer. The tests then
 * drop sheets at the printer's own position and step some frames before they read the count, the
 * label or the log.
 */
using System.Numerics;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;
using Dossier.Tests.Support;

namespace Dossier.Tests.Game.Intel;

public class PrinterTests
{
    private static readonly Vector3 At = new(-7f, 0.5f, 3f);

    private static (PaperRig rig, Printer printer) Rig()
    {
        // Assigned inside the callback, which runs while PaperRig is being built, so the value is
        // set before Rig returns it.
        Printer printer = null!;
        var rig = new PaperRig(extra: w =>
        {
            var station = w.Create("Printer");
            station.Transform.Position = At;
            Volumes.Trigger(station, Vector3.Zero, new Vector3(1f, 0.5f, 1f));
            printer = station.AddComponent<Printer>();
            printer.text = station.AddComponent<WorldText>();
            printer.text.Text = "placeholder";
            printer.animator = new Animator { Controller = PrinterAnimations.Controller };
            station.AddComponent(printer.animator);
        });
        return (rig, printer);
    }

    private static int Stops(PaperRig rig) => rig.Host.Logged.Count(l => l.Text == "StopAnim");

    /// <summary>
    /// At a gap of 0.3 s the next sheet comes before the half second is up, so no stop is logged
    /// between the three. At 0.6 s a stop falls into both gaps, which makes 2. The last sheet adds
    /// one more either way.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0)]
    [InlineData(0.6f, 2)]
    public void The_printer_stops_half_a_second_after_the_last_sheet(float gap, int stopsBetween)
    {
        var (rig, printer) = Rig();
        for (int i = 0; i < 3; i++)
        {
            if (i > 0) rig.Host.StepSeconds(gap);
            rig.Sheet(At);
        }
        rig.Host.Step(3);
        Assert.Equal(3, printer.Count);
        Assert.Equal(stopsBetween, Stops(rig));
        Assert.NotEqual(PrinterAnimations.Idle, printer.animator!.GetCurrentStateName(0));
        rig.Host.StepSeconds(0.6f);
        Assert.Equal(stopsBetween + 1, Stops(rig));
        Assert.Equal(PrinterAnimations.Idle, printer.animator.GetCurrentStateName(0));
    }

    [Fact]
    public void The_counter_starts_empty_and_counts_in_files_without_a_singular()
    {
        var (rig, printer) = Rig();
        // Rig gave the label a placeholder, so an empty text shows that it was cleared before any
        // sheet came.
        Assert.Equal("", printer.text!.Text);
        rig.Sheet(At);
        rig.Host.Step(3);
        Assert.Equal("1 FILES", printer.text.Text);
        rig.Sheet(At);
        rig.Host.Step(3);
        Assert.Equal("2 FILES", printer.text.Text);
    }
}
