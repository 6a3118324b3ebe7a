namespace Dossier.Tools.LayoutDraft;

/// <summary>
/// One level as a designer plans it: the track's length, its stations in running order (the draft spreads them
/// evenly between the start and the intel line's end) and the guards, placed from the end area's origin.
/// </summary>
public sealed record LevelPlan(int Length, IReadOnlyList<Station> Track, IReadOnlyList<Piece> Guards);
