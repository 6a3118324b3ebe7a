namespace Dossier.Game;

/// <summary>How long the end guards take to notice the agent: stealth buys time on a log scale.</summary>
public static class NoticeTime
{
    public static float For(float stealth) => MathF.Log(stealth * 0.5f + 1f, 2.5f) + 0.5f;
}
