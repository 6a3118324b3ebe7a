namespace Dossier.Engine;

/// <summary>
/// The persistent key-value store: typed 32-bit integer and float entries and exactly five operations.
/// A key holds one type; reading it as the other type returns the default.
/// </summary>
public sealed class SavedSettings
{
    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, float> floats = new();
    private bool changed;

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        floats.Remove(key);
        ints[key] = value;
        changed = true;
    }

    public void SetFloat(string key, float value)
    {
        ints.Remove(key);
        floats[key] = value;
        changed = true;
    }

    public void DeleteKey(string key)
    {
        if (ints.Remove(key) | floats.Remove(key)) changed = true;
    }

    /// <summary>For tests and tools only: the game itself never asks whether a key exists.</summary>
    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public IReadOnlyDictionary<string, int> Ints => ints;
    public IReadOnlyDictionary<string, float> Floats => floats;

    internal bool ConsumeChanged()
    {
        bool was = changed;
        changed = false;
        return was;
    }

    /// <summary>Replaces every entry at once (loading from storage); does not count as a change.</summary>
    public void Load(IReadOnlyDictionary<string, int> intEntries, IReadOnlyDictionary<string, float> floatEntries)
    {
        ints.Clear();
        floats.Clear();
        foreach (var (k, v) in intEntries) ints[k] = v;
        foreach (var (k, v) in floatEntries)
            if (!ints.ContainsKey(k)) floats[k] = v;
    }
}
