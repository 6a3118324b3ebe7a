/*
 * Judges the synthesised sounds by computing on their samples, since no test can listen. Effects
 * lists the catalogue's clips once for the whole class, and Effect looks one up by property name.
 * Loudest and HighPassed together estimate what a small speaker leaves of an impact, while
 * Spectrum and Likeness together tell whether two sounds have the same tone. Music loops and
 * stings come from MusicTracks and get checks of their own, and the last test writes all clips to
 * disk and reads one back.
 */
using Dossier.Content;
using Dossier.Engine;

namespace Dossier.Tests.Content;

public class SoundCatalogueTests
{
    /// <summary>
    /// Listed once and shared by the tests, which only read it.
    /// </summary>
    private static readonly List<(string Property, AudioClip Clip)> Effects = SoundCatalogues.Effects().ToList();

    /// <summary>
    /// Single makes a misspelt or duplicated property name fail at the lookup.
    /// </summary>
    private static AudioClip Effect(string property) => Effects.Single(e => e.Property == property).Clip;

    /// <summary>Root mean square of the loudest 50 ms, the way a listener judges a short sound.</summary>
    private static float Loudest(float[] samples)
    {
        // A twentieth of a second of samples. The window moves on by an eighth of its length,
        // about 6 ms, so a short peak is not split between two windows unnoticed.
        int window = SoundSynth.SampleRate / 20;
        double best = 0;
        // Max with 1 guarantees one pass for a clip shorter than the window. The sum is still
        // divided by the full window, so such a clip counts as padded with silence: 30 ms at full
        // level gives the root of 0.6, about 0.77.
        for (int start = 0; start < Math.Max(1, samples.Length - window + 1); start += window / 8)
        {
            double sum = 0;
            for (int i = start; i < Math.Min(samples.Length, start + window); i++) sum += samples[i] * samples[i];
            best = Math.Max(best, sum / window);
        }
        return (float)Math.Sqrt(best);
    }

