using System.Globalization;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The files the agent holds in this game scene: collected sheets add to them, the skill draft spends them.
/// Every scene starts from the saved count, which the game itself never writes.
/// </summary>
public sealed class PlayerFiles : Behaviour
{
    private static PlayerFiles? s_Instance;

    public int files;
    public TextLabel? text;

    public static PlayerFiles? Instance => SingleInstance.Live(s_Instance);

    protected override void Awake() => SingleInstance.Claim(ref s_Instance, this);

    protected override void OnDestroy() => SingleInstance.Release(ref s_Instance, this);

    protected override void Start()
    {
        files = Settings.GetInt(SavedKeys.Files, 0);
        WriteLabel();
    }

    public void AddFile(int count)
    {
        files += count;
        WriteLabel();
    }

    /// <summary>Takes the files off whatever the count; the buyer checks the price first.</summary>
    public void SpendFile(int count)
    {
        files -= count;
        WriteLabel();
    }

    public int GetCount() => files;

    private void WriteLabel()
    {
        if (text != null) text.Text = files.ToString(CultureInfo.InvariantCulture);
    }
}
