/*
 * Stores a local pose and derives the world pose from it through the parent chain. Writes change
 * the local fields and call MarkDirty, which flags the subtree; reads of world values call
 * Refresh, which brings the ancestors up to date first and then this transform. World setters
 * convert their value into the parent's space and store it as local. SetParent, DetachFromParent
 * and AttachChildRaw change the links, keep both sides in step and report to
 * World.HierarchyChanged.
 */
using System.Numerics;

namespace Dossier.Engine;

/// <summary>
/// Position, rotation and scale relative to a parent. Left-handed, y up, z forward.
/// World values are cached and recomputed lazily when the transform or an ancestor changes.
/// </summary>
public sealed class Transform : Component
{
    /// <summary>
    /// Mirror of Parent: a transform is listed here exactly when its Parent is this one, so both
    /// must change together.
    /// </summary>
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Vector3 worldPosition;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 worldScale = Vector3.One;
    /// <summary>
    /// A clean transform has only clean ancestors, hence a dirty one has only dirty descendants.
    /// MarkDirty and Refresh both rely on this.
    /// </summary>
    private bool dirty;

    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// Bumped on every change of this transform or an ancestor; lets other systems cache. Writing the value a
    /// transform already holds (an idle clip keying a constant pose every frame) is no change.
    /// </summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => SetLocalPosition(value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalized on the way in, so products of many rotations do not drift away from unit
        // length.
        set => SetLocalRotation(Quaternion.Normalize(value));
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value) return;
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        // Derived from the quaternion, so the angles may differ from those written: a y of -90
        // reads back as about 270.
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return worldPosition; }
        set
        {
            var local = value;
            // With an unrotated parent at x = 10 and scale 2, a world x of 14 is stored as local
            // 2. On an axis where the parent's scale is zero, the local value becomes 0.
            if (Parent != null) Parent.InverseTransformPointInto(value, out local);
            SetLocalPosition(local);
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set
        {
            var q = Quaternion.Normalize(value);
            // World rotation is parent times local, so the parent's inverse goes on the left to
            // solve for local.
            SetLocalRotation(Parent == null ? q : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * q));
        }
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The world scale, ignoring shear that rotated non-uniform parents would add.</summary>
    public Vector3 LossyScale
    {
        get { Refresh(); return worldScale; }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 delta, Space space = Space.Self)
    {
        // The delta is rotated but not scaled: (0, 0, 1) in Self space moves one world unit along
        // Forward whatever the scale.
        Position += space == Space.Self ? Vector3.Transform(delta, Rotation) : delta;
    }

    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var q = Rotations.Euler(eulerDegrees);
        // The right-hand factor is applied first, so multiplying on the right turns about the
        // transform's own axes and on the left about the world's.
        if (space == Space.Self) LocalRotation = localRotation * q;
        else Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 up)
    {
        var dir = worldPoint - Position;
        // A target less than about 1e-6 units away gives no usable direction, and the rotation
        // stays as it is.
        if (dir.LengthSquared() > 1e-12f) Rotation = Rotations.LookRotation(dir, up);
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        // Scale, then rotation, then position: at x = 1, unrotated with scale 2, local x = 3 gives
        // 7.
        return worldPosition + Vector3.Transform(local * worldScale, worldRotation);
    }

    /// <summary>
    /// Ignores position and scale, so the vector's length is kept.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        InverseTransformPointInto(world, out var local);
        return local;
    }

    public Vector3 InverseTransformDirection(Vector3 world) =>
        Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Local→world matrix in System.Numerics row-vector form (scale, then rotate, then translate).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return Matrix4x4.CreateScale(worldScale) * Matrix4x4.CreateFromQuaternion(worldRotation) *
                   Matrix4x4.CreateTranslation(worldPosition);
        }
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == Parent) return;
        // A cycle would make every walk along Parent endless, so the new parent's whole ancestor
        // chain is checked before anything changes.
        for (var t = newParent; t != null; t = t.Parent)
            if (t == this) throw new InvalidOperationException("A transform cannot be parented to its own child");
        // World values must be read while the old parent is still linked, because Refresh computes
        // them through Parent.
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        Parent?.children.Remove(this);
        Parent = newParent;
        newParent?.children.Add(this);
        GameObject.World.HierarchyChanged();
        // Without this the local values stay and the object moves into the new parent's frame.
        // With it they are recomputed: world scale 1 under a parent of scale 2 becomes local 0.5.
        if (worldPositionStays)
        {
            if (newParent == null)
            {
                localPosition = pos;
                localRotation = rot;
                localScale = scale;
            }
            else
            {
                newParent.InverseTransformPointInto(pos, out localPosition);
                localRotation = Quaternion.Normalize(Quaternion.Inverse(newParent.Rotation) * rot);
                var ps = newParent.LossyScale;
                localScale = new Vector3(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
            }
        }
        // The local fields were written directly, bypassing the setters, so the subtree must be
        // flagged here.
        MarkDirty();
        // The new ancestors may be inactive or a template, which can switch components throughout
        // the subtree on or off.
        GameObject.RefreshLiveTree();
    }

    /// <summary>
    /// A root has no sibling list and reports 0, the same as a first child.
    /// </summary>
    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? 0;

    public Transform? Find(string name)
    {
        // Direct children only, inactive ones included; the first match in sibling order wins.
        foreach (var child in children)
            if (child.GameObject.Name == name) return child;
        return null;
    }

    /// <summary>Depth-first search of the whole subtree by name.</summary>
    public Transform? FindDeep(string name)
    {
        // Finishes one child's whole subtree before the next sibling, so a deep match under the
        // first child beats the second child itself. The starting transform is not tested.
        foreach (var child in children)
        {
            if (child.GameObject.Name == name) return child;
            var found = child.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t != null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    internal void DetachFromParent()
    {
        // Converts no local values and refreshes no live state, unlike SetParent.
        Parent?.children.Remove(this);
        Parent = null;
        GameObject.World.HierarchyChanged();
    }

    internal void AttachChildRaw(Transform child)
    {
        // Expects a child without a parent, since no old child list is updated, and does not check
        // for cycles. Local values are kept and now count relative to this transform.
        child.Parent = this;
        children.Add(child);
        GameObject.World.HierarchyChanged();
        child.MarkDirty();
    }

    private void InverseTransformPointInto(Vector3 world, out Vector3 local)
    {
        Refresh();
        // Undoes TransformPoint in reverse order: subtract the position, undo the rotation, divide
        // by the scale.
        var unrotated = Vector3.Transform(world - worldPosition, Quaternion.Inverse(worldRotation));
        local = new Vector3(SafeDiv(unrotated.X, worldScale.X), SafeDiv(unrotated.Y, worldScale.Y),
            SafeDiv(unrotated.Z, worldScale.Z));
    }

    /// <summary>
    /// An axis scaled to zero has no inverse; 0 keeps infinities and NaN from that division out of
    /// the local values.
    /// </summary>
    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? 0f : a / b;

    private void SetLocalPosition(Vector3 value)
    {
        if (localPosition == value) return;
        localPosition = value;
        MarkDirty();
    }

    private void SetLocalRotation(Quaternion value)
    {
        // Compares components exactly, so q and -q, though the same rotation, count as a change.
        if (localRotation == value) return;
        localRotation = value;
        MarkDirty();
    }

    private void MarkDirty()
    {
        Version++;
        // Descendants of a dirty transform are already dirty, so repeated writes between reads do
        // not walk the subtree again.
        if (dirty) return;
        dirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!dirty) return;
        if (Parent == null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            var p = Parent;
            // The recursion ends at the first clean ancestor or the root; only then may the
            // parent's cached fields be read directly.
            p.Refresh();
            worldRotation = Quaternion.Normalize(p.worldRotation * localRotation);
            worldScale = p.worldScale * localScale;
            // The parent's scale and rotation act on the local offset: under an unrotated parent
            // at (0, 0, 5) with scale 2, local (1, 0, 0) lands at (2, 0, 5).
            worldPosition = p.worldPosition + Vector3.Transform(localPosition * p.worldScale, p.worldRotation);
        }
        dirty = false;
    }

    internal void CopyLocalFrom(Transform source)
    {
        // Takes the pose only; parent and children stay as they are.
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        MarkDirty();
    }
}
