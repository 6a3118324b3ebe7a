namespace Dossier.Engine;

/// <summary>One slot of <see cref="PairKeys"/>: a key and the generation of the set it was added in.</summary>
internal readonly record struct PairKeySlot(long Key, int Generation);
