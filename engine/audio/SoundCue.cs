namespace Dossier.Engine;

/// <summary>
/// A sound an animation asks for: a timeline event named <see cref="CueEvent"/> on this object's animator plays
/// the clip once on the audio player (a body hitting the floor, an alarm as an eye pops).
/// </summary>
public sealed class SoundCue : Behaviour
{
    public const string CueEvent = nameof(Cue);

    public AudioPlayer? player;
    public AudioClip? clip;

    public void Cue() => player?.PlayOneShot(clip);
}
