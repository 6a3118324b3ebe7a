/*
 * Turns a LoopStyle's step patterns into the samples of one loop. Compose walks the bars and their
 * sixteen steps, and the Add methods read their pattern's character at each step and mix a note
 * into the shared LoopBuilder. The builder caches notes by key, so a key must name whatever alters
 * the sound within a loop. Each call makes its own builder, so styles can reuse keys such as
 * "kick".
 */
using static Dossier.Content.Instruments;

namespace Dossier.Content;

/// <summary>Plays a <see cref="LoopStyle"/> into eight bars: two bars per chord, the melody coming in on the third.</summary>
internal static class LoopComposer
{
    public const int Bars = 8;
    /// <summary>
    /// Steps times StepBeats must stay 4, the beats LoopBuilder allots to a bar.
    /// </summary>
    private const int Steps = 16;
    private const float StepBeats = 0.25f;
    private const int LeadEntry = 2;

    public static float[] Compose(LoopStyle style, float peak)
    {
        var loop = new LoopBuilder(style.Bpm, Bars);
        for (int bar = 0; bar < Bars; bar++)
        {
            // Bars 0 and 1 take chord 0, bars 2 and 3 chord 1; a shorter chord list starts over.
            var chord = style.Chords[bar / 2 % style.Chords.Length];
            if (style.Pad && bar % 2 == 0) AddPad(loop, style, chord, bar);
            for (int step = 0; step < Steps; step++)
            {
                // Swing delays odd steps by a fraction of a step: at 0.33, step 1 falls on beat
                // 0.3325 instead of 0.25.
                float beat = bar * 4 + step * StepBeats + (step % 2 == 1 ? style.Swing * StepBeats : 0f);
                AddDrums(loop, style, step, beat);
                AddBass(loop, style, chord, step, beat);
                if (bar >= LeadEntry) AddLead(loop, style, chord, step, beat);
            }
        }
        return loop.Build(peak);
    }

    private static void AddPad(LoopBuilder loop, LoopStyle style, int[] chord, int bar)
    {
        // Two bars plus a 0.6 second tail that overlaps the next chord; the last tail wraps to the
        // loop's start.
        float seconds = 8f * loop.Beat + 0.6f;
        // The chord's first three notes: the seventh is left to the bass and the melody.
        foreach (int tone in chord.Take(3))
        {
            int midi = style.Root + 12 + tone;
            loop.Add(bar * 4, $"pad{midi}", () => Pad(midi, seconds), 0.35f);
        }
    }

    private static void AddDrums(LoopBuilder loop, LoopStyle style, int step, float beat)
    {
        Hit(loop, style.Kick, step, beat, "kick", () => Kick(style.Bpm < 100f ? 1.3f : 1f), 1f);
        if (style.Clap) Hit(loop, style.Snare, step, beat, "clap", Clap, 0.6f);
        else Hit(loop, style.Snare, step, beat, "snare", () => Snare(style.Bpm / 140f), 0.55f);
        char hat = At(style.Hat, step);
        if (hat is 'x' or 'g') loop.Add(beat, "hat", () => Hat(open: false), hat == 'g' ? 0.12f : 0.25f);
        if (hat == 'o') loop.Add(beat, "openhat", () => Hat(open: true), 0.2f);
        char tom = At(style.Toms, step);
        int? pitch = tom switch { 'l' => 45, 'm' => 50, 'h' => 57, _ => null };
        if (pitch is int p) loop.Add(beat, $"tom{p}", () => Tom(p), 0.5f);
    }

    private static void Hit(LoopBuilder loop, string pattern, int step, float beat, string key, Func<float[]> make, float volume)
    {
        char c = At(pattern, step);
        // A ghost hit shares the cached note, as volume is applied only when mixing.
        if (c is 'x' or 'g') loop.Add(beat, key, make, c == 'g' ? volume * 0.4f : volume);
    }

    private static void AddBass(LoopBuilder loop, LoopStyle style, int[] chord, int step, float beat)
    {
        int? offset = At(style.Bass, step) switch
        {
            '1' => chord[0],
            '3' => chord[1],
            '5' => chord[2],
            '8' => chord[0] + 12,
            _ => null,
        };
        if (offset is not int o) return;
        int midi = style.Root + o;
        // The note lasts until the pattern's next one, so the key carries its length as well as
        // its pitch.
        float seconds = Gap(style.Bass, step) * StepBeats * loop.Beat;
        loop.Add(beat, $"bass{midi}:{seconds}", () => Bass(midi, seconds, style.BassWave), 0.9f);
    }

    private static void AddLead(LoopBuilder loop, LoopStyle style, int[] chord, int step, float beat)
    {
        char c = At(style.Lead, step);
        if (c is < '0' or > '7') return;
        int index = c - '0';
        // Digit 6 over [-5, 2, 9, 11] with root 38 picks 9 and adds an octave: 38 + 24 + 9 + 12 =
        // 83. The second modulo keeps digit 3 inside a three-note chord.
        int midi = style.Root + 24 + chord[index % 4 % chord.Length] + (index >= 4 ? 12 : 0);
        float seconds = MathF.Min(Gap(style.Lead, step), 8) * StepBeats * loop.Beat + 0.15f;
        // Vibes and Clank ring for a fixed time, so their keys omit the length.
        switch (style.Voice)
        {
            case LeadVoice.Vibes: loop.Add(beat, $"vibes{midi}", () => Vibes(midi, 0.9f), 0.4f); break;
            case LeadVoice.Brass: loop.Add(beat, $"brass{midi}:{seconds}", () => Brass(seconds, Hz(midi), 1f), 0.35f); break;
            case LeadVoice.Clank: loop.Add(beat, $"clank{midi}", () => Clank(midi), 0.35f); break;
            default: loop.Add(beat, $"pluck{midi}:{seconds}", () => Pluck(midi, seconds), 0.45f); break;
        }
    }

    /// <summary>
    /// An empty pattern is all rests; the modulo lets Gap look past the bar's end.
    /// </summary>
    private static char At(string pattern, int step) => pattern.Length == 0 ? '.' : pattern[step % pattern.Length];

    /// <summary>Steps until the part's next note (wrapping into the next bar), at most two beats.</summary>
    private static int Gap(string pattern, int step)
    {
        for (int n = 1; n < 8; n++)
            if (At(pattern, step + n) != '.') return n;
        return 8;
    }
}
