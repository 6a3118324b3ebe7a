using System.Numerics;
using Dossier.Engine;

namespace Dossier.Content;

/// <summary>
/// The clip on screen: a row of cartridges along the bottom left, one per round left, and over each a flash
/// that pops when its round is spent or reloaded.
/// </summary>
public static class AmmoHud
{
    private static readonly Vector2 First = new(70f, 80f);
    private static readonly Vector2 IconSize = new(40f, 100f);
    private static readonly Vector2 FlashSize = new(110f, 110f);
    private const float Spacing = 56f;

    public static void Build(World world, Transform hud, int slots, List<GameObject> icons, List<GameObject> flashes)
    {
        var row = world.Create("AmmoRow", hud);
        row.AddComponent<RectTransform>().Stretch();
        for (int i = 0; i < slots; i++)
        {
            var at = First + new Vector2(i * Spacing, IconSize.Y / 2f);
            icons.Add(Slot(world, $"Ammo{i}", row.Transform, at, IconSize, WeaponSprites.AmmoIcon));
            var flash = Slot(world, $"AmmoFlash{i}", row.Transform, at, FlashSize, WeaponSprites.CartridgeFlash);
            flash.Transform.LocalScale = Vector3.Zero;
            flash.AddComponent(new Animator { Controller = PopAnimations.Cartridge });
            flashes.Add(flash);
        }
    }

    /// <summary>An image centred on <paramref name="centre"/>, measured from the screen's bottom-left corner.</summary>
    private static GameObject Slot(World world, string name, Transform row, Vector2 centre, Vector2 size, Sprite sprite) =>
        UiFactory.Panel(world, name, row, UiRect.BottomLeft.At(centre).Sized(size).PivotAt(UiRect.Middle), Color.White, sprite).GameObject;
}
