namespace Dossier.Content;

/// <summary>
/// A row of props beside a track. Each stands with its origin at an x inside <see cref="X"/> (measured from the centre
/// line, negative on the left; <see cref="BothSides"/> repeats the row mirrored on the other side), the next one a gap
/// inside <see cref="Gap"/> further along z, from the track's start to its finish. The keys are taken in turn along the
/// row, starting at a random one. The bands are chosen so the props stay off the runway and clear of each other's rows.
/// </summary>
public sealed record RoadsideProp(IReadOnlyList<string> Keys, Interval X, bool BothSides, Interval Gap, PropTurn Turn);
