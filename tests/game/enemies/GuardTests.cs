/*
 * Follows a guard through its life: the eye fills, the guard notices the agent, walks into range
 * and shoots, unless death or a distractor breaks in. Each test builds an EnemyRig, since chapter,
 * stealth and skills come from the settings passed to it, then starts the search through FinalMove
 * or SearchForPlayer and steps the host. Times are checked by looking just before and just after
 * the expected moment, with margins counted in frames. Later tests cover the gun and coins a death
 * releases, and how chapter and balancers set a guard's strength.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Enemies;

public class GuardTests
{
    /// <summary>
    /// Turns the host's frame counts into seconds, so it has to match the length of the host's
    /// step.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Stores floats only; whole-number settings such as the chapter or the tries are added by the
    /// tests with SetInt.
    /// </summary>
    private static SavedSettings With(params (string key, float value)[] floats)
    {
        var settings = new SavedSettings();
        foreach (var (key, value) in floats) settings.SetFloat(key, value);
        return settings;
    }

    /// <summary>
    /// Reads the material the eye is drawn with, and -1 tells a missing property from an empty eye.
    /// </summary>
    private static float Fill(EnemyAI guard) => guard.eyeMat!.GetFloat(EnemyAI.EyeFillProperty, -1f);

    private static float Distance(Component a, Component b) => Vector3.Distance(a.Transform.Position, b.Transform.Position);

    /// <summary>
    /// Only a place with a trigger sphere: it lures nobody until a test hands it to
    /// MoveTowardsObject.
    /// </summary>
    private static GameObject Distractor(EnemyRig rig, Vector3 at)
    {
        var lure = rig.World.Create("Distractor");
        lure.Transform.Position = at;
        var shape = lure.AddComponent<SphereCollider>();
        shape.IsTrigger = true;
        shape.Radius = 0.3f;
        return lure;
    }

    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(3f, 1.5f)]
    public void After_the_notice_time_the_guard_walks_into_detection_range_and_fires_along_its_aim(float stealth, float noticeTime)
    {
        var rig = new EnemyRig(With((SavedKeys.Stealth, stealth)));
        var guard = rig.Guard(new Vector3(6f, 2f, 20f));
        var start = guard.Transform.Position;
        var across = start with { Y = 0f };
        // Range is measured in space but the guard walks level, 2 above the agent. It therefore
        // stops sqrt(100 - 4) = 9.80 away across the ground, and from 20.88 at 3.5 a second that
        // takes about 3.17 s.
        float walk = (across.Length() - MathF.Sqrt(10f * 10f - 2f * 2f)) / 3.5f;

        PlayerMovement.Instance!.FinalMove();
        rig.Host.StepSeconds(noticeTime - 0.05f);
        Assert.False(guard.noticedPlayer);
        // At 0.05 s before the end, the fill for a 0.5 s notice time should be 0.45 / 0.5 = 0.9;
        // the 0.02 s allowed either way is just over a frame.
        Assert.InRange(Fill(guard), (noticeTime - 0.07f) / noticeTime, (noticeTime - 0.03f) / noticeTime);
        Assert.Equal(start, guard.Transform.Position);
        rig.Host.StepSeconds(0.1f);
        Assert.True(guard.noticedPlayer);
        Assert.Equal(1f, Fill(guard));
        Assert.True(guard.eyeAnim!.GetTrigger("Notice"));
        Assert.Equal(AnimState.Walk, guard.animState);

        // The guard noticed the agent about 0.05 s, or three frames, before this count begins,
        // which the lower margin of three frames takes in.
        int walkFrom = rig.Host.Frames;
        Assert.True(rig.Host.StepUntil(() => guard.animState == AnimState.Shoot, 600));
        float walked = (rig.Host.Frames - walkFrom) * Frame;
        Assert.InRange(walked, walk - 3 * Frame, walk + 3 * Frame);
        // The guard stops on the first frame inside the range, so it can overshoot by at most one
        // step of 3.5 / 60, about 0.06.
        Assert.InRange(Distance(guard, rig.Health), 10f - 3.5f * Frame, 10f);
        Assert.Equal(2f, guard.Transform.Position.Y);
        // A cross product of zero means that the guard is still on the straight line from its
        // start to the agent.
        Assert.Equal(0f, Vector3.Cross(Vector3.Normalize(guard.Transform.Position with { Y = 0f }), Vector3.Normalize(across)).Length(), 4);
        Assert.True(guard.animator!.GetTrigger("Shoot"));
        var stopped = guard.Transform.Position;
        rig.Host.StepSeconds(1f);
        Assert.Equal(stopped, guard.Transform.Position);
        // The body turns to the agent, so the aim is read from it, with height left out of the
        // direction.
        var toAgent = Vector3.Normalize((new Vector3(0f, 0.9f, 0f) - guard.body!.Transform.Position) with { Y = 0f });
        Assert.True(Vector3.Dot(guard.body.Transform.Forward, toAgent) > 0.999f);

        // The test fires by hand. Exactly two bullets afterwards also show that the second spent
        // standing fired none, and with no frame run since, both are still at the fire point.
        guard.Shoot();
        guard.Shoot();
        var bullets = rig.Bullets();
        Assert.Equal(2, bullets.Count);
        Assert.All(bullets, b =>
        {
            Assert.Equal(guard.firePoint!.Position, b.Transform.Position);
            Assert.Equal(0f, Vector3.Distance(guard.body.Transform.Forward, b.direction), 4);
            Assert.Equal(5f, b.GetDamage());
        });
    }

    /// <summary>
    /// Without a gadget the eye would be full 0.5 s after FinalMove; here the search hasn't even
    /// begun. It starts between 0.25 and 0.35 s after Skills is called, and then takes the usual
    /// 0.5 s.
    /// </summary>
    [Fact]
    public void With_a_gadget_skill_the_eyes_wait_for_the_gadget_routine_to_end()
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.Skill, 1);
        settings.SetInt(SavedKeys.Drone, 1);
        settings.SetInt(SavedKeys.Minigun, 1);
        var rig = new EnemyRig(settings);
        var guard = rig.Guard(new Vector3(0f, 0f, 20f));
        var model = rig.World.Create("Model").AddComponent<CharacterModel>();
        // Lets the model start before FinalMove is called.
        rig.Host.Step();

        PlayerMovement.Instance!.FinalMove();
        rig.Host.StepSeconds(0.5f);
        Assert.Null(guard.fillRoutine);
        model.Skills();
        rig.Host.StepSeconds(0.25f);
        Assert.Null(guard.fillRoutine);
        rig.Host.StepSeconds(0.1f);
        Assert.True(guard.fillRoutine is { IsRunning: true });
        Assert.Equal(0.5f, guard.fillDuration, 4);
    }

    [Fact]
    public void A_guard_killed_before_its_eye_fills_never_notices_walks_or_shoots()
    {
        var rig = new EnemyRig();
        var guard = rig.Guard(new Vector3(0f, 0f, 20f));
        var start = guard.Transform.Position;
        guard.SearchForPlayer(0.5f);
        rig.Host.StepSeconds(0.25f);
        // Taken halfway through the fill; the same value 2 s later shows that death stopped the
        // routine.
        float fill = guard.currentFill;

        guard.GetComponent<EnemyHealth>()!.Damage(100f);
        rig.Host.StepSeconds(2f);

        Assert.True(guard.dead);
        Assert.False(guard.noticedPlayer);
        Assert.Equal(fill, guard.currentFill);
        Assert.Equal(start, guard.Transform.Position);
        Assert.Equal(AnimState.Idle, guard.animState);
        // Cleared so that the next check sees what Shoot does on a dead guard: it sets the death
        // trigger again and makes no bullet.
        guard.animator!.ResetTrigger(EnemyAI.DeathTrigger);
        guard.Shoot();
        Assert.Empty(rig.Bullets());
        Assert.True(guard.animator.GetTrigger("Death"));
        guard.MoveToPlayer();
        Assert.False(guard.moveToPlayer || guard.lookPlayer);
    }

    [Fact]
    public void Death_throws_the_gun_free_hides_the_eye_and_clears_the_movement_triggers()
    {
        var rig = new EnemyRig();
        var guard = rig.Guard(new Vector3(0f, 0f, 20f));
        var gun = guard.gun!;
        var gunAt = gun.Transform.Position;
        // Both triggers are set beforehand, so that finding them clear afterwards proves that
        // death resets them.
        guard.animator!.SetTrigger(EnemyAI.WalkTrigger);
        guard.animator.SetTrigger(EnemyAI.ShootTrigger);

        guard.GetComponent<EnemyHealth>()!.Damage(100f);

        Assert.Null(gun.Transform.Parent);
        // The gun loses its parent but keeps its place in the world, so it doesn't jump when it is
        // let go.
        Assert.Equal(gunAt, gun.Transform.Position);
        var body = gun.GetComponent<Rigidbody>()!;
        Assert.False(body.IsKinematic);
        // The throw is 5 up and 1.3 along the guard's forward, (0, 5, -1.3) for this guard, read
        // before gravity acts.
        Assert.Equal(0f, Vector3.Distance(Vector3.UnitY * 5f + guard.Transform.Forward * 1.3f, body.Velocity), 4);
        Assert.NotEqual(Vector3.Zero, body.AngularVelocity);
        Assert.False(guard.eye!.ActiveSelf);
        Assert.False(guard.animator.GetTrigger("Walk") || guard.animator.GetTrigger("Shoot") || guard.animator.GetTrigger("Idle"));
        Assert.True(guard.animator.GetTrigger("Death"));

        // The gun is no longer a child, so the hierarchy doesn't take it along; the guard must
        // still see to it that the gun goes too.
        rig.World.Destroy(guard.GameObject);
        rig.Host.Step();
        Assert.True(gun.IsDestroyed);
    }

    [Fact]
    public void Three_coins_leave_0_1_s_apart_each_0_8_s_after_its_start_and_hop_back_for_0_46_s_before_flying_to_the_agent()
    {
        var rig = new EnemyRig();
        // Turned side-on to the agent, so that a hop backwards from the guard can't pass for one
        // away from the agent.
        var guard = rig.Guard(new Vector3(2f, 0f, 20f), yaw: 90f, coins: 3);
        var start = guard.Transform.Position - new Vector3(0f, 0.5f, 0f);
        var peak = start + guard.Transform.Up * 1.1f - guard.Transform.Forward * 2f;
        // The coin starts at y -0.5, rises 1.1 to 0.6 and comes down to -1.36, which is 0.86 below
        // its start and 2 behind the guard.
        var landing = peak with { Y = start.Y - 0.86f };
        var born = new Dictionary<Money, float>();
        var attracted = new Dictionary<Money, float>();

        guard.GetComponent<EnemyHealth>()!.Damage(100f);
        // The last coin leaves at 1.0 s and turns to the agent at about 1.46 s; 96 frames give 1.6
        // s, enough for it with its margins.
        for (int frame = 1; frame <= 96; frame++)
        {
            rig.Host.Step();
            float t = frame * Frame;
            foreach (var coin in rig.World.Objects.FindObjectsOfType<Money>())
            {
                // TryAdd succeeds only on first sight, so the start and scale are checked once per
                // coin, before it has travelled far.
                if (born.TryAdd(coin, t))
                {
                    Assert.True(Vector3.Distance(start, coin.Transform.Position) < 0.3f);
                    Assert.Equal(rig.CoinTemplate.Transform.LocalScale * 0.7f, coin.Transform.LocalScale);
                }
                // The landing is compared on the first attracted frame alone, because after that
                // the coin flies off to the agent.
                if (coin.attract && attracted.TryAdd(coin, t)) Assert.Equal(0f, Vector3.Distance(landing, coin.Transform.Position), 4);
            }
        }

        Assert.Equal(3, born.Count);
        var births = born.Values.Order().ToArray();
        // Sorted births must fall at 0.8, 0.9 and 1.0 s, each up to two frames late.
        for (int i = 0; i < 3; i++) Assert.InRange(births[i], 0.8f + 0.1f * i, 0.8f + 0.1f * i + 2 * Frame);
        Assert.Equal(3, attracted.Count);
        Assert.All(born, b => Assert.InRange(attracted[b.Key] - b.Value, 0.46f - Frame, 0.46f + 2 * Frame));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lured_guard_idles_within_3_of_the_distractor_then_3_s_later_comes_for_the_agent_to_within_7(bool noticedFirst)
    {
        var rig = new EnemyRig();
        var guard = rig.Guard(new Vector3(0f, 0f, 20f));
        var lure = Distractor(rig, new Vector3(8f, 0f, 24f));
        // 0.6 s is enough for a 0.5 s search to end in noticing, while 0.3 s of a 3 s search fills
        // only about a tenth of the eye.
        guard.SearchForPlayer(noticedFirst ? 0.5f : 3f);
        rig.Host.StepSeconds(noticedFirst ? 0.6f : 0.3f);
        Assert.Equal(noticedFirst, guard.noticedPlayer);
        float fill = guard.currentFill;

        guard.MoveTowardsObject(lure);
        Assert.Equal(3f, guard.detectionRange);
        rig.Host.Step();
        Assert.Equal(AnimState.Walk, guard.animState);
        Assert.True(rig.Host.StepUntil(() => guard.animState == AnimState.Idle, 600));
        Assert.InRange(Distance(guard, lure.Transform), 3f - 3.5f * Frame, 3f);
        Assert.Equal(7f, guard.detectionRange);
        // The walk to the lure takes about 1.7 s, yet the fill hasn't moved, so luring a guard
        // halts its search.
        Assert.Equal(fill, guard.currentFill);
        Assert.True(guard.animator!.GetTrigger("Idle"));
        // A guard that noticed earlier may still have this trigger set; clearing it makes the
        // later check prove a new notice.
        guard.eyeAnim!.ResetTrigger(EnemyAI.NoticeTrigger);
        var idleAt = guard.Transform.Position;

        rig.Host.StepSeconds(2.95f);
        Assert.Equal(idleAt, guard.Transform.Position);
        Assert.Same(lure.Transform, guard.target);
        rig.Host.StepSeconds(0.1f);
        Assert.Same(rig.Agent.Transform, guard.target);
        // When the wait ends the eye is shown full in both cases, but noticedPlayer keeps its
        // earlier value, even while the guard shoots.
        Assert.Equal(1f, Fill(guard));
        Assert.True(guard.eyeAnim.GetTrigger("Notice"));
        Assert.Equal(noticedFirst, guard.noticedPlayer);

        Assert.True(rig.Host.StepUntil(() => guard.animState == AnimState.Shoot, 600));
        Assert.InRange(Distance(guard, rig.Health), 7f - 3.5f * Frame, 7f);
        Assert.Equal(noticedFirst, guard.noticedPlayer);
    }

    [Fact]
    public void A_guard_whose_distractor_is_destroyed_on_the_way_stands_where_it_is()
    {
        var rig = new EnemyRig();
        var guard = rig.Guard(new Vector3(0f, 0f, 20f));
        var lure = Distractor(rig, new Vector3(8f, 0f, 20f));
        guard.MoveTowardsObject(lure);
        rig.Host.StepSeconds(0.5f);
        rig.World.Destroy(lure);
        rig.Host.Step();
        var stoppedAt = guard.Transform.Position;
        // Half a second at 3.5 a second brings it to about x 1.75; 5 is where it would have
        // arrived, 3 short of the lure.
        Assert.True(stoppedAt.X is > 1f and < 5f);

        // Longer than the 3 s wait at a lure, so a guard that turned to the agent after that wait
        // would have moved by now.
        rig.Host.StepSeconds(4f);
        Assert.Equal(stoppedAt, guard.Transform.Position);
        Assert.Equal(AnimState.Walk, guard.animState);
        Assert.False(guard.noticedPlayer);
        Assert.Empty(rig.Bullets());
    }

    /// <summary>
    /// Chapter 3 is the last with the plain values and 4 the first with the stronger ones, which
    /// stay the same at 7. Health goes from 50 to 150, and maxHealth with it, so the bar starts
    /// full.
    /// </summary>
    [Theory]
    [InlineData(3, 1f, 5f, 50f)]
    [InlineData(4, 1.5f, 25f, 150f)]
    [InlineData(7, 1.5f, 25f, 150f)]
    public void From_chapter_4_guards_fire_faster_harder_and_take_three_times_the_health(int chapter, float shotSpeed, float damage, float health)
    {
        var settings = new SavedSettings();
        settings.SetInt(SavedKeys.ChapterId, chapter);
        var rig = new EnemyRig(settings);
        var guard = rig.Guard(new Vector3(0f, 0f, 20f));
        var life = guard.GetComponent<EnemyHealth>()!;
        Assert.Equal(shotSpeed, guard.shotSpeed);
        Assert.Equal(shotSpeed, guard.animator!.GetFloat(EnemyAI.ShotSpeedParameter));
        Assert.Equal(damage, guard.enemyDamage);
        Assert.Equal(health, life.health);
        Assert.Equal(health, life.maxHealth);
        Assert.Equal(health.ToString(System.Globalization.CultureInfo.InvariantCulture), life.healthText!.Text);
        guard.Shoot();
        Assert.Equal(damage, Assert.Single(rig.Bullets()).GetDamage());
    }

    /// <summary>
    /// Balancer one goes by health alone: 25 with no deaths and 10 with three give the same result.
    /// Balancer two goes by deaths alone: none gives 1.3, one gives 1 even at health 10, and from
    /// two on it stays at 0.85, with damage left at 5.
    /// </summary>
    [Theory]
    [InlineData("one", 60f, 0, 1.3f, 5f)]
    [InlineData("one", 50f, 0, 1.3f, 5f)]
    [InlineData("one", 30f, 0, 1f, 5f)]
    [InlineData("one", 25f, 0, 0.8f, 1f)]
    [InlineData("one", 10f, 3, 0.8f, 1f)]
    [InlineData("two", 50f, 0, 1.3f, 5f)]
    [InlineData("two", 10f, 1, 1f, 5f)]
    [InlineData("two", 50f, 2, 0.85f, 5f)]
    [InlineData("two", 50f, 5, 0.85f, 5f)]
    public void The_balancers_tune_their_guard_to_the_agents_health_or_to_the_deaths_in_chapter_2(string balancer, float health, int tries,
        float shotSpeed, float damage)
    {
        var settings = With((SavedKeys.Health, health));
        settings.SetInt(SavedKeys.Level2Try, tries);
        var rig = new EnemyRig(settings);
        var guard = rig.Guard(new Vector3(0f, 0f, 20f));
        // Made after the guard has started, so its values replace those the guard set for itself;
        // the step below lets it act once enemyAi is filled in.
        var tuner = rig.World.Create("Balancer");
        if (balancer == "one") tuner.AddComponent<leveonebalancer>().enemyAi = guard;
        else tuner.AddComponent<leveltwobalancer>().enemyAi = guard;
        rig.Host.Step();
        Assert.Equal(shotSpeed, guard.shotSpeed);
        Assert.Equal(shotSpeed, guard.animator!.GetFloat(EnemyAI.ShotSpeedParameter));
        Assert.Equal(damage, guard.enemyDamage);
    }
}
