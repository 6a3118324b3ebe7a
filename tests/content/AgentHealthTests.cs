/*
 * Plays the chapter scene from prepared saves to check the agent's health, stealth, death and
 * choice of model. Each test stores its starting values, builds the chapter so its scripts read
 * them, then acts through the scripts' static instances. Results are compared in the script's
 * fields, in the save and on screen, since a change has to reach all of them.
 */
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content;

public class AgentHealthTests
{
    private static HeadlessHost Chapter(SavedSettings? settings = null) => TrackStations.Chapter(4, settings);

    private static SavedSettings Stored(float health, float maxHealth, float stealth = 0f, int chapter = 1)
    {
        var settings = new SavedSettings();
        settings.SetFloat(SavedKeys.Health, health);
        settings.SetFloat(SavedKeys.MaxHealth, maxHealth);
        settings.SetFloat(SavedKeys.Stealth, stealth);
        settings.SetInt(SavedKeys.ChapterId, chapter);
        return settings;
    }

    /// <summary>
    /// Damage is subtracted and the result rounded up: 50 - 7.3 = 42.7 gives 43, and 50 - 50.5 =
    /// -0.5 gives 0. The other two take percentages of the maximum: 25 lifts 80 to 100 and adds the
    /// same 20 to health, while a heal of 10 adds 8, so 50 becomes 58 and 75 stops at 80.
    /// </summary>
    [Theory]
    [InlineData("damage", 7.3f, 50f, 80f, 43f, 80f)]
    [InlineData("damage", 50.5f, 50f, 80f, 0f, 80f)]
    [InlineData("max", 25f, 50f, 80f, 70f, 100f)]
    [InlineData("heal", 10f, 75f, 80f, 80f, 80f)]
    [InlineData("heal", 10f, 50f, 80f, 58f, 80f)]
    public void Health_changes_take_the_ceiling_and_respect_the_maximum(string change, float value, float health, float max,
        float expectedHealth, float expectedMax)
    {
        // The save must be filled before the chapter is built, and the instance fetched only
        // afterwards.
        var host = Chapter(Stored(health, max));
        var agent = PlayerHealth.Instance!;
        Action<float> apply = change switch
        {
            "damage" => agent.DamagePlayer,
            "max" => agent.IncreaseMaxHealth,
            _ => agent.HealPlayer,
        };
        apply(value);
        Assert.Equal(expectedHealth, agent.health);
        Assert.Equal(expectedMax, agent.maxHealth);
        // The default of -1 makes a key that was never saved fail, even where the expected health
        // is 0.
        Assert.Equal(expectedHealth, host.Saved.GetFloat(SavedKeys.Health, -1f));
        // The bar holds a fraction of the maximum, such as 43 / 80 = 0.5375, compared to four
        // decimals.
        Assert.Equal(expectedHealth / expectedMax, agent.healthBarObject!.Material.GetFloat(Material.HealthProperty), 4);
        Assert.Equal(expectedHealth.ToString(System.Globalization.CultureInfo.InvariantCulture), agent.healthText!.Text);
    }

    /// <summary>
    /// The gain is a percentage of the current stealth, rounded up: 10 with 15 percent is 11.5,
    /// stored as 12. Zero has nothing to grow from.
    /// </summary>
    [Theory]
    [InlineData(10f, 15f, 12f)]
    [InlineData(0f, 50f, 0f)]
    public void Stealth_grows_by_percent_and_zero_stays_zero(float stealth, float gain, float expected)
    {
        var host = Chapter(Stored(50f, 80f, stealth));
        PlayerHealth.Instance!.IncreaseStealth(gain);
        Assert.Equal(expected, PlayerHealth.Instance.stealth);
        Assert.Equal(expected, host.Saved.GetFloat(SavedKeys.Stealth, -1f));
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), PlayerHealth.Instance.stealthText!.Text);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void Death_runs_once_stops_the_run_turns_to_the_death_camera_and_plays_the_death(int chapter, int tries)
    {
        var host = Chapter(Stored(20f, 80f, chapter: chapter));
        GameManager.Instance!.StartLevel();
        host.StepSeconds(1f);
        var agent = PlayerHealth.Instance!;
        agent.DamagePlayer(30f);
        // The second hit lands on a dead agent and must change nothing: 20 - 30 leaves -10, where
        // a second subtraction would give -40.
        agent.DamagePlayer(30f);
        Assert.Equal(-10f, agent.health);
        Assert.True(agent.isDead);
        Assert.False(agent.healthBar!.ActiveSelf);
        Assert.False(agent.healthText!.Enabled);
        Assert.False(PlayerMovement.Instance!.move);
        Assert.True(PlayerMovement.Instance.isDead);
        Assert.Equal(CameraMode.DeathCam, CameraFollow.Instance!.currentMode);
        // Of the two chapters tried, only the death in chapter 2 raises this counter.
        Assert.Equal(tries, host.Saved.GetInt(SavedKeys.Level2Try, 0));
        host.StepSeconds(0.6f);
        Assert.Equal(AgentAnimations.Death, agent.animator!.GetCurrentStateName(0));
        var failScreen = LevelComplete.Instance!.failScreen!;
        // The fail screen is timed from the death: still hidden after 0.6 + 2.3 = 2.9 seconds,
        // shown by 3.1.
        host.StepSeconds(2.3f);
        Assert.False(failScreen.ActiveSelf);
        host.StepSeconds(0.2f);
        Assert.True(failScreen.ActiveSelf);
        Assert.Equal(10, host.Saved.GetInt(SavedKeys.GainExp, 0));

        // Going on after a death revives the agent at full health, 80, rather than the 20 it
        // started with.
        GameManager.Instance.NextLevel();
        Assert.False(agent.isDead);
        Assert.Equal(80f, agent.health);
        Assert.True(agent.healthBar.ActiveSelf);
    }

    /// <summary>
    /// The three models repeat in order, index (chapter - 1) % 3, so chapter 5 shows model 1 just
    /// as chapter 2 does.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 0)]
    [InlineData(2, 1)]
    [InlineData(5, 1)]
    [InlineData(3, 2)]
    [InlineData(6, 2)]
    public void Each_chapter_shows_its_model_and_that_model_alone_fires(int chapter, int shown)
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.ChapterId, chapter);
        var host = Chapter(settings);
        var chooser = PlayerModelControl.Instance!;
        var models = new[] { chooser.firstModel!, chooser.secondModel!, chooser.thirdModel! };
        // Comparing all three flags also catches a second model left visible.
        Assert.Equal(new[] { 0, 1, 2 }.Select(i => i == shown), models.Select(m => m.ActiveSelf));
        Assert.Same(models[shown], chooser.GetCharacter());
        Assert.Same(models[shown].GetComponent<Animator>(), PlayerMovement.Instance!.animator);
        Assert.Same(models[shown], CharacterModel.Instance!.GameObject);
        Assert.Same(models[shown], AmmoManager.Instance!.GameObject);
        GameManager.Instance!.StartLevel();
        host.StepSeconds(2f);
        // Pool 1 holds the bullets; an active one proves that the shown model's gun has fired.
        Assert.Contains(ObjectPooler.Instance!.poolDictionary[1], b => b.ActiveSelf);
        Assert.DoesNotContain(host.Logged, l => l.Level != LogLevel.Info);
    }
}
