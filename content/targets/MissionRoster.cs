using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The mission targets of each chapter, target 1 first: one per end area of the chapter. A chapter adds its
/// targets here. One with fewer faces than end areas still gets a full list: the missing targets are drawn
/// from stock parts, and the gap is logged for the content's authors.
/// </summary>
public static class MissionRoster
{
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
            new TargetFace("Tycoon", Color.Hex("#F0CBA8"), Color.Hex("#9A9A98"), HairStyle.Bald, Color.Hex("#1F2A44"), Color.Hex("#F1F1EE"),
                Tie: Color.Hex("#D9A93A"), Eyewear: Eyewear.Monocle, FacialHair: FacialHair.Goatee, Accent: Color.Hex("#D9A93A")),
        ],
        // The embassy quarter: diplomats in evening dress and a general in his uniform.
        [2] =
        [
            new TargetFace("Attache", Color.Hex("#F2D2BA"), Color.Hex("#6B4A2E"), HairStyle.Parted, Color.Hex("#2C3550"), Color.Hex("#F4F2EC"),
                Tie: Color.Hex("#7A1E2C"), Eyewear: Eyewear.Round, Accent: Color.Hex("#C9A24A"), BowTie: true),
            new TargetFace("Consul", Color.Hex("#C98E63"), Color.Hex("#D9D8D0"), HairStyle.Short, Color.Hex("#4A4F5A"), Color.Hex("#EDE8DA"),
                Tie: Color.Hex("#2F5FA8"), FacialHair: FacialHair.Moustache),
            new TargetFace("Countess", Color.Hex("#F4D6C2"), Color.Hex("#1E1A17"), HairStyle.Bun, Color.Hex("#5A1E3A"), Color.Hex("#F4D6C2"),
                Headwear: Headwear.Tiara, Accent: Color.Hex("#3FA3C9")),
            new TargetFace("General", Color.Hex("#8E5B3C"), Color.Hex("#2B1F19"), HairStyle.Short, Color.Hex("#3E4A2E"), Color.Hex("#D8D2BC"),
                Tie: Color.Hex("#2B2B20"), Eyewear: Eyewear.Shades, FacialHair: FacialHair.Stubble, Headwear: Headwear.Peaked,
                Accent: Color.Hex("#4A5836"), Collar: Collar.Uniform),
        ],
        // The harbour at night: a smuggler, a ship's captain, a fence and the boss of the docks.
        [3] =
        [
            new TargetFace("Smuggler", Color.Hex("#D9A782"), Color.Hex("#3A2A1E"), HairStyle.Short, Color.Hex("#1F2E45"), Color.Hex("#1F2E45"),
                FacialHair: FacialHair.Stubble, Headwear: Headwear.Beanie, Accent: Color.Hex("#8A3A2E"), Scar: true, Collar: Collar.Turtleneck),
            new TargetFace("Captain", Color.Hex("#E6B98F"), Color.Hex("#E8E4DA"), HairStyle.Curly, Color.Hex("#1B2740"), Color.Hex("#F1F1EE"),
                Tie: Color.Hex("#1B1B20"), FacialHair: FacialHair.Beard, Headwear: Headwear.Peaked, Accent: Color.Hex("#F1F1EE")),
            new TargetFace("Fence", Color.Hex("#7A4B32"), Color.Hex("#1E1A17"), HairStyle.Bald, Color.Hex("#5B3A2A"), Color.Hex("#2A2A2E"),
                Eyewear: Eyewear.Shades, FacialHair: FacialHair.Goatee),
            new TargetFace("Eel", Color.Hex("#F0CBA8"), Color.Hex("#C9A45A"), HairStyle.Long, Color.Hex("#33403A"), Color.Hex("#6B7B8C"),
                Headwear: Headwear.Cap, Accent: Color.Hex("#2F4F3A")),
        ],
        // The mountain lab: its chief in a parka, scientists in lab coats and the base's warden.
        [4] =
        [
            new TargetFace("Professor", Color.Hex("#F2D2BA"), Color.Hex("#B8B8B4"), HairStyle.Short, Color.Hex("#C23B2E"), Color.Hex("#F1F1EE"),
                Eyewear: Eyewear.Round, FacialHair: FacialHair.Beard, Headwear: Headwear.Hood, Accent: Color.Hex("#2A2C33"), Collar: Collar.Parka),
            new TargetFace("Frost", Color.Hex("#F0CBA8"), Color.Hex("#D9D8D0"), HairStyle.Bald, Color.Hex("#F1F1EE"), Color.Hex("#8FB3D9"),
                Tie: Color.Hex("#2F3A52"), Eyewear: Eyewear.Goggles, Accent: Color.Hex("#2A2C33"), Collar: Collar.LabCoat),
            new TargetFace("Warden", Color.Hex("#C98E63"), Color.Hex("#1E1A17"), HairStyle.Short, Color.Hex("#3E4A2E"), Color.Hex("#3E4A2E"),
                FacialHair: FacialHair.Moustache, Headwear: Headwear.Ushanka, Accent: Color.Hex("#5B4633"), Collar: Collar.Parka),
            new TargetFace("Engineer", Color.Hex("#E6B98F"), Color.Hex("#B4442A"), HairStyle.Curly, Color.Hex("#4A5A6A"), Color.Hex("#4A5A6A"),
                FacialHair: FacialHair.Stubble, Collar: Collar.Turtleneck),
            new TargetFace("Chemist", Color.Hex("#F4D6C2"), Color.Hex("#2B1F19"), HairStyle.Bun, Color.Hex("#F1F1EE"), Color.Hex("#3A3A3E"),
                Eyewear: Eyewear.Round, Accent: Color.Hex("#8C4A42"), Collar: Collar.LabCoat),
        ],
        // The desert compound: a warlord in a keffiyeh and the men and women who arm him.
        [5] =
        [
            new TargetFace("Warlord", Color.Hex("#A8714A"), Color.Hex("#1E1A17"), HairStyle.Short, Color.Hex("#E8E0CC"), Color.Hex("#3A2A1E"),
                Eyewear: Eyewear.Shades, FacialHair: FacialHair.Beard, Headwear: Headwear.Keffiyeh, Accent: Color.Hex("#B3262E"),
                Collar: Collar.Robe),
            new TargetFace("Gunrunner", Color.Hex("#C98E63"), Color.Hex("#3A2A1E"), HairStyle.Short, Color.Hex("#8A7A55"), Color.Hex("#C9BC96"),
                Tie: Color.Hex("#5A4A30"), FacialHair: FacialHair.Moustache, Headwear: Headwear.Cap, Accent: Color.Hex("#B8A070"),
                Collar: Collar.Uniform),
            new TargetFace("Mirage", Color.Hex("#B98563"), Color.Hex("#1E1A17"), HairStyle.Long, Color.Hex("#5A4636"), Color.Hex("#E8E0CC"),
                Headwear: Headwear.Headscarf, Accent: Color.Hex("#2E6B6B")),
            new TargetFace("Jackal", Color.Hex("#D9A782"), Color.Hex("#6B4A2E"), HairStyle.Bald, Color.Hex("#4A4A3A"), Color.Hex("#2A2A2E"),
                Eyewear: Eyewear.Shades, FacialHair: FacialHair.Stubble, Scar: true),
            new TargetFace("Colonel", Color.Hex("#8E5B3C"), Color.Hex("#2B1F19"), HairStyle.Slick, Color.Hex("#6B6B48"), Color.Hex("#C9BC96"),
                Tie: Color.Hex("#3A3A2A"), Eyewear: Eyewear.EyePatch, FacialHair: FacialHair.Moustache, Headwear: Headwear.Beret,
                Accent: Color.Hex("#7A1E2C"), Collar: Collar.Uniform),
        ],
        // The island: the mogul in his white dinner jacket and his court.
        [6] =
        [
            new TargetFace("Mogul", Color.Hex("#E6B98F"), Color.Hex("#D9D8D0"), HairStyle.Slick, Color.Hex("#F2F0EA"), Color.Hex("#F8F8F4"),
                Tie: Color.Hex("#15171C"), Eyewear: Eyewear.Monocle, FacialHair: FacialHair.Goatee, Accent: Color.Hex("#D9A93A"), Scar: true,
                BowTie: true),
            new TargetFace("Admiral", Color.Hex("#C98E63"), Color.Hex("#F1F1EE"), HairStyle.Short, Color.Hex("#1B2740"), Color.Hex("#F4F4F0"),
                Tie: Color.Hex("#15171C"), FacialHair: FacialHair.Beard, Headwear: Headwear.Peaked, Accent: Color.Hex("#F4F4F0"),
                Collar: Collar.Uniform),
            new TargetFace("Siren", Color.Hex("#F2D2BA"), Color.Hex("#E8C77A"), HairStyle.Long, Color.Hex("#E85A7A"), Color.Hex("#F2D2BA"),
                Eyewear: Eyewear.Shades, Headwear: Headwear.SunHat, Accent: Color.Hex("#EAD7A8")),
            new TargetFace("Mako", Color.Hex("#7A4B32"), Color.Hex("#1E1A17"), HairStyle.Bald, Color.Hex("#1B1B20"), Color.Hex("#1B1B20"),
                Eyewear: Eyewear.Shades, Collar: Collar.Turtleneck),
            new TargetFace("Banker", Color.Hex("#F0CBA8"), Color.Hex("#6B4A2E"), HairStyle.Parted, Color.Hex("#C9B48A"), Color.Hex("#8FB3D9"),
                FacialHair: FacialHair.Moustache, Headwear: Headwear.Fedora, Accent: Color.Hex("#E8DDBE")),
        ],
    };

    private static readonly Color[] StockSkins = [Color.Hex("#F0CBA8"), Color.Hex("#C98E63"), Color.Hex("#7A4B32"), Color.Hex("#E6B98F")];
    private static readonly Color[] StockHair = [Color.Hex("#1E1A17"), Color.Hex("#6B4A2E"), Color.Hex("#C9A45A"), Color.Hex("#9A9A98")];
    private static readonly Color[] StockSuits = [Color.Hex("#2F3A52"), Color.Hex("#4A2F2F"), Color.Hex("#2E4A3A"), Color.Hex("#3A3A3E")];
    private static readonly HairStyle[] StockStyles = [HairStyle.Short, HairStyle.Bald, HairStyle.Mohawk, HairStyle.Curly, HairStyle.Bun];
    private static readonly Headwear[] StockHats = [Headwear.None, Headwear.Cap, Headwear.None, Headwear.Beanie];
    private static readonly FacialHair[] StockBeards = [FacialHair.Stubble, FacialHair.None, FacialHair.Goatee];

    /// <summary>How many targets are authored for <paramref name="chapter"/>.</summary>
    public static int Authored(int chapter) => Chapters.GetValueOrDefault(chapter, []).Length;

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

    private static T Pick<T>(T[] choices, int n) => choices[(n % choices.Length + choices.Length) % choices.Length];
}
