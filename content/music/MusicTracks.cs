using Dossier.Engine;
using static Dossier.Engine.SoundSynth;

namespace Dossier.Content;

/// <summary>
/// The music: a loop for the menu, one per chapter, and the stings of the result screens. Seamless, so a player
/// looping one never hears the join. A loop takes a tenth of a second or so to synthesise, so loops are built on
/// another thread once asked for (<see cref="MenuLoop"/>, <see cref="ChapterLoop"/>) and a scene starts its music
/// when it is ready rather than waiting for it.
/// </summary>
public static class MusicTracks
{
    private const float LoopPeak = 0.8f;

    private static readonly Lazy<Task<AudioClip>> SharedMenu = new(() => Task.Run(() => Loop(MusicStyles.Menu)));
    private static readonly Lazy<Task<AudioClip>>[] SharedChapters =
        MusicStyles.Chapters.Select(style => new Lazy<Task<AudioClip>>(() => Task.Run(() => Loop(style)))).ToArray();
    private static readonly Lazy<AudioClip> SharedComplete = new(() => Sting("ChapterCompleteSting", BuildComplete()));
    private static readonly Lazy<AudioClip> SharedFailed = new(() => Sting("MissionFailedSting", BuildFailed()));

    /// <summary>The menu's loop, being built or done.</summary>
    public static Task<AudioClip> MenuLoop => SharedMenu.Value;

    public static AudioClip Menu => MenuLoop.Result;

    /// <summary>The result screen of a won chapter: a rising brass fanfare over a cymbal.</summary>
    public static AudioClip ChapterComplete => SharedComplete.Value;

    /// <summary>The result screen of a lost run: falling minor brass over a low drum.</summary>
    public static AudioClip MissionFailed => SharedFailed.Value;

    /// <summary>Chapters with a loop of their own, from 1.</summary>
    public static int ChapterLoops => SharedChapters.Length;

    /// <summary>Chapter <paramref name="chapter"/>'s loop, being built or done; a chapter past the last loop takes the loop of its place in the cycle.</summary>
    public static Task<AudioClip> ChapterLoop(int chapter) =>
        SharedChapters[(Math.Max(chapter, 1) - 1) % SharedChapters.Length].Value;

    public static AudioClip ForChapter(int chapter) => ChapterLoop(chapter).Result;

    /// <summary>Starts building every loop in the background.</summary>
    public static void StartLoops()
    {
        _ = MenuLoop;
        for (int chapter = 1; chapter <= ChapterLoops; chapter++) _ = ChapterLoop(chapter);
    }

    /// <summary>Every loop and sting, for the sound dump and the checks; waits for the loops.</summary>
    public static IEnumerable<AudioClip> All()
    {
        yield return Menu;
        for (int chapter = 1; chapter <= ChapterLoops; chapter++) yield return ForChapter(chapter);
        yield return ChapterComplete;
        yield return MissionFailed;
    }

    private static AudioClip Loop(LoopStyle style) =>
        Clip("Music" + style.Name, LoopComposer.Compose(style, LoopPeak), SoundGroup.Music, SoundPriority.Music);

    private static AudioClip Sting(string name, float[] samples) =>
        Clip(name, Normalize(samples, 0.85f), SoundGroup.Stingers, SoundPriority.Interface);

    // C major climbing to a held high C, a kick under the last note and a cymbal washing over it.
    private static float[] BuildComplete() => Mix(
        Delay(Instruments.Brass(0.16f, Instruments.Hz(60), 0.7f), 0f),
        Delay(Instruments.Brass(0.16f, Instruments.Hz(64), 0.75f), 0.14f),
        Delay(Instruments.Brass(0.16f, Instruments.Hz(67), 0.8f), 0.28f),
        Delay(Instruments.Brass(1.1f, Instruments.Hz(72), 1f), 0.42f),
        Delay(Instruments.Brass(1.1f, Instruments.Hz(67), 0.6f), 0.42f),
        Delay(Instruments.Brass(1.1f, Instruments.Hz(64), 0.5f), 0.42f),
        Delay(Instruments.Kick(1.2f), 0.42f),
        Delay(Noise(1.3f, 12000f, 7000f, 4000f, new Envelope(0.005f, 0.45f), 0.35f, seed: 601), 0.42f));

    // G, E flat, then a low C sagging flat, each under a dull drum.
    private static float[] BuildFailed() => Mix(
        Instruments.Brass(0.3f, Instruments.Hz(55), 0.8f),
        Delay(Instruments.Brass(0.3f, Instruments.Hz(51), 0.8f), 0.3f),
        Delay(Sweep(1.2f, Instruments.Hz(48), Instruments.Hz(46), Waveform.Triangle, new Envelope(0.02f, 0.5f), 0.9f), 0.6f),
        Delay(Instruments.Brass(1.2f, Instruments.Hz(36), 0.6f), 0.6f),
        Instruments.Tom(38),
        Delay(Instruments.Tom(36), 0.3f),
        Delay(Instruments.Kick(1.5f), 0.6f));
}
