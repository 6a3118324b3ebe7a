namespace Dossier.Engine;

/// <summary>A mono sound: samples in −1..1 at <see cref="SampleRate"/>. Shared by every player that uses it.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "Sample rate must be positive");
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }

    /// <summary>The bus it plays on.</summary>
    public SoundGroup Group { get; init; } = SoundGroup.Impacts;

    /// <summary>Which voices survive when too many sound at once: higher keeps its voice.</summary>
    public int Priority { get; init; }

    public SoundVariation Variation { get; init; } = SoundVariation.None;

    /// <summary>Seconds at normal pitch.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
