using System.Numerics;
using Dossier.Engine;
using Raylib_cs;

namespace Dossier.Desktop;

/// <summary>
/// The sky behind the scene: the top colour at the top of the picture turning into the horizon colour
/// at the true horizon line, so distant ground fogged into the horizon colour meets the sky without a seam.
/// </summary>
internal static class SkyBackground
{
    public static void Draw(RenderSettings settings, Viewport view, float horizonY)
    {
        var top = RaylibColors.ToRaylib(settings.SkyTop);
        var horizon = RaylibColors.ToRaylib(settings.SkyHorizon);
        int split = (int)Math.Clamp(horizonY, view.Y, view.Y + view.Height);
        if (split > view.Y) Raylib.DrawRectangleGradientV(view.X, view.Y, view.Width, split - view.Y, top, horizon);
        int below = view.Y + view.Height - split;
        if (below > 0) Raylib.DrawRectangle(view.X, split, view.Width, below, horizon);
    }

    /// <summary>Window row of the horizon for this camera; the bottom of the picture when it looks too steeply for one.</summary>
    public static float HorizonRow(in CameraView eye)
    {
        var level = new Vector3(eye.Forward.X, 0f, eye.Forward.Z);
        float bottom = eye.Viewport.Y + eye.Viewport.Height;
        if (level.LengthSquared() < 1e-6f) return eye.Forward.Y > 0 ? bottom : eye.Viewport.Y;
        level = Vector3.Normalize(level);
        float ahead = Vector3.Dot(level, eye.Forward);
        if (ahead < 1e-3f) return bottom;
        return eye.Viewport.Y + eye.Viewport.Height * 0.5f - Vector3.Dot(level, eye.Up) / ahead * eye.FocalPixels;
    }
}
