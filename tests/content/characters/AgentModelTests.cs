/*
 * Checks the agent's built model and its animation controller by stepping a bare world and
 * measuring the result. Agent builds the model under a holder without any game scripts, so the
 * tests set triggers and layer weights on the Animator themselves. Heights come from the real mesh
 * vertices in world space through Corners, Lowest and Highest, so they follow the current pose. A
 * trigger or weight takes effect only at the next Step, which is why each check comes after one.
 */
using System.Numerics;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content.Characters;

public class AgentModelTests
{
    private static (World world, GameObject model, Animator animator) Agent()
    {
        var world = new World();
        var holder = world.Create("Player");
        var model = AgentModel.Build(world, holder.Transform, AgentModel.DefaultSuit);
        return (world, model, model.GetComponent<Animator>()!);
    }

    /// <summary>
    /// Takes each vertex through the part's current world matrix. The sequence is lazy, so it has
    /// to be read before the world is stepped again.
    /// </summary>
    private static IEnumerable<Vector3> Corners(MeshRenderer r)
    {
        var m = r.Transform.LocalToWorldMatrix;
        return r.Mesh.Vertices.Select(v => Vector3.Transform(v, m));
    }

    private static float Lowest(GameObject model) =>
        model.GetComponentsInChildren<MeshRenderer>().SelectMany(Corners).Min(v => v.Y);

    private static float Highest(GameObject model) =>
        model.GetComponentsInChildren<MeshRenderer>().SelectMany(Corners).Max(v => v.Y);

    [Fact]
    public void Model_has_every_joint_anchor_and_a_few_draw_parts()
    {
        var (_, model, animator) = Agent();

        foreach (var joint in AgentJoints.All.Append(AgentJoints.GunHoldLeft).Append(AgentJoints.GunHoldRight))
            Assert.NotNull(model.Transform.FindDeep(joint));
        // Finding the anchor is not enough: it must hang directly from the right hand, or the gun
        // would not follow it.
        Assert.Equal(AgentJoints.Hand(false), model.Transform.FindDeep(AgentJoints.GunHoldRight)!.Parent!.Name);
        var parts = model.GetComponentsInChildren<MeshRenderer>();
        Assert.InRange(parts.Count, 20, 40);
        Assert.Contains(parts, p => p.BlobShadow);
        Assert.Same(AgentAnimations.Controller, animator.Controller);
    }

    [Fact]
    public void Stands_about_one_point_eight_tall_with_feet_on_the_ground()
    {
        var (world, model, _) = Agent();
        // One short step lets the animator pose the model before it is measured.
        world.Step(0.02f);

        Assert.InRange(Lowest(model), -0.02f, 0.02f);
        Assert.InRange(Highest(model), 1.72f, 1.88f);
    }

    [Fact]
    public void Controller_carries_the_names_the_game_uses()
    {
        var c = AgentAnimations.Controller;

        foreach (var trigger in new[] { "Idle", "Run", "Shoot", "DualShoot", "Final", "NoSkill", "Fall", "Death", "Reload", "Bonus" })
            Assert.Equal(AnimatorParameterType.Trigger, c.Parameters[c.IndexOfParameter(trigger)].Type);
        // Both floats must default to 1, so that clips play at their normal speed until a script
        // changes them.
        foreach (var f in new[] { "ShootSpeed", "FireRate" })
            Assert.Equal(new AnimatorParameter(f, AnimatorParameterType.Float, 1f), c.Parameters[c.IndexOfParameter(f)]);
        Assert.Equal(3, c.Layers.Count);
        // The third layer, for two guns, starts at weight 0 and has no influence on the pose until
        // its weight is raised.
        Assert.Equal(new[] { 1f, 1f, 0f }, c.Layers.Select(l => l.DefaultWeight));
        foreach (var state in new[] { AgentAnimations.Idle, AgentAnimations.Run, AgentAnimations.Death, AgentAnimations.Final,
                     AgentAnimations.NoSkill, AgentAnimations.Fall, AgentAnimations.Shooting, AgentAnimations.DualShooting,
                     AgentAnimations.SneakyWalk })
            Assert.True(c.Layers[0].IndexOfState(state) >= 0, state);
        Assert.Equal(AgentAnimations.Idle, c.Layers[0].States[c.Layers[0].DefaultState].Name);
        // The gun layer leaves the hips out, so the base layer goes on moving them while the gun
        // is in use.
        Assert.DoesNotContain("Hips", c.Layers[1].Mask!);
        Assert.Contains("Hand.R", c.Layers[2].Mask!);
    }

