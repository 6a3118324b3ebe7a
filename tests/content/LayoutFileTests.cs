/*
 * Guards the JSON form of the level layouts by reading, writing and reading again. Files and
 * hand-made records go through LevelDataJson, and AssertSameRecords then compares the results
 * record by record through Fields, which turns floats into their bits. The chapter files are also
 * compared as text, so a change in the writer's formatting fails here even when the data survives.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Dossier.Content;
using Dossier.Game;

namespace Dossier.Tests.Content;

/// <summary>The layout files: one record a line, the older spread-out form still read, every number kept.</summary>
public class LayoutFileTests
{
    private static readonly string SpreadTrack = Path.Combine(AppContext.BaseDirectory, "content", "fixtures", "track-0.spread.json");

    [Fact]
    public void The_first_track_in_its_old_spread_form_holds_the_same_records_as_in_the_new_form()
    {
        var spread = Read(System.IO.File.ReadAllText(SpreadTrack));
        var compact = Read(ChapterFile("track-0"));
        Assert.Equal(99, compact.gameObjects.Length);
        AssertSameRecords(spread, compact);
    }

    [Theory]
    [InlineData("track-0")]
    [InlineData("track-1")]
    [InlineData("track-2")]
    [InlineData("end-0")]
    [InlineData("end-1")]
    [InlineData("end-2")]
    public void A_chapter_one_layout_writes_back_byte_for_byte_with_a_line_a_record_and_reads_the_same_spread_out(string name)
    {
        var text = ChapterFile(name);
        var layout = Read(text);
        Assert.Equal(text, LevelDataJson.Write(layout));
        // Besides one line for each record, the file has exactly four more non-empty lines, so a
        // layout of 99 records makes 103.
        Assert.Equal(layout.gameObjects.Length + 4, text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        var spreadOut = JsonNode.Parse(text)!.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
        AssertSameRecords(layout, Read(spreadOut));
    }

    [Fact]
    public void Every_float_reads_back_to_the_same_bits_and_an_empty_layout_stays_valid()
    {
        // These are values that careless formatting loses: 1/3 needs nine significant digits, -0
        // compares equal to 0, and Epsilon is the smallest float above zero.
        float[] awkward = [0.1f, 63.82116f, 1f / 3f, -0f, 1e-7f, float.MaxValue, float.Epsilon, -8.6f];
        var records = awkward.Select(f => new GameObjectData
        {
            templateKey = "Coin", position = new(f, -f, f / 3f), rotation = new(f / 7f, f, 0f), Value = f, Value2 = -f,
        }).ToArray();
        var layout = new LevelData { gameObjects = records };
        AssertSameRecords(layout, Read(LevelDataJson.Write(layout)));
        Assert.Empty(Read(LevelDataJson.Write(new LevelData())).gameObjects);
    }

    private static string ChapterFile(string name) =>
        System.IO.File.ReadAllText(Path.Combine(ChapterLayouts.Folder(1), name + ".json"));

    /// <summary>
    /// The callback answers null whatever it is asked, so the comparison rests on the data in the
    /// JSON alone.
    /// </summary>
    private static LevelData Read(string json) => LevelDataJson.Read(json, _ => null);

    private static void AssertSameRecords(LevelData expected, LevelData actual)
    {
        // The loop runs over the expected records, so without this check extra records at the end
        // would go unnoticed.
        Assert.Equal(expected.gameObjects.Length, actual.gameObjects.Length);
        for (int i = 0; i < expected.gameObjects.Length; i++)
            Assert.Equal(Fields(expected.gameObjects[i]), Fields(actual.gameObjects[i]));
    }

    /// <summary>A record as text with every float as its bits, so -0 and 0 or a last-digit drift differ.</summary>
    private static string Fields(GameObjectData r) =>
        string.Join(" ", new[] { r.position.X, r.position.Y, r.position.Z, r.rotation.X, r.rotation.Y, r.rotation.Z, r.Value, r.Value2 }
            .Select(f => BitConverter.SingleToInt32Bits(f).ToString("x8")).Prepend(r.templateKey));
}
