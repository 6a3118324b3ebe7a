using System.Collections;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// A wall stacked from paper sheets. Every bullet knocks loose a share of the sheets in proportion to its damage;
/// the loose sheets flutter off and head for the conveyor like any other sheet. The wall's sheets keep their
/// scripts switched off while they are part of the wall, so they stay put until they are shot loose.
/// </summary>
public sealed class PaperWall : Behaviour
{
    [AnimatorTrigger] public const string HitTrigger = "Hit";
    [AnimatorTrigger] public const string HideTrigger = "Hide";
    private const float SpentHealth = 0.015f;
    private const float GlideWobble = 0.2f;
    private const float GlideDrag = 2f;

    public List<GameObject> papers = new();
    public Animator? animator;

    private float health = 35f;
    private float totalHealth;
    private int totalBricks;
    private bool destroyed;
    private readonly float paperBurstForce = 5f;

    public void Initialize(float damage) => health = damage;

    public float GetValue() => health;

    public void SetHealth(float value) => health = value;

    /// <summary>No more hits or contacts are handled.</summary>
    public bool Destroyed => destroyed;

    protected override void Start()
    {
        totalHealth = health;
        totalBricks = papers.Count;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (destroyed) return;
        if (other.GameObject.CompareTag(Tags.Projectile)) TakeHit(other.GetComponent<Projectile>());
        if (other.GameObject.CompareTag(Tags.Player)) animator?.SetTrigger(HideTrigger);
    }

    private void TakeHit(Projectile? bullet)
    {
        animator?.SetTrigger(HitTrigger);
        HapticGuard.Play(this, HapticPreset.SoftImpact);
        float damage = Gate.ShotDamage(bullet);
        bullet?.HitEffect();
        health -= damage;
        BurstPapers(CalculateBricksToDestroy(damage));
        if (health <= 0f || MathF.Abs(health) < SpentHealth) destroyed = true;
    }

    /// <summary>A hit's share of the sheets: its share of the starting health, counted upwards.</summary>
    private int CalculateBricksToDestroy(float damage)
    {
        if (damage >= totalHealth) return totalBricks;
        int n = (int)MathF.Ceiling(damage / totalHealth * totalBricks);
        return n < 0 ? 0 : Math.Min(n, totalBricks);
    }

    /// <summary>Sheds sheets from the front of the list, all in this frame; once the list is empty the rest does nothing.</summary>
    private void BurstPapers(int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (papers.Count == 0) continue;
            var sheet = papers[0];
            papers.RemoveAt(0);
            var body = sheet.GetComponent<Rigidbody>() ?? sheet.AddComponent<Rigidbody>();
            sheet.Transform.SetParent(null);
            body.IsKinematic = false;
            body.UseGravity = true;
            body.Drag = 1f;
            var paper = sheet.GetComponent<Paper>();
            if (paper != null)
            {
                paper.Enabled = true;
                paper.MovePaper();
            }
            float f = paperBurstForce;
            body.AddForce(new Vector3(Random.Range(-0.5f, 0.5f) * f, 1.25f * f, Random.Range(-1f, 1f) * f), ForceMode.Impulse);
            body.AngularVelocity = new Vector3(Random.Range(-1f, 1f), Random.Range(-1f, 1f), Random.Range(-3f, -1f));
            StartRoutine(ApplyPaperGlide(body));
        }
    }

    /// <summary>A loose sheet sways from side to side and its drag builds up, so it drifts down rather than drops.</summary>
    private IEnumerator ApplyPaperGlide(Rigidbody body)
    {
        while (!body.IsDestroyed)
        {
            float a = Random.Range(0.5f, 1.5f);
            float b = Random.Range(0.5f, 1.5f);
            float t = Time.GameTime;
            body.AddForce(new Vector3(MathF.Sin(t * a) * GlideWobble, 0f, MathF.Sin(t * b) * GlideWobble), ForceMode.Acceleration);
            body.Drag += (GlideDrag - body.Drag) * Math.Clamp(0.5f * Time.DeltaTime, 0f, 1f);
            yield return null;
        }
    }
}
