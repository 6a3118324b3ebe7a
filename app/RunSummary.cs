using System.Globalization;

namespace Dossier.App;

/// <summary>
/// One run as the pilot's line reports it, taken on its result screen; the experience level is added once the run
/// is back in the menu, which credits the run's experience.
/// </summary>
public sealed record RunSummary(string Result, int Level, int Files, float Coins, int Frames, int Chapter)
{
    /// <summary>"result=chapter-complete level=3 files=14 coins=3.2 frames=2400 chapter=1 xp=2": the level counts from 1.</summary>
    public string Line(int xpLevel) => string.Create(CultureInfo.InvariantCulture,
        $"result={Result} level={Level} files={Files} coins={Coins:0.##} frames={Frames} chapter={Chapter} xp={xpLevel}");
}
