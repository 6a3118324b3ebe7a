using System.Numerics;
using Dossier.Engine;

namespace Dossier.Tests.Desktop;

[Collection(DisplayCollection.Name)]
public sealed class HandednessDisplayTests
{
    /// <summary>The engine is left-handed: with the camera looking along +z, +x must come out on the right.</summary>
    [SkippableTheory]
    [InlineData(2f, true)]
    [InlineData(-2f, false)]
    public void Cube_appears_on_the_side_of_its_x_coordinate(float x, bool onRight)
    {
        var world = DisplayRun.WorldWithCamera(out _);
        DisplayRun.Add(world, Mesh.Plane, new Vector3(0, -0.5f, 20), new Vector3(40, 1, 40), Color.Grey);
        DisplayRun.Add(world, Mesh.Cube, new Vector3(x, 0, 8), Vector3.One, new Color(1f, 0f, 0f));

        var (_, picture) = DisplayRun.Run(world);

        var (count, meanX) = picture.Find(Picture.IsRed);
        Assert.True(count > 500, $"only {count} red pixels");
        Assert.Equal(onRight, meanX > picture.Width / 2.0);
        // The floor faces up and is seen from above: it only shows when front faces survive culling.
        var floor = picture[picture.Width / 2, picture.Height - 10];
        Assert.True(floor.B < 200 && Math.Abs(floor.R - floor.B) < 30, $"bottom of the picture is {floor}, not the grey floor");
    }
}
