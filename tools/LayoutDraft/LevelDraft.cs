using Dossier.Content;
using Dossier.Game;

namespace Dossier.Tools.LayoutDraft;

/// <summary>Turns a level's plan into its two layouts: the track with its runway and stations, the end area with its guards.</summary>
public static class LevelDraft
{
    /// <summary>The least room between two stations; a plan that leaves less is too full for its length.</summary>
    public const float LeastGap = 2f;

    public static LevelData Track(LevelPlan plan, IEnumerable<Piece> dressing) =>
        Layout(Runway.Pieces(plan.Length).Concat(dressing).Concat(Stations(plan)));

    public static LevelData End(LevelPlan plan, IEnumerable<Piece> dressing)
    {
        float origin = Runway.EndArea(plan.Length);
        var arena = new Piece(TrackTemplates.Arena, 0f, origin);
        return Layout(dressing.Prepend(arena).Concat(plan.Guards.Select(g => g.Shifted(origin))));
    }

    /// <summary>The stations in running order, spread evenly from the first station's spot to the intel line's end.</summary>
    public static IEnumerable<Piece> Stations(LevelPlan plan)
    {
        if (!Runway.IsValidLength(plan.Length)) throw new InvalidOperationException($"A track cannot end at {plan.Length}");
        float room = plan.Length - Runway.ClearOfFinish - Runway.FirstStation;
        float gap = (room - plan.Track.Sum(s => s.Depth)) / Math.Max(plan.Track.Count(s => s.Depth > 0f) - 1, 1);
        if (gap < LeastGap) throw new InvalidOperationException($"A track of {plan.Length} is too short for its stations (gap {gap:0.0})");
        float z = Runway.FirstStation;
        foreach (var station in plan.Track)
        {
            foreach (var piece in station.Pieces) yield return piece.Shifted(z);
            if (station.Depth > 0f) z += station.Depth + gap;
        }
    }

    private static LevelData Layout(IEnumerable<Piece> pieces) => new() { gameObjects = pieces.Select(p => p.Record()).ToArray() };
}
