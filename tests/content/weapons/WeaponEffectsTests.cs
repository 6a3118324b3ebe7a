/*
 * Builds each weapon effect under a holder object and follows it from silence through one burst to
 * its end, then checks that replaying it allocates nothing. An effect may consist of several
 * particle systems, so the checks cover those found under the holder and not just the one
 * returned. The bullet trail is configured on an existing component and is checked by its settings
 * alone.
 */
using Dossier.Content;
using Dossier.Engine;

namespace Dossier.Tests.Content.Weapons;

public class WeaponEffectsTests
{
    public static TheoryData<string> Effects() => new() { "MuzzleFlash", "FootstepPuff", "ObjectHit", "EnemyHit", "UpgradeSparkle" };

    /// <summary>
    /// A name added to Effects needs its own arm here, because the last arm builds the upgrade
    /// sparkle for whatever is left.
    /// </summary>
    private static ParticleEffect Build(string name, World world, Transform parent) => name switch
    {
        "MuzzleFlash" => WeaponEffects.MuzzleFlash(world, parent),
        "FootstepPuff" => WeaponEffects.FootstepPuff(world, parent),
        "ObjectHit" => WeaponEffects.ObjectHit(world, parent),
        "EnemyHit" => WeaponEffects.EnemyHit(world, parent),
        _ => WeaponEffects.UpgradeSparkle(world, parent),
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Waits_to_be_played_then_bursts_once_and_dies_out_without_allocating(string name)
    {
        var world = new World(seed: 3);
        var parent = world.Create("Holder");
        var effect = Build(name, world, parent.Transform);
        var parts = parent.GetComponentsInChildren<ParticleEffect>();
        Assert.Same(parent.Transform, effect.Transform.Parent);
        Assert.All(parts, p => Assert.False(p.PlayOnAwake || p.Loop));
        Assert.All(parts, p => Assert.InRange(p.MaxParticles, 1, 16));
        var host = new HeadlessHost(world);
        host.Step(3);
        Assert.Equal(0, parts.Sum(p => p.ParticleCount));

        // The first round runs outside the measurement, so set-up that happens once on first play
        // is not counted.
        PlayAndRunOut(host, effect, parts);
        Assert.Equal(0, Allocations.Steady(() => PlayAndRunOut(host, effect, parts)));
    }

    [Fact]
    public void Bullet_trail_is_short_and_bright()
    {
        var trail = new World().Create("Bullet").AddComponent<TrailEffect>();
        WeaponEffects.BulletTrail(trail);
        Assert.InRange(trail.Time, 0.02f, 0.2f);
        Assert.Equal(EffectBlend.Additive, trail.BlendMode);
        Assert.True(trail.StartWidth > trail.EndWidth);
    }

    private static void PlayAndRunOut(HeadlessHost host, ParticleEffect effect, IReadOnlyList<ParticleEffect> parts)
    {
        effect.Play();
        host.Step();
        int alive = 0;
        // This runs inside the allocation measurement, so it sums by index; LINQ or an enumerator
        // taken through the interface would add allocations of its own.
        for (int i = 0; i < parts.Count; i++) alive += parts[i].ParticleCount;
        Assert.True(alive > 0);
        host.StepSeconds(2f);
        for (int i = 0; i < parts.Count; i++) Assert.False(parts[i].IsPlaying);
    }
}
