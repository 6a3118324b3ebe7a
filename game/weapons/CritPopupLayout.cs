using System.Numerics;
using Dossier.Engine;

namespace Dossier.Game;

/// <summary>
/// Finds a crit popup its own spot as it appears at a hit. Over a standing gate it stands above the gate's labels,
/// so the value stays readable; a hit just in front of the agent shows none, since the agent runs into it within a
/// moment and its bars would be covered wherever it stood; where popups from
/// earlier hits still show, it takes the row above the highest of them. A newer popup rises at least as fast as
/// the older ones under it, so a column of them never closes up. A popup is switched off at the end of its life and
/// shown again for a later crit (<see cref="Show"/>), so crits allocate nothing once enough popups exist.
/// </summary>
public sealed class CritPopupLayout : Behaviour
{
    /// <summary>The label the popup's clip moves; its height above the root is where the popup shows now.</summary>
    public Transform? label;
    /// <summary>Height between a popup and the one above it: a popped-up label's height seen from the chase camera's pitch.</summary>
    public float rowSpacing = 0.95f;
    /// <summary>Popups closer than this across the track stand in one column (a label is about two units wide).</summary>
    public float columnWidth = 2.2f;
    /// <summary>Popups closer than this along the track stand in one column.</summary>
    public float columnDepth = 1.5f;
    /// <summary>Hits this close to a gate's centre across the track are on the gate or the posts it shares with its neighbour.</summary>
    public float gateHalfWidth = 2.9f;
    /// <summary>How far above a gate's highest label a popup over the gate stands.</summary>
    public float gateClearance = 0.8f;
    /// <summary>
    /// A hit within this distance of the agent along the track shows no popup: at the running speed the agent would
    /// reach it within the popup's life.
    /// </summary>
    public float agentReach = 6.5f;
    /// <summary>Seconds of game time from the popup's first frame to its switching off: its clip has shrunk it away by then.</summary>
    public float life = 1f;

    private readonly List<CritPopupLayout> popups = new();
    private readonly List<GateBase> gates = new();
    private Vector3 labelRestPosition;
    private Vector3 labelRestScale;
    private int shownOnFrame;
    private double endsAt = double.MaxValue;

    /// <summary>
    /// Shows a popup of <paramref name="template"/> (an object carrying this script) for a crit at <paramref name="hit"/>,
    /// placed before its first frame is drawn: a spent one again, else a new copy. A hit near the agent shows none. A
    /// template without this script is simply copied at the hit.
    /// </summary>
    public static void Show(World world, GameObject template, Vector3 hit)
    {
        if (template.GetComponent<CritPopupLayout>() is not { } kind)
        {
            world.Instantiate(template, hit, Quaternion.Identity);
            return;
        }
        if (kind.NearAgent(hit)) return;
        var popup = SpentCopies.Take(kind);
        if (popup == null)
        {
            popup = world.Instantiate(template, hit, Quaternion.Identity).GetComponent<CritPopupLayout>()!;
            SpentCopies.Keep(kind, popup);
        }
        else popup.Reuse(hit);
        popup.Appear();
    }

    protected override void Awake()
    {
        if (label == null) return;
        labelRestPosition = label.LocalPosition;
        labelRestScale = label.LocalScale;
    }

    protected override void Update()
    {
        // Its life starts in the frame after it appeared, as a new copy's first frame would.
        if (Time.FrameCount == shownOnFrame) return;
        if (endsAt == double.MaxValue) endsAt = Time.TimeAsDouble + life;
        else if (Time.TimeAsDouble >= endsAt) GameObject.SetActive(false);
    }

    private void Reuse(Vector3 hit)
    {
        Transform.SetPositionAndRotation(hit, Quaternion.Identity);
        if (label != null)
        {
            label.LocalPosition = labelRestPosition;
            label.LocalScale = labelRestScale;
            label.GameObject.GetComponent<Animator>()?.Restart();
        }
        GameObject.SetActive(true);
    }

    private void Appear()
    {
        shownOnFrame = Time.FrameCount;
        endsAt = double.MaxValue;
        Transform.Position = Place(Transform.Position);
    }

    public bool NearAgent(Vector3 hit) =>
        PlayerMovement.Instance is { } agent && MathF.Abs(hit.Z - agent.Transform.Position.Z) < agentReach;

    /// <summary>Where a popup for a hit at <paramref name="hit"/> stands, given the popups and gates around it now.</summary>
    public Vector3 Place(Vector3 hit)
    {
        var at = hit with { Y = MathF.Max(hit.Y, ClearOfGate(hit)) };
        World.Objects.FindObjectsOfType(popups);
        foreach (var other in popups)
            if (other != this && InColumn(other.Transform.Position, at)) at.Y = MathF.Max(at.Y, other.ShownHeight + rowSpacing);
        return at;
    }

    private float ShownHeight => label != null ? label.Position.Y : Transform.Position.Y;

    private bool InColumn(Vector3 other, Vector3 hit) =>
        MathF.Abs(other.X - hit.X) < columnWidth && MathF.Abs(other.Z - hit.Z) < columnDepth;

    private float ClearOfGate(Vector3 hit)
    {
        World.Objects.FindObjectsOfType(gates);
        float y = float.MinValue;
        foreach (var gate in gates)
        {
            var at = gate.Transform.Position;
            if (gate.collected || MathF.Abs(at.X - hit.X) > gateHalfWidth || MathF.Abs(at.Z - hit.Z) > columnDepth) continue;
            y = MathF.Max(y, MathF.Max(Above(gate.text), Above(gate.headerText)));
        }
        return y;
    }

    private float Above(WorldText? shown) =>
        shown != null && shown.GameObject.ActiveInHierarchy ? shown.Transform.Position.Y + gateClearance : float.MinValue;
}
