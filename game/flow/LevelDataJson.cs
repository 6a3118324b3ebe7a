using System.Numerics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// The layout file format: a JSON object with "gameObjects", each record naming its template by key
/// with position and rotation as [x, y, z] arrays. Reading resolves the keys against the scene's templates.
/// Writing puts one record on a line, so a layout reads and diffs object by object; reading takes the
/// text in any layout, the older one with every number on its own line included.
/// </summary>
public static class LevelDataJson
{
    private const string RecordsKey = "gameObjects";

    private static readonly JsonSerializerOptions Options = new()
    {
        Converters = { new Vector3ArrayConverter() },
    };

    /// <summary>
    /// The layout in <paramref name="json"/>. A text without a list of records, a record that is null or has no position,
    /// or a vector that is not three numbers is a <see cref="JsonException"/> naming the record: a level built from a
    /// guess would stand wrong. An empty list is a valid layout; whether it can be played is the chapter's question.
    /// </summary>
    public static LevelData Read(string json, Func<string, GameObject?> resolveTemplate, string name = "")
    {
        LayoutFile? file;
        try
        {
            file = JsonSerializer.Deserialize<LayoutFile>(json, Options);
        }
        catch (JsonException e) when (e.Path != null && !e.Message.Contains(e.Path, StringComparison.Ordinal))
        {
            throw new JsonException($"{e.Message} (at {e.Path})", e);
        }
        if (file?.GameObjects is not { } records) throw new JsonException($"no \"{RecordsKey}\" list");
        var data = new LevelData { name = name };
        data.gameObjects = records.Select((r, i) => Record(r, i, resolveTemplate)).ToArray();
        return data;
    }

    private static GameObjectData Record(LayoutRecord? r, int index, Func<string, GameObject?> resolveTemplate)
    {
        if (r == null) throw new JsonException($"record {index} is null");
        if (r.Position is not { } position) throw new JsonException($"record {index} ('{r.Template}') has no position");
        return new GameObjectData
        {
            templateKey = r.Template ?? "",
            template = string.IsNullOrEmpty(r.Template) ? null : resolveTemplate(r.Template),
            position = position,
            rotation = r.Rotation,
            Value = r.Value,
            Value2 = r.Value2,
        };
    }

    /// <summary>
    /// The layout as file text: each record serialized whole on its own line, numbers in their shortest form
    /// that reads back to the same float.
    /// </summary>
    public static string Write(LevelData data)
    {
        var text = new StringBuilder($"{{\n  \"{RecordsKey}\": [");
        for (int i = 0; i < data.gameObjects.Length; i++)
            text.Append(i == 0 ? "\n    " : ",\n    ").Append(JsonSerializer.Serialize(Record(data.gameObjects[i]), Options));
        return text.Append("\n  ]\n}\n").ToString();
    }

    private static LayoutRecord Record(GameObjectData g) => new()
    {
        Template = g.templateKey,
        Position = g.position,
        Rotation = g.rotation,
        Value = g.Value,
        Value2 = g.Value2,
    };

    private sealed class LayoutFile
    {
        [JsonPropertyName(RecordsKey)] public List<LayoutRecord?>? GameObjects { get; set; }
    }

    private sealed class LayoutRecord
    {
        [JsonPropertyName("template")] public string? Template { get; set; }
        [JsonPropertyName("position")] public Vector3? Position { get; set; }
        [JsonPropertyName("rotation")] public Vector3 Rotation { get; set; }
        [JsonPropertyName("Value")] public float Value { get; set; }
        [JsonPropertyName("Value2")] public float Value2 { get; set; }
    }

    private sealed class Vector3ArrayConverter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var values = JsonSerializer.Deserialize<float[]>(ref reader, options) ?? [];
            if (values.Length != 3) throw new JsonException("a vector needs three numbers");
            return new Vector3(values[0], values[1], values[2]);
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(value.X);
            writer.WriteNumberValue(value.Y);
            writer.WriteNumberValue(value.Z);
            writer.WriteEndArray();
        }
    }
}
