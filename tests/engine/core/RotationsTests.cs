using System.Numerics;
using Dossier.Engine;

namespace Dossier.Tests.Engine.Core;

public class RotationsTests
{
    [Theory]
    [InlineData(5f, 3f, 0f, 90f)] // to the right and above: faces +x, the height ignored
    [InlineData(0f, -4f, -2f, 180f)] // behind and below
    [InlineData(0f, 6f, 0f, 30f)] // straight above: keeps its heading
    [InlineData(0f, 0f, 0f, 30f)] // on the spot
    public void Turning_level_towards_a_point_ignores_the_height_between(float x, float y, float z, float heading)
    {
        var start = Rotations.Euler(0f, 30f, 0f);
        var turned = Rotations.TurnLevelTowards(start, Vector3.Zero, new Vector3(x, y, z), 1f);
        var euler = Rotations.ToEuler(turned);
        Assert.InRange(euler.X, -0.01f, 0.01f);
        Assert.InRange(euler.Y, heading - 0.01f, heading + 0.01f);
    }

    [Fact]
    public void Turning_level_towards_goes_part_of_the_way()
    {
        var turned = Rotations.TurnLevelTowards(Quaternion.Identity, Vector3.Zero, Vector3.UnitX, 0.5f);
        Assert.InRange(Rotations.ToEuler(turned).Y, 44.99f, 45.01f);
    }
}
