using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The drone's round: aimed once, just below the middle of its target's volume, it flies straight on (it does not
/// home) and hurts only the enemy it was fired at.
/// </summary>
public sealed class DroneProjectile : GadgetRound
{
    /// <summary>
    /// What a round deals where the chapter does not tune it (the drone turns it down to 2 and 3 in chapters 2 and
    /// 3): a third of a plain shot of the agent at power 10, once a second, so the drone helps without taking the
    /// fight over.
    /// </summary>
    public const float DefaultDamage = 10f;

    private const float AimDrop = 0.3f;

    public float damage = DefaultDamage;
    public Transform? target;
    public Vector3 direction;

    public void SetTarget(Transform? enemy)
    {
        target = enemy;
        if (enemy == null) return;
        var aim = enemy.GetComponent<BoxCollider>() is { } volume ? volume.Bounds.Center : enemy.Position;
        direction = Vectors.NormalizedOrZero(aim - Vector3.UnitY * AimDrop - Transform.Position);
        Transform.Rotation = Rotations.LookRotation(direction);
    }

    protected override void Update()
    {
        if (target != null) Fly(direction);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (target == null || other.Transform != target) return;
        other.GameObject.GetComponent<EnemyHealth>()?.Damage(damage);
        ShowHit();
        target = null;
    }
}
