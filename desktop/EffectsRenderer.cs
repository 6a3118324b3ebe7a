using Dossier.Engine;

namespace Dossier.Desktop;

/// <summary>Draws particles and trails; called inside the 3D pass after the opaque meshes.</summary>
public sealed class EffectsRenderer
{
    public void Draw3D(World world, System.Numerics.Vector3 cameraGlPosition)
    {
        _ = world;
        _ = cameraGlPosition;
    }
}
