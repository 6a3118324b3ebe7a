/*
 * Turns bullet hits into levels and thrown paper. A projectile entering the trigger goes to
 * TakeHit, which fills this cabinet's bar and those of the others, then starts the push, the
 * drawer slide and, through it, the sheets as routines that may overlap with those of earlier
 * hits. During play the fill routine is what finds the bar full and calls LevelUp, which swaps the
 * body and drawer list and raises the sheet count. Contact with the player, here or through
 * DrawerTrigger, leads to HideDrawer and switches the object off.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// A filing cabinet on the track. Every bullet pushes it a little further away, slides its next drawer open to
/// throw sheets of paper and fills its level bar; a full bar raises its level, and each level throws one sheet
/// more per drawer. A hit also fills the bars of every other cabinet standing. The runner reaching it shrinks it
/// away for good.
/// </summary>
public sealed class Drawer : Behaviour, IShotBar
{
    [AnimatorTrigger] public const string HitTrigger = "Hit";
    [AnimatorTrigger] public const string UpgradeTrigger = "Upgrade";
    private const float FillDuration = 0.05f;
    private const float LevelUpStep = 0.07f;
    private const float PushDistance = 0.6f;
    private const float PushDuration = 0.5f;
    private const float GatherDelay = 1f;
    private const float SpawnSpread = 0.5f;
    private const float BurstLift = 1.25f;
    private const float GlideSway = 0.2f;
    private const float GlideDrag = 2f;
    private const float LabelFlash = 0.3f;
    private const float HiddenPause = 0.2f;

    private static readonly WaitSeconds GatherWait = Wait.Seconds(GatherDelay);
    private static readonly WaitSeconds SheetGap = Wait.Seconds(0.005f);
    private static readonly WaitSeconds LabelWait = Wait.Seconds(LabelFlash);
    private static readonly WaitSeconds HiddenWait = Wait.Seconds(HiddenPause);

    /// <summary>The local heights of the level bar from level 3 on, raised with the taller bodies.</summary>
    private static readonly float[] LevelBarHeights = [1.422f, 1.553f, 1.877f];

    /// <summary>
    /// One list for each level from 1 to 5. The order of entries matters: the drawer at index 2 is
    /// paired with paperSpawnPoints[2], so every list must follow the order of the points.
    /// </summary>
    public List<Transform> drawers1 = new();
    public List<Transform> drawers2 = new();
    public List<Transform> drawers3 = new();
    public List<Transform> drawers4 = new();
    public List<Transform> drawers5 = new();
    public GameObject? paperTemplate;
    public List<Transform> paperSpawnPoints = new();
    public float drawerOpenDistance = 0.2f;
    public float drawerOpenSpeed = 2f;
    public float drawerCloseDelay = 3f;
    public float paperBurstForce = 5f;
    public AudioPlayer? drawerAudio;
    public AudioPlayer? paperAudio;
    public Animator? animator;
    public float progress;
    public MeshRenderer? bar;
    public float decrementValue = 0.02f;
    public WorldText? paperText;
    public ParticleEffect? particle;
    public ParticleEffect? smokeParticle;
    public List<GameObject> bodies = new();
    public Transform? levelBar;

    private List<Transform> drawers = new();
    private int maxDrawers;
    private Transform? paperSpawnPoint;
    /// <summary>
    /// The slot of the next opening. A new level's list does not reset it; it only wraps to 0 once
    /// it reaches that list's count.
    /// </summary>
    private int sequentialIndex;
    private int paperCount = 1;
    /// <summary>
    /// Set by a hit and cleared by the next Update, so it holds off the drain for one frame and not
    /// for the whole fill.
    /// </summary>
    private bool isIncrementing;
    private Routine? incrementRoutine;
    private readonly List<Drawer> otherDrawers = new();
    private readonly float shrinkDuration = 0.17f;
    /// <summary>
    /// The part of a hit's fill that does not depend on damage. Each level takes 0.07 off it, from
    /// 0.24 to 0.17 to 0.10, so the same bullets need more hits at a higher level.
    /// </summary>
    private float baseBarIncrement = 0.24f;

    /// <summary>The cabinet's level: also how many sheets each opening throws.</summary>
    public int Level => paperCount;

    float IShotBar.Progress { get => progress; set => progress = value; }

    MeshRenderer? IShotBar.Bar => bar;

    /// <summary>A cabinet takes nothing from its layout record.</summary>
    public void Initialize(float value) { }

    public void IncreasePowerGate(float power)
    {
        // The older fill is stopped so that two routines do not work on the same progress.
        // Whatever it had not yet added is lost, because the new fill counts from where the bar
        // stands.
        StopRoutine(incrementRoutine);
        // Damage counts in hundredths of a bar: at level 1 a damage of 10 adds 10 / 100 + 0.24 =
        // 0.34.
        incrementRoutine = StartRoutine(IncrementProgressOverTime(power / 100f + baseBarIncrement, FillDuration));
        isIncrementing = true;
    }

    /// <summary>Closes the cabinet to bullets and the runner and shrinks it away; a hidden cabinet stays hidden.</summary>
    public void HideDrawer()
    {
        // The cabinet's own volume and DrawerTrigger both lead here, so a call can come after the
        // cabinet was switched off; it then does nothing.
        if (!GameObject.ActiveInHierarchy) return;
        var volume = GetComponent<BoxCollider>();
        if (volume != null) volume.Enabled = false;
        StartRoutine(ShrinkAndDestroyObject());
    }

    protected override void Start()
    {
        // Must come before the level ups below, which replace this list with that of their own
        // level.
        UseDrawers(drawers1);
        StartRoutine(GetAllDrawers());
        // Each skill is worth one level, so both together start the cabinet at level 3. The
        // upgrade animation is not triggered here, as only a filled bar does that.
        if (Settings.GetInt(SavedKeys.DoubleIntel, 0) >= 1) LevelUp();
        if (Settings.GetInt(SavedKeys.TripleIntel, 0) >= 1) LevelUp();
    }

    protected override void Update()
    {
        if (!isIncrementing) ShotBar.Drain(this, decrementValue, Time.DeltaTime);
        isIncrementing = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Projectile)) TakeHit(other.GetComponent<Projectile>());
        else if (other.GameObject.CompareTag(Tags.Player)) HideDrawer();
    }

    /// <summary>
    /// The bullet is null when the tagged object carries no Projectile. The hit still counts, with
    /// the damage Gate.ShotDamage gives for null.
    /// </summary>
    private void TakeHit(Projectile? bullet)
    {
        HapticGuard.Play(this, HapticPreset.MediumImpact);
        bullet?.HitEffect();
        float damage = Gate.ShotDamage(bullet);
        IncreasePowerGate(damage);
        smokeParticle?.Play();
        // The others receive the damage, not this cabinet's fill, so each adds its own
        // baseBarIncrement. They can level up from it, but are not pushed and open no drawer.
        // Cabinets that have gone stay in the list, hence the check.
        foreach (var other in otherDrawers)
            if (!other.IsDestroyed && other.GameObject.ActiveInHierarchy) other.IncreasePowerGate(damage);
        animator?.SetTrigger(HitTrigger);
        drawerAudio?.Play();
        StartRoutine(MoveForwardSmoothly());
        OpenSequentialDrawer();
    }

    private void LevelUp()
    {
        baseBarIncrement -= LevelUpStep;
        particle?.Play();
        // Hiding must come before showing. With 3 bodies, going from level 3 to 4 hides index 2
        // and then shows index 2 again; the other way round the cabinet would vanish.
        ShowBody(paperCount, false);
        paperCount++;
        ShowBody(paperCount, true);
        // Past level 5 no case matches: the fifth list and the last bar height stay, while the
        // number of sheets goes on growing.
        switch (paperCount)
        {
            case 2: UseDrawers(drawers2); break;
            case 3: UseDrawers(drawers3); break;
            case 4: UseDrawers(drawers4); break;
            case 5: UseDrawers(drawers5); break;
        }
        // Levels 3 to 5 map to indexes 0 to 2, so level 5 puts the bar at 1.877.
        if (paperCount >= 3 && paperCount <= 5) RaiseLevelBar(LevelBarHeights[paperCount - 3]);
        StartRoutine(TextUpgrade());
    }

    /// <summary>Past the last body the cabinet keeps showing the last one.</summary>
    private void ShowBody(int level, bool shown)
    {
        if (bodies.Count == 0) return;
        bodies[Math.Min(level, bodies.Count) - 1]?.SetActive(shown);
    }

    private void UseDrawers(List<Transform> list)
    {
        drawers = list;
        maxDrawers = list.Count;
    }

    private void RaiseLevelBar(float height)
    {
        if (levelBar == null) return;
        var at = levelBar.LocalPosition;
        levelBar.LocalPosition = new Vector3(at.X, height, at.Z);
    }

    private void OpenSequentialDrawer()
    {
        if (sequentialIndex >= maxDrawers) sequentialIndex = 0;
        // An empty list ends here too, since 0 >= 0, and gives a warning instead of an index
        // error. The index advances only when a drawer really starts to open.
        if (sequentialIndex >= drawers.Count || sequentialIndex >= paperSpawnPoints.Count)
        {
            Log.Warning($"Drawer '{Name}' has no drawer or exit point for slot {sequentialIndex}");
            return;
        }
        var drawer = drawers[sequentialIndex];
        paperSpawnPoint = paperSpawnPoints[sequentialIndex];
        StartRoutine(OpenAndCloseDrawer(drawer));
        sequentialIndex++;
    }

    private IEnumerator GetAllDrawers()
    {
        // Until this second has passed a hit fills only this cabinet's bar. The search runs once,
        // so cabinets created later are not added.
        yield return GatherWait;
        foreach (var drawer in World.Objects.FindObjectsOfType<Drawer>())
            if (drawer != this) otherDrawers.Add(drawer);
    }

    private IEnumerator OpenAndCloseDrawer(Transform drawer)
    {
        var rest = drawer.LocalPosition;
        var open = rest + new Vector3(0f, 0f, drawerOpenDistance);
        // The slide takes 1 / drawerOpenSpeed seconds, 0.5 s at the default of 2. The sheets wait
        // until it is fully open, and closing takes as long again.
        for (float t = 0f; t < 1f; t += Time.DeltaTime * drawerOpenSpeed)
        {
            drawer.LocalPosition = Vector3.Lerp(rest, open, Math.Clamp(t, 0f, 1f));
            yield return null;
        }
        drawer.LocalPosition = open;
        StartRoutine(SpawnPapers());
        paperAudio?.Play();
        yield return Wait.Seconds(drawerCloseDelay);
        for (float t = 0f; t < 1f; t += Time.DeltaTime * drawerOpenSpeed)
        {
            drawer.LocalPosition = Vector3.Lerp(open, rest, Math.Clamp(t, 0f, 1f));
            yield return null;
        }
        drawer.LocalPosition = rest;
    }

    private IEnumerator SpawnPapers()
    {
        // paperCount is read on every pass, so a level gained during the spill adds its sheet to
        // it.
        for (int i = 0; i < paperCount; i++)
        {
            SpawnPaper();
            yield return SheetGap;
        }
    }

    private void SpawnPaper()
    {
        if (paperTemplate == null || paperSpawnPoint == null)
        {
            Log.Warning($"Drawer '{Name}' has no sheet template or exit point");
            return;
        }
        var at = paperSpawnPoint.Position + new Vector3(Random.Range(-SpawnSpread, SpawnSpread), 0f, 0f);
        var sheet = Instantiate(paperTemplate, at, Quaternion.Identity);
        var body = sheet.AddComponent<Rigidbody>();
        body.UseGravity = true;
        body.Drag = 1f;
        // At the default of 5 the impulse is up to 2.5 sideways, always 6.25 upwards and up to 5
        // along the track either way.
        float force = paperBurstForce;
        body.AddForce(new Vector3(Random.Range(-0.5f, 0.5f) * force, BurstLift * force, Random.Range(-1f, 1f) * force), ForceMode.Impulse);
        body.AngularVelocity = new Vector3(Random.Range(-1f, 1f), Random.Range(-1f, 1f), Random.Range(-1f, 1f));
        StartRoutine(ApplyPaperGlide(body));
    }

    /// <summary>A thrown sheet sways from side to side and slows as it flutters down.</summary>
    private IEnumerator ApplyPaperGlide(Rigidbody body)
    {
        while (!body.IsDestroyed)
        {
            // Both rates are drawn anew each frame, so the push varies irregularly instead of
            // following one steady wave.
            float a = Random.Range(0.5f, 1.5f), b = Random.Range(0.5f, 1.5f);
            float clock = Time.GameTime;
            body.AddForce(new Vector3(MathF.Sin(clock * a) * GlideSway, 0f, MathF.Sin(clock * b) * GlideSway), ForceMode.Acceleration);
            // Closes half of the remaining gap to 2 per second: from 1, a frame of 0.02 s gives
            // 1.01. The clamp keeps a very long frame from overshooting 2.
            body.Drag += (GlideDrag - body.Drag) * Math.Clamp(0.5f * Time.DeltaTime, 0f, 1f);
            yield return null;
        }
    }

    /// <summary>Each hit pushes the cabinet down the track; a later push takes over from wherever the cabinet is.</summary>
    private IEnumerator MoveForwardSmoothly()
    {
        // Pushes overlap rather than add up: a second hit 0.25 s into a push starts at 0.3 and
        // ends at 0.9, not at 1.2.
        var from = Transform.Position;
        var to = from + new Vector3(0f, 0f, PushDistance);
        for (float elapsed = 0f; elapsed < PushDuration; elapsed += Time.DeltaTime)
        {
            Transform.Position = Vector3.Lerp(from, to, Math.Clamp(elapsed / PushDuration, 0f, 1f));
            yield return null;
        }
        Transform.Position = to;
    }

    private IEnumerator ShrinkAndDestroyObject()
    {
        var scale = Transform.LocalScale;
        float elapsed = 0f;
        while (elapsed < shrinkDuration)
        {
            // Time is added before scaling, so the last pass reaches a scale of exactly 0.
            elapsed += Time.DeltaTime;
            Transform.LocalScale = scale * (1f - Math.Clamp(elapsed / shrinkDuration, 0f, 1f));
            yield return null;
        }
        yield return HiddenWait;
        // Despite the method's name the object is only switched off, which is why other cabinets
        // test for being active before sharing a hit.
        GameObject.SetActive(false);
    }

    private IEnumerator IncrementProgressOverTime(float amount, float duration)
    {
        yield return ShotBar.Ease(this, progress + amount, duration, Time);
        if (progress >= 1f)
        {
            // Progress restarts from 0, so any fill beyond a whole bar is not carried into the
            // next level.
            progress = 0f;
            LevelUp();
            animator?.SetTrigger(UpgradeTrigger);
        }
        // Runs after the reset, so the bar is written with the final progress whether or not a
        // level was gained.
        ShotBar.Write(this);
    }

    private IEnumerator TextUpgrade()
    {
        if (paperText == null) yield break;
        paperText.Text = LevelLabel(paperCount);
        paperText.Color = new Color(0f, 1f, 0f, 1f);
        yield return LabelWait;
        paperText.Color = new Color(1f, 1f, 1f, 1f);
    }

    /// <summary>The label of a cabinet's level: the number followed by "X".</summary>
    public static string LevelLabel(int level) => level.ToString(CultureInfo.InvariantCulture) + "X";
}
