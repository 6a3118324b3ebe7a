using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The place of each chapter of the campaign.</summary>
public static class Places
{
    private static readonly Place[] ByChapter =
        [DowntownPlace.Place, EmbassyPlace.Place, HarbourPlace.Place, MountainPlace.Place, DesertPlace.Place, IslandPlace.Place];

    /// <summary>Every place, chapter 1's first.</summary>
    public static IReadOnlyList<Place> All => ByChapter;

    /// <summary>Chapter <paramref name="chapter"/>'s place, or chapter 1's for a chapter that has none.</summary>
    public static Place Of(int chapter) => Has(chapter) ? ByChapter[chapter - 1] : ByChapter[0];

    /// <summary>As <see cref="Of(int)"/>, telling <paramref name="log"/> when the chapter has no place of its own.</summary>
    public static Place Of(int chapter, Log log)
    {
        if (!Has(chapter)) log.Warning($"Chapter {chapter} has no place of its own; it is dressed as chapter 1");
        return Of(chapter);
    }

    private static bool Has(int chapter) => chapter >= 1 && chapter <= ByChapter.Length;
}
