namespace Dossier.Engine;

/// <summary>A state the script plays or looks for by name, in any layer.</summary>
public sealed class AnimatorStateAttribute(string? animator = null) : AnimatorNameAttribute(animator)
{
    public override bool IsIn(AnimatorController controller, string name) => controller.TryFindState(name, -1, out _, out _);
}
