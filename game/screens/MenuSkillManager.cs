/*
 * Runs the three skill cards through one set of methods by packing each card's fields into a Card
 * record. OnEnable, opening a popup and a purchase lead to CheckPopups, which redraws every card
 * from the saved settings; no ownership is cached here. Claim checks the conditions again through
 * IsClaimable, spends the coins, saves the unlock and then redraws. The static rules take the
 * settings as a parameter, so they can be asked without an instance of the screen.
 */
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The menu's skills screen: three permanent unlocks (heal, minigun, drone) bought with coins, each once the
/// experience level reaches its row of the unlock table and, after the heal, once the one before it is owned.
/// Each card shows whether its unlock is owned, locked by level, locked by order or claimable; its claim button
/// is interactable exactly while the coins cover the price.
/// </summary>
public sealed class MenuSkillManager : Behaviour
{
    /// <summary>
    /// Aliases of the saved keys; an unlock is stored under its key as 1.
    /// </summary>
    public const string HealKey = SavedKeys.SkillHeal;
    public const string MinigunKey = SavedKeys.SkillMiniGun;
    public const string DroneKey = SavedKeys.SkillDrone;
    public const float HealSkillPrice = 5f;
    public const float MiniGunSkillPrice = 8f;
    public const float DroneSkillPrice = 120f;

    public XpLevelSkillData? xpLevelSkillData;
    public AlertManager? alertManager;
    /// <summary>Its own clip is the popup click; the purchase sound plays on it too.</summary>
    public AudioPlayer? audio;
    public AudioClip? skillPurhcaseSFX;

    public Sprite? enabledBackground;
    public Sprite? disabledBackground;
    public Sprite? healEnabledIcon;
    public Sprite? healDisabledIcon;
    public Sprite? miniGunEnabledIcon;
    public Sprite? miniGunDisabledIcon;
    public Sprite? droneEnabledIcon;
    public Sprite? droneDisabledIcon;

    /// <summary>
    /// At most one popup is left open by TogglePopup, which closes the other two.
    /// </summary>
    public GameObject? healPopup;
    public GameObject? miniGunPopup;
    public GameObject? dronePopup;

    public Image? healBackgroundImage;
    public Image? healIcon;
    public GameObject? healSuccessImage;
    public GameObject? healClaimButton;
    public TextLabel? healPriceText;
    public GameObject? healXpLevelText;

    public Image? miniGunBackgroundImage;
    public Image? miniGunIcon;
    public GameObject? miniGunSuccessImage;
    public GameObject? miniGunClaimButton;
    public TextLabel? miniGunPriceText;
    public GameObject? miniGunXpLevelText;
    /// <summary>
    /// Shown while the heal is not owned yet. The heal card has no such text because nothing
    /// precedes it.
    /// </summary>
    public GameObject? miniGunUnlockText;

    public Image? droneBackgroundImage;
    public Image? droneIcon;
    public GameObject? droneSuccessImage;
    public GameObject? droneClaimButton;
    public TextLabel? dronePriceText;
    public GameObject? droneXpLevelText;
    public GameObject? droneUnlockText;

    /// <summary>
    /// Any value other than Heal and Minigun falls through to the drone, here and in PriceOf, so a
    /// new skill needs its own arm in both.
    /// </summary>
    public static string KeyOf(SkillEnum skill) => skill switch
    {
        SkillEnum.Heal => HealKey,
        SkillEnum.Minigun => MinigunKey,
        _ => DroneKey,
    };

    public static float PriceOf(SkillEnum skill) => skill switch
    {
        SkillEnum.Heal => HealSkillPrice,
        SkillEnum.Minigun => MiniGunSkillPrice,
        _ => DroneSkillPrice,
    };

    /// <summary>The unlock that must be owned first, or null for the heal.</summary>
    public static SkillEnum? RequiredBy(SkillEnum skill) => skill == SkillEnum.Heal ? null : skill - 1;