    /// <summary>
    /// Subtracts a one-pole low-pass from the signal, which leaves the part above roughly hz. The
    /// slope is gentle, so sound just below the limit is weakened and not removed.
    /// </summary>
    private static float[] HighPassed(float[] samples, float hz)
    {
        float a = 1f - MathF.Exp(-MathF.Tau * hz / SoundSynth.SampleRate), low = 0f;
        var high = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            // low moves a fraction a towards each sample, so it follows slow movement and lags
            // behind fast movement. It must be updated before the subtraction below.
            low += a * (samples[i] - low);
            high[i] = samples[i] - low;
        }
        return high;
    }

    /// <summary>Energy in octave bands from 100 Hz to 12.8 kHz, by Goertzel over the clip's first 8192 samples.</summary>
    private static double[] Spectrum(float[] samples)
    {
        // A clip shorter than 8192 samples is used whole, so the loop never reads past its end.
        int n = Math.Min(samples.Length, 8192);
        var bands = new double[8];
        // Each band starts at twice the frequency of the one before, 100 Hz for band 0 and 200 Hz
        // for band 1. The probes inside a band rise by 6 %, which gives 12 to the octave.
        for (int band = 0; band < bands.Length; band++)
            for (float hz = 100f * MathF.Pow(2f, band); hz < 100f * MathF.Pow(2f, band + 1); hz *= 1.06f)
            {
                // s1 and s2 are the filter's last two outputs. They are declared inside the loop
                // so that each probe starts from rest.
                double w = 2 * Math.PI * hz / SoundSynth.SampleRate, c = 2 * Math.Cos(w), s1 = 0, s2 = 0;
                // The tuple assigns both at once, so s2 receives the old s1 and not the value just
                // computed.
                for (int i = 0; i < n; i++) (s1, s2) = (samples[i] + c * s1 - s2, s1);
                // The squared magnitude at this frequency, which needs no phase and so does not
                // depend on where in its cycle the sound begins.
                bands[band] += s1 * s1 + s2 * s2 - c * s1 * s2;
            }
        return bands;
    }

    /// <summary>Correlation of two spectra in decibels: 1 for the same shape whatever the level.</summary>
    private static double Likeness(double[] a, double[] b)
    {
        // The tiny addend keeps a band without energy from giving the logarithm of zero.
        var x = a.Select(e => 10 * Math.Log10(e + 1e-12)).ToArray();
        var y = b.Select(e => 10 * Math.Log10(e + 1e-12)).ToArray();
        double mx = x.Average(), my = y.Average();
        double cov = x.Zip(y, (p, q) => (p - mx) * (q - my)).Sum();
        // Taking the mean off each side removes loudness: doubling the amplitude adds about 6 dB
        // to every band, which shifts the mean and leaves the differences alone.
        return cov / Math.Sqrt(x.Sum(p => (p - mx) * (p - mx)) * y.Sum(q => (q - my) * (q - my)));
    }

    [Fact]
    public void Every_sound_of_every_catalogue_is_there_and_playable()
    {
        Assert.Contains(Effects, c => c.Property == "WeaponSounds.Shot");
        Assert.Contains(Effects, c => c.Property == "EnemySounds.Shot");
        // Names must be unique because the dump uses them as file names, and a second clip of the
        // same name would overwrite the first.
        Assert.Equal(Effects.Count, Effects.Select(c => c.Clip.Name).Distinct().Count());
        foreach (var (property, clip) in Effects)
        {
            Assert.InRange(clip.Length, 0.03f, 1.5f);
            Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f, $"{property}: {s}"));
            Assert.True(clip.Samples.Max(MathF.Abs) > 0.5f, $"{property} is nearly silent");
            // Playback stops after the last sample, so a value well away from zero there would be
            // heard as a click.
            Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f, $"{property} ends in a click");
            Assert.NotEqual(SoundGroup.Music, clip.Group);
        }
    }

    [Fact]
    public void Impacts_keep_most_of_their_loudness_on_a_small_speaker()
    {
        foreach (var (property, clip) in Effects.Where(e => e.Clip.Group == SoundGroup.Impacts))
        {
            // Positive when the filter takes loudness away. 6 dB is close to a factor of two:
            // going from 0.4 to 0.25 loses 4.1 dB and passes, while 0.4 to 0.2 loses 6.02 dB and
            // fails.
            float lost = 20f * MathF.Log10(Loudest(clip.Samples) / Loudest(HighPassed(clip.Samples, 200f)));
            Assert.True(lost < 6f, $"{property} loses {lost:F1} dB through a 200 Hz high-pass");
        }
    }

    [Fact]
    public void The_box_wall_cabinet_and_enemy_bullet_each_sound_like_themselves()
    {
        string[] impacts = ["BoxSounds.Thud", "WallSounds.Knock", "CabinetSounds.Slide", "EnemySounds.Hit"];
        var spectra = impacts.Select(p => Spectrum(Effect(p).Samples)).ToArray();
        // Starting j after i compares each of the six pairs once and never a sound with itself.
        for (int i = 0; i < impacts.Length; i++)
            for (int j = i + 1; j < impacts.Length; j++)
                Assert.True(Likeness(spectra[i], spectra[j]) < 0.9, $"{impacts[i]} and {impacts[j]}: {Likeness(spectra[i], spectra[j]):F3}");
    }

    [Fact]
    public void Repeated_sounds_vary_per_play()
    {
        // This list is kept by hand, so a new sound that plays in quick succession is checked only
        // once it is added here.
        string[] repeated = ["WeaponSounds.Shot", "WeaponSounds.ShellBounce", "EnemySounds.Shot", "EnemySounds.Impact",
            "AgentSounds.Footstep", "PickupSounds.Coin", "GateSounds.GateHit"];
        foreach (var property in repeated)
        {
            var variation = Effect(property).Variation;
            Assert.True(variation.Pitch is >= 0.04f and <= 0.1f && variation.VolumeDb is >= 1f and <= 2f, $"{property}: {variation}");
        }
    }

    [Fact]
    public void Every_chapter_has_a_seamless_loop_of_its_own_and_the_stings_end_in_silence()
    {
        // Puts the menu loop in front of one loop per chapter. The 7 below counts both, so it must
        // change along with ChapterLoops.
        var loops = Enumerable.Range(1, MusicTracks.ChapterLoops).Select(MusicTracks.ForChapter).Prepend(MusicTracks.Menu).ToList();
        Assert.Equal(7, loops.Select(l => l.Name).Distinct().Count());
        // Past the last loop the chapters start over, and they get the same clip object, not a
        // rebuilt copy.
        Assert.Same(MusicTracks.ForChapter(1), MusicTracks.ForChapter(MusicTracks.ChapterLoops + 1));
        foreach (var loop in loops)
        {
            Assert.Equal(SoundGroup.Music, loop.Group);
            Assert.InRange(loop.Length, 8f, 30f);
            var s = loop.Samples;
            Assert.True(s.Max(MathF.Abs) is > 0.5f and <= 1f, loop.Name);
            // Across the join the wave moves no more than it does between any two neighbouring samples.
            float steepest = s.Zip(s.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
            Assert.True(MathF.Abs(s[0] - s[^1]) <= steepest, $"{loop.Name} jumps at its join");
        }
        // Stings play once, so they must fade to nothing, whereas a loop only has to meet its own
        // beginning.
        foreach (var sting in new[] { MusicTracks.ChapterComplete, MusicTracks.MissionFailed })
        {
            Assert.Equal(SoundGroup.Stingers, sting.Group);
            Assert.InRange(sting.Length, 0.8f, 3f);
            Assert.True(MathF.Abs(sting.Samples[^1]) < 0.01f, $"{sting.Name} ends in a click");
        }
    }

    [Fact]
    public void The_dump_writes_every_sound_as_a_wav_that_reads_back()
    {
        var dir = Directory.CreateTempSubdirectory("sounds").FullName;
        try
        {
            Assert.Equal(0, Dossier.App.Program.DumpSounds(dir));
            var clips = SoundCatalogues.All().ToList();
            // Comparing sorted names demands exactly one file per clip, with nothing missing and
            // nothing extra in the directory.
            Assert.Equal(clips.Select(c => c.Name + ".wav").Order(), Directory.GetFiles(dir).Select(Path.GetFileName).Order());
            var shot = WavFile.Read(Path.Combine(dir, "Shot.wav"));
            Assert.Equal(WeaponSounds.Shot.Samples.Length, shot.Length);
            // Compared to three decimals, which allows for rounding when the samples are stored in
            // the file.
            Assert.Equal(WeaponSounds.Shot.Samples.Max(), shot.Max(), 3);
        }
        finally
        {
            // Runs when an assertion throws as well, so failed runs leave no directory behind.
            Directory.Delete(dir, recursive: true);
        }
    }
}
