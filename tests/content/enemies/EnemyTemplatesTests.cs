/*
 * Places single enemies from their templates in a small world and checks both their wiring and
 * their behaviour: firing, noticing, dying, falling limp and making sounds. The nested Yard builds
 * the world, fills the template library and adds a floor and an agent; a test then places a
 * template by key and drives it through animator triggers, damage or direct calls. Time passes
 * only when the test steps the Yard's host, so each check reads the state left by the steps before
 * it.
 */
using System.Numerics;
using System.Reflection;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content.Enemies;

public class EnemyTemplatesTests
{
    /// <summary>The enemy templates with the pickups they drop, an agent for the guards to look at, and a floor whose top is at y = 0.</summary>
    private sealed class Yard
    {
        public Yard(int seed = 4)
        {
            World = new World(seed: seed);
            Host = new HeadlessHost(World);
            GameLayers.Configure(World);
            var floor = World.Create("Floor");
            // The box is 1 thick and centred at -0.5, so its top lies at -0.5 + 0.5 = 0, the
            // height the resting checks measure from.
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
            // Pickups enter the library before the enemies that drop them.
            PickupTemplates.AddTo(World, Library);
            EnemyTemplates.AddTo(World, Library);
            // A bare object with a tag and a position, 8 units away along negative z. It has no
            // health or movement, so tests that need those must use the chapter instead.
            var agent = World.Create("Agent");
            agent.Tag = Tags.Player;
            agent.Transform.Position = new Vector3(0f, 0f, -8f);
            Host.Step();
        }

        public World World { get; }
        public HeadlessHost Host { get; }
        /// <summary>
        /// The initializer runs before the constructor's body, which already fills the library.
        /// </summary>
        public TemplateLibrary Library { get; } = new();

        /// <summary>
        /// The result of Find is used unchecked, so the key must be one that the constructor
        /// registered.
        /// </summary>
        public GameObject Place(string key, Vector3 at) => World.Instantiate(Library.Find(key)!, at, Quaternion.Identity);

        /// <summary>
        /// Counts rounds present now; one that has left the world no longer counts.
        /// </summary>
        public int Bullets => World.Objects.FindGameObjectsWithTag(Tags.EnemyProjectile).Length;
    }

    public static TheoryData<string> Enemies() => [EnemyTemplates.Guard, EnemyTemplates.BalancedGuard, EnemyTemplates.TrackEnemy];

    /// <summary>
    /// Climbs from the part's own transform to the top, so the root counts as under itself. A null
    /// part gives false, which lets one check catch both a missing reference and one that points
    /// outside the enemy.
    /// </summary>
    private static bool Under(Component? part, GameObject root)
    {
        for (var t = part?.Transform; t != null; t = t.Parent)
            if (t.GameObject == root) return true;
        return false;
    }

