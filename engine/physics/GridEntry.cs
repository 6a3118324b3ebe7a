namespace Dossier.Engine;

/// <summary>
/// A shape in a grid cell with a copy of its bounds, layer bit and trigger flag, so queries reject it without
/// touching the shape.
/// </summary>
internal readonly record struct GridEntry(Collider Shape, Bounds Bounds, int LayerBit, bool IsTrigger)
{
    public GridEntry(Collider shape, Bounds bounds) : this(shape, bounds, 1 << (shape.GameObject.Layer & 31), shape.IsTrigger) { }

    public bool Passes(in GridFilter filter) => (LayerBit & filter.Layers) != 0 && (IsTrigger ? filter.Triggers : filter.Solids);
}
