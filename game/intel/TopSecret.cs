using System.Collections;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// A top-secret box full of file folders. Every bullet drops a share of the folders in proportion to its damage,
/// flinging them out to fall open, and makes the folders still inside hop. In the later chapters the boxes are
/// tougher. The runner reaching the box puts it away.
/// </summary>
public sealed class TopSecret : Behaviour
{
    [AnimatorTrigger] public const string HitTrigger = "Hit";
    [AnimatorTrigger] public const string HideTrigger = "Hide";
    private const float SpentHealth = 0.015f;
    private const float LaterChapterHealth = 130f;
    private const float BounceHeight = 0.25f;
    private const float BounceDuration = 0.25f;
    private static readonly WaitSeconds DropSpacing = Wait.Seconds(0.004f);
    private static readonly Vector3 FlingUp = new(0f, 3f, 0f);

    public Animator? animator;
    public List<GameObject> filesToDrop = new();
    public AudioPlayer? audio;

    private bool destroyed;
    private float health = 50f;
    private float totalHealth;
    private int totalBricks;
    private readonly HashSet<Transform> bouncingFiles = new();

    public void Initialize(float damage) => health = damage;

    /// <summary>Remaining health.</summary>
    public float Health => health;

    /// <summary>No more hits or contacts are handled.</summary>
    public bool Destroyed => destroyed;

    /// <summary>The folders hopping right now.</summary>
    public IReadOnlyCollection<Transform> BouncingFiles => bouncingFiles;

    /// <summary>Flings one folder out of the box, spinning mostly about the upright, and opens it.</summary>
    public void DropFiles(GameObject file)
    {
        var body = file.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.IsKinematic = false;
            body.UseGravity = true;
            var direction = Vectors.NormalizedOrZero(FlingUp - file.Transform.Forward);
            body.AddForce(direction * Random.Range(3f, 4f), ForceMode.Impulse);
            body.AddTorque(new Vector3(Random.Range(-400f, 400f), Random.Range(-400f, 4000f), Random.Range(-400f, 400f)));
        }
        file.GetComponent<File>()?.OpenFile();
    }

    /// <summary>Starts a hop of the folder unless it is hopping already.</summary>
    public void BounceFile(Transform file)
    {
        if (bouncingFiles.Contains(file)) return;
        StartRoutine(BounceRoutine(file));
    }

    protected override void Start()
    {
        if (Settings.GetInt(SavedKeys.ChapterId, 1) > 3) health = LaterChapterHealth;
        totalHealth = health;
        totalBricks = filesToDrop.Count;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (destroyed) return;
        if (other.GameObject.CompareTag(Tags.Projectile)) TakeHit(other.GetComponent<Projectile>());
        if (other.GameObject.CompareTag(Tags.Player))
        {
            destroyed = true;
            animator?.SetTrigger(HideTrigger);
        }
    }

    private void TakeHit(Projectile? bullet)
    {
        audio?.Play();
        animator?.SetTrigger(HitTrigger);
        HapticGuard.Play(this, HapticPreset.SoftImpact);
        float damage = Gate.ShotDamage(bullet);
        bullet?.HitEffect();
        health -= damage;
        StartRoutine(Drop(CalculateBricksToDestroy(damage)));
        if (health <= 0f || MathF.Abs(health) < SpentHealth) destroyed = true;
    }

    /// <summary>A hit's share of the folders: its share of the starting health, counted upwards.</summary>
    private int CalculateBricksToDestroy(float damage)
    {
        if (damage >= totalHealth) return totalBricks;
        int n = (int)MathF.Ceiling(damage / totalHealth * totalBricks);
        return n < 0 ? 0 : Math.Min(n, totalBricks);
    }

    /// <summary>
    /// Drops folders from the front of the list one after another. Hits can overlap: each runs its own drop on the
    /// same list, so together they drop the sum of their shares while folders last.
    /// </summary>
    private IEnumerator Drop(int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (filesToDrop.Count == 0) continue;
            var file = filesToDrop[0];
            filesToDrop.RemoveAt(0);
            file.Transform.SetParent(null);
            DropFiles(file);
            yield return DropSpacing;
        }
        foreach (var file in filesToDrop) BounceFile(file.Transform);
    }

    /// <summary>A quick hop up and back; it stops where it is once the box is put away.</summary>
    private IEnumerator BounceRoutine(Transform file)
    {
        bouncingFiles.Add(file);
        var start = file.Position;
        float t = 0f;
        while (t < BounceDuration)
        {
            if (destroyed) yield break;
            t += Time.DeltaTime;
            float lift = Math.Clamp(MathF.Sin(t / BounceDuration * MathF.PI), 0f, 1f) * BounceHeight;
            file.Position = new Vector3(start.X, start.Y + lift, start.Z);
            yield return null;
        }
        file.Position = start;
        bouncingFiles.Remove(file);
    }
}
