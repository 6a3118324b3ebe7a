using System.Text.Json.Serialization;

namespace Dossier.Engine;

/// <summary>
/// The settings file's reader, generated when the game is built: the serializer does not work out the document's
/// shape by reflection when a save is first read.
/// </summary>
[JsonSerializable(typeof(SettingsDocument))]
internal sealed partial class SettingsJson : JsonSerializerContext;
