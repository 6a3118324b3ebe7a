namespace Dossier.Engine;

/// <summary>A collision shape on an object: a trigger or solid.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
