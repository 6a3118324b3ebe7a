using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The noise maker thrown beside a guard: once it lies still it sounds and lures that guard to itself, off the
/// agent's path (the nearest standing guard when its own is down or gone), and vanishes 8 s later.
/// </summary>
public sealed class Distractor : RestingGadget
{
    [AnimatorTrigger] public const string SoundTrigger = "Sound";
    private const float Lifetime = 8f;

    public Animator? animator;
    public AudioPlayer? audio;
    public GameObject? nearestEnemy;

    private readonly List<GameObject> guards = new();

    protected override float RestSpeed => 0.13f;

    protected override void OnStopAction()
    {
        Log.Info("Distractor hareketi durdu. Aksiyon başlıyor!");
        PlaySoundEffect();
        if (nearestEnemy is { IsDestroyed: false } && EndGuards.IsLive(nearestEnemy)) Lure(nearestEnemy);
        else FindNearestEnemy();
    }

    private void PlaySoundEffect()
    {
        audio?.Play();
        animator?.SetTrigger(SoundTrigger);
        Log.Info("Distractor ses efekti çaldı.");
        Destroy(GameObject, Lifetime);
    }

    private void FindNearestEnemy()
    {
        EndGuards.Live(World, guards);
        GameObject? nearest = null;
        float best = float.PositiveInfinity;
        foreach (var guard in guards)
        {
            float distance = Vector3.Distance(guard.Transform.Position, Transform.Position);
            if (distance >= best) continue;
            best = distance;
            nearest = guard;
        }
        if (nearest == null)
        {
            Log.Info("Yakınlarda düşman bulunamadı.");
            return;
        }
        Log.Info("En yakın düşman bulundu: " + nearest.Name);
        Lure(nearest);
    }

    private void Lure(GameObject guard) => guard.GetComponent<EnemyAI>()?.MoveTowardsObject(GameObject);
}
