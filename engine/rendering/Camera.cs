namespace Dossier.Engine;

/// <summary>A perspective camera looking along its transform's forward axis. The live camera with the highest depth draws.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public int Depth { get; set; }

    /// <summary>The object layers this camera draws (a <see cref="LayerMask"/>): everything unless set.</summary>
    public int CullingMask { get; set; } = LayerMask.Everything;

    protected internal override void OnBecameLive() => World.Rendering.Cameras.Add(this);

    protected internal override void OnBecameUnlive() => World.Rendering.Cameras.Remove(this);
}
