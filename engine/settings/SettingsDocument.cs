using System.Text.Json.Serialization;

namespace Dossier.Engine;

/// <summary>The settings file as written: the integers, and each float as its readable value beside its bits.</summary>
internal sealed class SettingsDocument
{
    [JsonPropertyName("ints")] public SortedDictionary<string, int>? Ints { get; set; }
    [JsonPropertyName("floats")] public SortedDictionary<string, SettingsFloat?>? Floats { get; set; }
}
