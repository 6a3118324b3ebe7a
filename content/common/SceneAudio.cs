using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>What every scene plays besides its objects' own sounds: its music loop and the buttons' click.</summary>
public static class SceneAudio
{
    public const string Name = "SceneAudio";

    public static MusicLoop Build(World world, Task<AudioClip> music)
    {
        var root = world.Create(Name);
        var loop = root.AddComponent<MusicLoop>();
        loop.audio = root.AddComponent<AudioPlayer>();
        loop.loop = music;
        var clicks = world.Create("Clicks", root.Transform);
        var sounds = clicks.AddComponent<ButtonSounds>();
        sounds.audio = clicks.AddComponent<AudioPlayer>();
        sounds.audio.Clip = UiSounds.UiClick;
        return loop;
    }
}
