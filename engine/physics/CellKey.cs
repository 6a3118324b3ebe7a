namespace Dossier.Engine;

/// <summary>The coordinates of one broadphase cell.</summary>
internal readonly record struct CellKey(int X, int Y, int Z);
