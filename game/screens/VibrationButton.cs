using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The haptics switch, in the menu and in the chapter scene alike: a crossed-out mark while haptics are off, and a
/// sample buzz when they are turned on, played whatever the setting said a moment before.
/// </summary>
public sealed class VibrationButton : Behaviour
{
    public Button? btn;
    public GameObject? cancelImage;

    protected override void Start()
    {
        if (btn != null) btn.OnClick.AddListener(Toggle);
        else Log.Error("The haptics switch has no button");
        ShowState();
    }

    protected override void OnEnable() => ShowState();

    private void Toggle()
    {
        if (HapticsOn())
        {
            cancelImage?.SetActive(true);
            Settings.SetInt(SavedKeys.HapticEnabled, 0);
            return;
        }
        cancelImage?.SetActive(false);
        Settings.SetInt(SavedKeys.HapticEnabled, 1);
        Haptics.Play(HapticPreset.HeavyImpact);
    }

    private void ShowState() => cancelImage?.SetActive(!HapticsOn());

    private bool HapticsOn() => Settings.GetInt(SavedKeys.HapticEnabled, 1) == 1;
}
