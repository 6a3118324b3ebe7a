using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Support;

/// <summary>
/// What a player can read of the gates ahead. The reading time of a pair runs from the first frame on which every
/// label of the pair (value and header of both gates) is fully drawn on the picture, near enough not to be fading,
/// and clear of every opaque HUD rectangle, to the frame on which the agent reaches the pair. Alongside, it notes
/// every frame on which a passing word (a crit popup, a gate's gain text, the upgrade banner) covers a label of a
/// pair the agent reaches in a second or more, or the agent's bars. Call <see cref="Observe"/> once a frame.
/// </summary>
public sealed class GateReadability
{
    /// <summary>
    /// Width of a letter as a part of its height, a bound over the label font's capitals, digits and signs
    /// (the widest, "%" and "M", take about 0.9 with their spacing): a label counts as wide as its letters at this width.
    /// </summary>
    public const float LetterWidth = 1.02f;

    /// <summary>A HUD part drawn at least this opaque hides what lies under it.</summary>
    public const float OpaqueAlpha = 0.3f;

    /// <summary>A pair the agent reaches within this distance has been read: what covers it then no longer matters.</summary>
    public const float ReadDistance = 5f;

    /// <summary>Gates this close along the track stand in one pair.</summary>
    private const float PairDepth = 1.5f;

    /// <summary>The agent's health bar with its frame, in world units.</summary>
    private static readonly Vector2 AgentBarSize = new(1.28f, 0.28f);

    private static readonly Rect Screen = new(0f, 0f, Canvas.DefaultReferenceWidth, Canvas.DefaultReferenceHeight);

    private readonly Dictionary<float, float> firstReadable = new();
    private readonly Dictionary<float, float> passed = new();
    private readonly List<GateBase> gates = new();
    private readonly List<CritPopupLayout> popups = new();
    private readonly List<Rect> hud = new();
    private readonly List<(string name, Rect rect)> passing = new();
    private readonly List<string> covered = new();
    private float time;

    /// <summary>Reading time in seconds of each pair the agent has reached, by the pair's place along the track.</summary>
    public IReadOnlyDictionary<float, float> ReadingTimes =>
        passed.ToDictionary(p => p.Key, p => firstReadable.TryGetValue(p.Key, out float seen) ? p.Value - seen : 0f);

    /// <summary>Each time a passing word covered a label still to be read or the agent's bars: what, over what, when.</summary>
    public IReadOnlyList<string> Covered => covered;

    public void Observe(World world)
    {
        time += world.Time.DeltaTime;
        var camera = world.Rendering.ActiveCamera;
        var agent = PlayerMovement.Instance;
        if (camera == null || agent == null) return;
        CollectHud(world);
        CollectPassing(world, camera);
        world.Objects.FindObjectsOfType(gates);
        float agentZ = agent.Transform.Position.Z;
        foreach (var pair in gates.GroupBy(g => PairOf(g.Transform.Position.Z)))
        {
            if (pair.Any(g => g.collected) || agentZ >= pair.Key) passed.TryAdd(pair.Key, time);
            else
            {
                if (pair.All(g => Readable(camera, g))) firstReadable.TryAdd(pair.Key, time);
                if (pair.Key - agentZ >= ReadDistance) NoteCovered(camera, pair, $"the pair at {pair.Key}");
            }
        }
        if (PlayerHealth.Instance?.healthBar is { ActiveInHierarchy: true } bar && AgentBarRect(camera, bar.Transform) is Rect bars)
            NoteCovered(bars, "the agent's bars");
    }

    /// <summary>The canvas rectangle a label covers: its letters at <see cref="LetterWidth"/>, a letter height tall.</summary>
    public static Rect LabelRect(WorldText label, Vector2 centre, float size)
    {
        var extent = new Vector2(label.Text.Length * LetterWidth * size, size);
        return Rect.FromMinMax(centre - extent * 0.5f, centre + extent * 0.5f);
    }

    /// <summary>Where <paramref name="label"/> is drawn on the canvas now, or null when it does not show.</summary>
    public static Rect? Drawn(Camera camera, WorldText? label, out float opacity)
    {
        opacity = 0f;
        if (label == null || !label.GameObject.ActiveInHierarchy || label.Text.Length == 0) return null;
        float pop = label.Transform.LossyScale.Y;
        if (pop <= WorldText.HiddenScale) return null;
        if (!ScreenProjection.TryProjectToCanvas(camera, label.Transform.Position, out var centre, out float depth)) return null;
        opacity = WorldText.Opacity(depth);
        float focal = ScreenProjection.Focal(camera.FieldOfView, Canvas.DefaultReferenceHeight);
        return LabelRect(label, centre, label.ReferenceSize(focal, depth) * pop);
    }

    private static float PairOf(float z) => MathF.Round(z / PairDepth) * PairDepth;

    private void CollectHud(World world)
    {
        hud.Clear();
        world.Ui.Refresh();
        foreach (var node in world.Ui.Nodes)
        {
            if (node.IsHidden || node.Alpha <= 0f) continue;
            bool drawn = node.Image != null && node.Image.TintedColor.A * node.Alpha >= OpaqueAlpha
                         || node.Label != null && node.Label.Text.Length > 0;
            if (drawn) hud.Add(node.Rect);
        }
    }

    private void CollectPassing(World world, Camera camera)
    {
        passing.Clear();
        world.Objects.FindObjectsOfType(popups);
        foreach (var popup in popups) AddPassing(camera, popup.label?.GetComponent<WorldText>(), "a crit popup");
        AddPassing(camera, CharacterModel.Instance?.upgradeText, "the upgrade banner");
        world.Objects.FindObjectsOfType(gates);
        foreach (var gate in gates) AddPassing(camera, gate.gainText, "a gain text");
    }

    private void AddPassing(Camera camera, WorldText? label, string name)
    {
        if (Drawn(camera, label, out float opacity) is Rect rect && opacity > 0f) passing.Add(($"{name} \"{label!.Text}\"", rect));
    }

    private void NoteCovered(Camera camera, IEnumerable<GateBase> pair, string what)
    {
        foreach (var gate in pair)
        foreach (var label in new[] { gate.text, gate.headerText })
            if (Drawn(camera, label, out float opacity) is Rect rect && opacity >= 1f && Overlap(rect, Screen))
                NoteCovered(rect, $"{what} ({label!.Text})");
    }

    private void NoteCovered(Rect target, string what)
    {
        foreach (var (name, rect) in passing)
            if (Overlap(rect, target)) covered.Add($"{name} over {what} at {time:0.00} s");
    }

    private static Rect? AgentBarRect(Camera camera, Transform bar)
    {
        var half = new Vector3(AgentBarSize * 0.5f, 0f);
        if (!ScreenProjection.TryProjectToCanvas(camera, bar.Position - half, out var low, out _)) return null;
        if (!ScreenProjection.TryProjectToCanvas(camera, bar.Position + half, out var high, out _)) return null;
        return Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    private bool Readable(Camera camera, GateBase gate) => Readable(camera, gate.text) && Readable(camera, gate.headerText);

    private bool Readable(Camera camera, WorldText? label)
    {
        if (label == null || !label.GameObject.ActiveInHierarchy || label.Text.Length == 0) return true;
        if (label.Transform.LossyScale.Y < 1f - WorldText.HiddenScale) return false;
        return Drawn(camera, label, out float opacity) is Rect rect && opacity >= 1f && Inside(rect, Screen) && !hud.Any(r => Overlap(r, rect));
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin && inner.XMax <= outer.XMax && inner.YMin >= outer.YMin && inner.YMax <= outer.YMax;

    public static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
