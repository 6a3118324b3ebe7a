using Dossier.Engine;

namespace Dossier.Desktop;

/// <summary>Draws the scene's UI canvases over the 3D picture.</summary>
public sealed class UiRenderer(FontLibrary fonts)
{
    public void Draw(World world, Viewport view)
    {
        _ = fonts;
        _ = world;
        _ = view;
    }
}
