/*
 * Moves the agent into the finish line twice and checks that each contact stops the run, turns the
 * agent to the enemies, switches the camera to the final area, fades the evolve bar and starts the
 * guard's fill routine. The world is a TestChapter with the finish line, bar, animator and guard
 * added by hand; between contacts the loop puts back what the first one changed.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Game.Flow;

public class FinishLineTests
{
    /// <summary>
    /// Declares the triggers and layers the agent's model uses. Order matters: the test reads layer
    /// 1, which is "OneGun".
    /// </summary>
    private static readonly AnimatorController AgentAnimations = AnimatorController.Create("Agent")
        .Trigger(CharacterModel.IdleTrigger).Trigger(CharacterModel.RunTrigger).Trigger(CharacterModel.ShootTrigger)
        .Trigger(CharacterModel.DualShootTrigger).Trigger(CharacterModel.FinalTrigger).Trigger(CharacterModel.NoSkillTrigger)
        .Trigger(CharacterModel.DeathTrigger).Trigger(CharacterModel.ReloadTrigger).Trigger(CharacterModel.BonusTrigger)
        .Layer("Base", l => l.State("Idle", null))
        .Layer("OneGun", l => l.State("Aim", null))
        .Layer("TwoGuns", l => l.State("Aim", null), weight: 0f)
        .Build();

    [Fact]
    public void Every_contact_of_the_agent_with_the_finish_line_runs_all_four_finish_steps()
    {
        var chapter = new TestChapter();
        var w = chapter.World;
        var runner = chapter.Runner;
        // Kinematic, so the agent stays where the test puts it while contacts are still reported.
        runner.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        var volume = runner.GameObject.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(0.8f, 1.8f, 0.6f);
        runner.animator = runner.GameObject.AddComponent<Animator>();
        runner.animator.Controller = AgentAnimations;
        var finish = w.Create("FinishLine");
        finish.Transform.Position = new Vector3(0f, 0f, 30f);
        finish.AddComponent<FinishLine>();
        var line = finish.AddComponent<BoxCollider>();
        line.IsTrigger = true;
        line.Size = new Vector3(12f, 4f, 1f);
        var bar = w.Create("EvolveBar").AddComponent<EvolveBar>();
        bar.group = bar.GameObject.AddComponent<CanvasGroup>();
        var guard = w.Create("Guard");
        guard.Tag = Tags.Enemy;
        guard.Transform.Position = new Vector3(0f, 0f, 200f);
        guard.AddComponent<EnemyHealth>();
        var eye = guard.AddComponent<EnemyAI>();
        chapter.Host.Step();

        Routine? previousEye = null;
        for (int contact = 1; contact <= 2; contact++)
        {
            // From here to ShowBar the effects of the previous contact are undone, so that the
            // second pass cannot succeed on leftovers.
            runner.move = true;
            runner.moveToEnemy = false;
            runner.animator.ResetTrigger(CharacterModel.NoSkillTrigger);
            runner.animator.SetLayerWeight(1, 1f);
            chapter.CameraRig.SwitchToNormalMode();
            bar.ShowBar();
            // The line's volume spans z 29.5 to 30.5, so this takes the agent out of it and the
            // next move counts as a new contact.
            runner.Transform.Position = new Vector3(0f, 0f, 25f);
            chapter.Host.StepSeconds(0.5f);
            Assert.Equal(1f, bar.group.Alpha);

            runner.Transform.Position = new Vector3(0f, 0f, 30f);
            chapter.Host.Step(2);

            Assert.False(runner.move);
            Assert.True(runner.moveToEnemy);
            Assert.True(runner.animator.GetTrigger("NoSkill"));
            Assert.Equal(0f, runner.animator.GetLayerWeight(1));
            Assert.True(eye.fillRoutine is { IsRunning: true });
            // On the second pass this demands a fresh routine, not the first one still running; on
            // the first pass it compares with null.
            Assert.NotSame(previousEye, eye.fillRoutine);
            previousEye = eye.fillRoutine;
            Assert.Equal(CameraMode.FinalArea, chapter.CameraRig.currentMode);
            // The bar fades rather than vanishing, so it is checked a little over a second later.
            chapter.Host.StepSeconds(1.05f);
            Assert.Equal(0f, bar.group.Alpha);
        }
    }
}
