using System.Numerics;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content;

/// <summary>
/// A level ends one way. It is decided when its last guard falls: a shot still in flight can no longer kill the
/// agent, so the win stands; an agent killed before that loses the level, and the guard falling afterwards wins
/// nothing. A run saved while its agent was dying is lost at the next start, and a dying agent plays no further.
/// </summary>
public class LevelOutcomeTests
{
    private const float LevelSuccessDelay = 2.5f;

    /// <summary>Chapter one at <paramref name="level"/>, the agent just short of the finish and running, the guards one shot from death.</summary>
    private static HeadlessHost EndFight(int level, SavedSettings? saved = null)
    {
        saved ??= new SavedSettings();
        saved.SetInt(SavedKeys.FirstPlay, 1);
        saved.SetInt(SavedKeys.ChapterId, 2);
        saved.SetInt(SavedKeys.Level, level);
        saved.SetInt(SavedKeys.LevelEnd, level);
        var world = new World(saved, seed: 5);
        GameContent.Install(world);
        world.Scenes.LoadNow(1);
        var host = new HeadlessHost(world);
        host.Step(2);
        foreach (var guard in GameManager.Instance!.levelEndComponent!.GameObject.GetComponentsInChildren<EnemyHealth>()) guard.health = 1f;
        PlayerMovement.Instance!.Transform.Position = new Vector3(0f, 0f, 137f);
        GameManager.Instance.StartLevel();
        return host;
    }

    private static bool FailShown => LevelComplete.Instance!.failScreen!.ActiveSelf;

    private static void NoWarnings(HeadlessHost host) => Assert.DoesNotContain(host.Logged, l => l.Level != LogLevel.Info);

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(0, 1.2f)]
    [InlineData(0, 2.45f)]
    [InlineData(0, 2.6f)]
    [InlineData(3, 0f)]
    [InlineData(3, 2.45f)]
    [InlineData(3, 2.6f)]
    public void A_shot_landing_after_the_last_guard_fell_cannot_lose_the_won_level(int level, float after)
    {
        var host = EndFight(level);
        Assert.True(host.StepUntil(() => PlayerMovement.Instance!.levelEnded, 60 * 30), "the guards never fell");
        host.StepSeconds(after);
        var agent = PlayerHealth.Instance!;
        float health = agent.health;
        agent.DamagePlayer(10_000f);
        host.StepSeconds(LevelSuccessDelay + 3.5f - after);

        Assert.Equal(health, agent.health);
        Assert.False(agent.isDead);
        Assert.False(FailShown);
        bool last = level == GameManager.Instance!.levelEnds.Length - 1;
        Assert.True(last || level == 0);
        Assert.Equal(last, LevelComplete.Instance!.successScreen!.ActiveSelf);
        Assert.Equal(!last, GameManager.Instance!.skillScreen!.ActiveSelf);
        Assert.Equal(last ? 3 : 2, host.Saved.GetInt(SavedKeys.ChapterId, 0));
        Assert.Equal(0, host.Saved.GetInt(SavedKeys.Level2Try, 0));
        NoWarnings(host);
    }

    /// <summary>The fatal round is on its way and the kill camera rides it, when a guard's shot kills the agent first.</summary>
    [Fact]
    public void An_agent_killed_during_the_kill_camera_loses_the_level_though_the_last_guard_falls_after()
    {
        var host = EndFight(2);
        var killcam = KillcamManager.Instance!;
        Assert.True(host.StepUntil(() => killcam.isKillcamActive, 60 * 30), "the kill camera never started");
        PlayerHealth.Instance!.DamagePlayer(10_000f);
        host.Step();
        Assert.False(killcam.isKillcamActive);
        Assert.True(CameraFollow.Instance!.GameObject.ActiveInHierarchy);
        Assert.Equal(CameraMode.DeathCam, CameraFollow.Instance.GetCurrenCamera());
        host.StepSeconds(6f);

        Assert.True(GameManager.Instance!.levelEndComponent!.GameObject.GetComponentsInChildren<EnemyHealth>().All(g => g.health <= 0f),
            "the fatal round should still have landed");
        Assert.False(PlayerMovement.Instance!.levelEnded);
        Assert.True(FailShown);
        Assert.False(LevelComplete.Instance!.successScreen!.ActiveSelf);
        Assert.Equal(2, host.Saved.GetInt(SavedKeys.ChapterId, 0));
        Assert.Equal(1, host.Saved.GetInt(SavedKeys.Level2Try, 0));
        GameManager.Instance.LevelSuccess();
        Assert.False(LevelComplete.Instance.successScreen.ActiveSelf);
        Assert.Equal(2, host.Saved.GetInt(SavedKeys.ChapterId, 0));
    }

    /// <summary>The save of a run closed during its agent's death: the next start plays the death out and ends on the fail screen.</summary>
    [Fact]
    public void A_run_saved_with_its_agent_dead_is_lost_at_the_start_and_the_agent_neither_runs_collects_nor_is_hit()
    {
        var saved = new SavedSettings();
        saved.SetFloat(SavedKeys.Health, 0f);
        saved.SetInt(SavedKeys.Level2Try, 1);
        var host = EndFight(0, saved);
        var agent = PlayerHealth.Instance!;
        var runner = PlayerMovement.Instance!;
        Assert.True(agent.isDead);
        Assert.False(runner.move);
        Assert.False(runner.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(CameraMode.DeathCam, CameraFollow.Instance!.GetCurrenCamera());
        Assert.False(GameManager.Instance!.targerManager!.scrollView!.ActiveSelf);
        agent.DamagePlayer(5f);
        Assert.Equal(0f, agent.health);
        host.StepSeconds(3.5f);

        Assert.True(FailShown);
        Assert.Equal(10, host.Saved.GetInt(SavedKeys.GainExp, 0));
        Assert.Equal(1, host.Saved.GetInt(SavedKeys.Level2Try, 0));
        Assert.Equal(new Vector3(0f, 0f, 137f), runner.Transform.Position with { Y = 0f });
        NoWarnings(host);
    }
}
