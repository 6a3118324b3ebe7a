/*
 * Holds the weapon colours as shared constants, each parsed from its hex string once when the
 * class is initialised, so code that reads a field, such as the cartridge icon in WeaponSprites,
 * follows a change made here.
 */
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>The finishes of the guns and their ammunition. Dark metals keep a lighter edge so they read under the sun.</summary>
public static class WeaponPalette
{
    /// <summary>
    /// Middle of three steps, from BlackDeep (red 15 hex) through this (25) to BlackEdge (3A); keep
    /// that order or the edge stops standing out.
    /// </summary>
    public static readonly Color Black = Color.Hex("#25282E");
    public static readonly Color BlackDeep = Color.Hex("#15171B");
    public static readonly Color BlackEdge = Color.Hex("#3A3F48");
    public static readonly Color Gunmetal = Color.Hex("#3B414B");
    public static readonly Color Steel = Color.Hex("#8F98A6");
    public static readonly Color SteelDark = Color.Hex("#5C6470");
    public static readonly Color Silver = Color.Hex("#D3D8E0");
    public static readonly Color SilverDark = Color.Hex("#9AA1AD");
    public static readonly Color Wood = Color.Hex("#9A5B2E");
    public static readonly Color WoodDark = Color.Hex("#653A1C");
    public static readonly Color Tan = Color.Hex("#C8AA7A");
    public static readonly Color TanDark = Color.Hex("#9C8256");
    public static readonly Color Olive = Color.Hex("#5B6642");
    public static readonly Color OliveDark = Color.Hex("#414A2F");
    /// <summary>
    /// Separate from the brighter private Gold in WeaponEffects, so changing this leaves the
    /// upgrade sparkle alone.
    /// </summary>
    public static readonly Color Gold = Color.Hex("#F0C24A");
    public static readonly Color GoldDark = Color.Hex("#B98A22");
    public static readonly Color Hazard = Color.Hex("#F5C518");
    public static readonly Color ShellRed = Color.Hex("#C8322E");
    public static readonly Color Cyan = Color.Hex("#38E6FF");
    public static readonly Color Orange = Color.Hex("#FF7A1C");
    public static readonly Color Lens = Color.Hex("#4FC3FF");
    public static readonly Color RedDot = Color.Hex("#FF3B3B");
    public static readonly Color Bore = Color.Hex("#08090B");
    /// <summary>
    /// The ammo icon also lerps this 45% towards white for the case's highlight, so a paler brass
    /// weakens that contrast.
    /// </summary>
    public static readonly Color Brass = Color.Hex("#E0AE48");
    public static readonly Color BrassDark = Color.Hex("#A6772A");
    public static readonly Color Copper = Color.Hex("#C8693A");
    public static readonly Color Tracer = Color.Hex("#FFC640");
    /// <summary>
    /// WeaponEffects.BulletTrail spells out this same hex for its start colour, so retinting the
    /// trail means editing it there.
    /// </summary>
    public static readonly Color TracerCore = Color.Hex("#FFF4C2");
}
