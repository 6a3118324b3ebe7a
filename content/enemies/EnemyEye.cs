using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// The notice eye over a guard's head: a white-rimmed eye whose inside fills from the bottom up, yellow turning
/// red, as its material's "_FillAmount" rises; "Notice" pops it, floods it red and puts up a red "!" badge.
/// </summary>
public static class EnemyEye
{
    public const string Watching = "Watching";
    public const string Noticed = "Noticed";
    public const string Icon = "Icon";
    public const string Alert = "Alert";
    public const string Badge = "Badge";

    public static readonly Color AlertRed = Color.Hex("#E8302A");
    private static readonly Color Pupil = Color.Hex("#15161B");
    private const float NoticeLength = 0.45f;

    private static readonly Lazy<AnimatorController> Shared = new(BuildController);

    /// <summary>Watching until "Notice"; then the pop, after which it stays red with its badge up (again on every "Notice").</summary>
    public static AnimatorController Controller => Shared.Value;

    /// <summary>Builds the eye at <paramref name="height"/> over <paramref name="parent"/>; returns it with the renderer that fills and its animator.</summary>
    public static (GameObject eye, MeshRenderer fill, Animator animator) Build(World world, Transform parent, float height)
    {
        var eye = world.Create("NoticeEye", parent);
        eye.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var animator = new Animator { Controller = Controller };
        eye.AddComponent(animator);
        var alarm = eye.AddComponent<AudioPlayer>();
        alarm.Volume = 0.75f; // a cue, a little under the guns
        EnemyTemplates.Cue(eye, alarm, EnemySounds.Alert);
        var icon = world.Create(Icon, eye.Transform).Transform;
        Flat(world, icon, "Rim", EnemyArt.EyeOutline, Color.White, Vector3.Zero, Vector3.One);
        var fill = Flat(world, icon, "Fill", EnemyArt.EyeFill, Color.White, new(0f, 0f, -0.004f), Vector3.One);
        fill.Material = new Material(Color.White, MaterialKind.Fill)
        {
            Name = "EyeFill", FillProperty = EnemyAI.EyeFillProperty, BackColor = new Color(0.1f, 0.1f, 0.12f, 0.6f),
        };
        fill.Material.SetFloat(EnemyAI.EyeFillProperty, 0f);
        fill.Transform.LocalRotation = Rotations.Euler(0f, 0f, 90f);
        Flat(world, icon, Alert, EnemyArt.EyeAlert, AlertRed, new(0f, 0f, -0.008f), Vector3.Zero);
        Flat(world, icon, "Pupil", EnemyArt.Disc, Pupil, new(0f, 0f, -0.012f), new(0.13f, 0.13f, 1f));
        Flat(world, icon, "Glint", EnemyArt.Disc, Color.White, new(0.025f, 0.025f, -0.016f), new(0.04f, 0.04f, 1f));
        var badge = world.Create(Badge, eye.Transform).Transform;
        badge.LocalPosition = new Vector3(EnemyArt.EyeWidth / 2f + 0.06f, 0.16f, -0.02f);
        badge.LocalScale = Vector3.Zero;
        Flat(world, badge, "Disc", EnemyArt.Disc, AlertRed, Vector3.Zero, new(0.26f, 0.26f, 1f));
        Flat(world, badge, "Mark", EnemyArt.Exclamation, Color.White, new(0f, 0f, -0.005f), new(0.18f, 0.18f, 1f));
        return (eye, fill, animator);
    }

    private static MeshRenderer Flat(World world, Transform parent, string name, Mesh mesh, Color color, Vector3 at, Vector3 scale)
    {
        var renderer = world.Create(name, parent).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(color, MaterialKind.Unlit) { Name = "Eye" + name };
        renderer.Transform.LocalPosition = at;
        renderer.Transform.LocalScale = scale;
        return renderer;
    }

    private static AnimatorController BuildController()
    {
        var watching = new AnimationClip("Eye_Watching", 1f, loop: true)
            .Scale(Icon, 0f, Vector3.One).Scale(Alert, 0f, Vector3.Zero).Scale(Badge, 0f, Vector3.Zero);
        var noticed = new AnimationClip("Eye_Noticed", NoticeLength)
            .Scale(Icon, 0f, Vector3.One).Scale(Icon, 0.1f, new Vector3(1.35f)).Scale(Icon, 0.3f, Vector3.One)
            .Scale(Alert, 0f, Vector3.Zero).Scale(Alert, 0.08f, Vector3.One)
            .Scale(Badge, 0f, Vector3.Zero).Scale(Badge, 0.15f, new Vector3(1.4f)).Scale(Badge, 0.3f, new Vector3(0.9f))
            .Scale(Badge, NoticeLength, Vector3.One)
            .AddEvent(0.02f, SoundCue.CueEvent);
        return AnimatorController.Create("NoticeEye")
            .Trigger(EnemyAI.NoticeTrigger)
            .Layer("Base", l => l
                .State(Watching, watching)
                .State(Noticed, noticed)
                .FromAnyState(Noticed, t => t.OnTrigger(EnemyAI.NoticeTrigger).AllowSelf().Fade(0f)))
            .Build();
    }
}