    [Theory]
    [InlineData(CharacterModel.DeathTrigger, AgentAnimations.Death)]
    [InlineData(CharacterModel.FinalTrigger, AgentAnimations.Final)]
    [InlineData(CharacterModel.NoSkillTrigger, AgentAnimations.NoSkill)]
    [InlineData(CharacterModel.FallTrigger, AgentAnimations.Fall)]
    [InlineData(CharacterModel.ShootTrigger, AgentAnimations.Shooting)]
    [InlineData(CharacterModel.DualShootTrigger, AgentAnimations.DualShooting)]
    public void Triggers_reach_their_states_from_running(string trigger, string state)
    {
        var (world, _, animator) = Agent();
        // Each case starts from Run, not from the default Idle, because the transitions must work
        // in the middle of a run.
        animator.SetTrigger(CharacterModel.RunTrigger);
        world.Step(0.05f);
        Assert.True(animator.IsInState(0, AgentAnimations.Run));

        animator.SetTrigger(trigger);
        world.Step(0.05f);

        Assert.True(animator.IsInState(0, state));
        // The way back is tested for each state too, so none of them can trap the agent.
        animator.SetTrigger(CharacterModel.IdleTrigger);
        world.Step(0.05f);
        Assert.True(animator.IsInState(0, AgentAnimations.Idle));
    }

    [Theory]
    [InlineData("Final")]
    [InlineData("NoSkill")]
    public void Final_and_no_skill_settle_into_the_aiming_idle(string trigger)
    {
        var (world, _, animator) = Agent();
        animator.SetTrigger(trigger);
        // 40 steps of 0.05 make 2 seconds, by which time the clip must have ended and moved on
        // without another trigger.
        for (int i = 0; i < 40; i++) world.Step(0.05f);
        Assert.True(animator.IsInState(0, AgentAnimations.IdleAim));
    }

    [Fact]
    public void Gun_layer_reloads_and_returns_to_firing()
    {
        var (world, _, animator) = Agent();
        world.Step(0.05f);
        animator.SetTrigger(CharacterModel.ReloadTrigger);
        world.Step(0.05f);
        Assert.True(animator.IsInState(1, AgentAnimations.GunReload));
        // The two-gun layer reloads as well, although its weight is 0: weight governs its effect
        // on the pose, not its state.
        Assert.True(animator.IsInState(2, AgentAnimations.DualGunReload));

        // 25 steps of 0.05 make 1.25 seconds, the longest the reload may take before both layers
        // fire again.
        for (int i = 0; i < 25; i++) world.Step(0.05f);
        Assert.True(animator.IsInState(1, AgentAnimations.GunShooting));
        Assert.True(animator.IsInState(2, AgentAnimations.DualGunShooting));
    }

