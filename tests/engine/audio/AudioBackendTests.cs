using Dossier.Desktop;
using Dossier.Engine;

namespace Dossier.Tests.Engine.Audio;

// raylib's sound device is one per process, like its window: opening it beside a window test crashed the host now and then.
[Collection(Dossier.Tests.Desktop.DisplayCollection.Name)]
public class AudioBackendTests
{
    [Fact]
    public void Opening_without_a_sound_card_turns_sound_off_quietly()
    {
        var log = new Log();
        using var backend = AudioBackend.TryOpen(log);
        if (backend == null)
        {
            Assert.Single(log.Recent, l => l.Level == LogLevel.Notice && l.Text.StartsWith("Sound is off"));
            return;
        }
        // A machine with a device: one frame of events must play and clear the queue.
        var world = new World(log: log);
        var player = world.Create("Speaker").AddComponent<AudioPlayer>();
        player.PlayOneShot(new AudioClip("Tick", new float[441], 44100));
        backend.Update(world);
        Assert.Equal(0, world.Audio.PendingEvents.Length);
    }
}
