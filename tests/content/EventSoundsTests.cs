/*
 * Sets off single moments of the game and looks for their sounds in the list of names the audio
 * system has played. The theory on moments starts from TrackStations.Chapter, clears the list,
 * triggers one moment and steps a second before looking; button presses use the menu scene
 * instead. Clearing comes after the scene has started, or sounds from the start would count.
 */
using System.Numerics;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;
using Dossier.Tests.Support;

namespace Dossier.Tests.Content;

/// <summary>The moments of a run that each play their own sound, heard through what the headless host records.</summary>
public class EventSoundsTests
{
    /// <summary>
    /// A bullet spawned at the middle of the collider overlaps its target from the start, so no
    /// aiming or flight is needed.
    /// </summary>
    private static Vector3 Inside(Component target) => target.GetComponent<BoxCollider>()!.Bounds.Center;

    /// <summary>
    /// Each name must match a case in the switch below: an unknown one sets off nothing and is left
    /// without its sound.
    /// </summary>
    public static TheoryData<string, string[]> Events => new()
    {
        { "agent hit", ["EnemyBulletHit", "Hit"] },
        { "enemy hit", ["EnemyImpact"] },
        { "wall down", ["WallCollapse"] },
        { "mission failed", ["MissionFailedSting"] },
        { "chapter complete", ["ChapterCompleteSting"] },
        { "running", ["Footstep"] },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void A_moment_of_the_run_plays_its_sound(string moment, string[] sounds)
    {
        var host = TrackStations.Chapter(seed: 9);
        var world = host.World;
        world.Audio.ClearPlayed();
        switch (moment)
        {
            case "agent hit":
                var shot = world.Objects.FindObjectOfType<EnemyCharacterControl>()!.bullet!;
                world.Instantiate(shot.GameObject, Inside(PlayerHealth.Instance!), Quaternion.Identity);
                break;
            case "enemy hit":
                Bullets.Into(world, Inside(world.Objects.FindObjectOfType<EnemyHealth>()!));
                break;
            case "wall down":
                var wall = world.Objects.FindObjectOfType<Wall>()!;
                wall.health = 0.01f;
                Bullets.Into(world, Inside(wall));
                break;
            case "mission failed":
                LevelComplete.Instance!.OpenFailScreen();
                break;
            case "chapter complete":
                LevelComplete.Instance!.OpenSuccessScreen();
                break;
            case "running":
                GameManager.Instance!.StartLevel();
                break;
        }
        host.StepSeconds(1f);
        // Other sounds may play in the same second, so only the presence of the named ones is
        // checked.
        foreach (var sound in sounds) Assert.Contains(sound, world.Audio.Played);
    }

    [Theory]
    [InlineData(MenuTabBar.SkillsTab, "MenuTabClick")]   // the tab has its own sound
    [InlineData(MissionTab.StartButton, "UiClick")]      // START has none: the click stands in
    public void A_button_press_sounds_once(string button, string sound)
    {
        var returning = new SavedSettings();
        returning.SetInt(SavedKeys.Tutorial, 1); // past the first start, whose tutorial locks the tabs
        var world = new World(returning, seed: 2);
        GameContent.Install(world);
        world.Scenes.LoadNow(0);
        var host = new HeadlessHost(world);
        host.Step(2);
        world.Audio.ClearPlayed();
        Assert.True(host.Click(button));
        host.Step();
        // The whole list is compared, so a tab that played both its own sound and the common click
        // would fail; names starting with Music are left out.
        Assert.Equal([sound], world.Audio.Played.Where(n => !n.StartsWith("Music", StringComparison.Ordinal)));
    }

    [Fact]
    public void Music_ducks_while_a_result_screen_shows()
    {
        var host = TrackStations.Chapter(seed: 9);
        Assert.False(host.World.Audio.IsDucked(host.World.Time));
        LevelComplete.Instance!.OpenFailScreen();
        // No step in between: the ducking has to start in the call that opens the screen.
        Assert.True(host.World.Audio.IsDucked(host.World.Time));
    }
}
