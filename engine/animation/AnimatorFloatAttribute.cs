namespace Dossier.Engine;

/// <summary>A float parameter the script sets.</summary>
public sealed class AnimatorFloatAttribute(string? animator = null) : AnimatorNameAttribute(animator)
{
    public override bool IsIn(AnimatorController controller, string name) => HasParameter(controller, name, AnimatorParameterType.Float);
}
