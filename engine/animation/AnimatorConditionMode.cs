namespace Dossier.Engine;

public enum AnimatorConditionMode
{
    /// <summary>The trigger or bool is set.</summary>
    If,
    /// <summary>The bool is not set.</summary>
    IfNot,
    Greater,
    Less,
}
