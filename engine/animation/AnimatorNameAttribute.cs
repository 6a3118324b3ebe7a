namespace Dossier.Engine;

/// <summary>
/// Marks a script's <c>const string</c> as a name it sends to an animator, so that content can be checked against
/// the scripts that drive it: the name must be in the controller of every animator the script holds.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class AnimatorNameAttribute(string? animator) : Attribute
{
    /// <summary>
    /// The script's field holding the animator (or the objects carrying them); null for its field named "animator",
    /// or else its only Animator field.
    /// </summary>
    public string? Animator { get; } = animator;

    /// <summary>Whether <paramref name="controller"/> has <paramref name="name"/> as this kind of name.</summary>
    public abstract bool IsIn(AnimatorController controller, string name);

    protected static bool HasParameter(AnimatorController controller, string name, AnimatorParameterType type) =>
        controller.IndexOfParameter(name) is var i and >= 0 && controller.Parameters[i].Type == type;
}
