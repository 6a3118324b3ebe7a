/*
 * Holds the colours shared by the skill cards and their icons, each read from a hex string once,
 * when the class is first initialised. SkillCatalogue takes card backgrounds from the first group;
 * the icon classes paint mainly with the second, but borrow some card colours too.
 */
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The skill cards' colours. Each family of skills has its own card colour, deep enough for white titles;
/// the icon colours are the game's own (brass bullets, manila folders, stamp red).
/// </summary>
public static class SkillPalette
{
    public static readonly Color Power = Color.Hex("#D2463C");
    public static readonly Color Range = Color.Hex("#21968A");
    public static readonly Color CritDamage = Color.Hex("#E0702A");
    public static readonly Color CritChance = Color.Hex("#8A55C9");
    public static readonly Color FireRate = Color.Hex("#D99A16");
    public static readonly Color Reload = Color.Hex("#3F74C9");
    public static readonly Color MaxHealth = Color.Hex("#C63358");
    /// <summary>
    /// Also fills the arrow on the Reload icon, so a change here shows on that card as well.
    /// </summary>
    public static readonly Color Heal = Color.Hex("#2E9E5B");
    public static readonly Color Stealth = Color.Hex("#45508F");
    public static readonly Color Gadget = Color.Hex("#33425C");
    public static readonly Color Decoy = Color.Hex("#B5602C");
    /// <summary>
    /// Shared by the toxic bomb and the frag grenade.
    /// </summary>
    public static readonly Color Toxic = Color.Hex("#5E9E2C");
    public static readonly Color Gunplay = Color.Hex("#A8742A");
    public static readonly Color Intel = Color.Hex("#8C6239");
    public static readonly Color LifeSteal = Color.Hex("#9E1F35");
    public static readonly Color Silent = Color.Hex("#4B4F5C");

    /// <summary>
    /// Bullet derives its darker base and pale highlight from this, so they follow a change.
    /// </summary>
    public static readonly Color Brass = Color.Hex("#E3B341");
    public static readonly Color Copper = Color.Hex("#C8733A");
    public static readonly Color Steel = Color.Hex("#8A94A6");
    public static readonly Color Gunmetal = Color.Hex("#4A5160");
    public static readonly Color Grip = Color.Hex("#5B3B25");
    /// <summary>
    /// Folder scales this by 0.8 for the tab and 0.6 for the label line.
    /// </summary>
    public static readonly Color Manila = Color.Hex("#E2BD74");
    public static readonly Color StampRed = Color.Hex("#C8323A");
    public static readonly Color Blood = Color.Hex("#D22B3C");
    public static readonly Color Bone = Color.Hex("#F4EEDC");
    public static readonly Color Signal = Color.Hex("#F2C14E");
    public static readonly Color Gas = Color.Hex("#8FD14F");
    public static readonly Color Olive = Color.Hex("#5F6B35");
    public static readonly Color Sky = Color.Hex("#5CC8F0");
}
