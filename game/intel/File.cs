using System.Collections;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// A file folder from a top-secret box. Dropped, it opens a moment later and can throw its sheets (two with the
/// doubled-intel skill); it is gone 3 s after it was opened, and with it its spill and the sheets' glides.
/// Its opening animation throws the sheets through <see cref="Papers"/>.
/// </summary>
public sealed class File : Behaviour
{
    [AnimatorTrigger] public const string OpenTrigger = "Open";
    private const float Lifetime = 3f;
    private const float LevelDuration = 0.3f;
    private const float GlideWobble = 0.2f;
    private const float GlideDrag = 2f;
    private static readonly WaitSeconds OpenDelay = Wait.Seconds(0.15f);
    private static readonly WaitSeconds SpillSpacing = Wait.Seconds(0.008f);
    private static readonly Quaternion SheetTurn = Rotations.Euler(90f, 0f, 0f);

    public GameObject? paperTemplate;
    public Transform? paperSpawnPoint;
    public Animator? animator;
    public AudioPlayer? audio;

    private readonly float paperBurstForce = 8f;
    private int paperCount = 1;

    /// <summary>Sheets per spill.</summary>
    public int PaperCount => paperCount;

    public void OpenFile()
    {
        StartRoutine(OpenFileAfter());
        Destroy(GameObject, Lifetime);
    }

    public void Papers() => StartRoutine(SpawnPapers());

    protected override void Start()
    {
        if (Settings.GetInt(SavedKeys.DoubleIntel, 0) >= 1) paperCount = 2;
    }

    private IEnumerator OpenFileAfter()
    {
        yield return OpenDelay;
        animator?.SetTrigger(OpenTrigger);
        audio?.Play();
    }

    private IEnumerator SpawnPapers()
    {
        for (int i = 0; i < paperCount; i++)
        {
            SpawnPaper();
            yield return SpillSpacing;
        }
    }

    private void SpawnPaper()
    {
        if (paperTemplate == null || paperSpawnPoint == null) return;
        var at = paperSpawnPoint.Position + new Vector3(Random.Range(-0.5f, 0.5f), 0f, 0f);
        var sheet = Instantiate(paperTemplate, at, SheetTurn);
        var body = sheet.AddComponent<Rigidbody>();
        body.UseGravity = true;
        body.Drag = 1f;
        float f = paperBurstForce;
        body.AddForce(new Vector3(Random.Range(-0.5f, 0.5f) * f, f, Random.Range(-1f, 1f) * f), ForceMode.Impulse);
        body.AngularVelocity = new Vector3(Random.Range(-1f, 1f), Random.Range(-1f, 1f), Random.Range(-1f, 1f));
        StartRoutine(ApplyPaperGlide(body));
    }

    /// <summary>The sheet levels its pitch first, then sways with a fixed rhythm while its drag builds up.</summary>
    private IEnumerator ApplyPaperGlide(Rigidbody body)
    {
        var from = body.Transform.Rotation;
        var euler = Rotations.ToEuler(from);
        var to = Rotations.Euler(0f, euler.Y, euler.Z);
        float elapsed = 0f;
        while (!body.IsDestroyed)
        {
            if (elapsed < LevelDuration)
            {
                elapsed += Time.DeltaTime;
                body.Transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(from, to, Math.Clamp(elapsed / LevelDuration, 0f, 1f)));
            }
            float t = Time.GameTime;
            body.AddForce(new Vector3(MathF.Sin(t * 0.8f) * GlideWobble, 0f, MathF.Sin(t * 1.2f) * GlideWobble), ForceMode.Acceleration);
            body.Drag += (GlideDrag - body.Drag) * Math.Clamp(0.5f * Time.DeltaTime, 0f, 1f);
            yield return null;
        }
    }
}
