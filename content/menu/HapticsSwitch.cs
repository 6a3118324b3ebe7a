using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Content;

/// <summary>The haptics switch, in the menu and in the game: a round dark button with a buzzing phone, struck through while off.</summary>
public static class HapticsSwitch
{
    public const string ButtonName = "HapticsButton";

    /// <summary>Builds the switch placed by <paramref name="place"/> and returns its object.</summary>
    public static GameObject Build(World world, Transform parent, UiRect place)
    {
        var button = UiFactory.Button(world, ButtonName, parent, "", place, UiFactory.Ink.WithAlpha(0.85f), Color.White);
        var size = place.Size;
        var icon = UiRect.Centre.At(0f, 4f).Sized(size * 0.68f);
        UiFactory.Panel(world, "Icon", button.Transform, icon, Color.White, MenuIcons.Haptics());
        var vibration = button.GameObject.AddComponent<VibrationButton>();
        vibration.btn = button;
        vibration.cancelImage = UiFactory.Panel(world, "Off", button.Transform, icon, Color.White, MenuIcons.Cancel()).GameObject;
        return button.GameObject;
    }
}
