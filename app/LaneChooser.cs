using System.Globalization;
using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.App;

/// <summary>
/// Where the pilot wants the agent: in front of the better gate of the next pair, else lined up with the nearest
/// thing worth shooting, else the centre. It looks only at what a player sees: where things stand, whether they
/// are still there, and what their labels say.
/// </summary>
public sealed class LaneChooser
{
    private const float GateLookAhead = 22f;
    private const float StationLookAhead = 26f;
    private const float PairDepth = 1.5f;
    private const float WallDanger = 10f;

    private readonly List<Gate> gates = new();
    private readonly List<GateNumber> numberGates = new();
    private readonly List<Drawer> cabinets = new();
    private readonly List<PaperWall> paperWalls = new();
    private readonly List<TopSecret> boxes = new();
    private readonly List<TargetScript> boards = new();
    private readonly List<EnemyInLevel> gunmen = new();
    private readonly List<PowerUp> signs = new();
    private readonly List<(Vector3 at, float score)> pair = new();
    private float? stationX;
    private float stationAhead;
    private LevelComponent? listed;
    private int listedBuild = -1;

    public float Choose(Vector3 agent)
    {
        ListStations();
        if (NextGateChoice(agent) is float gateX) return gateX;
        return NearestStation(agent) ?? 0f;
    }

    /// <summary>
    /// The stations of the track being run, listed once per built layout rather than searched for every frame: what
    /// was placed stays in the lists when shot away or collected, so every look checks it is still there.
    /// </summary>
    private void ListStations()
    {
        var track = GameManager.Instance?.levelComponent;
        if (track == listed && track?.Builds == listedBuild) return;
        listed = track;
        listedBuild = track?.Builds ?? -1;
        List(track, gates);
        List(track, numberGates);
        List(track, cabinets);
        List(track, paperWalls);
        List(track, boxes);
        List(track, boards);
        List(track, gunmen);
        List(track, signs);
    }

    private static void List<T>(LevelComponent? track, List<T> into) where T : Component
    {
        into.Clear();
        if (track != null) track.GameObject.GetComponentsInChildren(into, includeInactive: true);
    }

    private static bool Present(Component c) => !c.IsDestroyed && c.GameObject.ActiveInHierarchy;

    private float? NextGateChoice(Vector3 agent)
    {
        pair.Clear();
        foreach (var gate in gates)
            if (!gate.collected && Present(gate)) Consider(gate.Transform.Position, agent, LabelValue(gate.text), WallUp(gate.wallScript));
        foreach (var gate in numberGates)
            if (!gate.collected && Present(gate)) Consider(gate.Transform.Position, agent, LabelValue(gate.text), WallUp(gate.wallScript));
        if (pair.Count == 0) return null;
        float nearest = float.MaxValue;
        foreach (var (at, _) in pair) nearest = MathF.Min(nearest, at.Z);
        (Vector3 at, float score) best = (Vector3.Zero, float.MinValue);
        foreach (var entry in pair)
            if (entry.at.Z - nearest < PairDepth && entry.score > best.score) best = entry;
        return best.at.X;
    }

    private void Consider(Vector3 at, Vector3 agent, float value, bool wallUp)
    {
        float ahead = at.Z - agent.Z;
        if (ahead < 0.5f || ahead > GateLookAhead) return;
        // A wall still standing this close would stop the run: go round it.
        float score = wallUp && ahead < WallDanger ? value - 1000f : value;
        pair.Add((at, score));
    }

    private static bool WallUp(Wall? wall) => wall != null && wall.GameObject.ActiveInHierarchy && !wall.destroyed;

    /// <summary>The first signed number a gate's label shows; 0 when it shows none.</summary>
    private static float LabelValue(WorldText? label)
    {
        if (label == null) return 0f;
        var text = label.Text;
        int start = -1;
        for (int i = 0; i < text.Length && start < 0; i++)
            if (char.IsDigit(text[i])) start = i > 0 && text[i - 1] is '-' or '+' ? i - 1 : i;
        if (start < 0) return 0f;
        int end = start + 1;
        while (end < text.Length && (char.IsDigit(text[end]) || text[end] == '.')) end++;
        return float.TryParse(text.AsSpan(start, end - start), NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : 0f;
    }

    private float? NearestStation(Vector3 agent)
    {
        stationX = null;
        stationAhead = StationLookAhead;
        foreach (var c in cabinets) Take(c, true, agent);
        foreach (var w in paperWalls) Take(w, !w.Destroyed, agent);
        foreach (var b in boxes) Take(b, !b.Destroyed, agent);
        foreach (var b in boards) Take(b, true, agent);
        foreach (var g in gunmen) Take(g, !g.dead, agent);
        foreach (var s in signs) Take(s, true, agent);
        return stationX;
    }

    private void Take(Component station, bool worth, Vector3 agent)
    {
        if (!worth || !Present(station)) return;
        var at = station.Transform.Position;
        float ahead = at.Z - agent.Z;
        if (ahead < 2f || ahead >= stationAhead) return;
        stationAhead = ahead;
        stationX = at.X;
    }
}
