using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// A collision shape on an object: a trigger or solid. Shapes take part in physics while live
/// (enabled on an active object); their world placement is re-read whenever the transform changes.
/// </summary>
public abstract class Collider : Component
{
    private ShapeGeometry geometry;
    private Bounds bounds;
    private Rigidbody? attached;
    private int geometryVersion = -1;
    private int attachEpoch = -1;
    private bool attachStale = true;
    private bool geometryDirty = true;
    private bool isTrigger;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            MarkContactRulesChanged();
        }
    }
    public float Friction { get; set; } = 0.6f;
    public float Bounciness { get; set; }

    /// <summary>World-space axis-aligned bounds.</summary>
    public Bounds Bounds
    {
        get
        {
            RefreshGeometry();
            return bounds;
        }
    }

    /// <summary>The live body on this object or its nearest ancestor, if any.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            RefreshAttachment();
            return attached;
        }
    }

    /// <summary>Unique per world, used to key contact pairs; assigned when the shape first registers.</summary>
    internal int Id { get; set; }

    /// <summary>Index in the physics world's shape list while registered, else -1.</summary>
    internal int Slot { get; set; } = -1;

    internal bool IsRegistered => Slot >= 0;

    /// <summary>Broadphase bookkeeping: the cells this shape occupies and the query that saw it last.</summary>
    internal GridCells Cells;
    internal int GridGroup;
    internal bool InGrid;
    internal bool GridStale = true;
    internal int QueryStamp;

    /// <summary>The trigger search this shape last moved, changed body or changed its rules in; unchanged shapes keep their pairs.</summary>
    internal int ChangedInSearch;

    internal ref readonly ShapeGeometry Geometry => ref geometry;
    internal Bounds CachedBounds => bounds;
    internal Rigidbody? CachedBody => attached;

    /// <summary>Re-reads the transform and the body above it if either changed; true when either did.</summary>
    internal bool Refresh()
    {
        bool changed = RefreshAttachment();
        if (RefreshGeometry()) changed = true;
        return changed;
    }

    /// <summary>Forces the next refresh to recompute the shape (its size or centre changed).</summary>
    protected void MarkShapeChanged() => MarkGeometryDirty();

    /// <summary>The layer or the trigger flag changed: the grid's copy and the shape's pairs are redone at the next refresh.</summary>
    internal void MarkContactRulesChanged() => MarkGeometryDirty();

    /// <summary>A body above or on this shape joined or left: look for the nearest one again at the next refresh.</summary>
    internal void MarkBodyStale()
    {
        attachStale = true;
        if (IsRegistered) World.Physics.MarkForRefresh(this);
    }

    /// <summary>The shape placed by the current world transform.</summary>
    internal abstract ShapeGeometry ComputeGeometry();

    protected internal override void OnBecameLive()
    {
        // A lookup made while unregistered may have cached a body without joining its shape list.
        attached = null;
        attachStale = true;
        World.Physics.Register(this);
    }

    protected internal override void OnBecameUnlive()
    {
        World.Physics.Unregister(this);
        attached?.Shapes.Remove(this);
        attached = null;
        attachStale = true;
    }

    protected internal override void OnCloned()
    {
        Id = 0;
        Slot = -1;
        Cells = default;
        InGrid = false;
        GridStale = true;
        QueryStamp = 0;
        ChangedInSearch = 0;
        attached = null;
        attachStale = true;
        geometryDirty = true;
    }

    private void MarkGeometryDirty()
    {
        geometryDirty = true;
        if (IsRegistered) World.Physics.MarkForRefresh(this);
    }

    private bool RefreshGeometry()
    {
        int version = Transform.Version;
        if (!geometryDirty && version == geometryVersion) return false;
        geometry = ComputeGeometry();
        bounds = geometry.ComputeBounds();
        geometryVersion = version;
        geometryDirty = false;
        GridStale = true;
        return true;
    }

    private bool RefreshAttachment()
    {
        // Moving never changes the nearest body; a new parent or a body joining or leaving above may.
        int epoch = World.HierarchyEpoch;
        if (epoch == attachEpoch && !attachStale) return false;
        attachEpoch = epoch;
        attachStale = false;
        var body = FindBody();
        if (body == attached) return false;
        if (IsRegistered)
        {
            attached?.Shapes.Remove(this);
            body?.Shapes.Add(this);
        }
        attached = body;
        return true;
    }

    private Rigidbody? FindBody()
    {
        for (Transform? t = Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { IsLive: true } body) return body;
        }
        return null;
    }

    private protected static Vector3 AbsScale(Transform transform) => Vector3.Abs(transform.LossyScale);
}
