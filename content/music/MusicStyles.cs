using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The loops' characters: the menu's, then one per chapter in keeping with where it is played.</summary>
internal static class MusicStyles
{
    /// <summary>A spy lounge: brushed swing, a walking bass and vibraphone over minor sevenths.</summary>
    public static readonly LoopStyle Menu = new("Menu", 92f, 38, [[0, 3, 7, 10], [-4, 0, 3, 7], [5, 8, 12, 15], [7, 11, 14, 17]],
        Kick: "x.......x.......", Snare: "....g.......x...", Hat: "x..gx..gx..gx..g",
        Bass: "1...3...5...8...", Lead: "..2...1.....3...", Voice: LeadVoice.Vibes, BassWave: Waveform.Triangle, Swing: 0.33f);

    /// <summary>Downtown at noon: bright major, four to the floor, claps and an octave-jumping bass.</summary>
    private static readonly LoopStyle Downtown = new("Downtown", 124f, 36, [[0, 4, 7, 11], [-3, 0, 4, 7], [5, 9, 12, 16], [7, 11, 14, 17]],
        Kick: "x...x...x...x...", Snare: "....x.......x...", Hat: "gxgogxgxgxgogxgx",
        Bass: "1.8.1.8.1.8.5.8.", Lead: "0.2.1.2.4..2.1..", Voice: LeadVoice.Pluck, BassWave: Waveform.Triangle, Pad: false, Clap: true);

    /// <summary>The embassy quarter at dusk: a slow, smooth minor groove under a warm pad.</summary>
    private static readonly LoopStyle Embassy = new("Embassy", 100f, 33, [[0, 3, 7, 10], [-4, 0, 3, 7], [-7, -4, 0, 3], [-5, -1, 2, 5]],
        Kick: "x.........x.....", Snare: "....g.......x...", Hat: "x.x.x.x.x.x.x.x.",
        Bass: "1.....5...1.....", Lead: "2.......1...3...", Voice: LeadVoice.Vibes, BassWave: Waveform.Sine);

    /// <summary>The container harbour at night: a pulsing low bass, heavy kicks and metal ringing off the stacks.</summary>
    private static readonly LoopStyle Harbour = new("Harbour", 112f, 28, [[0, 3, 7, 10], [0, 3, 7, 10], [-4, 0, 3, 7], [-1, 3, 6, 10]],
        Kick: "x.....x...x.....", Snare: "....x.......x...", Hat: "..x...x...x...x.",
        Bass: "1.1.1.1.1.1.5.1.", Lead: "...0.......2..1.", Voice: LeadVoice.Clank, BassWave: Waveform.Square);

    /// <summary>The snowy mountain base: slow and airy, open fifths, icy bells, hardly any drums.</summary>
    private static readonly LoopStyle Mountain = new("Mountain", 84f, 38, [[0, 7, 14, 16], [-5, 2, 9, 11], [-2, 5, 12, 14], [-7, 0, 7, 9]],
        Kick: "x...............", Snare: "........g.......", Hat: "....x.......x...",
        Bass: "1...............", Lead: "6..5..4...2...3.", Voice: LeadVoice.Vibes, BassWave: Waveform.Sine);

    /// <summary>The desert compound: a hijaz colour over a drone, hand drums and a plucked line.</summary>
    private static readonly LoopStyle Desert = new("Desert", 104f, 40, [[0, 4, 7, 10], [1, 5, 8, 13], [0, 4, 7, 10], [-2, 1, 5, 8]],
        Kick: "x.....x.........", Snare: "........x.......", Hat: "x.xxx.xxx.xxx.xx",
        Bass: "1.......1...5...", Lead: "0.1.2...1.0.3.2.", Voice: LeadVoice.Pluck, BassWave: Waveform.Triangle, Pad: false,
        Toms: "l..m..h.l.m.h..m");

    /// <summary>The villain's island at sunset: driving eighths, brass stabs and a big minor progression.</summary>
    private static readonly LoopStyle Island = new("Island", 132f, 36, [[0, 3, 7, 12], [-4, 0, 3, 8], [3, 7, 10, 15], [-2, 2, 5, 10]],
        Kick: "x...x...x...x.x.", Snare: "....x.......x..g", Hat: "x.x.x.x.x.x.x.xo",
        Bass: "1.1.1.1.8.1.5.1.", Lead: "0..2..1.4.......", Voice: LeadVoice.Brass, BassWave: Waveform.Saw);

    /// <summary>Chapters 1 to 6 in order.</summary>
    public static readonly LoopStyle[] Chapters = [Downtown, Embassy, Harbour, Mountain, Desert, Island];
}
