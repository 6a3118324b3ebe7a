using System.Collections;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The toxic bomb: thrown at the middle of the guards, it releases a poison cloud where it comes to rest that
/// hurts every standing guard within its radius once a second for a few seconds, then fades and is gone.
/// </summary>
public sealed class ToxicBomb : RestingGadget
{
    public const float FadeTime = 3f;

    public float explosionRadius = 5f;
    public float duration = 5f;
    public float tickRate = 1f;
    public float damagePerTick = 10f;
    public GameObject? particleObj;
    public AudioPlayer? audio;
    public bool exploded;
    public GameObject? particle;

    private readonly List<Collider> inCloud = new();

    protected override float RestSpeed => 0.1f;

    protected override void Start()
    {
        base.Start();
        int chapter = Settings.GetInt(SavedKeys.ChapterId, 1);
        if (chapter == 2) damagePerTick = 2f;
        else if (chapter == 3) damagePerTick = 3f;
    }

    protected override void OnStopAction()
    {
        exploded = true;
        if (particleObj != null) particle = Instantiate(particleObj, Transform.Position, Quaternion.Identity);
        StartRoutine(Release());
        audio?.Play();
    }

    private IEnumerator Release()
    {
        for (float elapsed = 0f; elapsed < duration; elapsed += tickRate)
        {
            ApplyDamage();
            yield return Wait.Seconds(tickRate);
        }
        if (particle is { IsDestroyed: false })
            foreach (var effect in particle.GetComponentsInChildren<ParticleEffect>()) effect.Stop();
        yield return Wait.Seconds(FadeTime);
        Destroy(particle);
        Destroy(GameObject);
    }

    private void ApplyDamage()
    {
        Physics.OverlapSphere(Transform.Position, explosionRadius, inCloud);
        foreach (var shape in inCloud)
        {
            var enemy = shape.GameObject;
            if (!enemy.CompareTag(Tags.Enemy) || !EndGuards.IsLive(enemy)) continue;
            var life = enemy.GetComponent<EnemyHealth>()!;
            life.Damage(damagePerTick);
            if (life.health <= 0f) enemy.GetComponent<EnemyRagdoll>()?.ActivateRagdoll();
        }
    }
}
