namespace Dossier.Engine;

/// <summary>A request to the host's sound device. <see cref="Volume"/> is the play's own scale (a one-shot's volume and the clip's variation); <see cref="Pitch"/> includes the variation.</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, AudioPlayer Player, AudioClip? Clip, float Volume, float Pitch);
