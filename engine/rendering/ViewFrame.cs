using System.Numerics;

namespace Dossier.Engine;

/// <summary>Where a camera looks from and along, and the depth range it draws.</summary>
public readonly record struct ViewFrame(Vector3 Position, Vector3 Forward, Vector3 Right, Vector3 Up, float Near, float Far)
{
    public static ViewFrame Of(Camera camera)
    {
        var t = camera.Transform;
        float near = MathF.Max(camera.NearClip, 0.001f);
        return new ViewFrame(t.Position, t.Forward, t.Right, t.Up, near, MathF.Max(camera.FarClip, near + 0.001f));
    }
}
