/*
 * Picks the formula SoundSynth's oscillator applies to a 0..1 phase, sine being its fallback.
 */
namespace Dossier.Engine;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
