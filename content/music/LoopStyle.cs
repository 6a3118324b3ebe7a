using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// One loop's character: tempo, key, four chords of two bars each, and one bar of sixteen steps per part.
/// Drums: 'x' a hit, 'g' a ghost hit, 'o' an open hat, '.' rest. Bass: '1' the chord's root, '3' its third,
/// '5' its fifth, '8' the root an octave up. Lead: a digit picks a chord tone, 0–3 in the lead's octave and
/// 4–7 an octave higher. Toms: 'l', 'm', 'h' for low, middle and high.
/// </summary>
internal sealed record LoopStyle(
    string Name,
    float Bpm,
    int Root,
    int[][] Chords,
    string Kick,
    string Snare,
    string Hat,
    string Bass,
    string Lead,
    LeadVoice Voice,
    Waveform BassWave,
    bool Pad = true,
    bool Clap = false,
    string Toms = "",
    float Swing = 0f);
