/*
 * Follows sound from a player's request to finished stereo samples. Speaker makes a player whose
 * calls queue events in its world; Render has the mixer take those events and then fill a buffer,
 * continuing the voices left from earlier calls. Tests read the samples, the mixer's list of
 * voices or one group's bus. Most clips hold one constant level, so a change in the output shows a
 * change in gain directly. Samples are interleaved: in each frame the left one comes first, then
 * the right.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Tests.Engine.Audio;

public class MixerTests
{
    /// <summary>
    /// Must stay longer than a voice's fade by more than two frames, because the fade test looks
    /// past the fade's end within a single block.
    /// </summary>
    private const int Block = 512;

    private static AudioClip Steady(string name, float level = 0.9f, SoundGroup group = SoundGroup.Weapons, int priority = 0, int samples = 44100) =>
        new(name, Enumerable.Repeat(level, samples).ToArray(), SoundSynth.SampleRate) { Group = group, Priority = priority };

    private static AudioPlayer Speaker(World world, string name = "Speaker", Vector3 at = default)
    {
        var obj = world.Create(name);
        obj.Transform.Position = at;
        return obj.AddComponent<AudioPlayer>();
    }

    /// <summary>
    /// Take must come before Render, or events queued since the last call would not be heard in
    /// this buffer. With nothing new queued, the call just plays on.
    /// </summary>
    private static float[] Render(Mixer mixer, World world, int frames = Block)
    {
        mixer.Take(world);
        var output = new float[frames * Mixer.Channels];
        mixer.Render(output);
        return output;
    }

    /// <summary>
    /// Uses absolute values, so a negative swing counts too. A NaN sample carries through to the
    /// result, which then fails any "greater than" check.
    /// </summary>
    private static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    [Fact]
    public void Variation_stays_inside_its_bounds_and_repeats_with_the_seed()
    {
        var varied = new AudioClip("Shot", new float[4410], SoundSynth.SampleRate) { Variation = new SoundVariation(0.08f, 2f) };
        List<(float Pitch, float Volume)> Plays(int seed)
        {
            var world = new World(seed: seed);
            var player = Speaker(world);
            player.Clip = varied;
            var plays = new List<(float, float)>();
            for (int i = 0; i < 200; i++)
            {
                if (i % 2 == 0) player.Play();
                else player.PlayOneShot(varied, 0.5f);
                // The queue isn't cleared between plays, so the newest event is the last one.
                var e = world.Audio.PendingEvents[^1];
                // Divides out the volume that was asked for, 1 or 0.5, which leaves only the
                // random part.
                plays.Add((e.Pitch, e.Volume / (i % 2 == 0 ? 1f : 0.5f)));
            }
            return plays;
        }

        var first = Plays(seed: 3);
        Assert.Equal(first, Plays(seed: 3));
        Assert.NotEqual(first, Plays(seed: 4));
        Assert.All(first, p => Assert.InRange(p.Pitch, 0.92f - 1e-5f, 1.08f + 1e-5f));
        // Turns the gain back into decibels: 2 dB either way is a factor of about 1.26 up or down.
        // The extra 0.001 allows for float rounding.
        Assert.All(first, p => Assert.InRange(20f * MathF.Log10(p.Volume), -2.001f, 2.001f));
        // Spread over the range, not stuck near one end.
        Assert.True(first.Max(p => p.Pitch) - first.Min(p => p.Pitch) > 0.12f);
    }

    /// <summary>
    /// Compared without tolerance: the event must carry the player's pitch and the requested volume
    /// untouched. A one-shot takes its pitch from the player as well.
    /// </summary>
    [Fact]
    public void A_clip_without_variation_plays_exactly_as_asked()
    {
        var world = new World(seed: 1);
        var player = Speaker(world);
        player.Pitch = 1.5f;
        player.PlayOneShot(Steady("Fixed"), 0.25f);
        var e = world.Audio.PendingEvents[0];
        Assert.Equal((1.5f, 0.25f), (e.Pitch, e.Volume));
    }

    [Fact]
    public void The_limiter_holds_a_dense_mix_under_full_scale()
    {
        var world = new World();
        var mixer = new Mixer();
        for (int i = 0; i < 40; i++) Speaker(world, $"Gun{i}").PlayOneShot(Steady($"Loud{i % 3}", 1f, priority: 3));
        float peak = 0f;
        for (int block = 0; block < 20; block++) peak = MathF.Max(peak, Peak(Render(mixer, world)));
        // The lower bound catches a limiter that meets the ceiling by muting the mix.
        Assert.InRange(peak, 0.5f, Limiter.DefaultCeiling);
        // The bus is read ahead of the limiter, so it may pass 1 while the output may not.
        Assert.True(Peak(mixer.Bus(SoundGroup.Weapons)) > 1f, "the test's mix must be loud enough to need the limiter");
    }

    [Fact]
    public void The_limiter_lets_a_quiet_mix_through_and_recovers_after_a_loud_one()
    {
        // One limiter works on both buffers in place, so the gain it cut for the loud one carries
        // into the quiet one. Only the last quiet sample has to be back at 0.3, which leaves the
        // limiter time to let go.
        var limiter = new Limiter(44100);
        var loud = Enumerable.Repeat(3f, 2000).ToArray();
        limiter.Process(loud);
        Assert.True(loud.All(s => s <= Limiter.DefaultCeiling));
        var quiet = Enumerable.Repeat(0.3f, 2 * 44100).ToArray(); // a second of stereo
        limiter.Process(quiet);
        Assert.Equal(0.3f, quiet[^1], 3);
    }

    [Fact]
    public void The_voice_cap_keeps_the_important_voices()
    {
        var world = new World();
        var mixer = new Mixer(voiceCap: 4);
        var shells = Enumerable.Range(0, 4).Select(i => Steady($"Shell{i}", priority: 0)).ToList();
        foreach (var shell in shells) Speaker(world).PlayOneShot(shell);
        // Rendered before the agent's shot is queued, so all four places are already taken when it
        // arrives.
        Render(mixer, world);

        Speaker(world).PlayOneShot(Steady("AgentShot", priority: 3));
        Render(mixer, world);
        // A voice that gave way may stay in the list while it fades, so fading ones are left out
        // of the count.
        var sounding = mixer.Voices.Where(v => !v.IsFading).Select(v => v.Clip.Name).ToList();
        Assert.Contains("AgentShot", sounding);
        Assert.DoesNotContain("Shell0", sounding); // the oldest of the least important gives way
        Assert.Equal(4, sounding.Count);

        // The opposite case: when every place is held by something more important, the newcomer is
        // turned away and no voice is replaced.
        var fullOfShots = new World();
        var busy = new Mixer(voiceCap: 2);
        Speaker(fullOfShots).PlayOneShot(Steady("ShotA", priority: 3));
        Speaker(fullOfShots).PlayOneShot(Steady("ShotB", priority: 3));
        Speaker(fullOfShots).PlayOneShot(Steady("Paper", priority: 0));
        Render(busy, fullOfShots);
        Assert.Equal(["ShotA", "ShotB"], busy.Voices.Select(v => v.Clip.Name).Order());
    }

    [Fact]
    public void Copies_of_one_clip_are_capped_by_replacing_the_oldest()
    {
        var world = new World();
        var mixer = new Mixer();
        var shell = Steady("Shell");
        var speaker = Speaker(world);
        // One-shots on the same player layer instead of replacing each other, so only the cap per
        // clip can hold the count down.
        for (int i = 0; i < Mixer.VoicesPerClip + 2; i++) speaker.PlayOneShot(shell);
        Render(mixer, world);
        Assert.Equal(Mixer.VoicesPerClip, mixer.Voices.Count(v => !v.IsFading));
    }

    [Theory]
    [InlineData(true)]   // restarted: stop if playing, then play
    [InlineData(false)]  // stopped
    public void A_stopped_or_restarted_voice_fades_out_instead_of_cutting(bool restart)
    {
        var world = new World();
        var mixer = new Mixer();
        var speaker = Speaker(world);
        speaker.Clip = Steady("Hum", 0.5f, SoundGroup.Weapons);
        speaker.Play();
        float before = Render(mixer, world)[^1];
        // The new clip is silent, so after the restart the output is the old voice's fade and
        // nothing else.
        if (restart) speaker.Clip = Steady("Silence", 0f);
        if (restart) speaker.Play();
        else speaker.Stop();
        var after = Render(mixer, world);

        // The fade's length in frames. Index 2 * f below is the left sample of frame f.
        int fade = (int)(Mixer.FadeSeconds * SoundSynth.SampleRate);
        Assert.InRange(after[0], before * 0.9f, before);
        for (int f = 1; f < fade; f++) Assert.True(after[2 * f] <= after[2 * (f - 1)] + 1e-6f, $"rises at {f}");
        // Halfway through, the level should be near half; the wide range leaves the exact shape of
        // the curve open.
        Assert.InRange(after[2 * (fade / 2)], before * 0.3f, before * 0.7f);
        Assert.Equal(0f, after[2 * (fade + 2)], 4);
    }

    [Fact]
    public void A_looping_voice_plays_until_its_player_stops()
    {
        var world = new World();
        var mixer = new Mixer();
        var speaker = Speaker(world);
        speaker.Loop = true;
        speaker.Clip = Steady("Loop", samples: 300);
        speaker.Play();
        // 4000 frames run through the 300-sample clip more than 13 times. Samples from 7000 on are
        // the last 500 frames, long after a single pass would have ended.
        Assert.True(Peak(Render(mixer, world, 4000)[7000..]) > 0.1f);
        speaker.Stop();
        // One block is enough for the fade to finish and for the voice to leave the list.
        Render(mixer, world);
        Assert.Empty(mixer.Voices);
    }

    /// <summary>
    /// Near ends at 14, as the row at 28 is twice that and gets 14 / 28 = 0.5. By the same rule 500
    /// would give 0.028, but the gain stops falling at MinGain.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, 1f, 1f)]      // in front, near: untouched
    [InlineData(4f, 0f, 0f, 0.25f, 1f)]   // to the right: the left ear gets less
    [InlineData(-4f, 0f, 0f, 1f, 0.25f)]
    [InlineData(0f, 0f, 28f, 0.5f, 0.5f)] // twice as far as near: half
    [InlineData(0f, 0f, 500f, SoundSpace.MinGain, SoundSpace.MinGain)]
    public void Sounds_in_the_world_are_placed_from_the_camera(float x, float y, float z, float left, float right)
    {
        var world = new World();
        var camera = world.Create("Camera");
        camera.AddComponent<Camera>();
        var (l, r) = SoundSpace.Gains(new Vector3(x, y, z), camera.Transform);
        Assert.Equal(left, l, 2);
        Assert.Equal(right, r, 2);
    }

    [Fact]
    public void A_shot_to_the_right_of_the_camera_is_louder_on_the_right_and_a_button_is_not_placed()
    {
        var world = new World();
        world.Create("Camera").AddComponent<Camera>();
        var mixer = new Mixer();
        Speaker(world, "Gun", new Vector3(6f, 0f, 2f)).PlayOneShot(Steady("Shot"));
        var shot = Render(mixer, world);
        // In the last frame ^2 is the left ear and ^1 the right.
        Assert.True(shot[^1] > 2f * shot[^2]);

        var menu = new World();
        menu.Create("Camera").AddComponent<Camera>();
        var ui = new Mixer();
        // Ten times further to the right than the gun, yet both ears must match exactly: sounds in
        // the Ui group skip placement.
        Speaker(menu, "Button", new Vector3(60f, 0f, 2f)).PlayOneShot(Steady("Click", group: SoundGroup.Ui));
        var click = Render(ui, menu);
        Assert.Equal(click[^2], click[^1]);
    }

    [Theory]
    [InlineData(SoundSettings.EnabledKey, 0, SoundGroup.Weapons, 0f)]
    [InlineData(SoundSettings.EnabledKey, 0, SoundGroup.Music, 0f)]
    [InlineData(SoundSettings.MasterVolumeKey, 0.5f, SoundGroup.Weapons, 0.5f)]
    [InlineData(SoundSettings.EffectsVolumeKey, 0f, SoundGroup.Weapons, 0f)]
    [InlineData(SoundSettings.EffectsVolumeKey, 0f, SoundGroup.Music, 1f)]
    [InlineData(SoundSettings.MusicVolumeKey, 0f, SoundGroup.Music, 0f)]
    [InlineData(SoundSettings.MusicVolumeKey, 0f, SoundGroup.Ui, 1f)]
    public void The_saved_volumes_scale_their_buses(string key, float value, SoundGroup group, float expected)
    {
        // Renders the same tone with or without the setting. The ratio of the two levels is the
        // setting's own effect, whatever the default volumes are. Rows that expect 1 show that a
        // setting leaves other groups alone.
        float Level(bool setting)
        {
            var world = new World();
            // The on/off switch is stored as an integer and the volumes as floats, so each needs
            // its own setter.
            if (setting && key == SoundSettings.EnabledKey) world.Settings.SetInt(key, (int)value);
            else if (setting) world.Settings.SetFloat(key, value);
            var mixer = new Mixer();
            Speaker(world).PlayOneShot(Steady("Tone", 0.1f, group));
            Render(mixer, world);
            return Render(mixer, world)[^1];
        }

        Assert.Equal(expected, Level(true) / Level(false), 3);
    }

    [Fact]
    public void Music_ducks_while_a_big_moment_is_on_screen_and_comes_back_after()
    {
        var world = new World();
        var mixer = new Mixer();
        var music = Speaker(world);
        music.Loop = true;
        music.Clip = Steady("Theme", 0.5f, SoundGroup.Music);
        music.Play();
        // Each stage renders 44100 frames and reads only the last sample, so the gain has time to
        // settle.
        float open = Render(mixer, world, 44100)[^1];
        var screen = world.Create("ResultScreen");
        world.Audio.Duck(screen);
        float ducked = Render(mixer, world, 44100)[^1];
        // The duck is tied to the screen object: switching that off ends it, with no call to
        // release it.
        screen.SetActive(false);
        float back = Render(mixer, world, 44100)[^1];

        float duck = MixLevels.Linear(MixLevels.DuckDb);
        Assert.InRange(ducked / open, duck - 0.01f, duck + 0.01f);
        Assert.Equal(open, back, 3);
    }
}
