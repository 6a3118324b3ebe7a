namespace Dossier.Tools.LayoutDraft;

/// <summary>
/// One stop along a track: its pieces, placed from the station's own start (z = 0), and how much of the track it
/// takes up before the next station may begin.
/// </summary>
public sealed record Station(float Depth, IReadOnlyList<Piece> Pieces)
{
    /// <summary>Stations side by side at the same spot: the deepest sets the room they take.</summary>
    public static Station Row(params Station[] stations) =>
        new(stations.Max(s => s.Depth), stations.SelectMany(s => s.Pieces).ToList());

    /// <summary>Stations one after another, each a <paramref name="spacing"/> behind the previous one, kept together.</summary>
    public static Station Run(float spacing, params Station[] stations)
    {
        var pieces = new List<Piece>();
        float z = 0f;
        foreach (var station in stations)
        {
            pieces.AddRange(station.Pieces.Select(p => p.Shifted(z)));
            z += station.Depth + spacing;
        }
        return new Station(z - spacing, pieces);
    }
}
