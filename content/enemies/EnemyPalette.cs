/*
 * Turns one look into the named materials for a model: clothing and headgear colours come from the
 * given look, skin, hair, boots, gloves and straps are shared by all looks, and eyes and badge are
 * fixed here.
 */
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>One set of materials per enemy model, shared by its parts.</summary>
internal sealed class EnemyPalette(EnemyLook look)
{
    public Material Jacket { get; } = new(look.Jacket) { Name = "EnemyJacket" };
    public Material Seam { get; } = new(look.Jacket.Scaled(0.7f)) { Name = "EnemySeam" };
    public Material Trousers { get; } = new(look.Trousers) { Name = "EnemyTrousers" };
    /// <summary>
    /// A look without a vest falls back to its jacket colour, so this material exists either way.
    /// </summary>
    public Material Vest { get; } = new(look.Vest ?? look.Jacket) { Name = "EnemyVest" };
    /// <summary>
    /// The fallback comes before the scaling: without a vest, pouches take the jacket colour at
    /// 0.8, which keeps them distinct from the seams at 0.7.
    /// </summary>
    public Material Pouch { get; } = new((look.Vest ?? look.Jacket).Scaled(0.8f)) { Name = "EnemyPouch" };
    public Material Headgear { get; } = new(look.Headgear) { Name = "EnemyHeadgear" };
    public Material Skin { get; } = new(EnemyLook.Skin) { Name = "EnemySkin" };
    public Material Hair { get; } = new(EnemyLook.Hair) { Name = "EnemyHair" };
    public Material Boot { get; } = new(EnemyLook.Boot) { Name = "EnemyBoot" };
    public Material Glove { get; } = new(EnemyLook.Glove) { Name = "EnemyGlove" };
    public Material Strap { get; } = new(EnemyLook.Strap) { Name = "EnemyStrap" };
    public Material Eye { get; } = new(Color.Hex("#0B0B0D")) { Name = "EnemyEyes" };
    public Material Badge { get; } = new(Color.Hex("#E8C35A")) { Name = "EnemyBadge" };
}
