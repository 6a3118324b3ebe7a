using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// The skill draft's animations. Opening, the title pops in and the cards rise one after another from their
/// bottom edge with a little spring, each landing with a burst of sparks; then they rest. A pick ("First",
/// "Second", "Third") swells the chosen card, stamps it, lets the others sink back, and after a moment in which
/// the player may still change their mind, sweeps everything away and closes the screen. A fresh showing starts
/// from the rise again. The controller is shared data, built once.
/// </summary>
public static class SkillScreenAnimations
{
    public const string Intro = "Intro";
    public const string Rest = "Rest";
    public const string Title = "Title";

    /// <summary>Seconds from a pick to the screen's close.</summary>
    public const float ChoiceLength = 1.3f;

    private const float IntroLength = 1.1f;
    private const float FirstRise = 0.15f;
    private const float RiseGap = 0.13f;
    private const float Landing = 0.2f;
    private const float Stamped = 0.26f;
    private const float SweepStart = 1f;
    private const float SweepEnd = 1.15f;

    private static readonly string[] ChoiceStates = [SkillManager.FirstTrigger, SkillManager.SecondTrigger, SkillManager.ThirdTrigger];
    private static readonly string[] LandingEvents = [nameof(SkillManager.FirstParticle), nameof(SkillManager.SecondParticle),
        nameof(SkillManager.ThirdParticle)];
    private static readonly string[] ChoiceEvents = [nameof(SkillManager.FirstChooseParticle), nameof(SkillManager.SecondChooseParticle),
        nameof(SkillManager.ThirdChooseParticle)];

    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static AnimatorController Controller => Shared.Value;

    /// <summary>The card objects, 1 to 3, that the clips move.</summary>
    public static string Card(int number) => "Card" + number;

    /// <summary>The stamp on card 1 to 3 that a pick slams on.</summary>
    public static string Stamp(int number) => "Stamp" + number;

    private static AnimatorController Build()
    {
        var builder = AnimatorController.Create("SkillScreen");
        foreach (var trigger in ChoiceStates) builder.Trigger(trigger);
        return builder.Layer("Base", l =>
        {
            l.State(Intro, IntroClip()).State(Rest, RestClip()).Transition(Intro, Rest, t => t.AtExitTime().Fade(0f));
            for (int i = 0; i < ChoiceStates.Length; i++)
            {
                l.State(ChoiceStates[i], ChoiceClip(i + 1));
                l.FromAnyState(ChoiceStates[i], t => t.OnTrigger(ChoiceStates[i]).AllowSelf().Fade(0f));
                l.Transition(ChoiceStates[i], Intro, t => t.AtExitTime().Fade(0f));
            }
        }).Build();
    }

    private static AnimationClip IntroClip()
    {
        var clip = new AnimationClip("Skill_Intro", IntroLength)
            .Scale(Title, 0f, Vector3.Zero)
            .Scale(Title, 0.16f, new Vector3(1.15f))
            .Scale(Title, 0.28f, Vector3.One);
        for (int n = 1; n <= 3; n++)
        {
            float start = FirstRise + (n - 1) * RiseGap;
            clip.Scale(Card(n), 0f, Vector3.Zero)
                .Scale(Card(n), start, new Vector3(0.8f, 0f, 1f))
                .Scale(Card(n), start + Landing, new Vector3(1.04f, 1.1f, 1f))
                .Scale(Card(n), start + Landing + 0.12f, new Vector3(0.99f, 0.96f, 1f))
                .Scale(Card(n), start + Landing + 0.22f, Vector3.One)
                .Scale(Stamp(n), 0f, Vector3.Zero)
                .AddEvent((start + Landing) / IntroLength, LandingEvents[n - 1]);
        }
        return clip;
    }

    private static AnimationClip RestClip()
    {
        var clip = new AnimationClip("Skill_Rest", 2.4f, loop: true)
            .Scale(Title, 0f, Vector3.One)
            .Scale(Title, 1.2f, new Vector3(1.03f))
            .Scale(Title, 2.4f, Vector3.One);
        for (int n = 1; n <= 3; n++) clip.Scale(Card(n), 0f, Vector3.One).Scale(Stamp(n), 0f, Vector3.Zero);
        return clip;
    }

    private static AnimationClip ChoiceClip(int chosen)
    {
        var clip = new AnimationClip("Skill_Choose" + chosen, ChoiceLength)
            .Scale(Title, 0f, Vector3.One)
            .Scale(Title, SweepStart, Vector3.One)
            .Scale(Title, SweepEnd, Vector3.Zero)
            .AddEvent(Stamped / ChoiceLength, ChoiceEvents[chosen - 1])
            .AddEvent(1f, nameof(SkillManager.CloseSkillScreen));
        for (int n = 1; n <= 3; n++)
        {
            if (n == chosen) Chosen(clip, n);
            else Passed(clip, n);
        }
        return clip;
    }

    private static void Chosen(AnimationClip clip, int n) => clip
        .Scale(Card(n), 0f, Vector3.One)
        .Scale(Card(n), 0.1f, new Vector3(1.12f))
        .Scale(Card(n), 0.22f, new Vector3(1.06f))
        .Scale(Card(n), SweepStart, new Vector3(1.06f))
        .Scale(Card(n), SweepStart + 0.08f, new Vector3(1.14f))
        .Scale(Card(n), SweepEnd + 0.05f, Vector3.Zero)
        .Scale(Stamp(n), 0f, Vector3.Zero)
        .Scale(Stamp(n), Stamped - 0.12f, Vector3.Zero)
        .Scale(Stamp(n), Stamped - 0.1f, new Vector3(1.8f))
        .Scale(Stamp(n), Stamped, Vector3.One);

    private static void Passed(AnimationClip clip, int n) => clip
        .Scale(Card(n), 0f, Vector3.One)
        .Scale(Card(n), 0.15f, new Vector3(0.9f))
        .Scale(Card(n), SweepStart, new Vector3(0.9f))
        .Scale(Card(n), SweepEnd, Vector3.Zero)
        .Scale(Stamp(n), 0f, Vector3.Zero);
}
