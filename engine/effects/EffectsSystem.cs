/*
 * Holds the particle effects and trails that are advanced in each unpaused game frame, after
 * routines and animation and before late updates. A ParticleEffect adds itself on going live and
 * removes itself when it stops being live. Particle effects advance before trails, and a failure
 * in one is logged without ending the frame.
 */
namespace Dossier.Engine;

/// <summary>Advances the live particle effects and trails once a frame; the host reads them to draw.</summary>
public sealed class EffectsSystem
{
    private readonly World world;
    private readonly SlotList<ParticleEffect> particleEffects = new();
    private readonly SlotList<TrailEffect> trails = new();

    internal EffectsSystem(World world) => this.world = world;

    public IReadOnlyList<ParticleEffect> ParticleEffects => particleEffects.Items;
    public IReadOnlyList<TrailEffect> Trails => trails.Items;

    internal void Add(ParticleEffect effect) => particleEffects.Add(effect);
    internal void Remove(ParticleEffect effect) => particleEffects.Remove(effect);
    internal void Add(TrailEffect trail) => trails.Add(trail);
    internal void Remove(TrailEffect trail) => trails.Remove(trail);

    internal void Advance(float dt)
    {
        for (int i = 0; i < particleEffects.Count; i++)
        {
            var effect = particleEffects[i];
            try
            {
                effect.Advance(dt);
            }
            catch (Exception e)
            {
                world.Log.Exception($"ParticleEffect on '{effect.Name}'", e);
                // Clearing leaves it not playing and with no particles, so its next Advance
                // returns early instead of failing every frame, until it is played again. Stop
                // also reaches effects on child objects.
                effect.Stop(clear: true);
            }
        }
        for (int i = 0; i < trails.Count; i++)
        {
            var trail = trails[i];
            // Caught per trail, so the trails after a failing one still advance.
            try
            {
                trail.Advance(dt);
            }
            catch (Exception e)
            {
                world.Log.Exception($"TrailEffect on '{trail.Name}'", e);
                trail.Clear();
            }
        }
    }
}
