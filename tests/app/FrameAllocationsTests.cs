using Dossier.App;
using Dossier.Game;
using Dossier.Tests.Content;

namespace Dossier.Tests.App;

public class FrameAllocationsTests
{
    /// <summary>Frames count once a level stands (the first one only learns that it does), and a frame that built a level counts apart.</summary>
    [Fact]
    public void Frames_of_play_count_once_a_level_stands_and_a_level_build_counts_apart()
    {
        var host = TrackStations.Chapter(4);
        var frames = new FrameAllocations();
        for (int i = 0; i < 30; i++) frames.Step(host);
        var manager = GameManager.Instance!;
        manager.levelComponent!.LoadLevelData(manager.levels[0]);
        for (int i = 0; i < 30; i++) frames.Step(host);
        Assert.Equal(1, frames.BuildFrames);
        Assert.Equal(58, frames.PlayFrames);
        Assert.Contains("in 58 frames of play", frames.Line);
    }
}
