using Dossier.Content;
using Dossier.Game;

namespace Dossier.Tools.LayoutDraft;

/// <summary>A chapter plan drawn as layout files: each level's track-K.json and end-K.json, dressed in the chapter's place.</summary>
public static class Draft
{
    /// <summary>Every chapter the campaign plans, chapter one's added level first.</summary>
    public static IReadOnlyList<ChapterPlan> Campaign { get; } =
        [DowntownPlan.Plan, EmbassyPlan.Plan, HarbourPlan.Plan, MountainPlan.Plan, DesertPlan.Plan, IslandPlan.Plan];

    /// <summary>The files of <paramref name="plan"/>, by name inside the layouts folder ("chapter-2/track-0.json"), with their text.</summary>
    public static IEnumerable<(string File, string Text)> Files(ChapterPlan plan)
    {
        var place = Places.Of(plan.Chapter);
        for (int i = 0; i < plan.Levels.Count; i++)
        {
            int level = plan.FirstLevel + i;
            var levelPlan = plan.Levels[i];
            var dressing = new Dressing(place, Seed(plan.Chapter, level));
            yield return (Name(plan.Chapter, "track", level), LevelDataJson.Write(LevelDraft.Track(levelPlan, dressing.Track(levelPlan.Length))));
            yield return (Name(plan.Chapter, "end", level),
                LevelDataJson.Write(LevelDraft.End(levelPlan, dressing.End(Runway.EndArea(levelPlan.Length)))));
        }
    }

    /// <summary>The dressing's seed: one per level, so re-tuning one level leaves the others' props where they were.</summary>
    public static int Seed(int chapter, int level) => chapter * 100 + level;

    private static string Name(int chapter, string kind, int level) => $"chapter-{chapter}/{kind}-{level}.json";
}