    [Fact]
    public void Runs_with_a_foot_near_the_ground_and_never_through_it()
    {
        var (world, model, animator) = Agent();
        animator.SetTrigger(CharacterModel.RunTrigger);
        // A third of a second for the change from idle to run, so that the blend is not measured.
        for (int i = 0; i < 20; i++) world.Step(1f / 60f);

        var lows = new List<float>();
        for (int i = 0; i < 90; i++)
        {
            world.Step(1f / 60f);
            lows.Add(Lowest(model));
        }

        // The two limits work together. The minimum keeps feet from sinking more than 0.03 into
        // the ground, and the maximum demands that in every frame some part is lower than 0.08, so
        // the run never floats.
        Assert.True(lows.Min() > -0.03f, $"lowest {lows.Min()}");
        Assert.True(lows.Max() < 0.08f, $"highest low point {lows.Max()}");
        // The length of the run clip must be one cycle at RunCadence; changing only one of them
        // would break this.
        Assert.Equal(1f / AgentLocomotionClips.RunCadence, AgentAnimations.Controller.Layers[0]
            .States[AgentAnimations.Controller.Layers[0].IndexOfState(AgentAnimations.Run)].Length, 3);
    }

    [Fact]
    public void Run_pose_differs_from_idle_with_legs_swinging_opposite()
    {
        var (world, model, animator) = Agent();
        var left = model.Transform.FindDeep("UpperLeg.L")!;
        var right = model.Transform.FindDeep("UpperLeg.R")!;
        for (int i = 0; i < 10; i++) world.Step(0.05f);
        var idleLeft = left.LocalRotation;

        // Play jumps to the start of the run instead of waiting for a transition, and the tiny
        // step applies that pose almost without advancing it.
        animator.Play(AgentAnimations.Run, 0, 0f);
        world.Step(0.001f);
        var forward = Rotations.ToEuler(left.LocalRotation).X;
        var back = Rotations.ToEuler(right.LocalRotation).X;

        Assert.True(Rotations.Angle(idleLeft, left.LocalRotation) > 20f);
        // The angles come back between 0 and 360, so a leg swung to -30 degrees reads as 330. That
        // is why above 180 means ahead and below means behind.
        Assert.True(forward > 180f && back < 180f, $"left {forward}, right {back}");   // left ahead (negative), right behind
    }

    [Fact]
    public void Events_without_scripts_are_logged_once_at_debug()
    {
        var (world, _, animator) = Agent();
        // Three seconds let the firing clip raise its event repeatedly, so a single log line shows
        // that repeats are kept quiet.
        for (int i = 0; i < 60; i++) world.Step(0.05f);

        var lines = world.Log.Recent.Where(l => l.Text.Contains("'ShootInLevel'")).ToList();
        Assert.Single(lines);
        Assert.Equal(LogLevel.Debug, lines[0].Level);
        Assert.DoesNotContain(world.Log.Recent, l => l.Level is not (LogLevel.Info or LogLevel.Debug));
        // The joints are looked up once and kept, not bound again in each frame.
        Assert.Equal(1, animator.BindCount);
    }

    /// <summary>
    /// The first row weights the one-gun layer alone, the other two the two-gun layer alone, once
    /// for each hand.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, AgentJoints.GunHoldRight)]
    [InlineData(0f, 1f, AgentJoints.GunHoldRight)]
    [InlineData(0f, 1f, AgentJoints.GunHoldLeft)]
    public void Gun_anchors_point_down_the_track_while_running(float oneGun, float twoGuns, string anchor)
    {
        var (world, model, animator) = Agent();
        animator.SetLayerWeight(1, oneGun);
        animator.SetLayerWeight(2, twoGuns);
        animator.SetTrigger(CharacterModel.RunTrigger);
        var hold = model.Transform.FindDeep(anchor)!;
        // Checking begins with the first frame after the trigger, so the blend into the run must
        // hold the gun steady too.
        for (int i = 0; i < 60; i++)
        {
            world.Step(1f / 60f);
            // A dot product above 0.9 keeps the barrel within about 26 degrees of the track's
            // direction, and 0.7 below lets the gun tilt by about 45.
            Assert.True(Vector3.Dot(hold.Forward, Vector3.UnitZ) > 0.9f, $"forward {hold.Forward}");
            Assert.True(hold.Up.Y > 0.7f, $"up {hold.Up}");
            Assert.InRange(hold.Position.Y, 1.0f, 1.5f);
        }
    }
}
