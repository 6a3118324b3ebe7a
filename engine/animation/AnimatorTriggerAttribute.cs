namespace Dossier.Engine;

/// <summary>A trigger the script sets or resets.</summary>
public sealed class AnimatorTriggerAttribute(string? animator = null) : AnimatorNameAttribute(animator)
{
    public override bool IsIn(AnimatorController controller, string name) => HasParameter(controller, name, AnimatorParameterType.Trigger);
}
