/*
 * Defines the skills on offer as one hand-written table. Build lists them through two private
 * factories: Special for skills switched on by an effect key, Boost for those that change a stat
 * by an amount. Both fill in the same Skill type and differ in skillType and in the fields that go
 * with it. Card colours come from SkillPalette and pictures from GadgetIcons or SkillIcons, drawn
 * while the list is being built. Nothing is cached or checked here, so the prices, names and texts
 * in the table must agree with each other by hand.
 */
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>
/// Every skill the draft can offer, in draw order (the order settles every tie of the draw).
/// Prices are in files; a clean first level of chapter 1 brings in about 25. They are set so that three cards can
/// always be filled: the seven free skills cover a player who holds fewer files than the cheapest price (5), where
/// three boosts share that price so any holding from 5 up reaches at least three; no special skill is cheaper.
/// Boost amounts are percentages: power, fire rate, reload, crit damage and crit chance multiply by 1 + v/100,
/// range by 1 + v/200; max health and stealth grow by v %, and healing gives back v % of the maximum.
/// </summary>
public static class SkillCatalogue
{
    /// <summary>
    /// Price of the three cheapest paid boosts: power-1, fire-rate-1 and max-health-1. Other prices
    /// are literals, so this must stay at or below 8, the price of range-1 and reload-1; at 9 it
    /// would no longer be the lowest. With 5 files a player can afford these three besides the free
    /// skills, and with 8 files five paid boosts.
    /// </summary>
    public const int CheapestPrice = 5;

