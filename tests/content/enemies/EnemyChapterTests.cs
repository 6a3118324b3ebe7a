/*
 * Plays the first level in a headless host and checks how its guards and gunmen treat an agent who
 * is set down part-way along the track. Each test calls Running first, which builds the chapter,
 * starts the level and moves the agent; only then do the static Instance properties and the Gunman
 * lookup have a level to read. The tests then step the host until a condition holds or for a set
 * time, and compare positions, health, animation states and bullet counts.
 */
using System.Numerics;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content.Enemies;

/// <summary>The enemies as chapter one's first level places them, played headless.</summary>
public class EnemyChapterTests
{
    /// <summary>
    /// The position is written after the first step, so the run goes on from x and z at ground
    /// height instead of from the level's own start. The fixed seed gives each test the same
    /// chapter.
    /// </summary>
    private static (HeadlessHost host, PlayerMovement runner) Running(float x, float z)
    {
        var host = TrackStations.Chapter(seed: 6);
        GameManager.Instance!.StartLevel();
        host.Step();
        var runner = PlayerMovement.Instance!;
        runner.Transform.Position = new Vector3(x, 0f, z);
        return (host, runner);
    }

    /// <summary>
    /// Single throws unless exactly one gunman stands within 1 unit of z, so moving a post or
    /// adding a second gunman to the same row breaks the tests that look it up.
    /// </summary>
    private static EnemyInLevel Gunman(float z) =>
        GameManager.Instance!.levelComponent!.GameObject.GetComponentsInChildren<EnemyInLevel>()
            .Single(g => MathF.Abs(g.Transform.Position.Z - z) < 1f);

    /// <summary>
    /// Counts the rounds in the world at this moment, not the total fired.
    /// </summary>
    private static int Bullets(HeadlessHost host) => host.World.Objects.FindGameObjectsWithTag(Tags.EnemyProjectile).Length;

    /// <summary>
    /// Fails on any logged entry whose level is not Info. The tests that use it call it last, so
    /// that it covers the whole run.
    /// </summary>
    private static void NoWarnings(HeadlessHost host) => Assert.DoesNotContain(host.Logged, l => l.Level != LogLevel.Info);

    [Fact]
    public void The_finish_stops_the_run_and_the_guards_notice_in_time_close_in_and_shoot_the_agent_down_to_size()
    {
        var (host, runner) = Running(0f, 136f);
        var agent = PlayerHealth.Instance!;
        float startHealth = agent.health;
        Assert.True(host.StepUntil(() => !runner.move, 120));
        Assert.InRange(runner.Transform.Position.Z, 139.5f, 141f);
        Assert.True(runner.moveToEnemy);
        Assert.Equal(CameraMode.FinalArea, CameraFollow.Instance!.currentMode);

        var guards = GameManager.Instance!.levelEndComponent!.GameObject.GetComponentsInChildren<EnemyAI>();
        Assert.Equal(2, guards.Count);
        // The wait comes from the agent's stealth, so the test follows the tuning. After half of
        // it the eye should be about half full, hence 0.35 to 0.65; the other half plus 0.1
        // seconds takes it past full.
        float notice = NoticeTime.For(agent.stealth);
        host.StepSeconds(notice / 2f);
        Assert.All(guards, g => Assert.InRange(g.currentFill, 0.35f, 0.65f));
        Assert.DoesNotContain(guards, g => g.noticedPlayer);
        host.StepSeconds(notice / 2f + 0.1f);
        Assert.All(guards, g => Assert.True(g.noticedPlayer));
        var gaps = guards.Select(g => Vector3.Distance(g.Transform.Position, runner.Transform.Position)).ToArray();
        host.StepSeconds(0.5f);
        for (int i = 0; i < guards.Count; i++)
            Assert.True(Vector3.Distance(guards[i].Transform.Position, runner.Transform.Position) < gaps[i], $"{guards[i].Name} keeps its distance");

        Assert.True(host.StepUntil(() => agent.health < startHealth, 360), "no guard's round reached the agent");
        // A remainder of zero means the loss is a whole number of guard rounds: one or two rounds
        // landing in the same step both pass, while damage of another size fails.
        Assert.Equal(0f, (startHealth - agent.health) % EnemyTemplates.GuardDamage);
        Assert.Contains(guards, g => g.animState == AnimState.Shoot);
        NoWarnings(host);
    }

    [Fact]
    public void A_gunman_holds_fire_until_the_agent_runs_into_its_volume_then_hits_an_agent_in_its_lane()
    {
        const float post = 94f;
        var (host, runner) = Running(4.2f, 68f);
        var agent = PlayerHealth.Instance!;
        float startHealth = agent.health;
        // Stops just short of the wake volume, 0.3 before its far edge, so the zero bullet count
        // shows that the gunman waits. The next 0.6 seconds carry the agent inside.
        Assert.True(host.StepUntil(() => runner.Transform.Position.Z > post - EnemyTemplates.WakeFar - 0.3f, 600));
        Assert.Equal(0, Bullets(host));
        host.StepSeconds(0.6f);
        Assert.True(Bullets(host) > 0);
        Assert.Equal(EnemyCharacterControl.ShootingState, Gunman(post).animator!.GetCurrentStateName(0));
        Assert.True(host.StepUntil(() => agent.health < startHealth, 240), "the gunman's rounds miss the outer lane");
        // The hit must land while the agent is still more than 3 units before the post, that is
        // below z = 91.
        Assert.True(runner.Transform.Position.Z < post - 3f);
        NoWarnings(host);
    }

    [Fact]
    public void An_agent_lined_up_with_a_gunman_shoots_it_off_its_post_before_running_past()
    {
        const float post = 94f;
        var (host, runner) = Running(4.8f, 60f);
        var gunman = Gunman(post);
        Assert.True(host.StepUntil(() => gunman.dead, 600), "the agent's rounds do not reach the gunman");
        // The gunman has to be dead before the agent passes z = 92, or the shots came too late to
        // clear the way.
        Assert.True(runner.Transform.Position.Z < post - 2f);
    }

    [Fact]
    public void A_gunman_shot_down_drops_its_coin_onto_the_runway_where_the_agent_runs_it_up()
    {
        var (host, runner) = Running(0f, 40f);
        var gunman = Gunman(94f);
        gunman.GetComponent<EnemyHealth>()!.Damage(100f);
        host.StepSeconds(1f);
        Assert.Equal(EnemyAnimations.GunmanDeath, gunman.animator!.GetCurrentStateName(0));
        var coin = gunman.money!;
        var at = coin.Transform.Position;
        Assert.Equal(0f, at.Y, 3);
        Assert.InRange(at.X, runner.minX, runner.maxX);
        // The coin comes to rest about 2 units from the gunman on the side the agent comes from,
        // and within the agent's sideways limits, so it can be reached.
        Assert.InRange(gunman.Transform.Position.Z - at.Z, 1.9f, 2.1f);

        // Starts the agent 4 units before the coin in the same column; covering that in 1.5
        // seconds takes about 2.7 units a second.
        runner.Transform.Position = new Vector3(at.X, 0f, at.Z - 4f);
        host.StepSeconds(1.5f);
        Assert.True(coin.GetComponent<Money>()!.collected);
        NoWarnings(host);
    }
}
