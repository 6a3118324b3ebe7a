using System.Numerics;
using Dossier.Desktop;
using Dossier.Engine;

namespace Dossier.Tests.Desktop;

public sealed class CameraViewTests
{
    private static CameraView View(Vector3 position, Vector3 euler, float far = 100f)
    {
        var camera = new World().Create("Camera").AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Transform.EulerAngles = euler;
        camera.FieldOfView = 60f;
        camera.FarClip = far;
        return new CameraView(camera, new Viewport(0, 0, 540, 960), Vector2.Zero);
    }

    [Theory]
    [InlineData(2f, 0f, 8f, true, false)]    // right of the view axis
    [InlineData(-2f, 0f, 8f, false, false)]  // left
    [InlineData(0f, 2f, 8f, false, true)]    // above: smaller window y
    public void Projects_points_onto_the_matching_side_of_the_picture(float x, float y, float z, bool right, bool above)
    {
        var view = View(Vector3.Zero, Vector3.Zero);
        Assert.True(view.TryProject(new Vector3(x, y, z), out var p, out float depth));
        Assert.Equal(8f, depth, 3);
        if (x != 0) Assert.Equal(right, p.X > 270f);
        if (y != 0) Assert.Equal(above, p.Y < 480f);
    }

    [Fact]
    public void Projection_follows_the_camera_turn()
    {
        // Turned 90° to the right the camera looks along +x; a point at +z is then on its left.
        var view = View(Vector3.Zero, new Vector3(0, 90, 0));
        Assert.True(view.TryProject(new Vector3(8, 0, 2), out var p, out _));
        Assert.True(p.X < 270f);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 1f, true)]
    [InlineData(0f, 0f, -10f, 1f, false)]   // behind
    [InlineData(0f, 0f, -0.5f, 1f, true)]   // behind, but its bounds reach past the camera
    [InlineData(0f, 0f, 120f, 1f, false)]   // beyond the far distance
    [InlineData(0f, 0f, 100.5f, 1f, true)]  // straddles the far distance
    // 60° high and 9:16 wide: at depth 10 the picture reaches 5.77 up and down and 3.25 to the sides.
    [InlineData(0f, 5.5f, 10f, 0.1f, true)]
    [InlineData(0f, -6.5f, 10f, 0.1f, false)] // below the bottom edge
    [InlineData(0f, 6.5f, 10f, 1f, true)]     // above, but its bounds reach into the view
    [InlineData(3.1f, 0f, 10f, 0.1f, true)]
    [InlineData(-4f, 0f, 10f, 0.1f, false)]   // left of the left edge
    [InlineData(4f, 0f, 10f, 1f, true)]       // right, but its bounds reach into the view
    [InlineData(4f, 0f, -0.5f, 1f, false)]    // beside the camera, out of the side
    public void Culls_bounds_behind_the_camera_beyond_its_far_distance_or_outside_the_sides_of_the_view(float x, float y, float z,
        float radius, bool shown)
    {
        Assert.Equal(shown, View(Vector3.Zero, Vector3.Zero).MayShow(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void Points_behind_the_camera_do_not_project()
    {
        Assert.False(View(Vector3.Zero, Vector3.Zero).TryProject(new Vector3(0, 0, -3), out _, out _));
    }
}