    public static bool IsOwned(SavedSettings settings, SkillEnum skill) => settings.GetInt(KeyOf(skill), 0) == 1;

    /// <summary>Not owned, the one before it owned, its row's level reached and <paramref name="coin"/> covering the price.</summary>
    public static bool IsClaimable(SavedSettings settings, XpLevelSkillData? data, SkillEnum skill, float coin) =>
        !IsOwned(settings, skill) && IsInOrder(settings, skill) && IsLevelReached(settings, data, skill)
        && coin >= PriceOf(skill);

    /// <summary>
    /// Popups start closed on each visit, and the cards are redrawn because level, coins or unlocks
    /// may have changed while the screen was hidden.
    /// </summary>
    protected override void OnEnable()
    {
        healPopup?.SetActive(false);
        miniGunPopup?.SetActive(false);
        dronePopup?.SetActive(false);
        CheckPopups();
    }

    public void CheckPopups()
    {
        int level = Settings.GetInt(SavedKeys.XpLevel, 1);
        foreach (var card in Cards()) Refresh(card, level);
    }

    public void ToogleHealPopup() => TogglePopup(HealCard());

    public void ToogleMiniGunPopup() => TogglePopup(MiniGunCard());

    public void ToogleDronePopup() => TogglePopup(DroneCard());

    public void ClaimHealSkill() => Claim(HealCard());

    public void ClaimMiniGunSkill() => Claim(MiniGunCard());

    public void ClaimDroneSkill() => Claim(DroneCard());

    /// <summary>
    /// The heal requires nothing, so the pattern fails to match and it is in order at once; the
    /// others look up the skill one enum value below.
    /// </summary>
    private static bool IsInOrder(SavedSettings settings, SkillEnum skill) =>
        RequiredBy(skill) is not { } required || IsOwned(settings, required);

    /// <summary>
    /// Without the table, or without a row for the skill, the level counts as not reached and
    /// nothing can be claimed.
    /// </summary>
    private static bool IsLevelReached(SavedSettings settings, XpLevelSkillData? data, SkillEnum skill) =>
        data?.ItemFor(skill) is { } row && settings.GetInt(SavedKeys.XpLevel, 1) >= row.XpLevelId;

    /// <summary>
    /// Tests ownership first, then order, then level, and shows only the first lock that applies.
    /// At level 3, with a drone row at 5, the card asks for the minigun until that is owned and
    /// only then names level 5.
    /// </summary>
    private void Refresh(Card card, int level)
    {
        if (card.priceText != null) card.priceText.Text = NumberText.Plain(PriceOf(card.skill));
        FollowWallet(card);
        bool owned = IsOwned(Settings, card.skill);
        if (card.background != null) card.background.Sprite = owned ? enabledBackground : disabledBackground;
        if (card.icon != null) card.icon.Sprite = owned ? card.enabledIcon : card.disabledIcon;
        card.successImage?.SetActive(owned);
        if (owned)
        {
            // An owned card shows neither lock, whichever it was last locked by.
            card.claimButton?.SetActive(false);
            card.xpLevelText?.SetActive(false);
            card.unlockText?.SetActive(false);
            return;
        }
        bool inOrder = IsInOrder(Settings, card.skill);
        card.unlockText?.SetActive(!inOrder);
        if (!inOrder)
        {
            // The level text is hidden too, so a card locked by order does not show two reasons at
            // once.
            card.claimButton?.SetActive(false);
            card.xpLevelText?.SetActive(false);
            return;
        }
        // With no row to compare against, the claim button and level text keep their current
        // state; Claim still refuses, since IsLevelReached is false.
        if (xpLevelSkillData?.ItemFor(card.skill) is not { } row) return;
        bool reached = level >= row.XpLevelId;
        card.claimButton?.SetActive(reached);
        card.xpLevelText?.SetActive(!reached);
        if (!reached && card.xpLevelText?.GetComponent<TextLabel>() is { } label) label.Text = card.levelMessage(row.XpLevelId);
    }

