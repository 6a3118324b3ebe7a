using System.Globalization;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.App;

/// <summary>
/// The pilot's choice on the skill draft, made from what the cards say: healing first when the agent's health
/// (the number over its head) is low, then toughness and firepower, then the dearest of the rest; always one it
/// can pay for with the files the counter shows.
/// </summary>
public static class CardPicker
{
    private const int HurtBelow = 45;
    private static readonly string[] Firepower = { "max health", "power", "fire rate", "second gun", "two lighter", "health pack" };

    /// <summary>The card to press, read from the UI as the last <see cref="UiSystem.Refresh"/> laid it out.</summary>
    public static Button? Choose(World world)
    {
        if (GameManager.Instance?.skillScreen is not { ActiveInHierarchy: true }) return null;
        int files = Number(PlayerFiles.Instance?.text);
        bool hurt = Number(PlayerHealth.Instance?.healthText) < HurtBelow;
        Button? best = null;
        int bestScore = -1;
        for (int number = 1; number <= 3; number++)
        {
            if (world.Ui.FindButton(SkillScreenAnimations.Card(number), refresh: false) is not { } card || !card.Interactable) continue;
            int cost = Number(Label(card, "Cost"));
            if (cost > files) continue;
            int score = Rank(Label(card, "Description")?.Text ?? "", hurt) * 1000 + cost;
            if (score <= bestScore) continue;
            best = card;
            bestScore = score;
        }
        return best;
    }

    private static int Rank(string description, bool hurt)
    {
        // The cards' words are plain letters, so comparing without case reads them as their lower case would.
        if (hurt && description.StartsWith("heal", StringComparison.OrdinalIgnoreCase)) return Firepower.Length + 1;
        for (int i = 0; i < Firepower.Length; i++)
            if (description.Contains(Firepower[i], StringComparison.OrdinalIgnoreCase)) return Firepower.Length - i;
        return 0;
    }

    private static TextLabel? Label(Button card, string name) => card.Transform.FindDeep(name)?.GameObject.GetComponent<TextLabel>();

    private static int Number(TextLabel? label) =>
        label != null && int.TryParse(label.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;

    private static int Number(WorldText? label) =>
        label != null && int.TryParse(label.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
}
