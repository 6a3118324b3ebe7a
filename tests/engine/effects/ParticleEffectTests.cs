/*
 * Pins down how a ParticleEffect emits, ages, stops and empties its particles, and how that ties
 * in with activation, child effects and templates. Many tests take a world and a quiet effect from
 * Emitter, change the settings they need, call Play and advance time through Run in frames of 0.1
 * s. Settings are made before Play, since a burst lands within that call. Expected counts can be
 * exact because the times used are whole numbers of frames.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Tests.Engine.Effects;

public class ParticleEffectTests
{
    private const float Frame = 0.1f;

    /// <summary>
    /// Gives an effect that emits nothing by rate and does not loop, so counts come from what the
    /// test sets. The fixed 10 s lifetime outlasts the runs made with it, so no particle expires
    /// unless setup shortens it; setup runs last and overrides these values.
    /// </summary>
    private static (World world, ParticleEffect effect) Emitter(Action<ParticleEffect>? setup = null)
    {
        var world = new World(seed: 7);
        var effect = world.Create("Emitter").AddComponent<ParticleEffect>();
        effect.LifetimeMin = effect.LifetimeMax = 10f;
        effect.EmissionRate = 0f;
        effect.Loop = false;
        setup?.Invoke(effect);
        return (world, effect);
    }

    private static void Run(World world, float seconds)
    {
        // Rounded, as a float quotient can land just under a whole number and a plain cast would
        // then drop a frame.
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) world.Step(Frame);
    }

    /// <summary>
    /// A count is the rate times the emitting time, capped at the duration, plus the burst: 20 *
    /// 0.5 + 5 = 15, and 10 * 0.5 = 5 even after 2 s. The case of 0 seconds runs no frame, so its 7
    /// particles must come from Play itself.
    /// </summary>
    [Theory]
    [InlineData(10f, 0, 1f, 1f, 10)]      // a rate over a whole cycle
    [InlineData(10f, 0, 1f, 0.5f, 5)]     // half way through it
    [InlineData(0f, 7, 1f, 0f, 7)]        // a burst lands on Play
    [InlineData(20f, 5, 1f, 0.5f, 15)]    // burst plus rate
    [InlineData(10f, 0, 0.5f, 2f, 5)]     // a finished cycle emits no more
    public void Emits_the_rate_and_burst_over_time(float rate, int burst, float duration, float seconds, int expected)
    {
        var (world, effect) = Emitter(e =>
        {
            e.EmissionRate = rate;
            e.Burst = burst;
            e.Duration = duration;
        });
        effect.Play();
        Run(world, seconds);
        Assert.Equal(expected, effect.ParticleCount);
    }

    [Fact]
    public void Looping_repeats_the_burst_every_cycle()
    {
        var (world, effect) = Emitter(e =>
        {
            e.Loop = true;
            e.Burst = 3;
            e.Duration = 0.5f;
        });
        effect.Play();
        Run(world, 1f);
        // Bursts land at 0, 0.5 and 1 s, as the last frame reaches the start of the third cycle: 3
        // * 3 = 9.
        Assert.Equal(9, effect.ParticleCount);
    }

    [Fact]
    public void Never_holds_more_than_max_particles()
    {
        var (world, effect) = Emitter(e =>
        {
            e.MaxParticles = 50;
            e.EmissionRate = 1000f;
            e.Burst = 80;
            e.Loop = true;
        });
        effect.Play();
        // The burst of 80 is cut to 50 within Play; the rate of 1000 a second then finds no room
        // to add more.
        Assert.Equal(50, effect.ParticleCount);
        Run(world, 1f);
        Assert.Equal(50, effect.ParticleCount);
        Assert.Equal(50, effect.Particles.Length);
    }

    [Fact]
    public void Particles_expire_at_the_end_of_their_lifetime()
    {
        var (world, effect) = Emitter(e =>
        {
            e.Burst = 10;
            e.LifetimeMin = e.LifetimeMax = 0.5f;
            e.Duration = 0.1f;
        });
        effect.Play();
        Run(world, 0.4f);
        Assert.Equal(10, effect.ParticleCount);
        // Emission ended after 0.1 s, yet the effect counts as playing until its last particle
        // dies.
        Assert.True(effect.IsPlaying);
        Run(world, 0.2f);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void Stop_ends_emission_but_lets_particles_finish()
    {
        var (world, effect) = Emitter(e =>
        {
            e.Loop = true;
            e.EmissionRate = 10f;
            e.LifetimeMin = e.LifetimeMax = 1f;
        });
        effect.Play();
        Run(world, 0.5f);
        effect.Stop();
        int atStop = effect.ParticleCount;
        Assert.Equal(5, atStop);
        Assert.False(effect.IsEmitting);
        // After Stop the effect no longer counts as playing, even though its particles live on.
        Assert.False(effect.IsPlaying);
        // At 0.8 s the oldest particle is still short of its 1 s; at 1.6 s even the youngest, born
        // by 0.5 s, has expired.
        Run(world, 0.3f);
        Assert.Equal(atStop, effect.ParticleCount);
        Run(world, 0.8f);
        Assert.Equal(0, effect.ParticleCount);
    }

    public static TheoryData<string, Action<ParticleEffect>> Emptying => new()
    {
        { "Stop(clear)", e => e.Stop(clear: true) },
        { "Clear", e => e.Clear() },
        { "deactivate", e => e.GameObject.SetActive(false) },
        { "destroy", e => e.World.DestroyImmediate(e.GameObject) },
    };

    [Theory]
    [MemberData(nameof(Emptying))]
    public void Empties_at_once(string how, Action<ParticleEffect> empty)
    {
        _ = how;
        var (world, effect) = Emitter(e =>
        {
            e.Burst = 10;
            e.EmissionRate = 10f;
            e.Loop = true;
        });
        effect.Play();
        Run(world, 0.3f);
        empty(effect);
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void Deactivation_stops_it_for_good()
    {
        var (world, effect) = Emitter(e =>
        {
            e.EmissionRate = 10f;
            e.Loop = true;
        });
        effect.Play();
        Run(world, 0.3f);
        effect.GameObject.SetActive(false);
        Assert.DoesNotContain(effect, world.Effects.ParticleEffects);
        // Play on an inactive object does nothing, and is not remembered for when the object comes
        // back.
        effect.Play();
        Assert.False(effect.IsPlaying);
        effect.GameObject.SetActive(true);
        Run(world, 0.3f);
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void Play_on_awake_plays_when_it_goes_live()
    {
        var world = new World(seed: 1);
        var go = world.Create("Puff");
        // Inactive while it is set up, so that the effect goes live only after PlayOnAwake and
        // Burst have their values.
        go.SetActive(false);
        var effect = go.AddComponent<ParticleEffect>();
        effect.PlayOnAwake = true;
        effect.Burst = 4;
        Assert.False(effect.IsPlaying);
        go.SetActive(true);
        Assert.True(effect.IsPlaying);
        Assert.Equal(4, effect.ParticleCount);
    }

    [Fact]
    public void Play_and_stop_reach_child_effects()
    {
        var world = new World(seed: 3);
        var root = world.Create("Explosion");
        var flash = root.AddComponent<ParticleEffect>();
        var sparks = world.Create("Sparks", root.Transform).AddComponent<ParticleEffect>();
        var smoke = world.Create("Smoke", sparks.Transform).AddComponent<ParticleEffect>();
        foreach (var e in new[] { flash, sparks, smoke })
        {
            e.Burst = 2;
            e.LifetimeMin = e.LifetimeMax = 5f;
        }
        flash.Play();
        // Smoke hangs under Sparks, so Play must reach past direct children. No time has passed,
        // so each count is the burst alone.
        Assert.All(new[] { flash, sparks, smoke }, e => Assert.Equal(2, e.ParticleCount));
        flash.Stop(clear: true);
        Assert.All(new[] { flash, sparks, smoke }, e => Assert.Equal(0, e.ParticleCount));
    }

    [Fact]
    public void Instances_of_a_template_own_their_particles()
    {
        var world = new World(seed: 2);
        var template = world.CreateTemplate("Puff");
        var source = template.AddComponent<ParticleEffect>();
        source.PlayOnAwake = true;
        source.Burst = 3;
        source.Loop = false;
        var a = world.Instantiate(template).GetComponent<ParticleEffect>()!;
        var b = world.Instantiate(template).GetComponent<ParticleEffect>()!;
        // The template itself does not play: it holds no particles and, as the count of 2 below
        // shows, is not among the world's effects.
        Assert.Equal(0, source.ParticleCount);
        Assert.Equal((3, 3), (a.ParticleCount, b.ParticleCount));
        a.Stop(clear: true);
        Assert.Equal(3, b.ParticleCount);
        Assert.Equal(2, world.Effects.ParticleEffects.Count);
    }

    private sealed class PlaysChildOnAwake : Behaviour
    {
        public ParticleEffect? effect;

        protected override void Awake() => effect!.Play();
    }

    [Fact]
    public void An_awake_playing_a_child_effect_is_not_lost()
    {
        var world = new World(seed: 2);
        var template = world.CreateTemplate("Coin");
        var script = template.AddComponent<PlaysChildOnAwake>();
        script.effect = world.Create("Sparkle", template.Transform).AddComponent<ParticleEffect>();
        script.effect.Burst = 2;
        var copy = world.Instantiate(template).Transform.GetChild(0).GameObject.GetComponent<ParticleEffect>()!;
        // Passes only if the copied script's field points at the copy's own child, not the
        // template's, and if bringing that child to life does not wipe what Play started.
        Assert.True(copy.IsPlaying);
        Assert.Equal(2, copy.ParticleCount);
    }

    [Theory]
    [InlineData(SimulationSpace.World, 0f)]
    [InlineData(SimulationSpace.Local, 5f)]
    public void Simulation_space_decides_whether_particles_follow_the_emitter(SimulationSpace space, float expectedX)
    {
        var (world, effect) = Emitter(e =>
        {
            e.SimulationSpace = space;
            e.Shape = ParticleShape.Point;
            e.StartSpeedMin = e.StartSpeedMax = 0f;
            e.Burst = 1;
        });
        effect.Play();
        // Moved only after the particle was born at the origin: in world space it stays at 0, in
        // local space it goes along to 5.
        effect.Transform.Position = new Vector3(5f, 0f, 0f);
        world.Step(Frame);
        Assert.Equal(expectedX, effect.Particles[0].WorldPosition.X, 4);
    }

    [Fact]
    public void Particles_fall_fade_and_grow_over_their_life()
    {
        var (world, effect) = Emitter(e =>
        {
            e.Shape = ParticleShape.Point;
            e.StartSpeedMin = e.StartSpeedMax = 0f;
            e.GravityModifier = 1f;
            e.StartSizeMin = e.StartSizeMax = 1f;
            e.SizeOverLife = 3f;
            e.LifetimeMin = e.LifetimeMax = 1f;
            e.Burst = 1;
        });
        effect.Play();
        Run(world, 0.5f);
        var p = effect.Particles[0];
        Assert.True(p.WorldPosition.Y < -0.5f, $"fell to {p.WorldPosition.Y}");
        // Half the 1 s life is over, so the size is midway between 1 and 3 times its start, and
        // the alpha midway between 1 and 0.
        Assert.Equal(2f, p.Size, 3);
        Assert.Equal(0.5f, p.Color.A, 3);
    }

    [Theory]
    [InlineData(ParticleShape.Point)]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Cone)]
    [InlineData(ParticleShape.Box)]
    public void Shapes_emit_from_their_volume_along_their_axis(ParticleShape shape)
    {
        var (world, effect) = Emitter(e =>
        {
            e.Shape = shape;
            e.Radius = 1f;
            e.BoxSize = new Vector3(2f, 2f, 2f);
            e.ConeAngle = 30f;
            e.StartSpeedMin = e.StartSpeedMax = 1f;
            e.Burst = 200;
            e.MaxParticles = 200;
        });
        effect.Transform.Rotation = Rotations.Euler(new Vector3(0f, 90f, 0f));
        effect.Play();
        float cosCone = MathF.Cos(30f * MathF.PI / 180f);
        foreach (var p in effect.Particles)
        {
            // A corner of the box, with half sides of 1, lies at the square root of 3, about
            // 1.732, so 1.75 bounds it and the radius of 1 alike.
            Assert.True(p.Position.Length() <= 1.75f, $"{shape} born at {p.Position}");
            // With a speed of 1, the Z checked below is the cosine of the angle to the forward
            // axis; within 30 degrees it is at least 0.866.
            Assert.Equal(1f, p.Velocity.Length(), 3);
            // Local space: the emitter's forward is +z whatever its turn.
            if (shape is ParticleShape.Cone or ParticleShape.Box)
                Assert.True(p.Velocity.Z >= cosCone - 1e-4f, $"{shape} flies {p.Velocity}");
        }
        _ = world;
    }
}
