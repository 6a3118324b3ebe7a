/*
 * Covers the screen with black strips and uncovers it again when two triggers named in GameManager
 * are set on the Animator that Build(World) returns. The controller is made on first use and
 * shared by every such Animator. Its clips find the strips only by the names from Blind, so canvas
 * and clips must both use that method.
 */
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// The black-out between two levels: eight black blinds close over the screen one after another ("Blackout"),
/// the next level is built behind them, and they open again ("Open").
/// </summary>
public static class LevelTransition
{
    public const int BlindCount = 8;
    private const float CloseLength = 0.8f;
    private const float OpenLength = 0.6f;
    private const float Stagger = 0.04f;
    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    public static Animator Build(World world)
    {
        var canvas = UiFactory.Canvas(world, "TransitionUI", sortOrder: 30);
        float height = Canvas.DefaultReferenceHeight / BlindCount;
        for (int i = 0; i < BlindCount; i++)
        {
            // The 2 extra units make neighbouring strips overlap, so no gap shows between them
            // when closed.
            var blind = UiFactory.Panel(world, Blind(i), canvas.Transform,
                UiRect.Top.At(0f, -i * height).Sized(Canvas.DefaultReferenceWidth, height + 2f), Color.Black);
            blind.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        }
        var animator = canvas.AddComponent<Animator>();
        animator.Controller = Controller;
        return animator;
    }

    private static string Blind(int i) => "TransitionBlind" + i;

    /// <summary>
    /// Closing and Opening play once, then pass to a looping clip that holds their final pose until
    /// the next trigger.
    /// </summary>
    private static AnimatorController Build() =>
        AnimatorController.Create("LevelTransition")
            .Trigger(GameManager.BlackoutTrigger)
            .Trigger(GameManager.OpenTrigger)
            .Layer("Base", l => l
                .State("Clear", Blinds("Transition_Clear", 1f, 0f, 0f, loop: true))
                .State("Closing", Blinds("Transition_Close", CloseLength, 0f, 1f, loop: false))
                .State("Dark", Blinds("Transition_Dark", 1f, 1f, 1f, loop: true))
                .State("Opening", Blinds("Transition_Open", OpenLength, 1f, 0f, loop: false))
                .FromAnyState("Closing", t => t.OnTrigger(GameManager.BlackoutTrigger).Fade(0f))
                .Transition("Closing", "Dark", t => t.AtExitTime().Fade(0f))
                .FromAnyState("Opening", t => t.OnTrigger(GameManager.OpenTrigger).Fade(0f))
                .Transition("Opening", "Clear", t => t.AtExitTime().Fade(0f)))
            .Build();

    /// <summary>Every blind from one height to another, each starting a little after the one above it.</summary>
    private static AnimationClip Blinds(string name, float length, float from, float to, bool loop)
    {
        var clip = new AnimationClip(name, length, loop);
        // Leaves room for the last strip's late start: closing gives 0.8 - 7 * 0.04 = 0.52, so
        // strip 7 moves from 0.28 to 0.8, the clip's end. The floor keeps the travel above zero
        // for short clips.
        float travel = MathF.Max(length - Stagger * (BlindCount - 1), 0.05f);
        for (int i = 0; i < BlindCount; i++)
        {
            float start = MathF.Min(i * Stagger, length - travel);
            clip.Scale(Blind(i), 0f, new Vector3(1f, from, 1f));
            // Holds the first height until the strip's turn; strip 0 starts at once and already
            // has this key.
            if (start > 0f) clip.Scale(Blind(i), start, new Vector3(1f, from, 1f));
            clip.Scale(Blind(i), start + travel, new Vector3(1f, to, 1f));
        }
        return clip;
    }
}
