using System.Collections;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The collection point after the stack. When the agent runs in, it is held in place while the stacked sheets
/// rise one after another, fly to it and turn into files; it runs on once the last sheet is in, after eight
/// seconds at the latest, or when it leaves the volume.
/// </summary>
public sealed class PaperAttractor : Behaviour
{
    /// <summary>The longest the agent is held, in seconds.</summary>
    public const float FallbackTime = 8f;

    /// <summary>A sheet this close to the agent is collected.</summary>
    public const float CollectDistance = 0.4f;

    public Transform? playerTransform;
    public float attractionSpeed = 5f;

    private readonly List<GameObject> attractedPapers = [];
    private bool isAttracting;
    private GameObject? player;
    private bool playerEntered;
    private readonly float elevationDuration = 0.5f;
    private readonly Dictionary<GameObject, float> elevationTimers = [];
    private readonly Dictionary<GameObject, Vector3> initialPositions = [];
    private readonly Dictionary<GameObject, float> paperStartDelays = [];
    private float delayStep = 0.08f;
    private float currentTime;
    private readonly Dictionary<GameObject, Vector3> originalScales = [];

    public int PaperCount => attractedPapers.Count;
    public bool IsAttracting => isAttracting;
    public bool PlayerEntered => playerEntered;
    public float DelayStep => delayStep;
    public GameObject? Player => player;

