using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The mission tab's chapter display: the saved chapter's picture, name and difficulty, refreshed whenever the
/// tab is shown. Past the last chapter the campaign is complete; the tab then shows the last chapter, which is
/// what the start button replays.
/// </summary>
public sealed class MenuLevelLoader : Behaviour
{
    /// <summary>From this chapter on the difficulty is written in light blue.</summary>
    public const int FirstBlueChapter = 4;
    public static readonly Color LateChapterColour = new(0f, 0.8143573f, 1f, 1f);

    public Sprite?[] levelImages = [];
    public string?[] levelNames = [];
    public string?[] levelDifficulty = [];
    public Image? levelImage;
    public TextLabel? levelName;
    public TextLabel? difficulty;
    public string campaignCompleteText = "CAMPAIGN COMPLETE";

    protected override void OnEnable()
    {
        int i = Settings.GetInt(SavedKeys.ChapterId, 1) - 1;
        bool complete = levelNames.Length > 0 && i >= levelNames.Length;
        if (complete) i = levelNames.Length - 1;
        if (levelImage != null && At(levelImages, i) is { } picture) levelImage.Sprite = picture;
        string? name = complete ? campaignCompleteText : At(levelNames, i);
        if (name == null) return;
        if (levelName != null) levelName.Text = name;
        if (difficulty == null) return;
        if (At(levelDifficulty, i) is { } text) difficulty.Text = text;
        if (i + 1 >= FirstBlueChapter) difficulty.Color = LateChapterColour;
    }

    private static T? At<T>(T?[] entries, int i) where T : class => i >= 0 && i < entries.Length ? entries[i] : null;
}
