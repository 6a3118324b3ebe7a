using Dossier.Engine;
using Dossier.Game;

namespace Dossier.App;

/// <summary>
/// The pilot's runs in a row and their lines. A run is taken down on its result screen and reported once the pilot,
/// back in the menu, presses START for the next one, so that its line shows the experience level after the menu has
/// credited the run.
/// </summary>
public sealed class RunSeries(Autopilot pilot)
{
    private readonly List<string> lines = new();
    private RunSummary? ended;
    private int startedAt;
    private int startsWhenEnded;

    public IReadOnlyList<string> Lines => lines;

    /// <summary>Looks at the frame just stepped; <paramref name="frames"/> is the host's count so far.</summary>
    public void Observe(World world, int frames)
    {
        if (ended == null)
        {
            if (RunOutcome.Of() is not { } result) return;
            ended = RunOutcome.Take(result, frames - startedAt, world);
            startsWhenEnded = pilot.MenuStarts;
        }
        else if (pilot.MenuStarts > startsWhenEnded)
        {
            Report(world);
            startedAt = frames;
        }
    }

    /// <summary>The frames ran out: a run still in play is unfinished, one on its way to the menu is reported as it ended.</summary>
    public void Stop(World world, int frames)
    {
        ended ??= RunOutcome.Take(RunOutcome.Unfinished, frames - startedAt, world);
        Report(world);
    }

    private void Report(World world)
    {
        var line = ended!.Line(world.Settings.GetInt(SavedKeys.XpLevel, 1));
        world.Log.Info("Run " + (lines.Count + 1) + ": " + line);
        lines.Add(line);
        ended = null;
    }
}