    public void AddPaper(GameObject sheet)
    {
        if (!attractedPapers.Contains(sheet)) attractedPapers.Add(sheet);
        originalScales.TryAdd(sheet, sheet.Transform.LocalScale);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        playerEntered = true;
        BoostForStackSize(attractedPapers.Count);
        HoldAgent();
        player = other.GameObject;
        playerTransform = player.Transform;
        StartAttractingPapers();
        StartRoutine(Fallback());
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player) || attractedPapers.Count == 0) return;
        // The run speed comes back before the movement starts again, which keeps it as the speed to restore;
        // starting from the held speed of 0 would keep the agent standing for good.
        PlayerMovement.Instance?.SetDefaultSpeed();
        PlayerMovement.Instance?.StartPlayerMovement();
        CharacterModel.Instance?.StartShooting();
        StopAttractingPapers();
    }

    protected override void Update()
    {
        if (isAttracting && attractedPapers.Count > 0) AttractStep(Time.DeltaTime);
        else if (playerEntered && attractedPapers.Count == 0) ReleaseAgent();
    }

    /// <summary>Bigger stacks fly faster and closer together; every entry adds its boost again.</summary>
    private void BoostForStackSize(int n)
    {
        if (n > 20) attractionSpeed += 2f;
        if (n > 35) attractionSpeed += 1f;
        if (n > 50)
        {
            attractionSpeed += 2f;
            delayStep -= 0.02f;
        }
        if (n > 60) attractionSpeed += 2f;
        if (n > 100)
        {
            attractionSpeed += 10f;
            delayStep -= 0.045f;
        }
    }

    private static void HoldAgent()
    {
        var movement = PlayerMovement.Instance;
        if (movement != null)
        {
            movement.forwardSpeed = 0f;
            movement.IdlePlayer();
        }
        CharacterModel.Instance?.StopShooting();
    }

    private void ReleaseAgent()
    {
        playerEntered = false;
        PlayerMovement.Instance?.SetDefaultSpeed();
        CharacterModel.Instance?.StartShooting();
        PlayerMovement.Instance?.StartPlayerMovement();
    }

    /// <summary>The sheet handed over last starts first; each earlier one a step later.</summary>
    private void StartAttractingPapers()
    {
        float delay = 0f;
        for (int i = attractedPapers.Count - 1; i >= 0; i--)
        {
            var sheet = attractedPapers[i];
            initialPositions.TryAdd(sheet, sheet.Transform.Position);
            elevationTimers.TryAdd(sheet, 0f);
            paperStartDelays.TryAdd(sheet, delay);
            delay += delayStep;
        }
        currentTime = 0f;
        isAttracting = true;
    }

    private void StopAttractingPapers()
    {
        isAttracting = false;
        attractedPapers.Clear();
    }

    private IEnumerator Fallback()
    {
        yield return Wait.Seconds(FallbackTime);
        if (playerEntered) ReleaseAgent();
    }

    private void AttractStep(float delta)
    {
        currentTime += delta;
        for (int i = attractedPapers.Count - 1; i >= 0; i--)
        {
            var sheet = attractedPapers[i];
            if (sheet.IsDestroyed)
            {
                Forget(i, sheet);
                continue;
            }
            if (!paperStartDelays.ContainsKey(sheet)) JoinRunningCollection(sheet);
            if (currentTime < paperStartDelays[sheet]) continue;
            if (elevationTimers[sheet] < elevationDuration) Rise(sheet, delta);
            else if (FlyToAgent(sheet, delta)) Collect(i, sheet);
        }
    }

    private void JoinRunningCollection(GameObject sheet)
    {
        paperStartDelays[sheet] = delayStep * attractedPapers.Count;
        initialPositions[sheet] = sheet.Transform.Position;
        elevationTimers[sheet] = 0f;
        originalScales.TryAdd(sheet, sheet.Transform.LocalScale);
    }

    /// <summary>One unit up with a smooth step, turning level and shrinking to three quarters.</summary>
    private void Rise(GameObject sheet, float delta)
    {
        float timer = elevationTimers[sheet] + delta;
        elevationTimers[sheet] = timer;
        float u = Math.Clamp(timer / elevationDuration, 0f, 1f);
        float e = 3f * u * u - 2f * u * u * u;
        var start = initialPositions[sheet];
        var transform = sheet.Transform;
        var scale = originalScales[sheet];
        transform.SetPositionAndRotation(
            Vector3.Lerp(start, start + Vector3.UnitY, e),
            Quaternion.Normalize(Quaternion.Lerp(transform.Rotation, Quaternion.Identity, MathF.Min(5f * delta, 1f))));
        transform.LocalScale = Vector3.Lerp(scale, scale * 0.75f, e);
    }

    /// <summary>Moves the sheet towards the agent, turning to face it; true once it is close enough to count.</summary>
    private bool FlyToAgent(GameObject sheet, float delta)
    {
        var agent = playerTransform != null ? playerTransform.Position : Transform.Position;
        var transform = sheet.Transform;
        var position = Vectors.MoveTowards(transform.Position, agent + new Vector3(0f, 0.3f, 0f), attractionSpeed * delta);
        var facing = Vectors.NormalizedOrZero(position - agent);
        float targetYaw = Rotations.ToEuler(Rotations.LookRotation(facing)).Y;
        var euler = transform.EulerAngles;
        float yaw = ClampYRotation(targetYaw, euler.Y, 3f);
        float pitch = euler.X + SignedDelta(0f, euler.X) * Math.Clamp(5f * delta, 0f, 1f);
        transform.SetPositionAndRotation(position, Rotations.Euler(pitch, yaw, euler.Z));
        return Vector3.Distance(position, agent) < CollectDistance;
    }

    private void Collect(int index, GameObject sheet)
    {
        CollectPaper(sheet);
        Forget(index, sheet);
    }

    private void Forget(int index, GameObject sheet)
    {
        attractedPapers.RemoveAt(index);
        elevationTimers.Remove(sheet);
        initialPositions.Remove(sheet);
        paperStartDelays.Remove(sheet);
    }

    private void CollectPaper(GameObject sheet)
    {
        sheet.GetComponent<Paper>()?.PlayCollectEffect();
        PlayerFiles.Instance?.AddFile(1);
        HapticGuard.Play(this, HapticPreset.SoftImpact);
    }

    /// <summary>Turns from the current yaw towards the target by the shorter way, by at most the given step.</summary>
    private static float ClampYRotation(float targetY, float currentY, float maxDelta) =>
        currentY + Math.Clamp(SignedDelta(targetY, currentY), -maxDelta, maxDelta);

    /// <summary>The shorter signed difference from current to target, in degrees within (−180, 180].</summary>
    private static float SignedDelta(float target, float current)
    {
        float d = target - current;
        d = Math.Clamp(d - 360f * MathF.Floor(d / 360f), 0f, 360f);
        return d > 180f ? d - 360f : d;
    }
}
