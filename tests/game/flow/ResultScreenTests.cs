/*
 * Checks the two screens that end a run: when they open, what they show and what they store.
 * Results prepares saved settings, a chapter, the screens with their labels, the agent's health
 * and the wallet. A run then ends either through play, with the screen opening after a delay, or
 * by calling the screen or manager method directly. The shown text, the saved chapter and the
 * saved experience are compared with the starting values, chapter 2 and experience 999.
 */
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Flow;

public class ResultScreenTests
{
    /// <summary>A chapter of five levels, stored at the given level, with the result screens, the agent's health and the wallet.</summary>
    private sealed class Results
    {
        public Results(int levelId, int levelEndId, int ends = 5)
        {
            // The settings are filled before the chapter is created with them, so it starts at the
            // stored level and target.
            var settings = new SavedSettings();
            settings.SetInt(SavedKeys.ChapterId, 2);
            settings.SetInt(SavedKeys.Level, levelId);
            settings.SetInt(SavedKeys.LevelEnd, levelEndId);
            // No level in these tests pays 999, so as long as it is still there nothing has been
            // stored.
            settings.SetInt(SavedKeys.GainExp, 999);
            Chapter = new TestChapter(tracks: 5, ends: ends, settings: settings);
            var w = Chapter.World;
            Screens = w.Create("Results").AddComponent<LevelComplete>();
            Screens.failScreen = Screen(w, "FailScreen");
            Screens.failMoneyText = Label(w, Screens.failScreen);
            Screens.failExpText = Label(w, Screens.failScreen);
            Screens.successScreen = Screen(w, "SuccessScreen");
            Screens.successMoneyText = Label(w, Screens.successScreen);
            Screens.successExpText = Label(w, Screens.successScreen);
            Health = Chapter.Runner.GameObject.AddComponent<PlayerHealth>();
            Health.healthBar = w.Create("AgentBar", Chapter.Runner.Transform);
            Health.healthBarObject = w.Create("Fill", Health.healthBar.Transform).AddComponent<MeshRenderer>();
            Health.healthBarObject.Material = new Material(Color.Green, MaterialKind.Fill);
            Wallet = w.Create("Wallet").AddComponent<PlayerMoney>();
            Chapter.Manager.skillScreen = Screen(w, "SkillScreen");
            Chapter.Host.Step();
        }

        public TestChapter Chapter { get; }
        public LevelComplete Screens { get; }
        public PlayerHealth Health { get; }
        public PlayerMoney Wallet { get; }
        public SavedSettings Saved => Chapter.World.Settings;

        /// <summary>
        /// Screens start hidden, so an active one was opened by the code under test.
        /// </summary>
        private static GameObject Screen(World w, string name)
        {
            var screen = w.Create(name);
            screen.SetActive(false);
            return screen;
        }

        private static TextLabel Label(World w, GameObject screen) => w.Create("Label", screen.Transform).AddComponent<TextLabel>();
    }

    /// <summary>
    /// Experience is ten per level plus ten: level 2 gives 30 and level 4 gives 50. A win moves
    /// chapter 2 on to 3, a loss leaves it.
    /// </summary>
    [Theory]
    [InlineData(false, 2, "X30", 30, 2)]
    [InlineData(true, 4, "X50", 50, 3)]
    public void A_result_screen_shows_and_stores_the_levels_experience_and_only_a_won_chapter_opens_the_next(bool won, int levelId,
        string experience, int stored, int chapterAfter)
    {
        // For the win both ids are 4, the last of the chapter's five.
        var results = new Results(levelId, won ? 4 : levelId);
        var host = results.Chapter.Host;
        float delay = won ? 2.5f : 3f;
        if (won) results.Chapter.Runner.MoveToEnemy();
        else results.Health.DamagePlayer(100f);
        var shown = won ? results.Screens.successScreen! : results.Screens.failScreen!;
        var other = won ? results.Screens.failScreen! : results.Screens.successScreen!;

        // Checked 0.1 s before and 0.1 s after the delay, which is 2.5 s for a win and 3 s for a
        // loss. Experience must not be stored before the screen opens.
        host.StepSeconds(delay - 0.1f);
        Assert.False(shown.ActiveSelf);
        Assert.Equal(999, results.Saved.GetInt(SavedKeys.GainExp, 0));
        host.StepSeconds(0.2f);

        Assert.True(shown.ActiveSelf);
        Assert.False(other.ActiveSelf);
        // The last win of a chapter must not bring up the skill draft as well.
        Assert.False(results.Chapter.Manager.skillScreen!.ActiveSelf);
        var (money, exp) = won
            ? (results.Screens.successMoneyText!, results.Screens.successExpText!)
            : (results.Screens.failMoneyText!, results.Screens.failExpText!);
        Assert.Equal(experience, exp.Text);
        Assert.Equal("X0", money.Text);
        Assert.Equal(stored, results.Saved.GetInt(SavedKeys.GainExp, 0));
        Assert.Equal(chapterAfter, results.Saved.GetInt(SavedKeys.ChapterId, 0));
    }

