using System.Globalization;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>The shop's panel with the chapter reached and the kills so far, read afresh whenever it is shown.</summary>
public sealed class UpgradesCharacterDetails : Behaviour
{
    public TextLabel? levelText;
    public TextLabel? killCountText;

    protected override void OnEnable()
    {
        if (levelText != null) levelText.Text = "Level: " + Settings.GetInt(SavedKeys.ChapterId, 1);
        if (killCountText != null) killCountText.Text = Settings.GetInt(SavedKeys.KillCount, 0).ToString(CultureInfo.InvariantCulture);
    }
}
