using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Bench;

/// <summary>
/// Plays chapter one's first end fight headless (seed 7, the agent at its stand, both guards walking up and firing
/// back, to 3 s after the last of them falls) through the game's mixer at the game's volumes, and prints the peak and the loudest 50 ms of each group,
/// of the summed mix before the limiter and of what leaves it, then the loudest 50 ms of each clip as it was played
/// (its player's volume, the play's own scale, its group's level and its distance from the camera).
/// Run with `dotnet run -c Release --project bench -- mix`.
/// </summary>
internal static class EndFightMix
{
    private const int FrameSamples = SoundSynth.SampleRate / 60;
    private const int FramesPerWindow = 3;
    private const int MaxFrames = 60 * 45;
    private const int AfterResult = 60 * 3;

    public static void Run(TextWriter output)
    {
        var host = ChapterOne.Load();
        var world = host.World;
        PlayerMovement.Instance!.Transform.Position = new Vector3(0f, 0f, 137f);
        GameManager.Instance!.StartLevel();
        var mixer = new Mixer();
        var meter = new MixMeter(FramesPerWindow);
        var clips = new Dictionary<string, double>();
        var block = new float[FrameSamples * Mixer.Channels];
        var sum = new float[block.Length];
        float leastGain = 1f;
        int ending = -1;
        for (int frame = 0; frame < MaxFrames && (ending < 0 || frame < ending); frame++)
        {
            host.Step();
            NoteClips(world, clips);
            mixer.Take(world);
            mixer.Render(block);
            Array.Clear(sum);
            foreach (var group in Enum.GetValues<SoundGroup>())
            {
                var bus = mixer.Bus(group);
                meter.Add(group.ToString(), bus);
                for (int i = 0; i < sum.Length; i++) sum[i] += bus[i];
            }
            meter.Add("sum before the limiter", sum);
            meter.Add("output", block);
            leastGain = MathF.Min(leastGain, mixer.Limiter.Gain);
            if (ending < 0 && FightOver(world)) ending = frame + AfterResult;
        }
        output.WriteLine($"End fight, {(ending < 0 ? "cut off unfinished" : "to 3 s after it was over")}; limiter's deepest gain {MixMeter.Db(leastGain):F1} dB");
        output.WriteLine("| group | peak dBFS | loudest 50 ms dBFS |");
        output.WriteLine("| --- | ---: | ---: |");
        foreach (var (name, peak, loudest) in meter.Results()) output.WriteLine($"| {name} | {Level(peak)} | {Level(loudest)} |");
        output.WriteLine();
        output.WriteLine("| clip as played | loudest 50 ms dBFS |");
        output.WriteLine("| --- | ---: |");
        foreach (var (name, level) in clips.OrderByDescending(c => c.Value)) output.WriteLine($"| {name} | {MixMeter.Db(level):F1} |");
    }

    private static string Level(double db) => db < -100 ? "silent" : db.ToString("F1", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Every guard down, or the agent.</summary>
    private static bool FightOver(World world) =>
        PlayerHealth.Instance is not { health: > 0f } ||
        world.Objects.FindObjectsOfType<EnemyAI>().All(guard => guard.GetComponent<EnemyHealth>() is not { health: > 0f });

    private static void NoteClips(World world, Dictionary<string, double> clips)
    {
        var listener = world.Rendering.ActiveCamera?.Transform;
        foreach (var e in world.Audio.PendingEvents)
        {
            if (e.Clip == null) continue;
            var (left, right) = MixLevels.IsSpatial(e.Clip.Group) ? SoundSpace.Gains(e.Player.Transform.Position, listener) : (1f, 1f);
            double level = Loudest(e.Clip.Samples) * e.Volume * e.Player.Volume * MixLevels.Gain(e.Clip.Group) * Math.Max(left, right);
            clips[e.Clip.Name] = Math.Max(clips.GetValueOrDefault(e.Clip.Name), level);
        }
    }

    private static double Loudest(float[] samples)
    {
        int window = SoundSynth.SampleRate / 20;
        double best = 0;
        for (int start = 0; start < Math.Max(1, samples.Length - window + 1); start += window / 8)
        {
            double squares = 0;
            for (int i = start; i < Math.Min(samples.Length, start + window); i++) squares += samples[i] * samples[i];
            best = Math.Max(best, squares / window);
        }
        return Math.Sqrt(best);
    }
}
