/*
 * Covers the gunman's bullet from firing to being put away, the trigger volume that wakes him, the
 * coin he drops and the events fired by his model's animation. Tests start from an EnemyRig, which
 * supplies the world, host, agent and templates, then call a shot or damage method and step
 * frames. A bullet ends its flight by going inactive and is handed out again for a later shot, so
 * its end is read from ActiveSelf and leftover state matters.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Enemies;

public class TrackEnemyTests
{
    /// <summary>
    /// Frame counts are turned into seconds with this, so it has to match the step length of the
    /// host.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Aim and expected distance. The aim of length 7 still gives 50, which is 10 units/s for 5 s,
    /// so only its direction counts. A zero or nearly zero aim gives no direction and the bullet
    /// stays where it is.
    /// </summary>
    public static TheoryData<Vector3, float> Aims() => new()
    {
        { new Vector3(0f, 0f, -7f), 50f },
        { Vector3.Zero, 0f },
        { new Vector3(0f, 0f, 1e-6f), 0f },
    };

    [Theory]
    [MemberData(nameof(Aims))]
    public void A_bullet_flies_its_speed_for_its_5_s_life_then_is_gone(Vector3 aim, float distance)
    {
        var rig = new EnemyRig();
        var from = new Vector3(20f, 5f, 60f);
        var bullet = rig.World.Instantiate(rig.BulletTemplate.GameObject, from, Quaternion.Identity).GetComponent<EnemyProjectile>()!;
        bullet.SetDirection(aim);
        var last = from;
        int frames = 0;
        // A 5 s life is 300 frames; the cap of 400 ends the loop if the bullet is never put away.
        while (bullet.GameObject.ActiveSelf && frames < 400)
        {
            // Read before the step, so that it holds the last position in flight even if the step
            // puts the bullet away.
            last = bullet.Transform.Position;
            rig.Host.Step();
            frames++;
        }
        Assert.False(bullet.GameObject.ActiveSelf);
        Assert.InRange(frames * Frame, 5f - Frame, 5f + 2 * Frame);
        // The slack is two frames of travel at 10 units/s, about 0.33 units.
        Assert.InRange(Vector3.Distance(from, last), distance - 10f * 2 * Frame, distance + 10f * 2 * Frame);
        Assert.Equal(from.X, last.X);
    }

    [Theory]
    [InlineData("life")]
    [InlineData("agent")]
    [InlineData("bounce")]
    public void A_reused_bullet_flies_frame_for_frame_as_the_first_copy_did_whatever_ended_its_last_flight(string ending)
    {
        var rig = new EnemyRig();
        var gunman = rig.Gunman(new Vector3(0f, 0f, 10f));
        var muzzle = rig.World.Create("Muzzle").Transform;
        muzzle.Position = new Vector3(20f, 1f, 60f);
        // Writes one line per active frame with position, visibility, collider, rigidbody and
        // effect state. Two flights match only if all of these agree on each frame and both last
        // equally long.
        List<string> Flight(EnemyProjectile shot, Action<EnemyProjectile>? end)
        {
            var trace = new List<string>();
            for (int frame = 0; shot.GameObject.ActiveSelf && frame < 400; frame++)
            {
                trace.Add($"{shot.Transform.Position} {shot.body!.ActiveSelf} {shot.meshes[0].Enabled} {shot.collider!.IsTrigger} " +
                          $"{shot.rb!.IsKinematic} {shot.hitEffect!.IsPlaying} {shot.rb.Velocity}");
                // The ending comes after frame 20 has been recorded and well before the bullet's
                // life is over.
                if (frame == 20) end?.Invoke(shot);
                rig.Host.Step();
            }
            return trace;
        }
        EnemyProjectile Fire() => EnemyShot.Fire(gunman, rig.BulletTemplate, muzzle, Vector3.UnitX, 7f)!;

        var first = Fire();
        var fresh = Flight(first, null);
        // This flight's trace is dropped; its purpose is to leave the bullet in whatever state the
        // ending produces. "life" falls to the default and simply runs out.
        Flight(Fire(), ending switch
        {
            "agent" => shot => shot.HitEffectEnemy(),
            "bounce" => shot => shot.HitEffect(),
            _ => null,
        });
        var reused = Fire();

        // Without this the matching traces would prove nothing about reuse, as a new copy would
        // match too.
        Assert.Same(first, reused);
        Assert.Equal(7f, reused.GetDamage());
        Assert.Equal(fresh, Flight(reused, null));
    }

    [Fact]
    public void A_bullet_that_reaches_the_agent_hurts_it_once_hides_at_once_and_is_put_away_2_5_s_later()
    {
        var rig = new EnemyRig();
        var gunman = rig.Gunman(new Vector3(0f, 0f, 10f));
        gunman.Shoot();
        var bullet = Assert.Single(rig.Bullets());
        Assert.True(rig.Host.StepUntil(() => !bullet.move, 120));

        // The rig's gunman deals 5 a bullet, so a second hit would read 40. The value is checked
        // again after the wait.
        Assert.Equal(45f, rig.Health.health);
        Assert.False(bullet.body!.ActiveSelf);
        Assert.All(bullet.meshes, m => Assert.False(m.Enabled));
        Assert.True(bullet.hitEffect!.IsPlaying);
        // Only the visuals vanish on the hit; the object stays active while the hit effect plays.
        Assert.True(bullet.GameObject.ActiveSelf);
        var stoppedAt = bullet.Transform.Position;
        // 2.45 s and then 0.1 s more bracket the moment at 2.5 s when the bullet is put away.
        rig.Host.StepSeconds(2.45f);
        Assert.True(bullet.GameObject.ActiveSelf);
        Assert.Equal(stoppedAt, bullet.Transform.Position);
        rig.Host.StepSeconds(0.1f);
        Assert.False(bullet.GameObject.ActiveSelf);
        Assert.Equal(45f, rig.Health.health);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_agent_in_the_trigger_volume_wakes_the_gunman_but_a_dead_gunmans_shot_events_only_replay_its_death(bool killedFirst)
    {
        var rig = new EnemyRig();
        var gunman = rig.Gunman(new Vector3(0f, 0f, 10f));
        var animator = gunman.animator!;
        var trigger = rig.World.Objects.Find("Trigger")!.Transform;
        // A projectile placed in the volume first must not wake the gunman. Being kinematic, it
        // stays there without falling.
        var stray = rig.World.Create("Stray");
        stray.Tag = Tags.Projectile;
        stray.AddComponent<Rigidbody>().IsKinematic = true;
        stray.AddComponent<BoxCollider>().IsTrigger = true;
        stray.Transform.Position = trigger.Position + new Vector3(0f, 1f, 0f);
        rig.Host.Step(2);
        Assert.False(animator.GetTrigger("Shoot"));
        if (killedFirst)
        {
            gunman.GetComponent<EnemyHealth>()!.Damage(100f);
            // The killing blow has already set the death trigger. Clearing it means that the later
            // check can pass only if the trigger is set anew.
            animator.ResetTrigger(EnemyInLevel.DeathTrigger);
        }

        rig.Agent.Transform.Position = trigger.Position;
        rig.Host.Step(2);
        // The volume sets this trigger for a dead gunman as well; it is Shoot that then refuses to
        // fire.
        Assert.True(animator.GetTrigger("Shoot"));
        gunman.Shoot();

        if (killedFirst)
        {
            Assert.Empty(rig.Bullets());
            Assert.True(animator.GetTrigger("Death"));
            return;
        }
        var bullet = Assert.Single(rig.Bullets());
        Assert.Equal(gunman.firePoint!.Position, bullet.Transform.Position);
        Assert.Equal(0f, Vector3.Distance(gunman.body!.Transform.Forward, bullet.direction), 4);
        Assert.Equal(5f, bullet.GetDamage());
    }

    [Fact]
    public void A_fallen_gunmans_coin_hops_2_back_and_0_86_down_by_0_88_s_and_waits_there()
    {
        var rig = new EnemyRig();
        // The quarter turn puts the gunman's back along the X axis, so a hop computed in world
        // axes instead of his own would miss the landing point.
        var gunman = rig.Gunman(new Vector3(3f, 0f, 30f), yaw: 90f);
        var start = gunman.Transform.Position;
        var landing = start - gunman.Transform.Forward * 2f - new Vector3(0f, 0.86f, 0f);
        gunman.GetComponent<EnemyHealth>()!.Damage(100f);

        Money? coin = null;
        float bornAt = 0f, landedAt = 0f;
        var was = Vector3.Zero;
        // Ninety frames are 1.5 s, long enough to notice a coin that keeps moving after 0.88 s.
        for (int frame = 1; frame <= 90; frame++)
        {
            rig.Host.Step();
            float t = frame * Frame;
            if (coin == null && rig.World.Objects.FindObjectOfType<Money>() is { } found)
            {
                (coin, bornAt) = (found, t);
                // The coin may already have moved a little in the frame it is found, hence the 0.3
                // of slack.
                Assert.True(Vector3.Distance(start, found.Transform.Position) < 0.3f);
                Assert.Equal(rig.CoinTemplate.Transform.LocalScale, found.Transform.LocalScale);
            }
            // Overwritten on each frame in which the coin moved, so it ends up as the time of the
            // last movement.
            if (coin != null && coin.Transform.Position != was) landedAt = t;
            was = coin?.Transform.Position ?? Vector3.Zero;
        }

        Assert.NotNull(coin);
        Assert.InRange(bornAt, 0.5f, 0.5f + 2 * Frame);
        Assert.InRange(landedAt, 0.88f - 2 * Frame, 0.88f + 3 * Frame);
        Assert.Equal(0f, Vector3.Distance(landing, coin.Transform.Position), 4);
        Assert.False(coin.attract);
        Assert.Same(coin.GameObject, gunman.money);

        // The coin goes with its gunman: destroying him must not leave it lying in the world.
        rig.World.Destroy(gunman.GameObject);
        rig.Host.Step();
        Assert.True(coin.IsDestroyed);
    }

    [Fact]
    public void The_model_fires_along_its_own_aim_with_the_damage_of_its_first_frame_sound_and_flash_even_after_death()
    {
        var rig = new EnemyRig();
        var gunman = rig.Gunman(new Vector3(0f, 0f, 10f));
        // Set to 7 before the first step and to 9 after it; the bullet must carry 7, so the
        // control keeps the value it read at the start.
        gunman.enemyDamage = 7f;
        var model = rig.World.Create("Model", gunman.Transform);
        // Turning the model 30 degrees away from the gunman tells the model's aim apart from his.
        model.Transform.LocalRotation = Rotations.Euler(0f, 30f, 0f);
        var control = model.AddComponent<EnemyCharacterControl>();
        control.enemy = gunman;
        control.bullet = rig.BulletTemplate;
        control.firePoint = gunman.firePoint;
        control.shootEffect = model.AddComponent<ParticleEffect>();
        model.AddComponent<AudioPlayer>().Clip = new AudioClip("EnemyShot", new float[441], 44100);
        rig.Host.Step();
        gunman.enemyDamage = 9f;
        // The gunman is dead by now, yet the model's event still fires, unlike the gunman's own
        // Shoot.
        gunman.GetComponent<EnemyHealth>()!.Damage(100f);

        control.Shoot();

        var bullet = Assert.Single(rig.Bullets());
        Assert.Equal(7f, bullet.GetDamage());
        Assert.Equal(0f, Vector3.Distance(model.Transform.Forward, bullet.direction), 4);
        Assert.Equal(gunman.firePoint!.Position, bullet.Transform.Position);
        Assert.Contains("EnemyShot", rig.World.Audio.Played);
        Assert.True(control.shootEffect.IsPlaying);
    }

    [Theory]
    [InlineData(50f, true)]
    [InlineData(0f, false)]
    public void The_models_reload_event_jumps_back_into_the_shooting_loop_only_while_alive(float health, bool jumps)
    {
        var rig = new EnemyRig();
        var gunman = rig.Gunman(new Vector3(0f, 0f, 10f));
        var model = rig.World.Create("Model", gunman.Transform);
        var control = model.AddComponent<EnemyCharacterControl>();
        control.health = gunman.GetComponent<EnemyHealth>();
        // Written straight to the field, so the dead case comes without the side effects of
        // Damage.
        control.health!.health = health;
        control.animator = model.AddComponent<Animator>();
        // The first state is the one the animator starts in, so staying in "Reload" means that no
        // jump took place.
        control.animator.Controller = AnimatorController.Create("Gunman")
            .Layer("Base", l => l.State("Reload", null).State(EnemyCharacterControl.ShootingState, null))
            .Build();
        rig.Host.Step();

        control.ShootAnim();

        Assert.Equal(jumps ? EnemyCharacterControl.ShootingState : "Reload", control.animator.GetCurrentStateName(0));
        // The jump enters the shooting loop 27% of the way in, not at its start.
        if (jumps) Assert.Equal(0.27f, control.animator.GetNormalizedTime(0), 3);
    }
}
