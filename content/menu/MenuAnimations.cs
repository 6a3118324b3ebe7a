using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The menu's looping UI animations, scale only like every UI clip: the tutorial hand tapping at START and the
/// loading screen's filling bar and pulsing dots. The controllers are shared data, built once.
/// </summary>
public static class MenuAnimations
{
    public const string Tap = "Tap";
    public const string Loading = "Loading";

    /// <summary>The loading screen's bar, which fills from its left edge over <see cref="LoadingSeconds"/>.</summary>
    public const string LoadingFill = "LoadingFill";

    /// <summary>Seconds the loading screen shows at least; the bar is full then.</summary>
    public const float LoadingSeconds = 3f;

    private const float TapLength = 0.9f;
    private const float DotLength = 0.9f;

    private static readonly Lazy<AnimatorController> SharedHand = new(BuildHand);
    private static readonly Lazy<AnimatorController> SharedLoading = new(BuildLoading);

    /// <summary>On the hand itself: it presses down (shrinks towards its fingertip) and lifts again, over and over.</summary>
    public static AnimatorController Hand => SharedHand.Value;

    /// <summary>On the loading screen: the bar fills once and stays full; the dots swell one after another.</summary>
    public static AnimatorController LoadingScreen => SharedLoading.Value;

    /// <summary>The loading screen's dot 1 to 3.</summary>
    public static string Dot(int number) => "Dot" + number;

    private static AnimatorController BuildHand()
    {
        var tap = new AnimationClip("Hand_Tap", TapLength, loop: true)
            .Scale(AnimationClip.Self, 0f, Vector3.One)
            .Scale(AnimationClip.Self, 0.35f, Vector3.One)
            .Scale(AnimationClip.Self, 0.5f, new Vector3(0.86f))
            .Scale(AnimationClip.Self, 0.65f, Vector3.One)
            .Scale(AnimationClip.Self, TapLength, Vector3.One);
        return AnimatorController.Create("TutorialHand").Layer("Base", l => l.State(Tap, tap)).Build();
    }

    private static AnimatorController BuildLoading()
    {
        var fill = new AnimationClip("Loading_Fill", LoadingSeconds)
            .Scale(LoadingFill, 0f, new Vector3(0f, 1f, 1f))
            .Scale(LoadingFill, LoadingSeconds, Vector3.One);
        var dots = new AnimationClip("Loading_Dots", DotLength, loop: true);
        for (int n = 1; n <= 3; n++)
        {
            float start = (n - 1) * 0.2f;
            dots.Scale(Dot(n), 0f, new Vector3(0.6f))
                .Scale(Dot(n), start, new Vector3(0.6f))
                .Scale(Dot(n), start + 0.15f, new Vector3(1.2f))
                .Scale(Dot(n), start + 0.3f, new Vector3(0.6f))
                .Scale(Dot(n), DotLength, new Vector3(0.6f));
        }
        return AnimatorController.Create("LoadingScreen")
            .Layer("Base", l => l.State(Loading, fill))
            .Layer("Dots", l => l.State(Loading, dots))
            .Build();
    }
}
