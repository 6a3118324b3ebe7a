using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The turret's round: flies straight along the barrel and hurts the first enemy it meets; a round that kills
/// lets the body go limp and snaps its head back.
/// </summary>
public sealed class MinigunProjectile : GadgetRound
{
    public float damage = 10f;
    public bool move = true;
    public Vector3 direction;

    public void SetDirection(Vector3 dir) => direction = Vectors.NormalizedOrZero(dir);

    protected override void Update()
    {
        if (move) Fly(direction);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A round that has hit stays where it stopped until it is gone; it must not hit again.
        if (!move || !other.GameObject.CompareTag(Tags.Enemy)) return;
        move = false;
        if (other.GameObject.GetComponent<EnemyHealth>() is { } life)
        {
            life.Damage(damage);
            if (life.health <= 0f && other.GameObject.GetComponent<EnemyRagdoll>() is { } ragdoll)
            {
                ragdoll.ActivateRagdoll();
                ragdoll.ApplyHeadshotForce();
            }
        }
        ShowHit();
    }
}
