namespace Dossier.Engine;

/// <summary>A request to the host's sound device. <see cref="Volume"/> is the one-shot's own scale (1 for Play).</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, AudioPlayer Player, AudioClip? Clip, float Volume, float Pitch);
