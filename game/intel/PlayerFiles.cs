using System.Globalization;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The files the agent holds in this run: collected sheets add to them, the skill draft spends them.
/// The count is saved as it changes, so a run resumed after closing the game keeps its files; the run's wipe
/// clears it, so a new run starts at 0.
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
        Changed();
    }

    /// <summary>Takes the files off whatever the count; the buyer checks the price first.</summary>
    public void SpendFile(int count)
    {
        files -= count;
        Changed();
    }

    public int GetCount() => files;

    private void Changed()
    {
        Settings.SetInt(SavedKeys.Files, files);
        WriteLabel();
    }

    private void WriteLabel()
    {
        if (text != null) text.Text = files.ToString(CultureInfo.InvariantCulture);
    }
}
