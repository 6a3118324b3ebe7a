using Dossier.Engine;

namespace Dossier.Game;

/// <summary>The root of one built layout: builds a <see cref="LevelData"/> under itself, or captures it back.</summary>
public sealed class LevelComponent : Behaviour
{
    public LevelData? levelData;

    /// <summary>Where captures are written; null when the source tree was not found.</summary>
    public string? layoutsFolder = LayoutFolder.Source;

    public void LoadLevelData() => LoadLevelData(levelData);

    /// <summary>How many layouts this root has built: tools that list its objects know when the list is stale.</summary>
    public int Builds { get; private set; }

    public void LoadLevelData(LevelData? level)
    {
        if (level == null)
        {
            Log.Error("LevelData is not assigned!");
            return;
        }
        // At once, not at the end of the frame: searches later in this frame must not find the old level.
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
            DestroyImmediate(Transform.GetChild(i).GameObject);
        foreach (var record in level.gameObjects) Place(record);
        Builds++;
    }

    /// <summary>
    /// Authoring: replaces the layout's records with this root's children and writes the layout's file in
    /// the source layouts folder. A layout without a file is captured only.
    /// </summary>
    public void SaveLevelData()
    {
        if (levelData == null)
        {
            Log.Error("LevelData is not assigned!");
            return;
        }
        var records = new GameObjectData[Transform.ChildCount];
        for (int i = 0; i < records.Length; i++) records[i] = Capture(Transform.GetChild(i));
        levelData.gameObjects = records;
        if (!string.IsNullOrEmpty(levelData.layoutFile)) WriteFile(levelData.layoutFile);
    }

    private void Place(GameObjectData record)
    {
        if (record.template == null)
        {
            Log.Warning($"A template in the LevelData is missing ('{record.templateKey}')");
            return;
        }
        var placed = Instantiate(record.template, record.position, Rotations.Euler(record.rotation), Transform);
        InitializeGates(placed, record);
    }

    /// <summary>Hands a placed gate its starting value and, behind a wall, the wall's health.</summary>
    private static void InitializeGates(GameObject placed, GameObjectData record)
    {
        var gate = placed.GetComponent<Gate>();
        if (gate != null)
        {
            if (gate.wall) gate.Initialize(record.Value, record.Value2);
            else gate.Initialize(record.Value);
        }
        var number = placed.GetComponent<GateNumber>();
        if (number != null)
        {
            if (number.wall) number.Initialize(record.Value, record.Value2);
            else number.Initialize(record.Value);
        }
    }

    private static GameObjectData Capture(Transform child)
    {
        var record = new GameObjectData
        {
            templateKey = child.GameObject.SourceTemplate?.Name ?? "",
            position = child.Position,
            rotation = child.EulerAngles,
        };
        // A number gate's values win over a stat gate's on the same object.
        if (child.GetComponent<Gate>() is { } gate) CaptureGate(record, gate.value, gate.wall, gate.wallHealth);
        if (child.GetComponent<GateNumber>() is { } number) CaptureGate(record, number.value, number.wall, number.wallHealth);
        return record;
    }

    private static void CaptureGate(GameObjectData record, float value, bool wall, float wallHealth)
    {
        record.Value = value;
        if (wall) record.Value2 = wallHealth;
    }

    private void WriteFile(string layoutFile)
    {
        if (layoutsFolder == null)
        {
            Log.Error($"Layout {layoutFile} not written: no source layouts folder was found above {AppContext.BaseDirectory}");
            return;
        }
        var path = LayoutFolder.FileIn(layoutsFolder, layoutFile);
        if (path == null)
        {
            Log.Error($"Layout {layoutFile} not written: the name leads out of {layoutsFolder}");
            return;
        }
        try
        {
            var text = LevelDataJson.Write(levelData!);
            var temp = path + ".tmp";
            System.IO.File.WriteAllText(temp, text);
            System.IO.File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"Layout could not be written to {path}: {e.Message}");
        }
    }
}