    /// <summary>
    /// Makes a new list with new entries and new icons on each call, so adding or removing cards in
    /// one list leaves another untouched. Specials come first, then the free boosts, then the paid
    /// boosts by rising price. The first argument is the card's identifier and is different for
    /// each entry; tiers of one stat share their colour and icon, so only title, text and price
    /// tell them apart on screen. The percentage in a text is typed separately from the value: for
    /// power-2, "+25%" and 25f must be changed together.
    /// </summary>
    public static List<Skill> Build() =>
    [
        Special("distractor", "Noise Maker", "A decoy lures a guard off your path", 15, SavedKeys.Distractor,
            SkillPalette.Decoy, GadgetIcons.Distractor()),
        Special("toxic-bomb", "Toxic Bomb", "Gas the guards before the fight", 18, SavedKeys.ToxicBomb, SkillPalette.Toxic,
            GadgetIcons.ToxicBomb()),
        Special("grenade", "Frag Grenade", "Blow up a guard before the fight", 24, SavedKeys.Grenade, SkillPalette.Toxic,
            GadgetIcons.Grenade()),
        Special("drone", "Attack Drone", "A drone fights at your side", 40, SavedKeys.Drone, SkillPalette.Gadget, GadgetIcons.Drone()),
        Special("minigun", "Minigun Turret", "A turret mows the guards down", 45, SavedKeys.Minigun, SkillPalette.Gadget,
            GadgetIcons.Minigun()),
        Special("dual-shot", "Akimbo", "A second gun in your left hand", 35, SavedKeys.DualShot, SkillPalette.Gunplay, GadgetIcons.DualShot()),
        Special("projectile", "Double Tap", "Every shot fires two lighter bullets", 30, SavedKeys.Projectile, SkillPalette.Gunplay,
            GadgetIcons.Projectile()),
        Special("double-intel", "Informant", "More intel from drawers and folders", 20, SavedKeys.DoubleIntel, SkillPalette.Intel,
            GadgetIcons.DoubleIntel()),
        Special("triple-intel", "Inside Man", "Drawers spill even more intel", 38, SavedKeys.TripleIntel, SkillPalette.Intel,
            GadgetIcons.TripleIntel()),
        Special("life-steal", "Blood Money", "Hits may send you a health pack", 25, SavedKeys.LifeSteal, SkillPalette.LifeSteal,
            GadgetIcons.LifeSteal()),
        Special("silent", "Silent Takedown", "Hits on unaware guards are critical", 28, SavedKeys.Silent, SkillPalette.Silent,
            GadgetIcons.Silent()),

        Boost("power-free", "Sharp Rounds", "+5% bullet power", 0, SkillStats.Power, 5f, SkillPalette.Power, SkillIcons.Power()),
        Boost("range-free", "Steady Hands", "+10% range", 0, SkillStats.Range, 10f, SkillPalette.Range, SkillIcons.Range()),
        Boost("heal-free", "Field Dressing", "Heal 15% of your health", 0, SkillStats.Heal, 15f, SkillPalette.Heal, SkillIcons.Heal()),
        Boost("fire-rate-free", "Quick Finger", "+5% fire rate", 0, SkillStats.FireRate, 5f, SkillPalette.FireRate, SkillIcons.FireRate()),
        Boost("reload-free", "Spare Mags", "+8% reload speed", 0, SkillStats.Reload, 8f, SkillPalette.Reload, SkillIcons.Reload()),
        Boost("stealth-free", "Low Profile", "+10% stealth", 0, SkillStats.Stealth, 10f, SkillPalette.Stealth, SkillIcons.Stealth()),
        Boost("crit-chance-free", "Lucky Shot", "+5% critical chance", 0, SkillStats.CritChance, 5f, SkillPalette.CritChance,
            SkillIcons.CritChance()),

        Boost("power-1", "Hollow Points", "+10% bullet power", CheapestPrice, SkillStats.Power, 10f, SkillPalette.Power, SkillIcons.Power()),
        Boost("fire-rate-1", "Hair Trigger", "+10% fire rate", CheapestPrice, SkillStats.FireRate, 10f, SkillPalette.FireRate,
            SkillIcons.FireRate()),
        Boost("max-health-1", "Kevlar Vest", "+10% max health", CheapestPrice, SkillStats.MaxHealth, 10f, SkillPalette.MaxHealth,
            SkillIcons.MaxHealth()),
        Boost("range-1", "Long Barrel", "+20% range", 8, SkillStats.Range, 20f, SkillPalette.Range, SkillIcons.Range()),
        Boost("reload-1", "Speed Loader", "+15% reload speed", 8, SkillStats.Reload, 15f, SkillPalette.Reload, SkillIcons.Reload()),
        Boost("crit-chance-1", "Eagle Eye", "+15% critical chance", 10, SkillStats.CritChance, 15f, SkillPalette.CritChance,
            SkillIcons.CritChance()),
        Boost("heal-1", "Medkit", "Heal 40% of your health", 10, SkillStats.Heal, 40f, SkillPalette.Heal, SkillIcons.Heal()),
        Boost("crit-damage-1", "Weak Spots", "+20% critical damage", 12, SkillStats.CritDamage, 20f, SkillPalette.CritDamage,
            SkillIcons.CritDamage()),
        Boost("stealth-1", "Shadow Suit", "+20% stealth: guards notice you later", 14, SkillStats.Stealth, 20f, SkillPalette.Stealth,
            SkillIcons.Stealth()),
        Boost("power-2", "Armour Piercing", "+25% bullet power", 22, SkillStats.Power, 25f, SkillPalette.Power, SkillIcons.Power()),
        Boost("fire-rate-2", "Full Auto", "+20% fire rate", 26, SkillStats.FireRate, 20f, SkillPalette.FireRate, SkillIcons.FireRate()),
        Boost("max-health-2", "Heavy Plating", "+25% max health", 30, SkillStats.MaxHealth, 25f, SkillPalette.MaxHealth,
            SkillIcons.MaxHealth()),
        Boost("crit-damage-2", "Executioner", "+40% critical damage", 34, SkillStats.CritDamage, 40f, SkillPalette.CritDamage,
            SkillIcons.CritDamage()),
        Boost("stealth-2", "Ghost Protocol", "+40% stealth", 36, SkillStats.Stealth, 40f, SkillPalette.Stealth, SkillIcons.Stealth()),
        Boost("power-3", "Depleted Uranium", "+50% bullet power", 55, SkillStats.Power, 50f, SkillPalette.Power, SkillIcons.Power()),
        Boost("fire-rate-3", "Overclocked", "+35% fire rate", 60, SkillStats.FireRate, 35f, SkillPalette.FireRate, SkillIcons.FireRate()),
        Boost("max-health-3", "Juggernaut", "+50% max health", 70, SkillStats.MaxHealth, 50f, SkillPalette.MaxHealth,
            SkillIcons.MaxHealth()),
    ];

    /// <summary>
    /// Makes a skill that changes one stat: stat is a SkillStats key and value the amount as a
    /// percentage, so 10f means ten and not a fraction. A cost of 0 makes the card free.
    /// specialEffect is not set and keeps its default. The first three arguments are all strings,
    /// so the compiler will not notice if a title and a text are swapped.
    /// </summary>
    private static Skill Boost(string name, string title, string text, int cost, string stat, float value, Color colour, Sprite icon) => new()
    {
        name = name,
        skillName = title,
        description = text,
        cost = cost,
        skillType = SkillType.StatBoost,
        statType = stat,
        statValue = value,
        skillColor = colour,
        icon = icon,
    };

    /// <summary>
    /// Makes a skill that works through an effect key from SavedKeys, not an amount. statType and
    /// statValue keep their defaults, so code that reads a skill should look at skillType first.
    /// The key is separate from the name: "toxic-bomb" identifies the card, SavedKeys.ToxicBomb its
    /// effect.
    /// </summary>
    private static Skill Special(string name, string title, string text, int cost, string effect, Color colour, Sprite icon) => new()
    {
        name = name,
        skillName = title,
        description = text,
        cost = cost,
        skillType = SkillType.SpecialSkill,
        specialEffect = effect,
        skillColor = colour,
        icon = icon,
    };
}