    [Theory]
    [InlineData(0, 0.2f, "X0")]
    [InlineData(18, 0.2f, "X3.6")]
    [InlineData(15, 0.2f, "X3")]
    [InlineData(3, 0.8f, "X2.4")]
    [InlineData(1, 12f, "X12")]
    public void The_coins_line_reads_the_coins_of_the_level_once_with_one_decimal_when_they_have_a_fraction(int pickups, float worth,
        string text)
    {
        var results = new Results(0, 0);
        // Coins are added one by one, so float errors can pile up: eighteen times 0.2 must still
        // read 3.6, and fifteen times 0.2 a whole 3.
        for (int i = 0; i < pickups; i++) results.Wallet.AddCoin(worth);
        results.Screens.OpenFailScreen();
        Assert.Equal(text, results.Screens.failMoneyText!.Text);
        // Opening the screen uses up the level's coins, so a second opening has none left to show.
        results.Screens.OpenFailScreen();
        Assert.Equal("X0", results.Screens.failMoneyText.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Once_one_result_screen_shows_the_other_never_opens(bool wonFirst)
    {
        // With three targets, id 2 is the last, so a success screen opened second would be able to
        // move the chapter on; the saved chapter shows that it did not.
        var results = new Results(2, 2, ends: 3);
        if (wonFirst) results.Screens.OpenSuccessScreen();
        else results.Screens.OpenFailScreen();
        if (wonFirst) results.Screens.OpenFailScreen();
        else results.Screens.OpenSuccessScreen();
        Assert.Equal(wonFirst, results.Screens.successScreen!.ActiveSelf);
        Assert.Equal(!wonFirst, results.Screens.failScreen!.ActiveSelf);
        Assert.Equal(wonFirst ? 3 : 2, results.Saved.GetInt(SavedKeys.ChapterId, 0));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    [InlineData(0, false)]
    public void A_won_level_opens_the_chapter_complete_screen_after_the_last_target_and_the_skill_draft_otherwise(int levelEndId, bool last)
    {
        // Ids count from 0, so with three targets only id 2 ends the chapter.
        var results = new Results(levelEndId, levelEndId, ends: 3);
        results.Chapter.Manager.LevelSuccess();
        Assert.Equal(last, results.Screens.successScreen!.ActiveSelf);
        Assert.Equal(!last, results.Chapter.Manager.skillScreen!.ActiveSelf);
        Assert.Equal(last ? 3 : 2, results.Saved.GetInt(SavedKeys.ChapterId, 0));
        // For id 2 this is 2 * 10 + 10 = 30. After other wins the experience stays at 999, as the
        // run goes on.
        Assert.Equal(last ? levelEndId * 10 + 10 : 999, results.Saved.GetInt(SavedKeys.GainExp, 0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_run_ends_as_its_result_screen_opens_and_what_it_earned_is_stored_once(bool won)
    {
        var results = new Results(4, 4);
        var host = results.Chapter.Host;
        // Every run-scoped key gets a value first, so its absence later means that it was deleted.
        foreach (var key in SavedKeys.RunScoped) results.Saved.SetInt(key, 1);
        if (won) results.Chapter.Runner.MoveToEnemy();
        else results.Health.DamagePlayer(100f);
        host.StepSeconds(won ? 2.6f : 3.1f);
        Assert.True((won ? results.Screens.successScreen! : results.Screens.failScreen!).ActiveSelf);
        // Two more seconds give any later step the chance to write the keys back or pay again.
        host.StepSeconds(2f);
        // Quitting here must neither resume the finished level nor pay for it again.
        Assert.All(SavedKeys.RunScoped, key => Assert.False(results.Saved.HasKey(key), key));
        Assert.Equal(50, results.Saved.GetInt(SavedKeys.GainExp, 0));
        Assert.Equal(won ? 3 : 2, results.Saved.GetInt(SavedKeys.ChapterId, 0));

        // Level 0 would pay 10, so a second payment would replace the 50 and be noticed.
        results.Chapter.Manager.levelId = 0;
        if (won) results.Screens.OpenSuccessScreen();
        else results.Screens.OpenFailScreen();
        Assert.Equal(50, results.Saved.GetInt(SavedKeys.GainExp, 0));
        Assert.Equal(won ? 3 : 2, results.Saved.GetInt(SavedKeys.ChapterId, 0));
        // Retry still works after the run's keys are gone, and leads to scene 0.
        results.Chapter.Manager.Retry();
        host.Step();
        Assert.Equal(0, results.Chapter.World.Scenes.ActiveScene);
    }
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void A_won_level_hands_its_settings_on_in_the_frame_it_ends_while_others_wait_a_second(int levelEndId, bool last)
    {
        var results = new Results(levelEndId, levelEndId, ends: 3);
        var world = results.Chapter.World;
        SavedSettings? handed = null;
        // Keeps the latest settings handed out; setting it back to null before a stretch of steps
        // shows whether another hand-over took place in it.
        world.SettingsChanged = s => handed = s;
        int tick = 0;
        // Changes a setting before every step, so there is something new to hand on at all times
        // and a missing hand-over means waiting, not a lack of changes.
        results.Chapter.Host.BeforeStep = w => w.Settings.SetInt("Tick", ++tick);
        // Lets the first hand-over pass, so that the one after LevelSuccess can be told apart.
        results.Chapter.Host.Step(2);
        handed = null;
        results.Chapter.Manager.LevelSuccess();
        results.Chapter.Host.Step();
        Assert.NotNull(handed);
        Assert.Equal(last ? 3 : 2, handed.GetInt(SavedKeys.ChapterId, 0));
        // A win inside the chapter is marked in the settings; after the last one the key is 0 or
        // gone.
        Assert.Equal(last ? 0 : 1, handed.GetInt(SavedKeys.LevelWon, 0));
        handed = null;
        // Thirty steps are half a second, short of the one-second wait, so the ongoing tick
        // changes must not be handed on yet.
        results.Chapter.Host.Step(30);
        Assert.Null(handed);
    }
}
