/*
 * Checks the level flow of the game manager and the level data it builds from. Saved settings
 * choose a track and an end area at scene start, NextLevel moves both on and stores them, and
 * Retry clears the run's keys and goes back to the menu. Further tests cover loading with missing
 * data, writing a layout to disk and reading it back, and the experience formula. TestChapter
 * supplies a small scene whose built layouts can be told apart by id, with end areas counted from
 * 100.
 */
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game;

public class GameManagerTests
{
    [Fact]
    public void Scene_start_builds_the_stored_level_and_writes_the_labels()
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.Level, 1);
        settings.SetInt(SavedKeys.LevelEnd, 3);
        settings.SetInt(SavedKeys.ChapterId, 3);
        // The settings must be filled before this call, because the scene reads them as it starts.
        // Stored end index 3 gives id 100 + 3 and, counted from one, the label 4/5.
        var chapter = new TestChapter(tracks: 3, ends: 5, settings);
        Assert.Equal(1, TestChapter.BuiltId(chapter.Track));
        Assert.Equal(103, TestChapter.BuiltId(chapter.End));
        Assert.Equal("Target 4/5", chapter.TargetLabel.Text);
        Assert.Equal("Chapter 3", chapter.ChapterLabel.Text);
    }

    /// <summary>
    /// Each index is checked on its own. With three tracks, 7 and -1 both fall back to 0, while the
    /// valid end index beside them is kept.
    /// </summary>
    [Theory]
    [InlineData(7, 0)]
    [InlineData(-1, 2)]
    public void Stored_index_outside_the_lists_is_a_warning_and_starts_at_0(int level, int levelEnd)
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.Level, level);
        settings.SetInt(SavedKeys.LevelEnd, levelEnd);
        var chapter = new TestChapter(tracks: 3, ends: 3, settings);
        Assert.Equal(0, chapter.Manager.levelId);
        Assert.Equal(levelEnd, chapter.Manager.levelEndId);
        Assert.Equal(0, TestChapter.BuiltId(chapter.Track));
        // The quotes are part of the match, so a warning about "LevelEnd" would not pass for one
        // about "Level".
        Assert.Contains(chapter.World.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains("\"Level\""));
    }

    /// <summary>
    /// With 3 tracks and 5 end areas the two indices wrap at different times: after six advances
    /// the track is 6 mod 3 = 0 and the end area 6 mod 5 = 1.
    /// </summary>
    [Fact]
    public void Advancing_wraps_tracks_and_end_areas_independently_and_stores_both()
    {
        var chapter = new TestChapter(tracks: 3, ends: 5);
        var seen = new List<(int, int, string)>();
        for (int i = 0; i < 6; i++)
        {
            chapter.Manager.NextLevel();
            // The default of -1 appears in no expected entry, so a key that was not stored fails
            // the comparison.
            seen.Add((chapter.World.Settings.GetInt(SavedKeys.Level, -1), chapter.World.Settings.GetInt(SavedKeys.LevelEnd, -1),
                chapter.TargetLabel.Text));
            Assert.Equal(chapter.Manager.levelId, (int)TestChapter.BuiltId(chapter.Track));
            Assert.Equal(100 + chapter.Manager.levelEndId, (int)TestChapter.BuiltId(chapter.End));
            // A single child shows that the previous track was removed before the new one was
            // built.
            Assert.Equal(1, chapter.Track.Transform.ChildCount);
        }
        Assert.Equal(
            [(1, 1, "Target 2/5"), (2, 2, "Target 3/5"), (0, 3, "Target 4/5"), (1, 4, "Target 5/5"), (2, 0, "Target 1/5"), (0, 1, "Target 2/5")],
            seen);
    }

    [Fact]
    public void Next_level_resets_the_runner_camera_and_switch()
    {
        var chapter = new TestChapter();
        chapter.Manager.StartLevel();
        Assert.False(chapter.Manager.UI!.ActiveSelf);
        Assert.False(chapter.Manager.vibrationObj!.ActiveSelf);
        chapter.Host.Step(30);
        // The camera is first moved away from its usual state, so that Normal mode and a far clip
        // of 90 after NextLevel come from the reset.
        chapter.CameraRig.SwitchToFinalMode();
        chapter.CameraRig.LongDistance();
        chapter.Manager.NextLevel();
        chapter.Host.Step(120);
        Assert.True(chapter.Manager.vibrationObj.ActiveSelf);
        Assert.Equal(CameraMode.Normal, chapter.CameraRig.GetCurrenCamera());
        Assert.Equal(90f, chapter.CameraRig.GetComponent<Camera>()!.FarClip);
        Assert.False(chapter.Runner.move);
        Assert.Equal(chapter.Runner.playerStartPos, chapter.Runner.Transform.Position);
        Assert.Equal(AnimState.Idle, chapter.Runner.animState);
    }

    [Fact]
    public void Retry_wipes_the_run_keys_in_order_keeps_the_rest_and_loads_the_menu()
    {
        var chapter = new TestChapter();
        var settings = chapter.World.Settings;
        // Run keys get 1 and the survivors 7, so each survivor must come through with its value
        // and not merely exist.
        foreach (var key in SavedKeys.RunScoped) settings.SetInt(key, 1);
        string[] survivors =
        [
            SavedKeys.Coin, SavedKeys.ChapterId, SavedKeys.KillCount, SavedKeys.XpLevel, SavedKeys.AvailableXpPoint,
            SavedKeys.GainExp, SavedKeys.Level2Try, SavedKeys.SkillHeal, SavedKeys.SkillMiniGun, SavedKeys.SkillDrone,
            "FireRate_Level", "FireRate_Value", SavedKeys.FirstPlay, SavedKeys.Tutorial, SavedKeys.HapticEnabled,
        ];
        foreach (var key in survivors) settings.SetInt(key, 7);
        chapter.Manager.Retry();
        chapter.Host.Step();
        // The 25 keys of a run's stats and skills, then the files held and a won level's owed draft.
        Assert.Equal(27, SavedKeys.RunScoped.Count);
        // Index 0 and index 24 pin both ends of the 25 stat and skill keys, and Skip(25) leaves
        // the last two of the 27.
        Assert.Equal("LevelEnd", SavedKeys.RunScoped[0]);
        Assert.Equal("LifeSteal", SavedKeys.RunScoped[24]);
        Assert.Equal(["Files", "LevelWon"], SavedKeys.RunScoped.Skip(25));
        // The key is passed as the failure message too, so a failing run names the key that was
        // left behind.
        Assert.All(SavedKeys.RunScoped, k => Assert.False(settings.HasKey(k), k));
        Assert.All(survivors, k => Assert.Equal(7, settings.GetInt(k, 0)));
        Assert.Equal(0, chapter.World.Scenes.ActiveScene);
    }

    [Fact]
    public void Missing_layout_and_missing_template_are_logged_and_the_rest_is_built()
    {
        var chapter = new TestChapter();
        var before = chapter.Track.Transform.ChildCount;
        // A null layout is reported as an error and must leave the track already built in place.
        chapter.Track.LoadLevelData(null);
        Assert.Equal(before, chapter.Track.Transform.ChildCount);
        Assert.Contains(chapter.World.Log.Recent, l => l.Level == LogLevel.Error && l.Text == "LevelData is not assigned!");
        var layout = chapter.Layout(5);
        // The unknown template goes first, so a loader that stopped at it would never build the
        // marker behind it and the child count would not be 1.
        layout.gameObjects = [new GameObjectData { templateKey = "gone" }, .. layout.gameObjects];
        chapter.Track.LoadLevelData(layout);
        Assert.Equal(1, chapter.Track.Transform.ChildCount);
        Assert.Contains(chapter.World.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains("gone"));
    }

    [Fact]
    public void Capture_writes_a_layout_that_loads_back_unchanged()
    {
        var chapter = new TestChapter();
        var layout = new LevelData
        {
            gameObjects =
            [
                new GameObjectData { template = chapter.Marker, templateKey = "marker", position = new(1, 0, 20), rotation = new(0, 90, 0) },
                new GameObjectData { template = chapter.Marker, templateKey = "marker", position = new(-2, 0.5f, 40), rotation = new(0, 0, 0) },
            ],
        };
        // Moves the level root off the origin. If loading and saving disagreed about local and
        // world positions, each position would come back shifted by (3, 0, 7).
        chapter.Track.Transform.Position = new(3, 0, 7);
        chapter.Track.LoadLevelData(layout);
        var folder = Directory.CreateTempSubdirectory("dossier-layouts-");
        chapter.Track.layoutsFolder = folder.FullName;
        // SaveLevelData takes the file name from levelData and the directory from layoutsFolder,
        // so both are set before it runs.
        chapter.Track.levelData = new LevelData { layoutFile = "track-0.json" };
        chapter.Track.SaveLevelData();
        // The reader turns template keys into objects through this callback, which knows only
        // "marker".
        var back = LevelDataJson.Read(System.IO.File.ReadAllText(Path.Combine(folder.FullName, "track-0.json")), key => key == "marker" ? chapter.Marker : null);
        // The folder is deleted before the asserts, so a failing one leaves nothing on disk.
        folder.Delete(recursive: true);
        Assert.Equal(2, back.gameObjects.Length);
        for (int i = 0; i < 2; i++)
        {
            Assert.Same(chapter.Marker, back.gameObjects[i].template);
            Assert.True(System.Numerics.Vector3.Distance(layout.gameObjects[i].position, back.gameObjects[i].position) < 1e-4f);
            Assert.True(System.Numerics.Vector3.Distance(layout.gameObjects[i].rotation, back.gameObjects[i].rotation) < 1e-3f);
        }
    }

    /// <summary>
    /// The result is 10 × levelId + 10, so level 4 gives 50. Five tracks keep index 4 within the
    /// list.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(2, 30)]
    [InlineData(4, 50)]
    public void Experience_is_ten_per_level_plus_ten(int levelId, int expected)
    {
        var chapter = new TestChapter(tracks: 5);
        chapter.Manager.levelId = levelId;
        Assert.Equal(expected, chapter.Manager.GetExperience());
    }
}
