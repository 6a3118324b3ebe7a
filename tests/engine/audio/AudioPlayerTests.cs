/*
 * Checks how a player keeps track of whether it is sounding and which events it queues for a host,
 * in a world with no sound device. Player builds a fresh world with one speaker, and Run moves
 * that world's time on in fixed frames. The tests then read IsPlaying, the queue in PendingEvents
 * and the clip names in Played. No host drains the queue here, so a test that cares only about
 * later events must clear it first.
 */
using Dossier.Engine;

namespace Dossier.Tests.Engine.Audio;

public class AudioPlayerTests
{
    private const float Frame = 0.1f;

    /// <summary>
    /// 11025 samples at 22050 a second last 0.5 s. The samples are silent, since only the length
    /// matters to these tests.
    /// </summary>
    private static readonly AudioClip HalfSecond = new("Beep", new float[11025], 22050);

    /// <summary>
    /// The setup runs after the clip is assigned, so it can replace it, even with null.
    /// </summary>
    private static (World world, AudioPlayer player) Player(Action<AudioPlayer>? setup = null)
    {
        var world = new World();
        var player = world.Create("Speaker").AddComponent<AudioPlayer>();
        player.Clip = HalfSecond;
        setup?.Invoke(player);
        return (world, player);
    }

    private static void Run(World world, float seconds)
    {
        // Rounded, not truncated: a float quotient may land just under a whole number, and the
        // cast alone would then lose a frame.
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) world.Step(Frame);
    }

    /// <summary>
    /// Playing time is the clip's length over its pitch: at 0.5 the half second takes 1 s and is
    /// still going at 0.9 s, while at 2 it takes 0.25 s and is over by 0.3 s.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0.4f, true)]
    [InlineData(1f, false, 0.6f, false)]
    [InlineData(2f, false, 0.3f, false)]   // twice the speed, half the length
    [InlineData(0.5f, false, 0.9f, true)]
    [InlineData(1f, true, 3f, true)]       // a loop plays until stopped
    public void Is_playing_follows_the_clip_length(float pitch, bool loop, float after, bool expected)
    {
        var (world, player) = Player(p =>
        {
            p.Pitch = pitch;
            p.Loop = loop;
        });
        Assert.False(player.IsPlaying);
        player.Play();
        Assert.True(player.IsPlaying);
        Run(world, after);
        Assert.Equal(expected, player.IsPlaying);
    }

    [Fact]
    public void Play_queues_an_event_and_records_the_clip()
    {
        var (world, player) = Player(p => p.Pitch = 1.5f);
        player.Play();
        var e = Assert.Single(world.Audio.PendingEvents.ToArray());
        Assert.Equal(new AudioEvent(AudioEventKind.Play, player, HalfSecond, 1f, 1.5f), e);
        Assert.Equal(["Beep"], world.Audio.Played);
    }

    /// <summary>
    /// The shot lasts 2205 / 22050 = 0.1 s, so two frames of 0.1 s outlast it. The player's own
    /// clip is never started, so IsPlaying can only come from the shot.
    /// </summary>
    [Fact]
    public void Play_one_shot_layers_a_clip_and_counts_as_playing()
    {
        var (world, player) = Player();
        var shot = new AudioClip("Shot", new float[2205], 22050);
        player.PlayOneShot(shot, 0.4f);
        Assert.True(player.IsPlaying);
        Assert.Equal(["Shot"], world.Audio.Played);
        var e = Assert.Single(world.Audio.PendingEvents.ToArray());
        Assert.Equal((AudioEventKind.PlayOneShot, shot, 0.4f), (e.Kind, e.Clip, e.Volume));
        Run(world, 0.2f);
        Assert.False(player.IsPlaying);
    }

    /// <summary>
    /// The string only labels the case; the action does the silencing.
    /// </summary>
    public static TheoryData<string, Action<AudioPlayer>> Silencing => new()
    {
        { "Stop", p => p.Stop() },
        { "deactivate", p => p.GameObject.SetActive(false) },
        { "disable", p => p.Enabled = false },
        { "destroy", p => p.World.DestroyImmediate(p.GameObject) },
    };

    [Theory]
    [MemberData(nameof(Silencing))]
    public void Stopping_silences_the_loop_and_tells_the_host(string how, Action<AudioPlayer> silence)
    {
        _ = how;
        var (world, player) = Player(p => p.Loop = true);
        player.Play();
        player.PlayOneShot(HalfSecond);
        // Drops the two start events, so that what is left in the queue comes from the silencing
        // alone. One Stop must cover both the loop and the layered shot.
        world.Audio.ClearPending();
        silence(player);
        Assert.False(player.IsPlaying);
        var e = Assert.Single(world.Audio.PendingEvents.ToArray());
        Assert.Equal(AudioEventKind.Stop, e.Kind);
        Assert.Same(player, e.Player);
    }

    [Fact]
    public void Reactivating_does_not_resume_unless_play_on_awake()
    {
        var (world, player) = Player(p => p.Loop = true);
        player.Play();
        player.GameObject.SetActive(false);
        player.GameObject.SetActive(true);
        Assert.False(player.IsPlaying);
        // The flag is read at each activation, not just the first: set on a player that has been
        // live for a while, it takes effect the next time the object is switched on.
        player.PlayOnAwake = true;
        player.GameObject.SetActive(false);
        player.GameObject.SetActive(true);
        Assert.True(player.IsPlaying);
        _ = world;
    }

    [Fact]
    public void Bad_requests_are_logged_and_ignored()
    {
        var (world, player) = Player(p => p.Clip = null);
        player.Play();
        player.PlayOneShot(null);
        // Switching off a player that isn't sounding must queue no Stop, or the count of zero
        // below would fail. The next call has a valid clip, so only the inactive object can be the
        // reason to refuse it.
        player.GameObject.SetActive(false);
        player.PlayOneShot(HalfSecond);
        Assert.Equal(0, world.Audio.PendingEvents.Length);
        Assert.Empty(world.Audio.Played);
        Assert.True(world.Log.Contains(LogLevel.Warning, "Play without a clip"));
        Assert.True(world.Log.Contains(LogLevel.Warning, "inactive"));
    }

    [Fact]
    public void Headless_the_queue_and_record_stay_bounded()
    {
        var (world, player) = Player();
        var clips = Enumerable.Range(0, AudioSystem.PlayedCap + 10)
            .Select(i => new AudioClip($"c{i}", new float[1], 22050)).ToArray();
        foreach (var clip in clips) player.PlayOneShot(clip);
        Assert.Equal(AudioSystem.PendingCap, world.Audio.PendingEvents.Length);
        Assert.Equal(AudioSystem.PlayedCap, world.Audio.Played.Count);
        // Both lists make room at the cost of earlier entries, so the newest clip is still the
        // last one in each.
        Assert.Equal(clips[^1], world.Audio.PendingEvents[^1].Clip);
        Assert.Equal(clips[^1].Name, world.Audio.Played[^1]);
    }

    [Fact]
    public void Playing_every_frame_allocates_nothing()
    {
        var (world, player) = Player();
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                player.PlayOneShot(HalfSecond);
                player.Play();
                _ = player.IsPlaying;
                if (i % 50 == 0) world.Audio.ClearPending();
            }
        }
        // Warms up first: the record of played clips reaches its cap and one-time costs are paid
        // before the measured run.
        Frames(AudioSystem.PlayedCap * 2);
        Assert.Equal(0, Allocations.Steady(() => Frames(1000)));
    }

    /// <summary>
    /// NaN needs its own case, because a plain clamp lets it through; it becomes full volume, not
    /// silence.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-2f, 0f)]
    [InlineData(float.NaN, 1f)]
    public void Volumes_are_kept_in_range(float set, float expected)
    {
        var (world, player) = Player();
        player.Volume = set;
        world.Audio.MasterVolume = set;
        Assert.Equal(expected, player.Volume);
        Assert.Equal(expected, world.Audio.MasterVolume);
    }
}
