namespace Dossier.Engine;

/// <summary>What the host draws this frame: the live renderers, cameras and labels, kept as they go live.</summary>
public sealed class RenderRegistry
{
    public HashSet<MeshRenderer> MeshRenderers { get; } = new();
    public List<Camera> Cameras { get; } = new();
    public HashSet<WorldText> WorldTexts { get; } = new();

    /// <summary>The camera that draws: the live one with the highest depth (the latest on a tie).</summary>
    public Camera? ActiveCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in Cameras)
                if (best == null || c.Depth >= best.Depth) best = c;
            return best;
        }
    }
}
