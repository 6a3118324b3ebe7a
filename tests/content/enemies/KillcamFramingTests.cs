using System.Numerics;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content.Enemies;

/// <summary>The kill camera of chapter one's scene on the end area's guards, shot dead and falling in the guard's view.</summary>
public class KillcamFramingTests
{
    private const float Aspect = Canvas.DefaultReferenceWidth / Canvas.DefaultReferenceHeight;

    /// <summary>Whether the point lies inside the camera's portrait picture.</summary>
    private static bool InPicture(Camera camera, Vector3 point)
    {
        var t = camera.Transform;
        var d = point - t.Position;
        float depth = Vector3.Dot(d, t.Forward);
        float tan = MathF.Tan(camera.FieldOfView * 0.5f * Rotations.Deg2Rad);
        return depth > camera.NearClip
            && MathF.Abs(Vector3.Dot(d, t.Up)) <= depth * tan
            && MathF.Abs(Vector3.Dot(d, t.Right)) <= depth * tan * Aspect;
    }

    /// <summary>
    /// The guard is shot from the agent's side; the camera is left where each of the bullet rides would leave it at
    /// the hit (<paramref name="ride"/>); then the guard's view plays, cutting to the front or back or not, by seed.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 1, 2)]
    [InlineData(2, 2, 3)]
    [InlineData(0, 1, 4)]
    [InlineData(2, 0, 5)]
    [InlineData(1, 2, 6)]
    public void The_guards_view_holds_the_guard_head_to_feet_as_it_falls(int guardIndex, int ride, int seed)
    {
        var world = new World(seed: seed);
        GameContent.Install(world);
        world.Scenes.LoadNow(1);
        var host = new HeadlessHost(world);
        host.Step(2);
        var guards = GameManager.Instance!.levelEndComponent!.GameObject.GetComponentsInChildren<EnemyAI>();
        var guard = guards[guardIndex % guards.Count];
        var killcam = KillcamManager.Instance!;
        var camera = killcam.killcamCamera!;
        var chest = KillcamManager.Middle(guard.Transform) + Vector3.UnitY * 0.4f;
        var shot = world.Create("Shot").Transform;
        shot.Position = chest;
        shot.Rotation = Rotations.LookRotation((chest - PlayerMovement.Instance!.Transform.Position) with { Y = 0f });
        camera.GameObject.SetActive(true);
        camera.Transform.Position = chest + KillcamManager.Offset(ride, shot);
        killcam.targetEnemy = guard.Transform;

        guard.GetComponent<EnemyHealth>()!.Damage(1000f);
        killcam.SwitchToEnemyView();
        var head = guard.Transform.FindDeep(AgentJoints.Head)!.GetComponent<Collider>()!;
        var feet = new[] { AgentJoints.Foot(true), AgentJoints.Foot(false) }.Select(f => guard.Transform.FindDeep(f)!).ToArray();
        int frames = 0;
        while (camera.GameObject.ActiveSelf && frames < 600)
        {
            host.Step();
            if (!camera.GameObject.ActiveSelf) break;
            frames++;
            Assert.True(InPicture(camera, head.Bounds.Center), $"the head leaves the picture after {frames} frames");
            Assert.All(feet, foot => Assert.True(InPicture(camera, foot.Position), $"a foot leaves the picture after {frames} frames"));
        }
        Assert.InRange(frames, 60, 599);
    }
}
