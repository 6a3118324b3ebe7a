/*
 * Checks that advancing particle effects and trails allocates no memory once warm. Twenty looping
 * emitters with trails are moved and advanced by hand, first to warm up and then under
 * measurement.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Tests.Engine.Effects;

public class EffectsAllocationTests
{
    [Fact]
    public void Advancing_twenty_effects_and_trails_allocates_nothing()
    {
        var world = new World(seed: 5);
        var trails = new List<TrailEffect>();
        for (int i = 0; i < 20; i++)
        {
            var go = world.Create($"Effect {i}");
            var effect = go.AddComponent<ParticleEffect>();
            effect.Loop = true;
            effect.EmissionRate = 60f;
            effect.Burst = 5;
            effect.LifetimeMin = 0.3f;
            effect.LifetimeMax = 0.8f;
            effect.GravityModifier = 0.5f;
            effect.Drag = 1f;
            effect.SimulationSpace = i % 2 == 0 ? SimulationSpace.World : SimulationSpace.Local;
            effect.Shape = (ParticleShape)(i % 4);
            effect.Play();
            trails.Add(go.AddComponent<TrailEffect>());
        }
        void Frames(int n)
        {
            for (int f = 0; f < n; f++)
            {
                for (int i = 0; i < trails.Count; i++) trails[i].Transform.Position += new Vector3(0f, 0f, 0.2f);
                world.Effects.Advance(1f / 60f);
            }
        }
        // 120 frames are 2 s, over twice the longest 0.8 s lifetime, so births and deaths have
        // levelled out before anything is measured.
        Frames(120);
        long allocated = Allocations.Steady(() => Frames(300));
        Assert.Equal(0, allocated);
        // Guards against a hollow pass, as effects without particles would have nothing to
        // allocate for.
        Assert.All(world.Effects.ParticleEffects, e => Assert.True(e.ParticleCount > 0));
    }
}
