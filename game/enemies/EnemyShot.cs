using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// One enemy bullet from its template at the fire point, sent along a direction with a damage. Spent bullets of
/// a template are reused, so steady firing allocates nothing; a copy is made only while every one is in flight.
/// </summary>
public static class EnemyShot
{
    public static EnemyProjectile? Fire(Behaviour shooter, EnemyProjectile? template, Transform? firePoint, Vector3 direction, float damage)
    {
        if (template == null || firePoint == null)
        {
            shooter.Log.Warning($"{shooter.Name} cannot shoot: no bullet or fire point");
            return null;
        }
        var shot = SpentCopies.Take(template);
        if (shot == null)
        {
            shot = shooter.Instantiate(template, firePoint.Position, firePoint.Rotation);
            SpentCopies.Keep(template, shot);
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
}
