using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// A ribbon behind a moving object: its world position is sampled into a fixed ring of points whenever it has
/// moved <see cref="MinVertexDistance"/>, and each point lives <see cref="Time"/> seconds. When the ring is full
/// the oldest point gives way.
/// </summary>
public sealed class TrailEffect : Component, ISystemSlot
{
    private TrailPoint[] points = new TrailPoint[64];
    private int first;
    private int count;
    private Vector3 lastSample;
    private bool hasSample;

    private int systemIndex = -1;

    int ISystemSlot.SystemIndex
    {
        get => systemIndex;
        set => systemIndex = value;
    }

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 0.5f;
    public float MinVertexDistance { get; set; } = 0.1f;
    public float StartWidth { get; set; } = 0.2f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public EffectBlend BlendMode { get; set; } = EffectBlend.Alpha;
    /// <summary>While false no points are added; the existing ones still age out.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>The most points kept at once. Setting it clears the trail.</summary>
    public int Capacity
    {
        get => points.Length;
        set
        {
            int size = Math.Max(2, value);
            if (size == points.Length) return;
            points = new TrailPoint[size];
            Clear();
        }
    }

    public int PointCount => count;

    /// <summary>The object's position at the last update; the renderer joins the newest point to it while emitting.</summary>
    public Vector3 HeadPosition { get; private set; }

    /// <summary>A point by age order: 0 is the oldest.</summary>
    public TrailPoint GetPoint(int index) => points[(first + index) % points.Length];

    public void Clear()
    {
        first = 0;
        count = 0;
        hasSample = false;
    }

    protected internal override void OnBecameLive()
    {
        Clear();
        HeadPosition = Transform.Position;
        World.Effects.Add(this);
    }

    protected internal override void OnBecameUnlive()
    {
        World.Effects.Remove(this);
        Clear();
    }

    protected internal override void OnCloned()
    {
        systemIndex = -1;
        Clear();
    }

    internal void Advance(float dt)
    {
        AgePoints(dt);
        if (!Emitting) return;
        var position = Transform.Position;
        HeadPosition = position;
        // Measured from the last sample, not the newest live point, so an object at rest lets its trail die out.
        if (hasSample && Vector3.DistanceSquared(lastSample, position) < MinVertexDistance * MinVertexDistance) return;
        Append(position);
        lastSample = position;
        hasSample = true;
    }

    private void AgePoints(float dt)
    {
        for (int i = 0; i < count; i++)
        {
            ref var p = ref points[(first + i) % points.Length];
            p = p with { Age = p.Age + dt };
        }
        while (count > 0 && points[first].Age >= Time)
        {
            first = (first + 1) % points.Length;
            count--;
        }
    }

    private void Append(Vector3 position)
    {
        if (count == points.Length)
        {
            first = (first + 1) % points.Length;
            count--;
        }
        points[(first + count) % points.Length] = new TrailPoint(position, 0f);
        count++;
    }
}
