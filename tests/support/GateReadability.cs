using System.Numerics;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Support;

/// <summary>
/// How long before the agent reaches each gate pair a player can read it: from the first frame on which every
/// label of the pair (value and header of both gates) is fully drawn on the picture, near enough not to be fading,
/// and clear of every opaque HUD rectangle, to the frame on which the agent reaches the pair. Call
/// <see cref="Observe"/> once a frame.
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

    /// <summary>Gates this close along the track stand in one pair.</summary>
    private const float PairDepth = 1.5f;

    private readonly Dictionary<float, float> firstReadable = new();
    private readonly Dictionary<float, float> passed = new();
    private readonly List<GateBase> gates = new();
    private readonly List<Rect> hud = new();
    private float time;

    /// <summary>Reading time in seconds of each pair the agent has reached, by the pair's place along the track.</summary>
    public IReadOnlyDictionary<float, float> ReadingTimes =>
        passed.ToDictionary(p => p.Key, p => firstReadable.TryGetValue(p.Key, out float seen) ? p.Value - seen : 0f);

    public void Observe(World world)
    {
        time += world.Time.DeltaTime;
        var camera = world.Rendering.ActiveCamera;
        var agent = PlayerMovement.Instance;
        if (camera == null || agent == null) return;
        CollectHud(world);
        world.Objects.FindObjectsOfType(gates);
        foreach (var pair in gates.GroupBy(g => PairOf(g.Transform.Position.Z)))
        {
            if (pair.Any(g => g.collected) || agent.Transform.Position.Z >= pair.Key) passed.TryAdd(pair.Key, time);
            else if (pair.All(g => Readable(camera, g))) firstReadable.TryAdd(pair.Key, time);
        }
    }

    /// <summary>The canvas rectangle a label covers: its letters at <see cref="LetterWidth"/>, a letter height tall.</summary>
    public static Rect LabelRect(WorldText label, Vector2 centre, float size)
    {
        var extent = new Vector2(label.Text.Length * LetterWidth * size, size);
        return Rect.FromMinMax(centre - extent * 0.5f, centre + extent * 0.5f);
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

    private bool Readable(Camera camera, GateBase gate) => Readable(camera, gate.text) && Readable(camera, gate.headerText);

    private bool Readable(Camera camera, WorldText? label)
    {
        if (label == null || !label.GameObject.ActiveInHierarchy || label.Text.Length == 0) return true;
        if (label.Transform.LossyScale.Y < 1f - WorldText.HiddenScale) return false;
        if (!ScreenProjection.TryProjectToCanvas(camera, label.Transform.Position, out var centre, out float depth)) return false;
        if (WorldText.Opacity(depth) < 1f) return false;
        float focal = ScreenProjection.Focal(camera.FieldOfView, Canvas.DefaultReferenceHeight);
        var rect = LabelRect(label, centre, label.ReferenceSize(focal, depth) * label.Transform.LossyScale.Y);
        var screen = new Rect(0f, 0f, Canvas.DefaultReferenceWidth, Canvas.DefaultReferenceHeight);
        return Inside(rect, screen) && !hud.Any(r => Overlap(r, rect));
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin && inner.XMax <= outer.XMax && inner.YMin >= outer.YMin && inner.YMax <= outer.YMax;

    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
