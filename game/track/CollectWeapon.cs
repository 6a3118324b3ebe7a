using Dossier.Engine;

namespace Dossier.Game;

/// <summary>A weapon standing on the track: running into it puts it in the agent's hands, once.</summary>
public sealed class CollectWeapon : Behaviour
{
    public enum WeaponType
    {
        M4 = 0,
    }

    public WeaponType weaponType;
    public GameObject? weapon;
    public GameObject? particle;
    public AudioPlayer? audio;
    public bool collected;

    protected override void OnTriggerEnter(Collider other)
    {
        if (collected || !other.GameObject.CompareTag(Tags.Player)) return;
        collected = true;
        HapticGuard.Play(this, HapticPreset.MediumImpact);
        if (weaponType == WeaponType.M4) CharacterModel.Instance?.ActivateM4();
        weapon?.SetActive(false);
        particle?.SetActive(false);
        audio?.Play();
    }
}
