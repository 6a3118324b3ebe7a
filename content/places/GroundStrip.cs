using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// One slab of the ground around the runway, running the length of the chapter's layouts (and <see cref="Beyond"/> past
/// both ends): across <see cref="X"/> from the centre line (mirrored too when <see cref="BothSides"/>), its top at
/// <see cref="Top"/>, <see cref="Depth"/> thick.
/// </summary>
public sealed record GroundStrip(string Name, Interval X, bool BothSides, float Top, float Depth, Color Colour, float Beyond = 0f);
