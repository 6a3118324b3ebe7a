using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Support;

public static class Bullets
{
    /// <summary>
    /// One of the agent's bullets standing still at <paramref name="at"/>: placed inside a volume, it meets it on
    /// the next physics step.
    /// </summary>
    public static Projectile Into(World world, Vector3 at)
    {
        var bullet = world.Create("Bullet");
        bullet.Tag = Tags.Projectile;
        bullet.Transform.Position = at;
        var projectile = bullet.AddComponent<Projectile>();
        projectile.move = false;
        projectile.rb = bullet.AddComponent<Rigidbody>();
        projectile.rb.IsKinematic = true;
        projectile.collider = bullet.AddComponent<BoxCollider>();
        projectile.collider.IsTrigger = true;
        projectile.collider.Size = new Vector3(0.1f, 0.1f, 0.3f);
        return projectile;
    }
}
