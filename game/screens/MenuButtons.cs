/*
 * Switches between three screens that share one Show method, and locks or unlocks the buttons
 * through SetMenuButtonsEnable. The experience bar calls that same method around its animation, so
 * the lock is a single shared state in which the last call wins. Start uses it once, guarded by
 * the saved Tutorial value.
 */
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The menu's tab bar: the mission, skills and upgrades tabs with their buttons and badges. On the very first
/// start a hand points at the start button and every other tab button stays locked.
/// </summary>
public sealed class MenuButtons : Behaviour
{
    public GameObject? levelScreen;
    public GameObject? skillsScreen;
    public GameObject? upgradesScreen;
    public Image? levelScreenButtonImg;
    public Image? skillScreenButtonImg;
    public Image? upgradesScreenButtonImg;
    public Sprite? selectedSprite;
    public Sprite? defaultSprite;
    public Button? skillsButton;
    public Button? missionButton;
    public Button? upgradeButton;
    public Button? startButton;
    public GameObject? upgradeButonAlert;
    public GameObject? skillButonAlert;
    public GameObject? tutorialHand;

    protected override void Start()
    {
        if (Settings.GetInt(SavedKeys.Tutorial, 0) != 0) return;
        tutorialHand?.SetActive(true);
        // This locks the start button too, so it has to come before the line that makes that
        // button interactable again.
        SetMenuButtonsEnable(false);
        Settings.SetInt(SavedKeys.Tutorial, 1);
        if (startButton != null) startButton.Interactable = true;
    }

    /// <summary>
    /// The mission tab has no badge to clear, hence the null.
    /// </summary>
    public void ShowLevelScreen() => Show(levelScreen, levelScreenButtonImg, null);

    public void ShowSkillsScreen() => Show(skillsScreen, skillScreenButtonImg, skillButonAlert);

    public void ShowUpgradesScreen() => Show(upgradesScreen, upgradesScreenButtonImg, upgradeButonAlert);

    /// <summary>
    /// Covers the start button as well as the tabs; buttons that are not assigned are skipped.
    /// </summary>
    public void SetMenuButtonsEnable(bool value)
    {
        foreach (var button in new[] { skillsButton, missionButton, upgradeButton, startButton })
            if (button != null) button.Interactable = value;
    }

    private void Show(GameObject? screen, Image? buttonImg, GameObject? badge)
    {
        // Exactly the screen passed in matches its own field, so showing one hides the others.
        levelScreen?.SetActive(screen == levelScreen);
        skillsScreen?.SetActive(screen == skillsScreen);
        upgradesScreen?.SetActive(screen == upgradesScreen);
        // Opening a tab counts as having seen its alert.
        badge?.SetActive(false);
        foreach (var image in new[] { levelScreenButtonImg, skillScreenButtonImg, upgradesScreenButtonImg })
            if (image != null) image.Sprite = image == buttonImg ? selectedSprite : defaultSprite;
    }
}
