using System.Globalization;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// A shooting-range board made of loose pieces. Every bullet knocks off a share of the pieces in proportion to
/// its damage, makes the group pulse and costs health; the board goes when its health or its pieces run out.
/// </summary>
public sealed class TargetScript : Behaviour
{
    /// <summary>Health this close to zero counts as used up, so float steps cannot leave a board standing on a crumb.</summary>
    private const float SpentHealth = 0.015f;

    public float health = 7f;
    public List<GameObject> pieces = new();
    public float forwardForce = 5f;
    public float upwardForce = 2f;
    public float spinForce = 200f;
    public AudioPlayer? audio;
    public TargetControlScript? controlScript;

    private readonly float sideForce = 2f;
    private float totalHealth;
    private int totalPieces;

    protected override void Start()
    {
        totalHealth = health;
        totalPieces = pieces.Count;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Projectile)) TakeHit(other.GameObject.GetComponent<Projectile>());
    }

    private void TakeHit(Projectile? bullet)
    {
        if (audio != null)
        {
            if (audio.IsPlaying) audio.Stop();
            audio.Play();
        }
        controlScript?.PlayEffect();
        HapticGuard.Play(this, HapticPreset.MediumImpact);
        bullet?.HitEffect();
        float damage = Gate.ShotDamage(bullet);
        health -= damage;
        int count = CalculatePiecesToDestroy(damage);
        Log.Info(count.ToString(CultureInfo.InvariantCulture));
        BurstPieces(count);
        if (health <= 0f || MathF.Abs(health) < SpentHealth || pieces.Count == 0) GameObject.SetActive(false);
    }

    private int CalculatePiecesToDestroy(float damage)
    {
        if (pieces.Count == 0) return 0;
        if (damage >= totalHealth) return totalPieces;
        int share = (int)MathF.Ceiling(damage / totalHealth * totalPieces);
        return share < 0 ? 0 : Math.Min(share, totalPieces);
    }

    /// <summary>Knocks pieces off the front of the list; once the list is empty the rest of the count does nothing.</summary>
    private void BurstPieces(int count)
    {
        for (int i = 0; i < count && pieces.Count > 0; i++)
        {
            var piece = pieces[0];
            pieces.RemoveAt(0);
            Knock(piece.GetComponent<Rigidbody>());
            piece.Transform.SetParent(null);
            piece.GetComponent<TargetPiece>()?.Move();
        }
    }

    /// <summary>Sets a piece loose: back towards the shooter, a little up, a random way sideways, spinning.</summary>
    private void Knock(Rigidbody? body)
    {
        if (body == null) return;
        body.IsKinematic = false;
        float side = Random.Range(-sideForce, sideForce);
        body.AddForce(side * Transform.Right + upwardForce * Transform.Up - forwardForce * Transform.Forward, ForceMode.Impulse);
        var spin = new System.Numerics.Vector3(Random.Range(-1f, 1f), Random.Range(-1f, 1f), Random.Range(-1f, 1f));
        body.AddTorque(spin * spinForce, ForceMode.Impulse);
    }
}
