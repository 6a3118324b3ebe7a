/*
 * Lets the Autopilot play the real game without a window and checks the state it leaves behind.
 * Each test hooks Drive to BeforeStep, steps the host until RunOutcome reports a result or a frame
 * limit is reached, then compares that result with the live objects and saved settings. The first
 * test covers one level under two seeds, the second a whole chapter and the return to the menu.
 */
using Dossier.App;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;
using Dossier.Tests.Content;

namespace Dossier.Tests.App;

public class AutoplayRunTests
{
    /// <summary>The pilot plays chapter 1's first level from the start panel until a result screen shows.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void The_pilot_plays_a_level_to_a_result_the_game_state_agrees_with(int seed)
    {
        var host = TrackStations.Chapter(seed);
        var pilot = new Autopilot();
        host.BeforeStep = pilot.Drive;
        string? result = null;
        // The limit of 7200 frames turns a stuck pilot into a failed NotNull instead of an endless
        // loop.
        while (result == null && host.Frames < 60 * 120)
        {
            host.Step();
            result = RunOutcome.LevelWon() ? "won" : RunOutcome.Of();
        }
        Assert.NotNull(result);
        var agent = PlayerHealth.Instance!;
        // Losing is an accepted outcome too; the test asks only that the agent's state agrees with
        // it.
        if (result == RunOutcome.Lost)
        {
            Assert.True(agent.isDead);
            Assert.True(agent.health <= 0f);
            return;
        }
        Assert.Equal("won", result);
        Assert.False(agent.isDead);
        Assert.True(PlayerMovement.Instance!.levelEnded);
        var guards = GameManager.Instance!.levelEndComponent!.GameObject.GetComponentsInChildren<EnemyAI>();
        Assert.NotEmpty(guards);
        Assert.All(guards, g => Assert.True(g.dead));
        Assert.True(host.Saved.GetInt(SavedKeys.KillCount, 0) >= guards.Count);
    }

    /// <summary>From the menu's start control through every level and draft to the chapter-complete screen, then back.</summary>
    [Fact]
    public void The_pilot_completes_chapter_one_and_the_run_wipe_keeps_only_lasting_progress()
    {
        var world = new World(seed: 5);
        GameContent.Install(world);
        world.Scenes.LoadNow(0);
        var host = new HeadlessHost(world) { BeforeStep = new Autopilot().Drive };
        int drafts = 0;
        bool drafting = false;
        string? result = null;
        while (result == null && host.Frames < 60 * 60 * 10)
        {
            host.Step();
            // Counts the step on which the won state begins, not each frame it lasts: a draft open
            // for 50 frames adds one.
            if (RunOutcome.LevelWon() && !drafting) drafts++;
            drafting = RunOutcome.LevelWon();
            result = RunOutcome.Of();
        }
        Assert.Equal(RunOutcome.ChapterComplete, result);
        Assert.Equal(3, drafts);
        // Further steps let the wipe of the run's keys happen before they are checked.
        host.Step(60);
        Assert.All(SavedKeys.RunScoped, key => Assert.False(host.Saved.HasKey(key), key));
        // Taken before leaving the result screen, so the comparison below shows that returning to
        // the menu leaves the coins alone.
        float coins = host.Saved.GetFloat(SavedKeys.Coin, 0f);
        int kills = host.Saved.GetInt(SavedKeys.KillCount, 0);

        world.Ui.Click(world.Ui.FindButton(ResultScreens.ContinueButton)!);
        // The click only asks for the menu; the steps give the scene change time to happen.
        host.Step(3);
        Assert.Equal(0, world.Scenes.ActiveScene);
        Assert.All(SavedKeys.RunScoped, key => Assert.False(host.Saved.HasKey(key), key));
        Assert.Equal(2, host.Saved.GetInt(SavedKeys.ChapterId, 1));
        Assert.Equal(40, host.Saved.GetInt(SavedKeys.GainExp, 0));
        Assert.Equal(coins, host.Saved.GetFloat(SavedKeys.Coin, 0f));
        Assert.True(coins > 0f);
        Assert.True(kills >= 8);
    }
}
