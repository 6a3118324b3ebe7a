/*
 * Keeps the number of cartridges left and shows it in two lists matched by slot index, the icons
 * and the cartridge objects. The firing code in CharacterModel lowers currentAmmo itself and then
 * calls RefreshIcons, so the count and the display change in two steps. Reload refills the count
 * at once and starts a ripple, which Update plays one slot at a time. Thrown clips go to
 * SpentClips with an end time, and Update lets them expire.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The clip: its size, the cartridges left, their icons on screen with a small cartridge object behind each,
/// and the spent clips thrown out on reload.
/// </summary>
public sealed class AmmoManager : Behaviour
{
    [AnimatorTrigger(nameof(ammoObjects))] public const string HitTrigger = "Hit";
    private const float RippleInterval = 0.08f;
    private const float ClipLifeTime = 2f;
    private static readonly Quaternion ClipRotation = Rotations.Euler(-90f, 0f, -7.753f);
    private static AmmoManager? s_Instance;

    public int maxAmmo = 2;
    public int currentAmmo;
    public List<GameObject> ammoIcons = new();
    public List<GameObject> ammoObjects = new();
    public GameObject? clipTemplate;
    public Transform? clipPos;
    public Transform? leftClipPos;
    public AudioPlayer? audio;
    public AudioClip? clipSFX;

    private readonly SpentClips spentClips = new();
    private int rippleIndex = -1;
    private double nextRippleAt;

    public static AmmoManager? Instance => SingleInstance.Live(s_Instance);

    protected override void Awake() => SingleInstance.Claim(ref s_Instance, this);

    protected override void OnDestroy() => SingleInstance.Release(ref s_Instance, this);

    protected override void Start()
    {
        int level = Settings.GetInt(SavedKeys.AmmoLevel, 0);
        // The stored level adds to the starting size: 2 with a level of 3 gives a clip of 5.
        if (level > 0) maxAmmo += level;
        currentAmmo = maxAmmo;
        RefreshIcons();
        RefreshObjects();
    }

    protected override void Update()
    {
        // Expiry comes before the early return, so old clips go even when no ripple is running.
        spentClips.Expire(Time.TimeAsDouble);
        if (rippleIndex < 0 || Time.TimeAsDouble < nextRippleAt) return;
        HitCartridge(rippleIndex);
        rippleIndex++;
        // Counted from this frame, so a slow frame delays the remaining pops instead of bunching
        // them.
        nextRippleAt = Time.TimeAsDouble + RippleInterval;
        if (rippleIndex >= ammoObjects.Count) rippleIndex = -1;
    }

    protected override void OnDisable() => rippleIndex = -1;

    /// <summary>Spent cartridges pop their slot and hide their icon; the rest stay lit.</summary>
    public void RefreshIcons()
    {
        for (int i = 0; i < ammoIcons.Count; i++)
        {
            var icon = ammoIcons[i];
            // The icon's state is read before the next line changes it, so a spent slot pops once
            // and not on each refresh.
            if (i >= currentAmmo && icon.ActiveSelf) HitCartridge(i);
            icon.SetActive(i < currentAmmo);
        }
    }

    public void RefreshObjects()
    {
        for (int i = 0; i < ammoIcons.Count && i < ammoObjects.Count; i++) ammoObjects[i].SetActive(i < currentAmmo);
    }

    /// <summary>A full clip; the cartridge slots pop one after another, 0.08 s apart.</summary>
    public void Reload()
    {
        currentAmmo = maxAmmo;
        RefreshIcons();
        if (ammoObjects.Count == 0) return;
        rippleIndex = 0;
        // Due at once: the next Update pops slot 0.
        nextRippleAt = Time.TimeAsDouble;
    }

    public void IncreaseMaxAmmo()
    {
        maxAmmo += 1;
        currentAmmo = maxAmmo;
        RefreshIcons();
        RefreshObjects();
        // Start adds this stored level to maxAmmo, so the extra cartridge lasts into later loads.
        Settings.SetInt(SavedKeys.AmmoLevel, Settings.GetInt(SavedKeys.AmmoLevel, 0) + 1);
    }

    public void CreateClip() => ThrowClip(clipPos);

    public void CreateLeftClip() => ThrowClip(leftClipPos);

    public void PlaySFX() => audio?.PlayOneShot(clipSFX);

    private void ThrowClip(Transform? at)
    {
        if (clipTemplate != null && at != null)
            spentClips.Show(World, clipTemplate, at.Position, ClipRotation, Time.TimeAsDouble + ClipLifeTime);
        PlaySFX();
        HapticGuard.Play(this, HapticPreset.Success);
    }

    private void HitCartridge(int index)
    {
        // There may be more icons than cartridge objects; a slot without an object has nothing to
        // pop.
        if (index >= ammoObjects.Count) return;
        var cartridge = ammoObjects[index];
        if (cartridge.ActiveInHierarchy) cartridge.GetComponent<Animator>()?.SetTrigger(HitTrigger);
    }
}
