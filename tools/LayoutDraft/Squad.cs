using Dossier.Content;

namespace Dossier.Tools.LayoutDraft;

/// <summary>The guards of an end area, placed from its origin: x across, dz along (negative toward the finish line).</summary>
public static class Squad
{
    public static Piece Guard(float x, float dz) => new(EnemyTemplates.Guard, x, dz);

    /// <summary>A chapter's last target's guard: a balanced one in the first chapters, a tougher leader later.</summary>
    public static Piece Leader(string key, float x, float dz) => new(key, x, dz);
}
