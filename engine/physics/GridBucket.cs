namespace Dossier.Engine;

/// <summary>
/// The shapes of one cell that share a layer and a kind (trigger or solid), so a query passes over a whole bucket
/// its filter does not want without looking at its shapes.
/// </summary>
internal readonly record struct GridBucket(int Group, List<GridEntry> Entries)
{
    /// <summary>The bucket a shape belongs in: its layer and whether it is a trigger.</summary>
    public static int GroupOf(Collider shape) => ((shape.GameObject.Layer & 31) << 1) | (shape.IsTrigger ? 1 : 0);

    public bool Passes(in GridFilter filter) =>
        (filter.Layers & (1 << (Group >> 1))) != 0 && ((Group & 1) == 1 ? filter.Triggers : filter.Solids);
}
