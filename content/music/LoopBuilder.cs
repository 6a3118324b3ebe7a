using System.Runtime.CompilerServices;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// A music loop laid out on a beat grid. Anything that rings past the end wraps round to the start, so the loop
/// repeats without a seam; a note asked for twice is synthesised once.
/// </summary>
internal sealed class LoopBuilder
{
    private readonly float[] samples;
    private readonly Dictionary<string, float[]> rendered = new();

    public LoopBuilder(float bpm, int bars)
    {
        Beat = 60f / bpm;
        Bars = bars;
        samples = new float[(int)MathF.Round(bars * 4 * Beat * SoundSynth.SampleRate)];
    }

    public float Beat { get; }
    public int Bars { get; }

    /// <summary>Mixes the note <paramref name="key"/> in at <paramref name="beat"/> (from the loop's start); <paramref name="make"/> builds it the first time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(float beat, string key, Func<float[]> make, float volume = 1f)
    {
        if (!rendered.TryGetValue(key, out var note)) rendered[key] = note = make();
        int start = (int)MathF.Round(beat * Beat * SoundSynth.SampleRate);
        for (int i = 0; i < note.Length; i++) samples[(start + i) % samples.Length] += note[i] * volume;
    }

    public float[] Build(float peak) => SoundSynth.Normalize(samples, peak);
}
