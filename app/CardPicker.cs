using System.Globalization;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.App;

/// <summary>
/// The pilot's choice on the skill draft: of the cards on screen, the dearest it can pay for with the files the
/// counter shows (a dearer skill is usually the stronger one); a free card when nothing else is affordable.
/// </summary>
public static class CardPicker
{
    public static Button? Choose(World world)
    {
        if (GameManager.Instance?.skillScreen is not { ActiveInHierarchy: true }) return null;
        int files = Number(PlayerFiles.Instance?.text);
        Button? best = null;
        int bestCost = -1;
        for (int number = 1; number <= 3; number++)
        {
            if (world.Ui.FindButton(SkillScreenAnimations.Card(number)) is not { } card || !card.Interactable) continue;
            int cost = Number(card.Transform.FindDeep("Cost")?.GameObject.GetComponent<TextLabel>());
            if (cost > files || cost <= bestCost) continue;
            best = card;
            bestCost = cost;
        }
        return best;
    }

    private static int Number(TextLabel? label) =>
        label != null && int.TryParse(label.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
}
