namespace Dossier.Engine;

/// <summary>
/// A data object held by a component that each instance must own a copy of (a material whose
/// properties one gate changes must not change every other gate).
/// </summary>
public interface ICopiedOnInstantiate
{
    object CopyForInstance();
}
