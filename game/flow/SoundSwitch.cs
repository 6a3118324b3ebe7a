using Dossier.Engine;

namespace Dossier.Game;

/// <summary>Sound on or off for the whole game, kept in the saved "SoundEnabled" (1 = on, the default) and shared by every scene.</summary>
public static class SoundSwitch
{
    public static bool IsOn(SavedSettings settings) => !SoundSettings.Muted(settings);

    /// <summary>Sets the volume from the saved switch; every scene does it as it starts.</summary>
    public static void Apply(World world) => world.Audio.MasterVolume = IsOn(world.Settings) ? 1f : 0f;

    public static void Toggle(World world)
    {
        world.Settings.SetInt(SavedKeys.SoundEnabled, IsOn(world.Settings) ? 0 : 1);
        Apply(world);
    }
}
