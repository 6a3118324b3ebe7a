/*
 * Boots whole scenes headless and checks the flow around a run: the menu, loading, the start
 * panel, the run itself, saving and resuming, and the kill camera. Boot makes a fresh world over
 * the given settings, loads a scene and steps once; the tests then go through the Instance
 * singletons of the world booted last. Booting twice with one SavedSettings stands for closing and
 * reopening the game, so whatever survives has passed through the settings.
 */
using System.Numerics;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content;

public class ChapterSceneTests
{
    internal static HeadlessHost Boot(int scene, SavedSettings? settings = null)
    {
        var world = new World(settings, seed: 3);
        GameContent.Install(world);
        world.Scenes.LoadNow(scene);
        var host = new HeadlessHost(world);
        host.Step();
        return host;
    }

    /// <summary>
    /// Warnings count as failures as well, since any level other than Info is rejected.
    /// </summary>
    private static void NoErrors(HeadlessHost host) =>
        Assert.DoesNotContain(host.Logged, l => l.Level != LogLevel.Info);

    [Fact]
    public void Chapter_one_builds_four_tracks_and_four_end_areas_from_its_layout_files()
    {
        var host = Boot(1);
        var manager = GameManager.Instance!;
        Assert.Equal(4, manager.levels.Length);
        Assert.Equal(4, manager.levelEnds.Length);
        // A record whose key finds no template would be left with null here, so this catches
        // layout files that name a missing template.
        Assert.All(manager.levels.Concat(manager.levelEnds), l => Assert.All(l.gameObjects, r => Assert.NotNull(r.template)));
        Assert.Equal("Target 1/4", manager.targetCountText!.Text);
        Assert.Equal("Chapter 1", manager.chapterText!.Text);
        Assert.Equal("0", PlayerMoney.Instance!.text!.Text);
        Assert.True(manager.levelComponent!.Transform.ChildCount > 20);
        // The start panel waits for the mission screens to hand over to it.
        Assert.False(manager.UI!.ActiveSelf);
        Assert.NotNull(manager.targerManager);
        var killcam = Assert.Single(host.World.Objects.FindObjectsOfType<KillcamManager>());
        Assert.Same(killcam, KillcamManager.Instance);
        Assert.NotNull(killcam.mainCamera);
        Assert.NotNull(killcam.killcamCamera);
        NoErrors(host);
    }

