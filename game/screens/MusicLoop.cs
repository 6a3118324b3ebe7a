using Dossier.Engine;

namespace Dossier.Game;

/// <summary>Starts the scene's music loop as soon as it has been synthesised, so a scene never waits for its music.</summary>
public sealed class MusicLoop : Behaviour
{
    public AudioPlayer? audio;
    public Task<AudioClip>? loop;

    protected override void Update()
    {
        if (loop is not { IsCompleted: true } || audio == null) return;
        if (loop.IsCompletedSuccessfully)
        {
            audio.Clip = loop.Result;
            audio.Loop = true;
            audio.Play();
        }
        else Log.Error($"The music loop failed: {loop.Exception?.GetBaseException().Message}");
        loop = null;
    }
}
