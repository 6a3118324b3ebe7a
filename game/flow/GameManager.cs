using System.Collections;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The chapter scene's controller: builds the stored level, starts it on the player's tap, picks the next step
/// when a level is won, runs the transition into the next level, and wipes the run on the way to the menu.
/// </summary>
public sealed class GameManager : Behaviour
{
    [AnimatorTrigger] public const string BlackoutTrigger = "Blackout";
    [AnimatorTrigger] public const string OpenTrigger = "Open";
    private static GameManager? s_Instance;

    public GameObject? UI;
    public LevelComponent? levelComponent;
    public LevelComponent? levelEndComponent;
    public LevelData[] levels = [];
    public LevelData[] levelEnds = [];
    public int levelId;
    public int levelEndId;
    public GameObject? levelCompleteScreen;
    public GameObject? skillScreen;
    public Animator? levelEndAnim;
    public TargetUIManager? targerManager;
    public TextLabel? targetCountText;
    public TextLabel? chapterText;
    public GameObject? vibrationObj;

    public static GameManager? Instance => SingleInstance.Live(s_Instance);

    protected override void Awake() => SingleInstance.Claim(ref s_Instance, this);

    protected override void OnDestroy() => SingleInstance.Release(ref s_Instance, this);

    protected override void Start()
    {
        levelId = StoredIndex(SavedKeys.Level, levels.Length);
        levelEndId = StoredIndex(SavedKeys.LevelEnd, levelEnds.Length);
        UpdateTargetCount();
        BuildCurrentLevel();
        if (chapterText != null) chapterText.Text = "Chapter " + Settings.GetInt(SavedKeys.ChapterId, 1);
        // A resumed run already carries the upgrades in its stored stats, with what it has gained since.
        if (RunState.IsFresh(Settings)) SetCharacterStats();
        SetCritDamage();
        if (DraftOwed) ReopenDraft();
    }

    /// <summary>
    /// The level built at the start was won before the game was closed, and its skill draft not yet chosen: the
    /// run goes on from the draft, not from before the win.
    /// </summary>
    public bool DraftOwed => Settings.GetInt(SavedKeys.LevelWon, 0) == 1;

    public void StartLevel()
    {
        if (PlayerHealth.Instance is { isDead: true }) return;
        UI?.SetActive(false);
        vibrationObj?.SetActive(false);
        PlayerMovement.Instance?.StartPlayerMovement();
        CharacterModel.Instance?.StartShooting();
    }

    public void NextLevel()
    {
        levelId++;
        levelEndId++;
        if (levelEndId > levelEnds.Length - 1) levelEndId = 0;
        if (levelId > levels.Length - 1) levelId = 0;
        Settings.SetInt(SavedKeys.Level, levelId);
        Settings.SetInt(SavedKeys.LevelEnd, levelEndId);
        Settings.DeleteKey(SavedKeys.LevelWon);
        World.FlushSettings();
        BuildCurrentLevel();
        UpdateTargetCount();
        vibrationObj?.SetActive(true);
        CameraFollow.Instance?.NormalDistance();
        CameraFollow.Instance?.SwitchToNormalMode();
        EvolveBar.Instance?.ShowBar();
        if (PlayerHealth.Instance is { health: <= 0f } fallen) fallen.SetFullHealth();
        PlayerMovement.Instance?.ResetPlayer();
        CharacterModel.Instance?.ResetPosition();
    }

    public void NextLevelAfter(float waitTime) => StartRoutine(ProcessToNextLevel(waitTime));

    public void LevelSuccess()
    {
        // The runner only ends a level its agent survived; a dead agent's level is lost, whatever is still pending.
        if (PlayerHealth.Instance is { isDead: true })
        {
            Log.Warning("A level end was asked for after the agent died; the level stays lost");
            return;
        }
        // No draft after the chapter's last target: the run ends there.
        if (levelEndId + 1 == levelEnds.Length)
        {
            LevelComplete.Instance?.OpenSuccessScreen();
            return;
        }
        Settings.SetInt(SavedKeys.LevelWon, 1);
        World.FlushSettings();
        skillScreen?.SetActive(true);
    }

