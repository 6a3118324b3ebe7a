/*
 * Checks how the collection point holds the agent, draws in the listed sheets and turns them into
 * files. Most tests hand sheets over with Stacked, call Enter to put the agent inside, then step
 * the host and read the count, the speed or the hold. The agent is let go when the sheets are
 * done, when it leaves, or when the hold runs out.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Intel;

public class PaperAttractorTests
{
    /// <summary>
    /// Rows 20 and 21 mark the first edge: twenty sheets leave the speed at 5, one more makes it 7.
    /// The delay shrinks only for larger stacks.
    /// </summary>
    [Theory]
    [InlineData(20, 5f, 0.08f)]
    [InlineData(21, 7f, 0.08f)]
    [InlineData(25, 7f, 0.08f)]
    [InlineData(36, 8f, 0.08f)]
    [InlineData(51, 10f, 0.06f)]
    [InlineData(61, 12f, 0.06f)]
    [InlineData(120, 22f, 0.015f)]
    public void Big_stacks_fly_faster_and_closer_together(int sheets, float speed, float delayStep)
    {
        var rig = new PaperRig();
        rig.Stacked(sheets);
        rig.Enter();
        Assert.Equal(speed, rig.Attractor.attractionSpeed, 4);
        Assert.Equal(delayStep, rig.Attractor.DelayStep, 4);
    }

    [Fact]
    public void The_sheet_handed_over_last_rises_first_and_the_others_follow_a_step_apart()
    {
        var rig = new PaperRig();
        var sheets = rig.Stacked(120);
        // ToList copies the positions now; a lazy query would read them after the sheets had
        // moved.
        var starts = sheets.Select(s => s.Transform.Position).ToList();
        rig.Enter();
        rig.Host.Step(5);
        // Six frames of collection at 0.015 s apart: the last seven sheets have started, none of the others.
        var moved = Enumerable.Range(0, sheets.Count).Where(i => sheets[i].Transform.Position != starts[i]).ToList();
        Assert.Equal(Enumerable.Range(113, 7), moved);
    }

    /// <summary>
    /// The first entry raises 5 to 7 and the second adds 2 again, giving 9, so leaving does not
    /// reset the speed.
    /// </summary>
    [Fact]
    public void Entering_again_adds_the_boost_to_the_raised_speed()
    {
        var rig = new PaperRig();
        rig.Stacked(25);
        rig.Enter();
        rig.Agent.Transform.Position = new Vector3(0f, 0f, 5f);
        rig.Host.Step(3);
        rig.Stacked(25);
        rig.Agent.Transform.Position = Vector3.Zero;
        // Enter does not fit here: it also accepts an agent that is free to move, which this one
        // has been since it left.
        Assert.True(rig.Host.StepUntil(() => rig.Held, 5));
        Assert.Equal(9f, rig.Attractor.attractionSpeed, 4);
    }

    [Fact]
    public void With_no_sheets_the_agent_is_let_go_at_once()
    {
        var rig = new PaperRig();
        rig.Enter();
        Assert.True(rig.Movement.move);
        Assert.Equal(PaperRig.RunSpeed, rig.Movement.forwardSpeed);
        Assert.False(rig.Attractor.PlayerEntered);
        Assert.Equal(0, rig.Files.files);
    }

    [Theory]
    [InlineData(1, 12)]
    [InlineData(0, 0)]
    public void Twelve_sheets_make_twelve_files_one_label_step_and_one_pulse_each(int haptics, int pulses)
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.HapticEnabled, haptics);
        var rig = new PaperRig(settings);
        var sheets = rig.Stacked(12);
        var labels = new List<string> { rig.Files.text!.Text };
        // Samples the label before each step and keeps only changes, so a jump of two files in one
        // frame would leave a gap in the expected 0 to 12.
        rig.Host.BeforeStep = _ =>
        {
            if (labels[^1] != rig.Files.text.Text) labels.Add(rig.Files.text.Text);
        };
        rig.Enter();
        // Seven seconds of frames, less than the eight-second hold, so the release must come from
        // finished collection and not from the time limit.
        Assert.True(rig.Host.StepUntil(() => rig.Movement.move, 7 * 60));
        // The label is sampled before a step, so a change in the last frame needs another step to
        // be recorded.
        rig.Host.Step(2);
        Assert.Equal(Enumerable.Range(0, 13).Select(i => i.ToString()), labels);
        Assert.Equal(12, rig.Files.files);
        Assert.Equal(pulses, rig.Host.Vibrated.Count(p => p == HapticPreset.SoftImpact));
        Assert.Equal(PaperRig.RunSpeed, rig.Movement.forwardSpeed);
        rig.Host.StepSeconds(0.8f);
        Assert.All(sheets, s => Assert.True(s.GameObject.IsDestroyed));
    }

    /// <summary>
    /// The list still holds the destroyed sheet on entry; it must be removed without blocking the
    /// other two or adding a file.
    /// </summary>
    [Fact]
    public void A_sheet_destroyed_while_listed_is_dropped_without_a_file()
    {
        var rig = new PaperRig();
        var sheets = rig.Stacked(3);
        rig.World.DestroyImmediate(sheets[1].GameObject);
        rig.Enter();
        Assert.True(rig.Host.StepUntil(() => rig.Movement.move, 7 * 60));
        Assert.Equal(2, rig.Files.files);
        Assert.Equal(0, rig.Attractor.PaperCount);
    }

    [Theory]
    [InlineData(0.39f, 1)]
    [InlineData(0.41f, 0)]
    public void A_risen_sheet_counts_once_it_is_within_0_4_of_the_agent(float distance, int files)
    {
        var rig = new PaperRig();
        rig.Attractor.attractionSpeed = 0f;
        // The rise lifts a sheet by one unit; a sheet that stops moving ends its rise this far from the agent.
        var sheet = rig.Sheet(new Vector3(distance, -1f, 0f));
        // One sheet is too few to raise the speed, so the zero set above holds and only the rise
        // moves it.
        rig.Attractor.AddPaper(sheet.GameObject);
        rig.Enter();
        rig.Host.StepSeconds(1f);
        Assert.Equal(files, rig.Files.files);
    }

    /// <summary>
    /// At 0.08 s apart only a few of the ten sheets have started after 0.2 s. Leaving empties the
    /// list, and the started ones stop where they are.
    /// </summary>
    [Fact]
    public void Leaving_with_sheets_left_lets_the_agent_run_on_and_abandons_them()
    {
        var rig = new PaperRig();
        var sheets = rig.Stacked(10);
        rig.Enter();
        rig.Host.StepSeconds(0.2f);
        rig.Agent.Transform.Position = new Vector3(0f, 0f, 5f);
        rig.Host.Step(3);
        Assert.Equal(0, rig.Attractor.PaperCount);
        Assert.False(rig.Attractor.PlayerEntered);
        Assert.True(rig.Movement.move);
        Assert.Equal(PaperRig.RunSpeed, rig.Movement.forwardSpeed);
        var left = sheets.Select(s => s.Transform.Position).ToList();
        rig.Host.StepSeconds(2f);
        Assert.Equal(left, sheets.Select(s => s.Transform.Position));
        Assert.Equal(0, rig.Files.files);
    }

    /// <summary>
    /// With no speed the sheet stays far from the agent. The hold ends between 7.9 and 8.1 s, and
    /// the sheet remains listed.
    /// </summary>
    [Fact]
    public void Sheets_that_never_arrive_hold_the_agent_for_eight_seconds()
    {
        var rig = new PaperRig();
        rig.Stacked(1);
        rig.Attractor.attractionSpeed = 0f;
        rig.Enter();
        rig.Host.StepSeconds(7.9f);
        Assert.True(rig.Held);
        rig.Host.StepSeconds(0.2f);
        Assert.False(rig.Held);
        Assert.True(rig.Movement.move);
        Assert.Equal(1, rig.Attractor.PaperCount);
    }
}
