using Dossier.Engine;
using static Dossier.Engine.SoundSynth;

namespace Dossier.Content;

/// <summary>The music's instruments, each a few synth layers: drums from noise and sweeps, tones from the basic waves.</summary>
internal static class Instruments
{
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static float[] Kick(float weight) => Mix(
        Sweep(0.32f, 150f, 42f, Waveform.Sine, new Envelope(0.001f, 0.09f * weight), 1f),
        Noise(0.012f, 6000f, 2000f, 800f, new Envelope(0f, 0.003f), 0.25f, seed: 501));

    public static float[] Snare(float brightness) => Mix(
        Noise(0.2f, 4000f + 4000f * brightness, 2500f, 900f, new Envelope(0.001f, 0.05f), 0.8f, seed: 502),
        Sweep(0.08f, 220f, 170f, Waveform.Triangle, new Envelope(0.001f, 0.03f), 0.5f));

    public static float[] Clap() => Mix(
        Noise(0.02f, 5000f, 3000f, 1200f, new Envelope(0.001f, 0.005f), 0.6f, seed: 503),
        Delay(Noise(0.02f, 5000f, 3000f, 1200f, new Envelope(0.001f, 0.005f), 0.6f, seed: 504), 0.012f),
        Delay(Noise(0.14f, 5000f, 2500f, 1200f, new Envelope(0.001f, 0.04f), 0.8f, seed: 505), 0.024f));

    public static float[] Hat(bool open) =>
        Noise(open ? 0.25f : 0.05f, 12000f, 9000f, 6500f, new Envelope(0.0005f, open ? 0.08f : 0.012f), 0.7f, seed: 506);

    /// <summary>A hand drum: a pitched skin and a slap.</summary>
    public static float[] Tom(int midi) => Mix(
        Sweep(0.3f, Hz(midi) * 1.4f, Hz(midi), Waveform.Sine, new Envelope(0.001f, 0.09f), 1f),
        Noise(0.03f, 3000f, 1500f, 400f, new Envelope(0.0005f, 0.008f), 0.35f, seed: 507));

    /// <summary>A struck metal bar, for the harbour's cranes and containers.</summary>
    public static float[] Clank(int midi) => Mix(
        Tone(0.5f, Hz(midi), Waveform.Sine, new Envelope(0.0005f, 0.12f), 0.6f),
        Tone(0.5f, Hz(midi) * 2.76f, Waveform.Sine, new Envelope(0.0005f, 0.06f), 0.4f),
        Tone(0.5f, Hz(midi) * 5.4f, Waveform.Sine, new Envelope(0.0005f, 0.03f), 0.25f),
        Noise(0.02f, 8000f, 4000f, 1500f, new Envelope(0f, 0.004f), 0.4f, seed: 508));

    public static float[] Bass(int midi, float seconds, Waveform wave) => Mix(
        Tone(seconds, Hz(midi), wave, new Envelope(0.004f, seconds * 0.6f), 0.3f),
        Tone(seconds, Hz(midi), Waveform.Sine, new Envelope(0.004f, seconds * 0.8f), 0.8f));

    /// <summary>A held chord note, slow to swell. One soft wave: the pads are most of a loop's samples.</summary>
    public static float[] Pad(int midi, float seconds) =>
        Tone(seconds, Hz(midi), Waveform.Triangle, new Envelope(seconds * 0.25f, seconds), 0.5f);

    public static float[] Pluck(int midi, float seconds) => Mix(
        Tone(seconds, Hz(midi), Waveform.Triangle, new Envelope(0.002f, seconds * 0.25f), 0.8f),
        Tone(seconds, Hz(midi) * 2f, Waveform.Sine, new Envelope(0.001f, seconds * 0.1f), 0.3f));

    public static float[] Vibes(int midi, float seconds) => Bell(seconds, Hz(midi), 0.8f);

    /// <summary>A brassy note: a saw for the edge, a triangle for the body and the octave below for weight.</summary>
    public static float[] Brass(float seconds, float hz, float volume) => Mix(
        Tone(seconds, hz, Waveform.Saw, new Envelope(0.01f, seconds * 0.8f), volume * 0.35f),
        Tone(seconds, hz, Waveform.Triangle, new Envelope(0.01f, seconds), volume * 0.6f),
        Tone(seconds, hz * 0.5f, Waveform.Sine, new Envelope(0.01f, seconds), volume * 0.3f));
}