    [Fact]
    public void Menu_start_shows_the_loading_screen_then_loads_the_stored_chapter_and_the_start_panel_starts_the_run()
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.FirstPlay, 1);
        var host = Boot(0, settings);
        Assert.True(host.Click(MissionTab.StartButton));
        host.Step();
        Assert.True(host.World.Objects.Find("LoadingScreen")!.ActiveInHierarchy);
        host.StepSeconds(LoadingScene.MinimumSeconds + 0.2f);
        Assert.Equal(1, host.World.Scenes.ActiveScene);
        host.Step();
        // A click reports false while the panel is not up yet, which shows the run cannot be
        // started early.
        Assert.False(host.Click("StartPanel"));
        // The target list shows first, then hands over to the panel.
        host.StepSeconds(3.3f);
        Assert.True(host.Click("StartPanel"));
        Assert.True(PlayerMovement.Instance!.move);
        Assert.False(GameManager.Instance!.UI!.ActiveSelf);
        host.StepSeconds(4f);
        var agent = PlayerMovement.Instance.Transform.Position;
        Assert.InRange(agent.Z, 19f, 21f);
        Assert.Equal(AgentAnimations.Run, PlayerMovement.Instance.animator!.GetCurrentStateName(0));
        NoErrors(host);
    }

    [Fact]
    public void A_full_run_down_the_track_stays_between_the_edges_and_logs_no_warning()
    {
        var host = Boot(1);
        GameManager.Instance!.StartLevel();
        var runner = PlayerMovement.Instance!;
        host.MouseDown(new Vector2(540, 500));
        // Long enough for the stop at the collection point too.
        for (int i = 0; i < 2400; i++)
        {
            // The held pointer swings between x 120 and 960, about once in 209 steps, so the agent
            // is pushed towards both edges again and again.
            host.MouseMove(new Vector2(540 + 420 * MathF.Sin(i * 0.03f), 500));
            host.Step();
            Assert.InRange(runner.Transform.Position.X, runner.minX, runner.maxX);
        }
        Assert.True(runner.Transform.Position.Z > 140f);
        // Past the finish the camera has swung round to the final view and trails the agent at its offset.
        var rig = CameraFollow.Instance!;
        Assert.Equal(CameraMode.FinalArea, rig.currentMode);
        // The camera stands behind the agent, so its Z offset is negated to give the trailing
        // distance. The window allows more on the far side, 2 against 0.5, which leaves room for a
        // camera that lags a running agent.
        float behind = -rig.finalAreaOffset.Z;
        Assert.InRange(runner.Transform.Position.Z - rig.Transform.Position.Z, behind - 0.5f, behind + 2f);
        NoErrors(host);
    }

    [Fact]
    public void A_stored_level_beyond_the_chapter_is_mended_to_the_first()
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.Level, 9);
        // Only the track index is out of range. The end area's 2 is valid and is kept, and the
        // target text counts from it: 2 + 1 gives "Target 3/4" although the level goes back to 0.
        settings.SetInt(SavedKeys.LevelEnd, 2);
        var host = Boot(1, settings);
        Assert.Equal(0, GameManager.Instance!.levelId);
        Assert.Equal("Target 3/4", GameManager.Instance.targetCountText!.Text);
        // The mending is logged as a warning, so NoErrors cannot be used here.
        Assert.Contains(host.Logged, l => l.Level == LogLevel.Warning && l.Text.Contains("\"Level\" = 9"));
    }

    [Fact]
    public void The_shop_upgrades_start_a_new_run_and_a_run_resumed_after_quitting_keeps_the_stats_it_had()
    {
        var settings = new SavedSettings();
        settings.SetFloat(SavedKeys.HealthValue, 120f);
        settings.SetFloat(SavedKeys.FireRateValue, 40f);
        settings.SetFloat(SavedKeys.AttackValue, 9f);
        settings.SetFloat(SavedKeys.StealthValue, 15f);
        settings.SetFloat(SavedKeys.CritDamageValue, 6f);
        Boot(1, settings);
        AssertAgent(health: 120f, maxHealth: 120f);
        // Health is saved as it drops: 120 - 20 leaves 100 for the next boot to find.
        PlayerHealth.Instance!.DamagePlayer(20f);

        Boot(1, settings);
        // A run started anew would show the full 120 here, and a second helping of the fire-rate
        // upgrade would lift the multiplier above 1.5.
        AssertAgent(health: 100f, maxHealth: 120f);
    }

    /// <summary>
    /// Quitting at a won level's skill draft: the next start opens the draft again with the files the run held, keeps
    /// the start panel and the target list down until the draft is chosen, and then goes on to the next level.
    /// </summary>
    [Fact]
    public void A_run_closed_at_a_won_levels_draft_reopens_at_the_draft_with_its_files()
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.FirstPlay, 1);
        var host = Boot(1, settings);
        PlayerFiles.Instance!.AddFile(12);
        GameManager.Instance!.LevelSuccess();
        host.Step();
        // The saved marker that a run closed now has a won level behind it; it must be gone once
        // the next level begins.
        Assert.Equal(1, settings.GetInt(SavedKeys.LevelWon, 0));

        host = Boot(1, settings);
        var manager = GameManager.Instance!;
        host.Step();
        Assert.True(manager.skillScreen!.ActiveSelf);
        Assert.Equal(12, PlayerFiles.Instance!.files);
        // Long enough for the target list to have come and gone in a normal start, which takes
        // about 3.3 seconds.
        host.StepSeconds(4f);
        Assert.False(manager.UI!.ActiveSelf);
        Assert.False(manager.targerManager!.scrollView!.ActiveSelf);
        var draft = manager.skillScreen.GetComponent<SkillManager>()!;
        draft.PurchaseSkill(1);
        draft.CloseSkillScreen();
        host.StepSeconds(4f);
        Assert.Equal(1, manager.levelId);
        Assert.False(settings.HasKey(SavedKeys.LevelWon));
        NoErrors(host);
    }

    /// <summary>The kill camera, a metre or two from the guard, draws neither the agent's bars, numbers and banner nor the crit popups.</summary>
    [Fact]
    public void The_kill_camera_leaves_out_the_agents_labels_and_the_popups_that_the_gameplay_camera_draws()
    {
        var host = Boot(1);
        var killcam = KillcamManager.Instance!;
        var labels = PlayerHealth.Instance!.GameObject.GetComponentsInChildren<WorldText>(includeInactive: true);
        // The popup's labels are read from its template, in a library filled just for this test,
        // so no crit has to be landed.
        var library = new TemplateLibrary();
        WeaponTemplates.AddTo(host.World, library);
        labels.AddRange(library.Find(WeaponTemplates.CritPopup)!.GetComponentsInChildren<WorldText>(includeInactive: true));
        // Makes sure the popup's label is among those checked, since Assert.All passes on an empty
        // list.
        Assert.Contains(labels, l => l.Text == "CRIT!");
        Assert.All(labels, label =>
        {
            // CullingMask holds one bit per layer: layer 3 gives 8, and a camera draws the layer
            // only if that bit is set.
            int bit = 1 << label.GameObject.Layer;
            Assert.Equal(0, killcam.killcamCamera!.CullingMask & bit);
            Assert.NotEqual(0, killcam.mainCamera!.CullingMask & bit);
        });
    }

    /// <summary>The stats the shop above gives, with the health the run has come to.</summary>
    private static void AssertAgent(float health, float maxHealth)
    {
        var agent = PlayerHealth.Instance!;
        Assert.Equal((health, maxHealth, 15f), (agent.health, agent.maxHealth, agent.stealth));
        Assert.Equal((9f, 6f), (PlayerShooter.Instance!.power, PlayerShooter.Instance.critDamage));
        // 40 / 80 on top of the reload multiplier of 1, once per run.
        Assert.Equal(1.5f, CharacterModel.Instance!.shootSpeedMultiplier, 4);
    }
}
