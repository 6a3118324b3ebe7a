/*
 * Checks the synthesis functions by measuring the sample arrays they return. Pitch is judged by
 * counting sign changes and brightness by the size of the steps between samples, so no stored
 * reference sounds are needed.
 */
using Dossier.Engine;

namespace Dossier.Tests.Engine.Audio;

public class SoundSynthTests
{
    /// <summary>
    /// A wave changes sign twice per cycle, so one second at 440 Hz gives about 880. Zero counts as
    /// positive.
    /// </summary>
    private static int ZeroCrossings(float[] s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++)
            if ((s[i - 1] < 0f) != (s[i] < 0f)) n++;
        return n;
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    public void Tone_has_its_pitch(Waveform wave)
    {
        var tone = SoundSynth.Tone(1f, 440f, wave, new Envelope(0f, 0f));
        Assert.Equal(SoundSynth.SampleRate, tone.Length);
        Assert.InRange(ZeroCrossings(tone), 876, 884);
    }

    [Fact]
    public void Sweep_glides_between_its_pitches()
    {
        var sweep = SoundSynth.Sweep(1f, 200f, 800f, Waveform.Sine, new Envelope(0f, 0f));
        int half = sweep.Length / 2;
        // Compares the first and last tenth of the sound. A straight glide averages about 230 Hz
        // and 770 Hz there, a ratio of 3.3.
        int early = ZeroCrossings(sweep[..(half / 5)]);
        int late = ZeroCrossings(sweep[^(half / 5)..]);
        Assert.True(late > 3 * early, $"early {early}, late {late}");
    }

    [Fact]
    public void Envelope_rises_decays_and_ends_in_silence()
    {
        var env = new Envelope(0.01f, 0.1f);
        Assert.Equal(0f, env.At(0f, 1f));
        Assert.Equal(1f, env.At(0.01f, 1f), 4);
        // One decay time after the peak at 0.01 s, the level is e^-1, about 0.37.
        Assert.Equal(MathF.Exp(-1f), env.At(0.11f, 1f), 4);
        // Decay alone would leave about 0.00005 here, so an exact zero needs a closing ramp to the
        // end.
        Assert.Equal(0f, env.At(1f, 1f));
        var tone = SoundSynth.Tone(0.2f, 300f, Waveform.Square, new Envelope(0f, 0f));
        Assert.Equal(0f, tone[^1], 3);
    }

    [Fact]
    public void Low_passed_noise_is_darker_than_bright()
    {
        var dark = SoundSynth.Normalize(SoundSynth.Noise(0.5f, 300f, 300f, 0f, new Envelope(0f, 0f)));
        var bright = SoundSynth.Normalize(SoundSynth.Noise(0.5f, 15000f, 15000f, 2000f, new Envelope(0f, 0f)));
        Assert.True(Roughness(bright) > 3 * Roughness(dark), $"bright {Roughness(bright)}, dark {Roughness(dark)}");
    }

    /// <summary>Mean step between samples over mean level: high for bright sounds, low for dull ones.</summary>
    private static float Roughness(float[] s)
    {
        float steps = 0f, level = 0f;
        for (int i = 1; i < s.Length; i++)
        {
            steps += MathF.Abs(s[i] - s[i - 1]);
            level += MathF.Abs(s[i]);
        }
        // Dividing by the level cancels loudness out.
        return steps / level;
    }

    [Fact]
    public void Mix_and_delay_layer_sounds()
    {
        var a = new[] { 0.5f, 0.5f };
        // Two samples of silence go in front, giving 0, 0, 0.25; the mix then takes the longer
        // length.
        var b = SoundSynth.Delay(new[] { 0.25f }, 2f / SoundSynth.SampleRate);
        Assert.Equal(new[] { 0.5f, 0.5f, 0.25f }, SoundSynth.Mix(a, b));
    }

    [Fact]
    public void Normalize_reaches_the_peak_and_silences_bad_samples()
    {
        var s = new[] { 0.1f, -3f, float.NaN, float.PositiveInfinity, 1.5f };
        // The largest finite size is 3, so the scale is 0.9 / 3 = 0.3, and 1.5 becomes 0.45. NaN
        // and infinity turn to zero and don't count towards the peak.
        SoundSynth.Normalize(s, 0.9f);
        Assert.Equal(new[] { 0.03f, -0.9f, 0f, 0f, 0.45f }, s.Select(v => MathF.Round(v, 4)));
        // Silence has no peak to scale by and must come back as zeros, not NaN.
        Assert.Equal(new float[3], SoundSynth.Normalize(new float[3]));
    }
}
