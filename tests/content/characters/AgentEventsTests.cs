/*
 * Guards the link between animation clips and scripts, where an event is only a string and a
 * renamed method would go unnoticed by the compiler. The first test compares names in both
 * directions by reflection. The second joins Animator, CharacterModel and AmmoManager on one model
 * and plays a reload through, to see that the events do their work.
 */
using System.Reflection;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content.Characters;

public class AgentEventsTests
{
    /// <summary>
    /// Written out by hand, so an event that disappears from the clips fails the test.
    /// </summary>
    private static readonly string[] WeaponEvents =
    {
        "ShootInLevel", "LeftShootInLevel", "Shoot", "LeftShoot", "DropClip", "DropClipBoth", "ShootAnim", "DualShootAnim",
        "SneakAnim", "Skills", "StopMovement", "StartMovement", "StopShootAnim", "StartShootAnim", "SlowMo", "Idle",
        "RightFoot", "LeftFoot", "Reloaded", "PlaySFX",
    };

    /// <summary>
    /// Only a public instance method without parameters counts; an overload that takes arguments is
    /// not found.
    /// </summary>
    private static bool Answers(Type script, string operation) =>
        script.GetMethod(operation, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) != null;

    [Fact]
    public void Every_clip_event_names_an_operation_of_the_armed_body_and_every_operation_is_reached()
    {
        var events = AgentAnimations.Controller.EventNames;
        Assert.All(events, e => Assert.True(Answers(typeof(CharacterModel), e) || Answers(typeof(AmmoManager), e), e));
        Assert.All(WeaponEvents, e => Assert.Contains(e, events));
    }

    [Fact]
    public void The_end_fight_reload_drops_a_clip_and_resumes_the_standing_fire_past_its_shot()
    {
        var world = new World();
        var host = new HeadlessHost(world);
        var model = AgentModel.Build(world, world.Create("Agent").Transform, AgentModel.DefaultSuit);
        var body = model.AddComponent<CharacterModel>();
        body.animator = model.GetComponent<Animator>();
        var ammo = model.AddComponent<AmmoManager>();
        host.Step();
        body.animator!.SetTrigger(CharacterModel.ShootTrigger);
        host.Step();
        // Emptied only after the standing fire has been triggered and stepped, so the reload
        // starts from that state.
        ammo.currentAmmo = 0;
        Assert.True(host.StepUntil(() => body.animator.IsInState(0, AgentAnimations.StandingReload), 60));
        Assert.True(host.StepUntil(() => body.animator.IsInState(0, AgentAnimations.Shooting), 120));
        Assert.Equal(ammo.maxAmmo, ammo.currentAmmo);
        // The fire is re-entered part of the way in. A restart from the beginning would show a
        // time near 0 and play the shot again.
        Assert.InRange(body.animator.GetNormalizedTime(0), 0.27f, 0.4f);
    }
}
