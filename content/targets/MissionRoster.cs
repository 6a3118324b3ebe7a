using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The mission targets of each chapter, target 1 first: one per end area of the chapter. A chapter adds its
/// targets here. One with fewer faces than end areas still gets a full list: the missing targets are drawn
/// from stock parts, and the gap is logged for the content's authors.
/// </summary>
public static class MissionRoster
{
    private static readonly Color[] StockSkins = [Color.Hex("#F0CBA8"), Color.Hex("#C98E63"), Color.Hex("#7A4B32"), Color.Hex("#E6B98F")];
    private static readonly Color[] StockHair = [Color.Hex("#1E1A17"), Color.Hex("#6B4A2E"), Color.Hex("#C9A45A"), Color.Hex("#9A9A98")];
    private static readonly Color[] StockSuits = [Color.Hex("#2F3A52"), Color.Hex("#4A2F2F"), Color.Hex("#2E4A3A"), Color.Hex("#3A3A3E")];
    private static readonly HairStyle[] StockStyles = [HairStyle.Short, HairStyle.Bald, HairStyle.Mohawk, HairStyle.Curly, HairStyle.Bun];
    private static readonly Headwear[] StockHats = [Headwear.None, Headwear.Cap, Headwear.None, Headwear.Beanie];
    private static readonly FacialHair[] StockBeards = [FacialHair.Stubble, FacialHair.None, FacialHair.Goatee];

    // After the stock parts: the stand-ins below are drawn from them as the class starts.
    private static readonly Dictionary<int, TargetFace[]> Chapters = new()
    {
        [1] =
        [
            new TargetFace("Broker", Color.Hex("#E2B58C"), Color.Hex("#2B1F19"), HairStyle.Slick, Color.Hex("#5B6270"), Color.Hex("#F1F1EE"),
                Tie: Color.Hex("#B3262E"), Eyewear: Eyewear.Round, FacialHair: FacialHair.Moustache, Accent: Color.Hex("#D9A93A")),
            new TargetFace("Viper", Color.Hex("#F2D2BA"), Color.Hex("#B4442A"), HairStyle.Long, Color.Hex("#202228"), Color.Hex("#34363E"),
                Eyewear: Eyewear.Shades, Scar: true),
            new TargetFace("Baron", Color.Hex("#8E5B3C"), Color.Hex("#D9D8D0"), HairStyle.Short, Color.Hex("#ECE4D2"), Color.Hex("#2C2C30"),
                Tie: Color.Hex("#6B2D8E"), Eyewear: Eyewear.EyePatch, FacialHair: FacialHair.Beard, Headwear: Headwear.Fedora,
                Accent: Color.Hex("#3B3C44")),
            Stock(1, 3),
        ],
        // Stand-ins from stock parts until these chapters' targets are drawn.
        [2] = StockFaces(2, 4),
        [3] = StockFaces(3, 4),
        [4] = StockFaces(4, 5),
        [5] = StockFaces(5, 5),
        [6] = StockFaces(6, 5),
    };

    /// <summary>The faces of the chapter's <paramref name="count"/> targets, target 1 first.</summary>
    public static IReadOnlyList<TargetFace> Faces(int chapter, int count, Log log)
    {
        var authored = Chapters.GetValueOrDefault(chapter, []);
        if (authored.Length < count)
            log.Warning($"Chapter {chapter} has {authored.Length} target faces for {count} end areas; the rest are stock faces");
        return Enumerable.Range(0, Math.Max(count, 0)).Select(i => i < authored.Length ? authored[i] : Stock(chapter, i)).ToList();
    }

    /// <summary>A face put together from stock parts, different for each target of a chapter and the same on every start.</summary>
    public static TargetFace Stock(int chapter, int index)
    {
        int n = chapter * 7 + index;
        return new TargetFace($"Stock{chapter}.{index + 1}", Pick(StockSkins, n), Pick(StockHair, n * 3 + 1), Pick(StockStyles, n),
            Pick(StockSuits, n * 5 + 2), Color.Hex("#E8E8E4"), Tie: index % 2 == 0 ? Color.Hex("#1B1B20") : null,
            Eyewear: index % 3 == 1 ? Eyewear.Shades : Eyewear.None, FacialHair: Pick(StockBeards, n), Headwear: Pick(StockHats, n * 3),
            Accent: Color.Hex("#2A2C33"));
    }

    private static TargetFace[] StockFaces(int chapter, int count) => Enumerable.Range(0, count).Select(i => Stock(chapter, i)).ToArray();

    private static T Pick<T>(T[] choices, int n) => choices[(n % choices.Length + choices.Length) % choices.Length];
}