    /// <summary>The claim button can be pressed exactly while the saved coins cover the price, so coins earned on this visit count.</summary>
    private void FollowWallet(Card card)
    {
        // Sets only whether the button can be pressed; whether it is visible is decided in
        // Refresh.
        if (card.claimButton?.GetComponent<Button>() is { } button)
            button.Interactable = Settings.GetFloat(SavedKeys.Coin, 0f) >= PriceOf(card.skill);
    }

    private void TogglePopup(Card card)
    {
        // Read before anything changes, because the last line flips this state. Cards are redrawn
        // only on opening.
        bool wasShown = card.popup != null && card.popup.ActiveSelf;
        if (!wasShown) CheckPopups();
        FollowWallet(card);
        audio?.Play();
        // Cards are compared by skill, since Cards builds new records on each call.
        foreach (var other in Cards())
            if (other.skill != card.skill) other.popup?.SetActive(false);
        card.popup?.SetActive(!wasShown);
    }

    private void Claim(Card card)
    {
        if (PlayerMoney.Instance is not { } wallet)
        {
            Log.Error("The skills screen finds no wallet in the scene");
            return;
        }
        // Guards against a repeated press: after the first purchase the skill is owned, so a
        // second call returns before any coins are spent.
        if (!IsClaimable(Settings, xpLevelSkillData, card.skill, wallet.coin)) return;
        wallet.SpendCoin(PriceOf(card.skill));
        Settings.SetInt(KeyOf(card.skill), 1);
        audio?.PlayOneShot(skillPurhcaseSFX);
        // Runs after the unlock is saved, so this card turns to owned and the next one loses its
        // order lock in the same pass.
        CheckPopups();
        alertManager?.CheckAlerts();
    }

    /// <summary>
    /// Built afresh on each call, so the records carry the current field values.
    /// </summary>
    private Card[] Cards() => [HealCard(), MiniGunCard(), DroneCard()];

    /// <summary>
    /// The null is the unlock text the heal does not have; Refresh skips it.
    /// </summary>
    private Card HealCard() => new(SkillEnum.Heal, healPopup, healBackgroundImage, healIcon, healEnabledIcon, healDisabledIcon,
        healSuccessImage, healClaimButton, healPriceText, healXpLevelText, null, HealLevelMessage);

    private Card MiniGunCard() => new(SkillEnum.Minigun, miniGunPopup, miniGunBackgroundImage, miniGunIcon, miniGunEnabledIcon,
        miniGunDisabledIcon, miniGunSuccessImage, miniGunClaimButton, miniGunPriceText, miniGunXpLevelText, miniGunUnlockText,
        LaterLevelMessage);

    private Card DroneCard() => new(SkillEnum.Drone, dronePopup, droneBackgroundImage, droneIcon, droneEnabledIcon,
        droneDisabledIcon, droneSuccessImage, droneClaimButton, dronePriceText, droneXpLevelText, droneUnlockText,
        LaterLevelMessage);

    /// <summary>
    /// Passed to the card as a function because the level number comes from the table row, known
    /// only in Refresh.
    /// </summary>
    private static string HealLevelMessage(int xp) => "Reach Level " + xp + " to unlock this skill.";

    private static string LaterLevelMessage(int xp) => "You need to reach experience level " + xp;

    /// <summary>One unlock's card parts and popup, as the fields hold them.</summary>
    private sealed record Card(
        SkillEnum skill,
        GameObject? popup,
        Image? background,
        Image? icon,
        Sprite? enabledIcon,
        Sprite? disabledIcon,
        GameObject? successImage,
        GameObject? claimButton,
        TextLabel? priceText,
        GameObject? xpLevelText,
        GameObject? unlockText,
        Func<int, string> levelMessage);
}
