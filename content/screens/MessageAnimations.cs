using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// The incoming message's animation. The blinds come down over the street, the phone pops up and buzzes twice
/// (<c>Vibrate</c>), the message unfolds under it (<c>Message</c>) and the close control pops in
/// (<c>ActivateButton</c>). While it waits only the red dot blinks. "Close" folds everything away and lifts the
/// blinds; its last moment calls <c>ShowTarget</c>.
/// </summary>
public static class MessageAnimations
{

    public const string Intro = "Intro";
    public const string Waiting = "Waiting";
    public const string Closing = "Closing";

    public const string Header = "Header";
    public const string Dot = "Dot";
    public const string Phone = "Phone";
    public const string BuzzLeft = "BuzzLeft";
    public const string BuzzRight = "BuzzRight";
    public const string Card = "Card";
    public const string Button = "CloseButton";

    public const int BlindCount = 8;

    public const float IntroLength = 2.7f;
    public const float CloseLength = 0.7f;

    /// <summary>When the two buzzes start, the message opens and the close control appears, in seconds.</summary>
    public static readonly float[] Buzzes = [0.8f, 1.35f];

    public const float MessageAt = 1.95f;
    public const float ButtonAt = 2.4f;

    private const float BuzzLength = 0.4f;

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    public static string Blind(int i) => "Blind" + i;

    private static AnimatorController Build() =>
        AnimatorController.Create("IncomingMessage")
            .Trigger(MessageScreen.CloseTrigger)
            .Layer("Base", l => l
                .State(Intro, IntroClip())
                .State(Waiting, WaitingClip())
                .State(Closing, CloseClip())
                .Transition(Intro, Closing, t => t.OnTrigger(MessageScreen.CloseTrigger).Fade(0f))
                .Transition(Intro, Waiting, t => t.AtExitTime().Fade(0f))
                .Transition(Waiting, Closing, t => t.OnTrigger(MessageScreen.CloseTrigger).Fade(0f)))
            .Build();

    private static AnimationClip IntroClip()
    {
        var clip = new AnimationClip("Message_Intro", IntroLength);
        for (int i = 0; i < BlindCount; i++)
            clip.Scale(Blind(i), 0f, new Vector3(1f, 0f, 1f))
                .Scale(Blind(i), 0.04f * i, new Vector3(1f, 0f, 1f))
                .Scale(Blind(i), 0.04f * i + 0.22f, Vector3.One);
        Pop(clip, Header, 0.45f, 1.15f);
        Pop(clip, Dot, 0.45f, 1.3f);
        Pop(clip, Phone, 0.5f, 1.15f);
        foreach (float at in Buzzes)
        {
            Buzz(clip, at);
            clip.AddEvent(at / IntroLength, "Vibrate");
        }
        Pop(clip, Card, MessageAt, 1.06f);
        clip.AddEvent(MessageAt / IntroLength, "Message");
        Pop(clip, Button, ButtonAt, 1.12f);
        clip.AddEvent(ButtonAt / IntroLength, "ActivateButton");
        return clip;
    }

    /// <summary>Hidden until <paramref name="at"/>, then a quick overshoot to <paramref name="peak"/> and back to full size.</summary>
    private static void Pop(AnimationClip clip, string joint, float at, float peak) => clip
        .Scale(joint, 0f, Vector3.Zero)
        .Scale(joint, at, Vector3.Zero)
        .Scale(joint, at + 0.12f, new Vector3(peak))
        .Scale(joint, at + 0.22f, Vector3.One);

    /// <summary>The phone shudders and the buzz marks flick on beside it.</summary>
    private static void Buzz(AnimationClip clip, float at)
    {
        for (int k = 0; k < 8; k++)
            clip.Scale(Phone, at + k * BuzzLength / 8f, new Vector3(k % 2 == 0 ? 1.05f : 0.97f, k % 2 == 0 ? 0.98f : 1.03f, 1f));
        clip.Scale(Phone, at + BuzzLength, Vector3.One);
        foreach (var side in new[] { BuzzLeft, BuzzRight })
            clip.Scale(side, 0f, Vector3.Zero)
                .Scale(side, at, Vector3.Zero)
                .Scale(side, at + 0.05f, Vector3.One)
                .Scale(side, at + BuzzLength - 0.05f, new Vector3(1.15f))
                .Scale(side, at + BuzzLength, Vector3.Zero);
    }

    private static AnimationClip WaitingClip() => Shown(new AnimationClip("Message_Waiting", 1.2f, loop: true), 0f)
        .Scale(Dot, 0f, Vector3.One)
        .Scale(Dot, 0.55f, Vector3.One)
        .Scale(Dot, 0.6f, Vector3.Zero)
        .Scale(Dot, 1.15f, Vector3.Zero);

    /// <summary>Everything at rest, as the intro leaves it.</summary>
    private static AnimationClip Shown(AnimationClip clip, float at)
    {
        for (int i = 0; i < BlindCount; i++) clip.Scale(Blind(i), at, Vector3.One);
        foreach (var joint in new[] { Header, Phone, Card, Button }) clip.Scale(joint, at, Vector3.One);
        foreach (var side in new[] { BuzzLeft, BuzzRight }) clip.Scale(side, at, Vector3.Zero);
        return clip;
    }

    private static AnimationClip CloseClip()
    {
        var clip = Shown(new AnimationClip("Message_Close", CloseLength), 0f)
            .Scale(Button, 0.08f, Vector3.Zero)
            .Scale(Card, 0.05f, new Vector3(1.04f))
            .Scale(Card, 0.2f, Vector3.Zero)
            .Scale(Phone, 0.12f, Vector3.One)
            .Scale(Phone, 0.28f, Vector3.Zero)
            .Scale(Header, 0.15f, Vector3.One)
            .Scale(Header, 0.28f, Vector3.Zero)
            .Scale(Dot, 0f, Vector3.One)
            .Scale(Dot, 0.28f, Vector3.Zero);
        for (int i = 0; i < BlindCount; i++)
            clip.Scale(Blind(i), 0.28f + 0.03f * (BlindCount - 1 - i), Vector3.One)
                .Scale(Blind(i), 0.28f + 0.03f * (BlindCount - 1 - i) + 0.2f, new Vector3(1f, 0f, 1f));
        clip.AddEvent(1f, "ShowTarget");
        return clip;
    }
}
