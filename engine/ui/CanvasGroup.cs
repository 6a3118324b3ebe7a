namespace Dossier.Engine;

/// <summary>
/// Fades and locks a whole subtree. Nested groups multiply their alpha and combine their flags with AND;
/// a disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    /// <summary>When false, nothing in the subtree is hit by taps (they pass through to what is below).</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>False when any enabled group on the object or above it forbids interaction.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (Transform? t = go.Transform; t != null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is { Enabled: true, Interactable: false }) return false;
        }
        return true;
    }
}
