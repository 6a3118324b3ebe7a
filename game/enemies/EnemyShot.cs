using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>One enemy bullet made from its template at the fire point, sent along a direction with a damage.</summary>
public static class EnemyShot
{
    public static EnemyProjectile? Fire(Behaviour shooter, EnemyProjectile? template, Transform? firePoint, Vector3 direction, float damage)
    {
        if (template == null || firePoint == null)
        {
            shooter.Log.Warning($"{shooter.Name} cannot shoot: no bullet or fire point");
            return null;
        }
        var shot = shooter.Instantiate(template, firePoint.Position, firePoint.Rotation);
        shot.SetDirection(direction);
        shot.SetDamage(damage);
        return shot;
    }
}
