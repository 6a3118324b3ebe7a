namespace Dossier.Engine;

public enum AnimatorParameterType
{
    /// <summary>Set by a script, stays set until a transition consumes it or it is reset.</summary>
    Trigger,
    Float,
    Bool,
}
