namespace Dossier.Tools.LayoutDraft;

/// <summary>A chapter's planned levels; the first is level <see cref="FirstLevel"/>, so a chapter can add to levels drawn by hand.</summary>
public sealed record ChapterPlan(int Chapter, int FirstLevel, IReadOnlyList<LevelPlan> Levels);
