namespace Dossier.Content;

/// <summary>
/// Props around (or, for cover, inside) an end area: <see cref="Count"/> of them on each side used, spread evenly over
/// <see cref="Z"/> and standing inside <see cref="X"/>, both measured from the end area's origin (negative x on the left;
/// <see cref="BothSides"/> repeats them mirrored). The keys are taken in turn, starting at a random one.
/// </summary>
public sealed record EndAreaProp(IReadOnlyList<string> Keys, Interval X, bool BothSides, Interval Z, int Count, PropTurn Turn);
