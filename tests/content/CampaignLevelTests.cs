/*
 * Builds whole chapters headless and checks what stands in the scene once the chapter's own rules
 * have been applied. Chapter seeds the saved settings, installs the content, loads the scene and
 * steps twice; the tests then read the running level through GameManager.Instance. Seeding has to
 * come first, because the stored level and tries decide what gets built.
 */
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content;

/// <summary>Every chapter's levels built in its own scene, under its own rules: each scene is built once and walks all its levels.</summary>
public class CampaignLevelTests
{
    public static TheoryData<int> Chapters => new(GameContent.Chapters);

    private static HeadlessHost Chapter(int chapter, Action<SavedSettings>? seed = null)
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.ChapterId, chapter);
        // Runs after the chapter id is stored and before the world exists, so a test can pick the
        // level, the end area or the number of tries the scene starts with.
        seed?.Invoke(settings);
        var world = new World(settings, seed: 4);
        GameContent.Install(world);
        world.Scenes.LoadNow(chapter);
        var host = new HeadlessHost(world);
        host.Step(2);
        return host;
    }

    [Theory]
    [MemberData(nameof(Chapters))]
    public void Every_level_builds_without_a_warning_and_every_gate_finds_its_neighbour(int chapter)
    {
        var host = Chapter(chapter);
        var manager = GameManager.Instance!;
        Assert.DoesNotContain(host.Logged, l => l.Level != LogLevel.Info);
        for (int k = 0; k < manager.levels.Length; k++)
        {
            // Loading by hand walks through the levels in one scene; the two steps that follow
            // give the new objects time to start before the gates are asked for their neighbours.
            manager.levelComponent!.LoadLevelData(manager.levels[k]);
            manager.levelEndComponent!.LoadLevelData(manager.levelEnds[k]);
            host.Step(2);
            var track = manager.levelComponent.GameObject;
            // Gate and GateNumber each have an otherGate of their own, so both kinds are brought
            // into one list of pairs.
            var neighbours = track.GetComponentsInChildren<Gate>().Select(g => (g.GameObject, g.otherGate))
                .Concat(track.GetComponentsInChildren<GateNumber>().Select(g => (g.GameObject, g.otherGate))).ToList();
            Assert.NotEmpty(neighbours);
            Assert.All(neighbours, n => Assert.True(n.otherGate != null, $"track-{k}: the gate at {n.GameObject.Transform.Position} stands alone"));
            Assert.NotEmpty(manager.levelEndComponent.GameObject.GetComponentsInChildren<EnemyAI>());
        }
        Assert.DoesNotContain(host.Logged, l => l.Level != LogLevel.Info);
    }

    [Theory]
    [InlineData(0, 1.3f)]
    [InlineData(1, 1f)]
    [InlineData(2, 0.85f)]
    public void The_second_chapters_leader_fires_slower_the_more_often_the_agent_has_died_there(int tries, float shotSpeed)
    {
        Chapter(2, s =>
        {
            s.SetInt(SavedKeys.Level, 3);
            s.SetInt(SavedKeys.LevelEnd, 3);
            s.SetInt(SavedKeys.Level2Try, tries);
        });
        var leader = LevelEnd().Single(ai => ai.GetComponent<leveltwobalancer>() != null);
        Assert.Equal(shotSpeed, leader.shotSpeed);
    }

    [Theory]
    [InlineData(3, 30f, 5f, 45f)]
    [InlineData(4, 90f, 25f, 135f)]
    public void From_the_fourth_chapter_guards_take_three_times_the_shooting_and_hit_five_times_as_hard(int chapter, float health, float damage,
        float leaderHealth)
    {
        // Picks the chapter's last end area, counted from 0: chapter 3 has four and chapter 4 has
        // five. The leader stands there.
        Chapter(chapter, s => s.SetInt(SavedKeys.LevelEnd, chapter == 3 ? 3 : 4));
        var guards = LevelEnd();
        Assert.All(guards, ai => Assert.Equal(damage, ai.enemyDamage));
        var leader = guards.Single(ai => ai.GameObject.SourceTemplate!.Name == EnemyTemplates.Leader);
        // A leader's health is one and a half times a guard's: 45 against 30, and 135 against 90.
        Assert.Equal(leaderHealth, leader.GetComponent<EnemyHealth>()!.health);
        Assert.All(guards.Where(ai => ai != leader), ai => Assert.Equal(health, ai.GetComponent<EnemyHealth>()!.health));
    }

    private static List<EnemyAI> LevelEnd() => GameManager.Instance!.levelEndComponent!.GameObject.GetComponentsInChildren<EnemyAI>().ToList();
}
