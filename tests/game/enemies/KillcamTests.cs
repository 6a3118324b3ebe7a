/*
 * Drives the kill camera in a headless world and checks where it stands, which camera shows and
 * how fast game time runs. Scene builds the manager with its two cameras and an enemy, and its
 * Bullet method makes a projectile; a test hands both to StartKillcam and steps the host until the
 * state it wants appears. Game time is slowed during the ride, so flights are given in game
 * seconds while the closing view is measured in real seconds. Expected positions come from
 * KillcamManager's own Middle, ViewPoint and Offset, so a change in those moves the expectations
 * too.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Enemies;

public class KillcamTests
{
    /// <summary>
    /// Real length of one host step, used as the unit of timing slack; at slow motion a step
    /// advances game time by less than this.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>The kill camera with its two cameras (the gameplay one showing) and a guard down the track facing the agent.</summary>
    private sealed class Scene
    {
        public Scene(int seed = 3)
        {
            // A fixed seed, so that a run can be repeated with the same choices.
            World = new World(seed: seed);
            Host = new HeadlessHost(World);
            Manager = World.Create("Killcam").AddComponent<KillcamManager>();
            Manager.mainCamera = World.Create("MainCamera").AddComponent<Camera>();
            Manager.killcamCamera = World.Create("KillcamCamera").AddComponent<Camera>();
            // The kill camera starts switched off, so a later ActiveSelf of true shows that
            // StartKillcam turned it on.
            Manager.killcamCamera.GameObject.SetActive(false);
            Enemy = Guard(new Vector3(1f, 0f, 12f));
            Host.Step();
        }

        public World World { get; }
        public HeadlessHost Host { get; }
        public KillcamManager Manager { get; }
        public Transform Enemy { get; }
        public Transform Camera => Manager.killcamCamera!.Transform;

        /// <summary>
        /// The half turn makes the guard face down -Z, back towards the origin from which the
        /// bullets are fired; front and back views depend on it.
        /// </summary>
        public Transform Guard(Vector3 at)
        {
            var guard = World.Create("Guard").Transform;
            guard.Position = at;
            guard.Rotation = Rotations.Euler(0f, 180f, 0f);
            return guard;
        }

        /// <summary>One of the agent's bullets just fired, flying for <paramref name="flight"/> s of game time; 0 is one that already landed.</summary>
        public Projectile Bullet(Vector3 from, Vector3 aim, float flight)
        {
            var go = World.Create("Bullet");
            go.Tag = Tags.Projectile;
            go.Transform.Position = from;
            var shot = go.AddComponent<Projectile>();
            // The rigidbody and body are wired and lifeTime is set before OnObjectSpawn, so the
            // spawn finds them in place.
            shot.rb = go.AddComponent<Rigidbody>();
            shot.body = World.Create("Body", go.Transform);
            shot.lifeTime = flight;
            shot.OnObjectSpawn();
            shot.SetDirection(aim);
            // Written last, so that a flight of 0 leaves a stopped bullet whatever the spawn and
            // aim calls did to the flag.
            shot.move = flight > 0f;
            return shot;
        }

        /// <summary>
        /// Side 1 is counted as the front view and -1 as the back view.
        /// </summary>
        public bool ShowsEnemy(float side) => Vector3.Distance(KillcamManager.ViewPoint(Enemy, side), Camera.Position) < 1e-4f;

        /// <summary>The camera looks at the enemy's middle from the viewing distance.</summary>
        public bool FramesEnemy()
        {
            var middle = KillcamManager.Middle(Enemy);
            // Position alone is not enough: the dot product also demands that the camera points
            // within about 0.8 degrees of the middle.
            return MathF.Abs(Vector3.Distance(middle, Camera.Position) - KillcamManager.ViewDistance) < 1e-3f
                && Vector3.Dot(Camera.Forward, Vector3.Normalize(middle - Camera.Position)) > 0.9999f;
        }
    }

    [Fact]
    public void Two_killing_shots_in_a_row_start_one_kill_camera_that_rides_behind_the_first()
    {
        var scene = new Scene();
        var first = scene.Bullet(new Vector3(0f, 1.4f, 0f), Vector3.UnitZ, 2f);
        // This bullet flies off diagonally, so a camera that jumped over to it would leave the
        // offsets taken from the first one.
        var second = scene.Bullet(new Vector3(0.4f, 1.4f, 0f), new Vector3(1f, 0f, 1f), 2f);
        // Taken before the ride starts; they stay valid because the first bullet flies straight
        // and does not turn.
        var offsets = Enumerable.Range(0, 3).Select(i => KillcamManager.Offset(i, first.Transform)).ToArray();

        scene.Manager.StartKillcam(first.GameObject, scene.Enemy);
        // The second call must change nothing, so it brings its own guard: a replaced target would
        // show up as a different object.
        scene.Manager.StartKillcam(second.GameObject, scene.Guard(new Vector3(-3f, 0f, 12f)));

        Assert.True(scene.Manager.isKillcamActive);
        Assert.Same(scene.Enemy, scene.Manager.targetEnemy);
        Assert.True(scene.Manager.killcamCamera!.GameObject.ActiveSelf);
        Assert.False(scene.Manager.mainCamera!.GameObject.ActiveSelf);
        Assert.Equal(KillcamManager.SlowMotion, scene.World.Time.TimeScale);
        // Twenty steps are a third of a second, well inside the 2 s flight, so the ride cannot end
        // during the loop.
        for (int i = 0; i < 20; i++)
        {
            scene.Host.Step();
            var offset = scene.Camera.Position - first.Transform.Position;
            // Any one of the three offsets is accepted, since the test does not fix which one the
            // ride uses.
            Assert.Contains(offsets, o => Vector3.Distance(o, offset) < 1e-4f);
            // The camera aims two units ahead of the bullet, not at the bullet itself.
            var lookAt = first.Transform.Position + 2f * first.Transform.Forward;
            Assert.True(Vector3.Dot(scene.Camera.Forward, Vector3.Normalize(lookAt - scene.Camera.Position)) > 0.9999f);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.6f)]
    public void The_camera_follows_the_bullet_until_its_flight_ends_then_holds_the_enemy_view_for_2_5_s_of_real_time(float flight)
    {
        var scene = new Scene();
        var bullet = scene.Bullet(new Vector3(0f, 1.4f, 0f), new Vector3(-1f, 0f, 1f), flight);
        scene.Manager.StartKillcam(bullet.GameObject, scene.Enemy);

        float realStart = scene.World.Time.UnscaledTime;
        Assert.True(scene.Host.StepUntil(() => !bullet.move, 600));
        float viewFrom = scene.World.Time.UnscaledTime;
        // The flight is in game seconds, so in real time it lasts flight / SlowMotion. With a
        // flight of 0 the range shrinks to a frame or two around zero, so the enemy view must come
        // almost at once.
        Assert.InRange(viewFrom - realStart, flight / KillcamManager.SlowMotion - Frame, flight / KillcamManager.SlowMotion + 2 * Frame);
        var viewedFrom = scene.Camera.Position;
        Assert.True(scene.FramesEnemy());

        // The two waits bracket the return to full speed: at 1.95 s time is still slow, at 2.05 s
        // it is normal, yet the kill camera stays active until 2.5 s.
        scene.Host.StepSeconds(1.95f);
        Assert.Equal(KillcamManager.SlowMotion, scene.World.Time.TimeScale);
        Assert.Equal(viewedFrom, scene.Camera.Position);
        scene.Host.StepSeconds(0.1f);
        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.True(scene.Manager.isKillcamActive);
        Assert.True(scene.Host.StepUntil(() => !scene.Manager.isKillcamActive, 60));
        Assert.InRange(scene.World.Time.UnscaledTime - viewFrom, 2.5f - Frame, 2.5f + 2 * Frame);
        Assert.False(scene.Manager.killcamCamera!.GameObject.ActiveSelf);
        Assert.True(scene.Manager.mainCamera!.GameObject.ActiveSelf);
        Assert.Equal(1f, scene.World.Time.TimeScale);
    }

    [Fact]
    public void About_six_enemy_views_in_ten_cut_to_the_enemy_half_of_them_from_the_front_the_others_turn_to_it_where_the_bullet_left_off()
    {
        var scene = new Scene();
        // The target is set by hand so that SwitchToEnemyView can run over and over without a
        // ride.
        scene.Manager.targetEnemy = scene.Enemy;
        var middle = KillcamManager.Middle(scene.Enemy);
        var leftAt = middle + new Vector3(1f, 0.5f, -6f);
        int runs = 600, front = 0, back = 0;
        for (int i = 0; i < runs; i++)
        {
            // The switch moves the camera, so it is put back before the next run; otherwise the
            // turning case would start from the previous view.
            scene.Camera.Position = leftAt;
            scene.Manager.SwitchToEnemyView();
            Assert.True(scene.FramesEnemy());
            if (scene.ShowsEnemy(1f)) front++;
            else if (scene.ShowsEnemy(-1f)) back++;
            else Assert.True(Vector3.Dot(Vector3.Normalize(scene.Camera.Position - middle), Vector3.Normalize(leftAt - middle)) > 0.9999f);
        }
        // Over 600 runs a share of 0.6 has a standard deviation of 0.02, so 0.54 to 0.66 allows
        // three of them: 324 to 396 cuts. The front share rests on about 360 cuts and gets similar
        // room.
        Assert.InRange((front + back) / (float)runs, 0.54f, 0.66f);
        Assert.InRange(front / (float)(front + back), 0.42f, 0.58f);
    }

    [Theory]
    [InlineData(-1.5f, 1.4f)]
    [InlineData(1.2f, 0.9f)]
    [InlineData(0f, 3f)]
    public void A_bullet_that_flies_past_its_guard_ends_the_ride_soon_after_and_the_camera_stays_by_the_guard(float beside, float height)
    {
        var scene = new Scene();
        var from = new Vector3(0f, 1.4f, 0f);
        // Subtracting the start turns a point beside or above the guard into an aim. The 4 s life
        // is long enough for the bullet to pass the guard while still flying.
        var bullet = scene.Bullet(from, scene.Enemy.Position + new Vector3(beside, height, 0f) - from, 4f);
        scene.Manager.StartKillcam(bullet.GameObject, scene.Enemy);
        var middle = KillcamManager.Middle(scene.Enemy);
        var heading = bullet.direction;

        // The dot product turns positive once the bullet crosses the plane through the guard's
        // middle at right angles to its path, which works for a miss on either side or overhead.
        Assert.True(scene.Host.StepUntil(() => Vector3.Dot(bullet.Transform.Position - middle, heading) > 0f, 600));
        float passedAt = scene.World.Time.GameTime;
        Assert.True(scene.Host.StepUntil(() => scene.FramesEnemy(), 600));
        float late = scene.World.Time.GameTime - passedAt;
        // Measured in game time because bullet speed is: flying PassMargin takes PassMargin /
        // speed, and two slowed frames are added for stepping.
        Assert.InRange(late, 0f, KillcamManager.PassMargin / bullet.speed + 2 * Frame * KillcamManager.SlowMotion);
        Assert.True(bullet.move, "the ride was meant to end on the pass, not on the flight's end");
        Assert.True(scene.Host.StepUntil(() => !scene.Manager.isKillcamActive, 300));
    }

    [Fact]
    public void Switching_the_kill_camera_off_restores_full_speed()
    {
        var scene = new Scene();
        var bullet = scene.Bullet(new Vector3(0f, 1.4f, 0f), Vector3.UnitZ, 2f);
        scene.Manager.StartKillcam(bullet.GameObject, scene.Enemy);
        scene.Host.Step(10);
        Assert.Equal(KillcamManager.SlowMotion, scene.World.Time.TimeScale);
        // Deactivated in mid-ride, before the manager can reach its own return to full speed.
        scene.Manager.GameObject.SetActive(false);
        Assert.Equal(1f, scene.World.Time.TimeScale);
        // Stepping on shows that nothing left over from the ride slows time again.
        scene.Host.StepSeconds(1f);
        Assert.Equal(1f, scene.World.Time.TimeScale);
    }

    [Fact]
    public void The_first_kill_camera_keeps_the_instance()
    {
        var scene = new Scene();
        // A later duplicate neither takes over Instance nor is destroyed.
        var second = scene.World.Create("Killcam2").AddComponent<KillcamManager>();
        Assert.Same(scene.Manager, KillcamManager.Instance);
        Assert.False(second.IsDestroyed);
    }
}
