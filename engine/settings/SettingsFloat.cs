using System.Text.Json.Serialization;

namespace Dossier.Engine;

/// <summary>A saved float: its shortest readable value, and the exact bits it is read back from.</summary>
internal sealed record SettingsFloat(
    [property: JsonPropertyName("value")] string? Value,
    [property: JsonPropertyName("bits")] int? Bits);
