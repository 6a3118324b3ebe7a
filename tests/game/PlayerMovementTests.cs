/*
 * Checks how the runner moves: steering by mouse, touch and keys, running forward, the final
 * approach to enemies, death, reset and kick-back. Tests feed input through the host or the world,
 * step frames, and compare the position with the steering rule. In that rule, each frame's drag
 * times 5/60 is added to the current x, held within the track's edge at 5, and the runner covers
 * 14 percent of the way there.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game;

public class PlayerMovementTests
{
    /// <summary>
    /// A chapter whose level has started, for the tests that need the runner under way.
    /// </summary>
    private static TestChapter Running()
    {
        var chapter = new TestChapter();
        chapter.Manager.StartLevel();
        return chapter;
    }

    /// <summary>
    /// A drag of 1 aims 1/60 × 5 units aside. A drag of 1000 would aim about 83 units away, is held
    /// at 5, and so moves the runner 5 × 0.14 = 0.7 in one frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f / 60f * 5f * 0.14f)]
    [InlineData(1000f, 5f * 0.14f)]
    [InlineData(-1000f, -5f * 0.14f)]
    public void Mouse_drag_moves_the_target_by_the_relative_drag_clamped_and_eases_14_percent(float dx, float expectedX)
    {
        var chapter = Running();
        var host = chapter.Host;
        host.MouseDown(new Vector2(500, 300));
        // The frame of the press only sets the drag origin, so x stays at 0 until the mouse moves.
        host.Step();
        Assert.Equal(0f, chapter.Runner.Transform.Position.X, 5);
        host.MouseMove(new Vector2(500 + dx, 300));
        host.Step();
        Assert.Equal(expectedX, chapter.Runner.Transform.Position.X, 4);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_drag_steers_as_far_per_unit_at_any_frame_rate_as_at_60(int fps)
    {
        var chapter = new TestChapter(frameDelta: 1f / fps);
        chapter.Manager.StartLevel();
        // 300 units in a second, as a steady hand would drag them at this rate.
        chapter.Host.MouseDrag(new Vector2(300, 300), new Vector2(600, 300), fps);
        // Every frame adds 14 percent of its own share of the drag, so the sum does not depend on
        // how many frames share it: 300 × 5 / 60 = 25, and 25 × 0.14 = 3.5. That stays inside the
        // edge at 5, so the limit plays no part.
        Assert.Equal(300f * 5f / 60f * 0.14f, chapter.Runner.Transform.Position.X, 4);
    }

    [Theory]
    [InlineData(30, Keys.D, 1f)]
    [InlineData(144, Keys.Right, 1f)]
    [InlineData(60, Keys.A, -1f)]
    [InlineData(60, Keys.Left, -1f)]
    public void A_held_steering_key_drags_at_its_speed_at_any_frame_rate(int fps, int key, float direction)
    {
        var chapter = new TestChapter(frameDelta: 1f / fps);
        chapter.Manager.StartLevel();
        chapter.World.Input.FeedKey(key, true);
        // Gives 5, 24 or 10 frames for 30, 144 or 60 fps, a sixth of a second each time. The rates
        // used here divide evenly by 6; one that did not would hold the key for less time than the
        // expected value assumes.
        chapter.Host.Step(fps / 6);
        chapter.World.Input.FeedKey(key, false);
        // If the key went on steering after its release, these frames would add extra distance.
        chapter.Host.Step(5);
        // A sixth of a second, well short of the track's edge, where the drag target is held back.
        float drag = PlayerMovement.KeyDragSpeed / 6f;
        Assert.Equal(direction * drag * 5f / 60f * 0.14f, chapter.Runner.Transform.Position.X, 3);
    }

    [Fact]
    public void Beyond_the_edge_the_agent_creeps_toward_maxX_by_14_percent_of_the_gap_per_frame()
    {
        var chapter = Running();
        var host = chapter.Host;
        host.MouseDown(new Vector2(0, 300));
        host.Step();
        float x = 0f;
        // Each frame drags another 1000 units, which keeps the target at the edge. x goes 0.7,
        // then 0.7 + 4.3 × 0.14 = 1.302, and so on, without reaching 5.
        for (int i = 1; i <= 5; i++)
        {
            host.MouseMove(new Vector2(1000 * i, 300));
            host.Step();
            x += (5f - x) * 0.14f;
            Assert.Equal(x, chapter.Runner.Transform.Position.X, 4);
        }
    }

    /// <summary>
    /// The shared origin makes the total drag 12, a target 1 unit aside and an x of 0.14. With
    /// separate origins the mouse would add 12 to the touch's 6, and x would be 0.21.
    /// </summary>
    [Fact]
    public void Touch_and_mouse_both_steer_in_the_same_frame_sharing_the_drag_origin()
    {
        var chapter = Running();
        var host = chapter.Host;
        host.MouseDown(new Vector2(100, 300));
        host.Touch(new Vector2(100, 300), TouchPhase.Began);
        host.Step();
        host.MouseMove(new Vector2(112, 300));
        host.Touch(new Vector2(106, 300), TouchPhase.Moved);
        host.Step();
        // The touch step moves the origin to 106, so the mouse adds 112 - 106.
        float target = (6f + 6f) * 5f / 60f;
        Assert.Equal(target * 0.14f, chapter.Runner.Transform.Position.X, 4);
    }

    [Fact]
    public void A_resting_finger_does_not_steer_and_lifting_it_resets_the_drag_origin()
    {
        var chapter = Running();
        var host = chapter.Host;
        host.Touch(new Vector2(200, 300), TouchPhase.Began);
        host.Step();
        host.Touch(new Vector2(200, 300), TouchPhase.Stationary);
        host.Step();
        Assert.Equal(0f, chapter.Runner.Transform.Position.X, 5);
        // The finger lifts 60 units from where it rested, but an ended touch must not steer; it
        // only clears the origin.
        host.Touch(new Vector2(260, 300), TouchPhase.Ended);
        host.Step();
        Assert.Equal(Vector3.Zero, chapter.Runner.touchStartPosition);
        Assert.Equal(0f, chapter.Runner.Transform.Position.X, 5);
        // A new touch far away sets a new origin. Measured from the cleared one, it would count as
        // a drag of 900 units.
        host.Touch(new Vector2(900, 300), TouchPhase.Began);
        host.Step();
        Assert.Equal(new Vector3(900, 300, 0), chapter.Runner.touchStartPosition);
        Assert.Equal(0f, chapter.Runner.Transform.Position.X, 5);
    }

    [Fact]
    public void Runs_forward_at_its_speed_and_without_control_cannot_steer()
    {
        var chapter = Running();
        chapter.Runner.SetPlayerControl(false);
        chapter.Host.MouseDrag(new Vector2(100, 300), new Vector2(900, 300), 10);
        Assert.Equal(0f, chapter.Runner.Transform.Position.X, 5);
        // A drag of 10 steps takes 12 frames in all, so at 5 units per second the runner covers 1
        // unit.
        Assert.Equal(5f * 12 / 60f, chapter.Runner.Transform.Position.Z, 3);
        Assert.Equal(AnimState.Walk, chapter.Runner.animState);
    }

    [Fact]
    public void After_death_the_agent_neither_runs_nor_turns()
    {
        var chapter = Running();
        chapter.Runner.Dead();
        // Move is switched back on by hand, so what holds the runner still here has to be its
        // death and not a cleared move flag.
        chapter.Runner.move = true;
        var before = chapter.Runner.Transform.Position;
        chapter.Host.MouseDrag(new Vector2(100, 300), new Vector2(900, 300), 5);
        Assert.Equal(before, chapter.Runner.Transform.Position);
    }

    /// <summary>
    /// Creates a guard the final approach can target. A health of 0 makes one that counts as dead.
    /// </summary>
    private static GameObject Enemy(World world, Vector3 at, float health = 10f)
    {
        var go = world.Create("enemy");
        go.Tag = Tags.Enemy;
        go.Transform.Position = at;
        go.AddComponent<EnemyAI>();
        go.AddComponent<EnemyHealth>().health = health;
        return go;
    }

    /// <summary>
    /// The first two guards mirror each other across x = 0, so their distances tie and the one
    /// created first wins. The third is already dead and must not be chosen.
    /// </summary>
    [Fact]
    public void Final_approach_takes_the_first_found_of_equal_distance_then_the_next_live_one()
    {
        var chapter = new TestChapter();
        var first = Enemy(chapter.World, new Vector3(-3, 0, 20));
        var second = Enemy(chapter.World, new Vector3(3, 0, 20));
        Enemy(chapter.World, new Vector3(0, 0, 40), health: 0f);
        chapter.Runner.MoveToEnemy();
        chapter.Host.Step();
        Assert.Same(first, chapter.Runner.GetCurrentTarget());
        Assert.Equal(AnimState.Walk, chapter.Runner.animState);
        chapter.Host.StepUntil(() => chapter.Runner.hasReachedEnemy, 600);
        Assert.InRange(Vector3.Distance(chapter.Runner.Transform.Position, first.Transform.Position), 0f, 5f);
        Assert.Equal(AnimState.Shoot, chapter.Runner.animState);
        // With the first guard dead, a single frame must pick the second, clear hasReachedEnemy
        // and set the runner walking again.
        first.GetComponent<EnemyHealth>()!.health = 0f;
        chapter.Host.Step();
        Assert.Same(second, chapter.Runner.GetCurrentTarget());
        Assert.False(chapter.Runner.hasReachedEnemy);
        Assert.Equal(AnimState.Walk, chapter.Runner.animState);
    }

    /// <summary>
    /// The gunman has the enemy tag and health but EnemyInLevel instead of EnemyAI, so he must not
    /// keep the level from ending.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_live_guard_ends_the_level_at_once_and_reports_success_2_5_s_later(bool gunmanLeftStanding)
    {
        var chapter = new TestChapter();
        if (gunmanLeftStanding)
        {
            var gunman = chapter.World.Create("gunman");
            gunman.Tag = Tags.Enemy;
            gunman.AddComponent<EnemyInLevel>();
            gunman.AddComponent<EnemyHealth>();
            gunman.Transform.Position = new Vector3(4f, 0f, 20f);
        }
        // The skill screen starts hidden, and its appearance is the sign that success was
        // reported. The checks at 2.4 and 2.6 seconds bracket the 2.5 second delay.
        chapter.Manager.skillScreen = chapter.World.Create("SkillScreen");
        chapter.Manager.skillScreen.SetActive(false);
        chapter.Runner.MoveToEnemy();
        chapter.Host.Step();
        Assert.True(chapter.Runner.levelEnded);
        Assert.False(chapter.Runner.moveToEnemy);
        chapter.Host.StepSeconds(2.4f);
        Assert.False(chapter.Manager.skillScreen.ActiveSelf);
        chapter.Host.StepSeconds(0.2f);
        Assert.True(chapter.Manager.skillScreen.ActiveSelf);
    }

    [Fact]
    public void Reset_leaves_the_agent_idle_at_its_start()
    {
        var chapter = Running();
        chapter.Host.Step(30);
        chapter.Runner.ResetPlayer();
        Assert.Equal(chapter.Runner.playerStartPos, chapter.Runner.Transform.Position);
        Assert.Equal(AnimState.Idle, chapter.Runner.animState);
        // The flags are joined with or, so a single one left set fails the test.
        Assert.False(chapter.Runner.move || chapter.Runner.moveToEnemy || chapter.Runner.levelEnded || chapter.Runner.isDead);
    }

    /// <summary>
    /// The gain flattens as stealth rises: the first 3 points add a whole second, the last 30 only
    /// 1.368.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(3f, 1.5f)]
    [InlineData(10f, 2.455f)]
    [InlineData(40f, 3.823f)]
    public void Notice_time_grows_with_stealth(float stealth, float seconds) =>
        Assert.Equal(seconds, NoticeTime.For(stealth), 3);

    [Fact]
    public void Kick_back_bounces_3_units_over_0_4_s_then_runs_again()
    {
        var chapter = Running();
        chapter.Host.Step(10);
        float z = chapter.Runner.Transform.Position.Z;
        chapter.Runner.KickBack();
        Assert.False(chapter.Runner.move);
        // The bounce lasts 0.4 seconds, or 24 frames, so a limit of 30 leaves a small margin. Move
        // turning true again marks its end, and the position is checked then.
        Assert.True(chapter.Host.StepUntil(() => chapter.Runner.move, 30));
        Assert.Equal(z - 3f, chapter.Runner.Transform.Position.Z, 3);
    }
}
