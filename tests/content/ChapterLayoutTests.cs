/*
 * Runs the agent down a chapter one track with no steering and checks what the run gathers on its
 * own. Level stores the track index, loads the scene and steps twice before handing over the host.
 */
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content;

public class ChapterLayoutTests
{
    private static (HeadlessHost host, GameObject track) Level(int level)
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.Level, level);
        var world = new World(settings, seed: 2);
        GameContent.Install(world);
        world.Scenes.LoadNow(1);
        var host = new HeadlessHost(world);
        host.Step(2);
        return (host, GameManager.Instance!.levelComponent!.GameObject);
    }

    [Fact]
    public void A_run_down_the_first_track_collects_gates_coins_and_the_intel_its_shots_sent_down_the_belt()
    {
        var (host, _) = Level(0);
        GameManager.Instance!.StartLevel();
        host.StepSeconds(34f);
        Assert.True(PlayerMoney.Instance!.coin > 0f);
        Assert.True(PlayerFiles.Instance!.files >= 10, $"only {PlayerFiles.Instance.files} files");
        // Which stat changes depends on the gates the agent happens to pass, so any one of the
        // three saved keys will do.
        Assert.True(host.Saved.HasKey(SavedKeys.Rate) || host.Saved.HasKey(SavedKeys.Power) || host.Saved.HasKey(SavedKeys.Range));
        Assert.DoesNotContain(host.Logged, l => l.Level != LogLevel.Info);
    }
}
