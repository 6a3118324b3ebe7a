namespace Dossier.Engine;

/// <summary>What a grid query wants: shapes on these layers, triggers, solids or both.</summary>
internal readonly record struct GridFilter(int Layers, bool Triggers = true, bool Solids = true)
{
    public static readonly GridFilter Any = new(LayerMask.Everything);

    public bool Passes(Collider shape) =>
        LayerMask.Includes(Layers, shape.GameObject.Layer) && (shape.IsTrigger ? Triggers : Solids);
}