    public void LevelEnd() => levelCompleteScreen?.SetActive(true);

    public void Retry()
    {
        RunState.Wipe(Settings);
        Scenes.LoadScene(0);
    }

    public int GetExperience() => levelId * 10 + 10;

    /// <summary>The tap-to-play panel and the haptics switch stay down, as after a win; the draft opens once every script of the scene has started.</summary>
    private void ReopenDraft()
    {
        UI?.SetActive(false);
        vibrationObj?.SetActive(false);
        StartRoutine(OpenDraftNextFrame());
    }

    private IEnumerator OpenDraftNextFrame()
    {
        yield return null;
        skillScreen?.SetActive(true);
    }

    private IEnumerator ProcessToNextLevel(float waitTime)
    {
        yield return Wait.Seconds(0.6f);
        CameraFollow.Instance?.SwitchToThirdPersonMode();
        yield return Wait.Seconds(waitTime);
        levelEndAnim?.SetTrigger(BlackoutTrigger);
        yield return Wait.Seconds(0.85f);
        NextLevel();
        StartRoutine(OpenScene());
    }

    private IEnumerator OpenScene()
    {
        yield return Wait.Seconds(0.75f);
        levelEndAnim?.SetTrigger(OpenTrigger);
        yield return Wait.Seconds(0.2f);
        targerManager?.EliminateCurrentTarget();
    }

    /// <summary>
    /// The menu's upgrades that start a run, each applied only when bought (its value above 0) and stored with the
    /// run's stats, so the run keeps them when it is resumed.
    /// </summary>
    private void SetCharacterStats()
    {
        float health = Settings.GetFloat(SavedKeys.HealthValue, 0f);
        if (health > 0f) PlayerHealth.Instance?.SetHealth(health);
        float fireRate = Settings.GetFloat(SavedKeys.FireRateValue, 0f);
        if (fireRate > 0f) CharacterModel.Instance?.IncreaseReloadRate(fireRate / 80f);
        float stealth = Settings.GetFloat(SavedKeys.StealthValue, 0f);
        if (stealth > 0f) PlayerHealth.Instance?.SetStealth(stealth);
        float attack = Settings.GetFloat(SavedKeys.AttackValue, 0f);
        if (attack > 0f && PlayerShooter.Instance is { } shooter)
        {
            shooter.power = attack;
            Settings.SetFloat(SavedKeys.Power, attack);
        }
    }

    /// <summary>The run stores no crit damage of its own, so the upgrade's is set at every start.</summary>
    private void SetCritDamage()
    {
        float critDamage = Settings.GetFloat(SavedKeys.CritDamageValue, 0f);
        if (critDamage > 0f && PlayerShooter.Instance is { } shooter) shooter.critDamage = critDamage;
    }

    private void BuildCurrentLevel()
    {
        if (levels.Length == 0 || levelEnds.Length == 0)
        {
            Log.Error("The chapter has no track or no end-area layouts");
            return;
        }
        levelComponent?.LoadLevelData(levels[levelId]);
        levelEndComponent?.LoadLevelData(levelEnds[levelEndId]);
    }

    private void UpdateTargetCount()
    {
        if (targetCountText != null) targetCountText.Text = "Target " + (levelEndId + 1) + "/" + levelEnds.Length;
    }

    /// <summary>
    /// A stored index outside the chapter's list (after the lists were shortened, or a hand-edited save)
    /// would crash the scene start; it is logged and treated as the first entry instead.
    /// </summary>
    private int StoredIndex(string key, int count)
    {
        int stored = Settings.GetInt(key, 0);
        if (stored >= 0 && stored < count) return stored;
        Log.Warning($"Stored \"{key}\" = {stored} is outside the chapter's {count} layouts; using 0");
        return 0;
    }
}