    [Theory]
    [MemberData(nameof(Enemies))]
    public void An_enemy_comes_with_every_part_its_scripts_use_inside_itself(string key)
    {
        var yard = new Yard();
        var enemy = yard.Place(key, Vector3.Zero);
        Assert.Equal(Tags.Enemy, enemy.Tag);
        Assert.Null(enemy.GetComponent<Rigidbody>());
        var volume = enemy.GetComponent<BoxCollider>()!;
        Assert.True(volume.IsTrigger);
        Assert.Equal(new Vector3(0f, 0.9f, 0f), volume.Center);

        var model = enemy.GetComponentInChildren<EnemyCharacterControl>()!;
        var health = enemy.GetComponent<EnemyHealth>()!;
        // A placed copy must refer to its own parts. A reference still pointing into the template
        // would pass a null check but fails here.
        Assert.All(new Component?[] { model.firePoint, model.animator, model.shootEffect, health.healthBarObject, health.healthText,
            health.splashParticle }, part => Assert.True(Under(part, enemy)));
        // The bullet and the health pack only have to be set; unlike the parts above, they need
        // not lie inside the enemy.
        Assert.NotNull(model.bullet);
        Assert.Same(health, model.health);
        Assert.NotNull(health.healthPack);
        Assert.Equal(EnemySounds.Shot, model.GetComponent<AudioPlayer>()!.Clip);

        // The gun is found as the parent of the fire point, so the fire point must stay its direct
        // child. The gun carries its own kinematic body and box, which it needs to lie on the
        // floor once it is dropped.
        var gun = model.firePoint!.Parent!.GameObject;
        Assert.Equal(GameLayers.Debris, gun.Layer);
        Assert.True(gun.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.NotNull(gun.GetComponent<BoxCollider>());

        // Enemies with an EnemyAI are checked as guards, the others as gunmen woken by a trigger
        // volume. Both kinds must share the model's fire point and animator, so that scripts and
        // animation act on the same objects.
        if (enemy.GetComponent<EnemyAI>() is { } ai)
        {
            Assert.Same(model.bullet, ai.bullet);
            Assert.Same(model.firePoint, ai.firePoint);
            Assert.Same(gun, ai.gun);
            Assert.Same(model.animator, ai.animator);
            Assert.Same(ai, model.enemyAI);
            Assert.NotNull(ai.coin);
            Assert.True(Under(ai.body?.Transform, enemy) && Under(ai.eyeSprite, enemy) && Under(ai.eyeAnim, enemy));
            Assert.Equal(0f, ai.eyeSprite!.Material.FillAmount);
            Assert.Equal(EnemyAI.EyeFillProperty, ai.eyeSprite.Material.FillProperty);
        }
        else
        {
            var gunman = enemy.GetComponent<EnemyInLevel>()!;
            Assert.Same(model.firePoint, gunman.firePoint);
            Assert.Same(model.animator, gunman.animator);
            Assert.Same(gunman, model.enemy);
            Assert.NotNull(gunman.coin);
            Assert.True(Under(gunman.body?.Transform, enemy));
            var wake = enemy.GetComponentInChildren<EnemyTrigger>()!;
            Assert.Same(gunman, wake.enemy);
            Assert.True(wake.GetComponent<BoxCollider>()!.IsTrigger);
            // The wake volume hangs under nothing with a body: the agent's contact is its own.
            Assert.Null(wake.GetComponent<BoxCollider>()!.AttachedRigidbody);
        }
        // Comparing the two booleans checks both directions: the balanced guard must have the
        // component and the other enemies must not.
        var balancer = enemy.GetComponent<leveonebalancer>();
        Assert.Equal(key == EnemyTemplates.BalancedGuard, balancer != null);
        if (balancer != null) Assert.Same(enemy.GetComponent<EnemyAI>(), balancer.enemyAi);
    }

    [Theory]
    [MemberData(nameof(Enemies))]
    public void The_ragdoll_has_a_body_on_every_big_limb_riding_the_animation_on_the_debris_layer(string key)
    {
        var yard = new Yard();
        var enemy = yard.Place(key, Vector3.Zero);
        var ragdoll = enemy.GetComponent<EnemyRagdoll>()!;
        Assert.Equal(11, ragdoll.ragdollRigidbodies.Length);
        Assert.Equal(AgentJoints.Hips, ragdoll.mainRb!.Name);
        Assert.Equal(AgentJoints.Head, ragdoll.headRb!.Name);
        Assert.Same(enemy.GetComponentInChildren<EnemyCharacterControl>()!.animator, ragdoll.animator);
        // While the enemy lives its limbs are kinematic and without gravity, so the animation
        // carries them. Their colliders are already solid, ready to land on the floor when
        // loosened.
        Assert.All(ragdoll.ragdollRigidbodies, limb =>
        {
            Assert.True(limb.IsKinematic && !limb.UseGravity);
            Assert.Equal(GameLayers.Debris, limb.GameObject.Layer);
            Assert.False(limb.GameObject.GetComponent<Collider>()!.IsTrigger);
        });

        // The animation runs for half a second before the head's height is taken, so the drop is
        // measured from an animated pose and not from the one it was placed in.
        yard.Host.StepSeconds(0.5f);
        var head = ragdoll.headRb.Transform.Position.Y;
        ragdoll.ActivateRagdoll();
        yard.Host.StepSeconds(0.5f);
        Assert.True(ragdoll.headRb.Transform.Position.Y < head - 0.3f, "the loosened head does not fall");
    }

    [Fact]
    public void Every_event_of_the_enemies_is_answered_by_the_model_or_the_ragdoll_and_the_firing_loops_fire()
    {
        // An event counts as answered when one of these types has a public instance method of that
        // name without parameters. A private handler or one that takes an argument does not count.
        static bool Answers(string operation) => new[] { typeof(EnemyCharacterControl), typeof(SoundCue), typeof(EnemyRagdoll) }
            .Any(t => t.GetMethod(operation, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) != null);
        foreach (var controller in new[] { EnemyAnimations.Guard, EnemyAnimations.Gunman, EnemyEye.Controller })
            Assert.All(controller.EventNames, e => Assert.True(Answers(e), $"{controller.Name}: {e}"));
        Assert.Contains("Shoot", EnemyAnimations.Guard.EventNames);
        Assert.Contains("Shoot", EnemyAnimations.Gunman.EventNames);
        Assert.True(EnemyAnimations.Guard.TryFindState(EnemyCharacterControl.ShootingState, 0, out _, out _));
    }

    /// <summary>
    /// At speed 1 the four seconds allow 3 or 4 rounds. At 1.5 they are worth 4 x 1.5 = 6 seconds
    /// of the loop, so 5 or 6 are expected; the spread of one leaves room for getting into the
    /// shooting state.
    /// </summary>
    [Theory]
    [InlineData(1f, 3, 4)]
    [InlineData(1.5f, 5, 6)]
    public void A_shooting_guard_fires_a_round_every_interval_divided_by_its_shot_speed(float shotSpeed, int least, int most)
    {
        var yard = new Yard();
        var guard = yard.Place(EnemyTemplates.Guard, Vector3.Zero).GetComponent<EnemyAI>()!;
        yard.Host.Step();
        guard.SetShotSpeed(shotSpeed);
        guard.animator!.SetTrigger(EnemyAI.ShootTrigger);
        yard.Host.StepSeconds(4f);
        // The count is taken once at the end, so a round has to stay in the world until then to be
        // included.
        Assert.InRange(yard.Bullets, least, most);
        Assert.Equal(EnemyCharacterControl.ShootingState, guard.animator.GetCurrentStateName(0));
    }

    [Fact]
    public void A_dead_guard_falls_stays_down_and_fires_no_more()
    {
        var yard = new Yard();
        var guard = yard.Place(EnemyTemplates.Guard, Vector3.Zero).GetComponent<EnemyAI>()!;
        yard.Host.Step();
        guard.animator!.SetTrigger(EnemyAI.ShootTrigger);
        // Lets the firing loop get going, so that death has to interrupt it.
        yard.Host.StepSeconds(1f);
        guard.GetComponent<EnemyHealth>()!.Damage(100f);
        // The count is taken two steps after the damage, so a round let off within them is not
        // held against the dead guard.
        yard.Host.Step(2);
        int fired = yard.Bullets;
        // Sets each of the guard's triggers after death; none may lead out of the death state or
        // start the firing again.
        foreach (var trigger in EnemyAnimations.GuardTriggers) guard.animator.SetTrigger(trigger);
        yard.Host.StepSeconds(3f);
        Assert.Equal(EnemyAnimations.GuardDeath, guard.animator.GetCurrentStateName(0));
        Assert.Equal(fired, yard.Bullets);
        var hips = guard.animator.Transform.FindDeep(AgentJoints.Hips)!;
        Assert.True(hips.Position.Y < 0.4f, $"hips at {hips.Position.Y}");
        Assert.False(guard.eye!.ActiveSelf);
        // A gun without a parent has been let go and no longer follows the hand.
        Assert.Null(guard.gun!.Transform.Parent);
    }

    /// <summary>
    /// What the guard is doing when the damage lands. BlownUp is standing too, but gets an
    /// explosion straight after the damage.
    /// </summary>
    public enum Kill { ShotStanding, ShotWalking, ShotFiring, BlownUp }

    [Theory]
    [InlineData(Kill.ShotStanding, 4)]
    [InlineData(Kill.ShotWalking, 5)]
    [InlineData(Kill.ShotFiring, 6)]
    [InlineData(Kill.BlownUp, 7)]
    public void A_killed_guard_comes_to_rest_limp_with_its_legs_on_the_ground_and_its_gun_lying_beside_it(Kill kill, int seed)
    {
        var yard = new Yard(seed);
        var guard = yard.Place(EnemyTemplates.Guard, Vector3.Zero).GetComponent<EnemyAI>()!;
        var ragdoll = guard.GetComponent<EnemyRagdoll>()!;
        yard.Host.Step();
        if (kill == Kill.ShotWalking)
        {
            // The agent starts 8 units away, far outside a range of 0.1, so the guard has ground
            // to cover and is hit while walking.
            guard.detectionRange = 0.1f;
            guard.MoveToPlayer();
        }
        if (kill == Kill.ShotFiring) guard.animator!.SetTrigger(EnemyAI.ShootTrigger);
        yard.Host.StepSeconds(0.6f);
        guard.GetComponent<EnemyHealth>()!.Damage(100f);
        // Only this case loosens the limbs by hand. In the others the damage alone must lead to
        // the animator being off and the body limp.
        if (kill == Kill.BlownUp)
        {
            ragdoll.ActivateRagdoll();
            ragdoll.Explosion(guard.Transform);
        }
        yard.Host.StepSeconds(6f);

        Assert.False(ragdoll.animator!.Enabled);
        Assert.All(ragdoll.ragdollRigidbodies, limb => Assert.True(limb.IsSleeping, $"{limb.Name} still moves"));
        foreach (var leg in new[] { AgentJoints.UpperLeg(true), AgentJoints.UpperLeg(false), AgentJoints.LowerLeg(true), AgentJoints.LowerLeg(false) })
        {
            var bounds = guard.Transform.FindDeep(leg)!.GetComponent<Collider>()!.Bounds;
            Assert.True(bounds.Max.Y < 0.3f, $"{leg} stands up to {bounds.Max.Y} over the ground");
        }
        var gun = guard.gun!.GetComponent<Rigidbody>()!;
        var box = guard.gun.GetComponent<BoxCollider>()!;
        Assert.True(gun.IsSleeping, $"the gun still moves at {gun.Velocity}, spinning at {gun.AngularVelocity}");
        // Lying: its length level and one face flat on the floor, on its side or its underside.
        var t = guard.gun.Transform;
        // Pairs each local axis with the box's size along it, so the longest side is found from
        // the box itself, whichever way the gun was modelled.
        var axes = new[] { (t.Right, box.Size.X), (t.Up, box.Size.Y), (t.Forward, box.Size.Z) };
        var length = axes.MaxBy(a => a.Item2).Item1;
        // The y part of a unit axis is the sine of its slope, so 0.05 allows about 3 degrees from
        // level.
        Assert.True(MathF.Abs(length.Y) < 0.05f, $"the gun rests on end or tilted, its length along {length}");
        // An axis with a y part above 0.995 is within about 6 degrees of vertical. The length was
        // just shown to be level, so this must be one of the two shorter axes.
        Assert.Contains(axes, a => MathF.Abs(a.Item1.Y) > 0.995f);
        Assert.InRange(box.Bounds.Min.Y, -0.02f, 0.01f);
    }

    [Fact]
    public void The_eye_fills_from_empty_and_notice_puts_up_its_badge()
    {
        var yard = new Yard();
        var guard = yard.Place(EnemyTemplates.Guard, Vector3.Zero).GetComponent<EnemyAI>()!;
        var badge = guard.eye!.Transform.Find(EnemyEye.Badge)!;
        yard.Host.Step();
        // With a notice time of one second the fill is near a half after 0.5 seconds, and the
        // badge is still scaled to nothing. The further second passes the moment of notice and
        // leaves time for the badge to grow to full size.
        guard.SearchForPlayer(1f);
        yard.Host.StepSeconds(0.5f);
        Assert.InRange(guard.eyeMat!.FillAmount, 0.4f, 0.6f);
        Assert.Equal(Vector3.Zero, badge.LocalScale);
        yard.Host.StepSeconds(1f);
        Assert.True(guard.noticedPlayer);
        Assert.Equal(EnemyEye.Noticed, guard.eyeAnim!.GetCurrentStateName(0));
        Assert.Equal(1f, badge.LocalScale.X, 2);
    }

    [Fact]
    public void The_enemy_bullet_flies_as_a_trigger_on_a_kinematic_body_and_hides_on_a_hit()
    {
        var yard = new Yard();
        var bullet = yard.Place(EnemyTemplates.Bullet, Vector3.Zero);
        var shot = bullet.GetComponent<EnemyProjectile>()!;
        Assert.Equal(Tags.EnemyProjectile, bullet.Tag);
        // A kinematic body is not moved by forces, so the flight comes from the bullet's own
        // motion: about 10 units in the one second stepped below.
        Assert.True(shot.rb!.IsKinematic && shot.collider!.IsTrigger);
        Assert.True(Under(shot.body?.Transform, bullet) && Under(shot.hitEffect, bullet));
        Assert.Single(shot.meshes);
        shot.SetDirection(Vector3.UnitZ);
        yard.Host.StepSeconds(1f);
        Assert.InRange(bullet.Transform.Position.Z, 9.5f, 10.5f);
        // Called directly, without a collision. The bullet's object has to outlive the call, since
        // its hidden body and playing effect are read afterwards.
        shot.HitEffectEnemy();
        Assert.False(shot.body!.ActiveSelf);
        Assert.True(shot.hitEffect!.IsPlaying);
    }

    [Fact]
    public void A_guard_blown_up_after_its_death_flies_and_lands_in_one_piece()
    {
        var yard = new Yard();
        var floor = yard.World.Create("Floor").AddComponent<BoxCollider>();
        floor.Center = new Vector3(0f, -0.5f, 0f);
        floor.Size = new Vector3(40f, 1f, 40f);
        var guard = yard.Place(EnemyTemplates.Guard, Vector3.Zero);
        yard.Host.Step();
        guard.GetComponent<EnemyHealth>()!.Damage(1000f);
        yard.Host.StepSeconds(0.3f);
        var ragdoll = guard.GetComponent<EnemyRagdoll>()!;
        var head = ragdoll.headRb!.Transform;
        var joints = guard.GetComponentsInChildren<CharacterJoint>();
        // Stores each joint's position in the space of the body it hangs from. Turning about the
        // joint leaves that point where it is, so a later difference means that the limbs have
        // come apart.
        var held = joints.Select(j => j.ConnectedBody!.Transform.InverseTransformPoint(j.Transform.Position)).ToArray();
        float headBefore = head.Position.Y;
        // In the death animation the limbs' bodies and colliders are off; ActivateRagdoll has to
        // bring them back for the blast to lift the guard and the floor to stop it.
        Assert.All(ragdoll.ragdollRigidbodies, b => Assert.False(b.Enabled || b.GetComponent<Collider>()!.Enabled, b.Name));

        ragdoll.ActivateRagdoll();
        ragdoll.Explosion(guard.Transform);
        yard.Host.StepSeconds(0.4f);
        Assert.True(head.Position.Y > headBefore + 0.5f, "the blast lifts the whole body");
        yard.Host.StepSeconds(4f);
        Assert.All(ragdoll.ragdollRigidbodies, b => Assert.True(b.GetComponent<Collider>()!.Bounds.Min.Y > -0.05f, b.Name));
        for (int i = 0; i < joints.Count; i++)
            Assert.True(Vector3.Distance(joints[i].ConnectedBody!.Transform.TransformPoint(held[i]), joints[i].Transform.Position) < 0.05f,
                joints[i].Name);
    }

    [Fact]
    public void A_guard_sounds_the_alarm_when_its_eye_pops_and_thuds_when_it_falls()
    {
        var yard = new Yard();
        var guard = yard.Place(EnemyTemplates.Guard, Vector3.Zero);
        yard.Host.Step();
        guard.GetComponent<EnemyAI>()!.SearchForPlayer(0.2f);
        yard.Host.StepSeconds(0.5f);
        Assert.Contains(EnemySounds.Alert.Name, yard.World.Audio.Played);
        // Checked before the damage, so that the thud found later belongs to the fall.
        Assert.DoesNotContain(EnemySounds.Fall.Name, yard.World.Audio.Played);
        guard.GetComponent<EnemyHealth>()!.Damage(1000f);
        yard.Host.StepSeconds(1.5f);
        Assert.Contains(EnemySounds.Fall.Name, yard.World.Audio.Played);
    }
}
