using System.Text.Json.Serialization;

namespace Dossier.Engine;

/// <summary>
/// The settings file's reader and writer, generated when the game is built: the serializer no longer works out the
/// document's shape by reflection on the first save, which had cost a tenth of a second at start-up.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(SettingsDocument))]
internal sealed partial class SettingsJson : JsonSerializerContext;
