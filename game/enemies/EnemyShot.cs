using System.Numerics;
using System.Runtime.CompilerServices;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// One enemy bullet from its template at the fire point, sent along a direction with a damage. Spent bullets of
/// a template are reused, so steady firing allocates nothing; a copy is made only while every one is in flight.
/// </summary>
public static class EnemyShot
{
    private static readonly ConditionalWeakTable<EnemyProjectile, List<EnemyProjectile>> Pools = new();

    public static EnemyProjectile? Fire(Behaviour shooter, EnemyProjectile? template, Transform? firePoint, Vector3 direction, float damage)
    {
        if (template == null || firePoint == null)
        {
            shooter.Log.Warning($"{shooter.Name} cannot shoot: no bullet or fire point");
            return null;
        }
        var shot = Spent(template);
        if (shot == null)
        {
            shot = shooter.Instantiate(template, firePoint.Position, firePoint.Rotation);
            Pools.GetOrCreateValue(template).Add(shot);
        }
        else
        {
            shot.Transform.SetPositionAndRotation(firePoint.Position, firePoint.Rotation);
            shot.GameObject.SetActive(true);
        }
        shot.Launch();
        shot.SetDirection(direction);
        shot.SetDamage(damage);
        return shot;
    }

    /// <summary>A switched-off bullet of the template, if any; bullets taken down with their scene are dropped.</summary>
    private static EnemyProjectile? Spent(EnemyProjectile template)
    {
        if (!Pools.TryGetValue(template, out var pool)) return null;
        pool.RemoveAll(static shot => shot.IsDestroyed);
        foreach (var shot in pool)
            if (!shot.GameObject.ActiveSelf) return shot;
        return null;
    }
}
