using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Dossier.Engine;

/// <summary>
/// Bodies, shapes, joints, contacts and queries, stepped at a fixed rate. Each step takes the joints'
/// velocity passes, integrates the dynamic bodies and writes their poses parents first, re-reads every
/// shape whose transform changed, solves the joints with the jointed bodies' floor contacts, resolves the
/// other solid contacts of dynamic bodies, finds the trigger pairs through a uniform grid, and only then
/// sends the contact messages, from a snapshot, so that handlers may destroy or switch off anything.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Broadphase cell edge: about twice the size of the game's props.</summary>
    internal const float CellSize = 2f;

    /// <summary>Shapes closer than this count as touching, so resting contacts persist while asleep.</summary>
    internal const float ContactMargin = 0.01f;

    /// <summary>Impacts slower than this do not bounce, which lets bouncing things settle.</summary>
    private const float BounceThreshold = 1f;

    private const float SleepSpeed = 0.05f;
    private const float SleepDelay = 0.5f;

    private readonly World world;
    private readonly List<Collider> shapes = new(256);
    private readonly List<ShapeWatch> watches = new(256);
    private readonly List<Collider> changedShapes = new(64);
    private readonly List<Rigidbody> bodies = new(64);
    private readonly BroadphaseGrid grid = new(CellSize);
    private readonly BodyPoses poses = new();
    private readonly JointSolver joints = new();
    private readonly List<Collider> candidates = new(64);
    private readonly List<ContactPair> triggerEnters = new(32);
    private readonly List<ContactPair> triggerExits = new(32);
    private readonly List<ContactPair> collisionEnters = new(32);
    private ContactSet triggersActive = new();
    private ContactSet triggersFound = new();
    private ContactSet solidsActive = new();
    private ContactSet solidsFound = new();
    private int nextShapeId;
    // Bit j of row i: shapes on layers i and j pass through each other.
    private readonly uint[] ignoredLayers = new uint[32];
    private bool rulesChanged;
    // The trigger pairs found that were kept as they stood: the first ones found, all of them active already.
    private int keptTriggerPairs;
    private int hierarchyEpochRead = -1;

    internal PhysicsWorld(World world) => this.world = world;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Lets shapes on the two layers pass through each other (no solid contact, no trigger pair), or not.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        SetIgnored(layerA, layerB, ignore);
        SetIgnored(layerB, layerA, ignore);
        rulesChanged = true;
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => (ignoredLayers[layerA & 31] & (1u << (layerB & 31))) != 0;

    public int ShapeCount => shapes.Count;
    public int BodyCount => bodies.Count;
    public int JointCount => joints.JointCount;

    /// <summary>Counts the trigger searches; a shape stamped with the current count changed since the last one.</summary>
    internal int SearchStamp { get; private set; } = 1;

    /// <summary>Tests every pair of shapes instead of using the grid: the baseline the bench compares with.</summary>
    internal bool UseAllPairs { get; set; }

    internal IReadOnlyList<ContactPair> TriggerPairs => triggersActive.Pairs;

    internal void Step(float dt)
    {
        if (!(dt > 0f)) return;
        try
        {
            solidsFound.Clear();
            joints.WakeChains(SleepSpeed);
            poses.Read(bodies);
            joints.Prepare(bodies);
            joints.SolveVelocities(dt);
            IntegrateBodies(dt);
            poses.Write();
            SyncShapes();
            SolveJoints(dt);
            SolveSolidContacts(dt);
            FindTriggerPairs();
            CollectEvents();
        }
        catch (Exception e)
        {
            world.Log.Exception("Physics step", e);
            return;
        }
        DispatchEvents();
    }

    /// <summary>Nearest shape hit by the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, bool hitTriggers = true)
    {
        hit = default;
        if (!TryNormalize(direction, out var dir) || !(maxDistance >= 0f)) return false;
        SyncShapes();
        float best = maxDistance;
        bool found = false;
        for (int i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            if (!Castable(s, layerMask, hitTriggers) || !RayTests.HitsBounds(s.CachedBounds, origin, dir, best)) continue;
            if (!RayTests.Cast(s.Geometry, origin, dir, best, out float t, out var normal)) continue;
            best = t;
            hit = new RaycastHit(origin + dir * t, normal, t, s);
            found = true;
        }
        return found;
    }

    /// <summary>Every shape hit by the ray, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results,
        float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything, bool hitTriggers = true)
    {
        results.Clear();
        if (!TryNormalize(direction, out var dir) || !(maxDistance >= 0f)) return 0;
        SyncShapes();
        for (int i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            if (!Castable(s, layerMask, hitTriggers) || !RayTests.HitsBounds(s.CachedBounds, origin, dir, maxDistance)) continue;
            if (RayTests.Cast(s.Geometry, origin, dir, maxDistance, out float t, out var normal))
                results.Add(new RaycastHit(origin + dir * t, normal, t, s));
        }
        SmallSorts.ByDistance(results);
        return results.Count;
    }

    /// <summary>Shapes (triggers included) that overlap the sphere, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int OverlapSphere(Vector3 centre, float radius, List<Collider> results, int layerMask = LayerMask.Everything)
    {
        results.Clear();
        if (!(radius >= 0f)) return 0;
        SyncShapes();
        var probe = ShapeGeometry.Sphere(centre, radius);
        var area = probe.ComputeBounds();
        grid.Query(area, candidates, null, new GridFilter(layerMask));
        for (int i = 0; i < candidates.Count; i++)
            if (Narrowphase.Overlaps(candidates[i].Geometry, probe)) results.Add(candidates[i]);
        SmallSorts.ById(results);
        return results.Count;
    }

    public Collider[] OverlapSphere(Vector3 centre, float radius, int layerMask = LayerMask.Everything)
    {
        var results = new List<Collider>();
        OverlapSphere(centre, radius, results, layerMask);
        return results.ToArray();
    }

    internal void Register(Collider shape)
    {
        if (shape.IsRegistered) return;
        if (shape.Id == 0) shape.Id = ++nextShapeId;
        shape.Slot = shapes.Count;
        shapes.Add(shape);
        watches.Add(new ShapeWatch { Transform = shape.Transform });
        Sync(shape);
        NoteChanged(shape);
    }

    /// <summary>The shape must be read again at the next sync even if its transform did not change.</summary>
    internal void MarkForRefresh(Collider shape) => CollectionsMarshal.AsSpan(watches)[shape.Slot].Marked = true;

    /// <summary>Takes the shape out and forgets its contacts: no exit is sent, and bodies resting on it wake.</summary>
    internal void Unregister(Collider shape)
    {
        if (!shape.IsRegistered) return;
        int slot = shape.Slot;
        var last = shapes[^1];
        shapes[slot] = last;
        last.Slot = slot;
        shapes.RemoveAt(shapes.Count - 1);
        watches[slot] = watches[^1];
        watches.RemoveAt(watches.Count - 1);
        shape.Slot = -1;
        grid.Remove(shape);
        // Out of the grid now: registering again must put it back even if it never moved.
        shape.GridStale = true;
        WakeBodiesTouching(shape);
        triggersActive.RemoveInvolving(shape);
        solidsActive.RemoveInvolving(shape);
    }

    internal void Register(Rigidbody body)
    {
        if (body.Slot >= 0) return;
        body.Slot = bodies.Count;
        bodies.Add(body);
        MarkBodyStale(body.Transform);
    }

    internal void Register(CharacterJoint joint) => joints.Register(joint);

    internal void Unregister(CharacterJoint joint) => joints.Unregister(joint);

    internal void Unregister(Rigidbody body)
    {
        if (body.Slot < 0) return;
        var last = bodies[^1];
        bodies[body.Slot] = last;
        last.Slot = body.Slot;
        bodies.RemoveAt(bodies.Count - 1);
        body.Slot = -1;
        MarkBodyStale(body.Transform);
    }

    /// <summary>Only the shapes on the body's object and below it can have it as their nearest body.</summary>
    private static void MarkBodyStale(Transform at)
    {
        var components = at.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider shape) shape.MarkBodyStale();
        var children = at.Children;
        for (int i = 0; i < children.Count; i++) MarkBodyStale(children[i]);
    }

    private static bool TryNormalize(Vector3 v, out Vector3 unit)
    {
        float len = v.Length();
        unit = len > 1e-9f ? v / len : Vector3.Zero;
        return len > 1e-9f;
    }

    private void SetIgnored(int row, int column, bool ignore)
    {
        uint bit = 1u << (column & 31);
        ignoredLayers[row & 31] = ignore ? ignoredLayers[row & 31] | bit : ignoredLayers[row & 31] & ~bit;
    }

    private bool Ignored(Collider a, Collider b) => GetIgnoreLayerCollision(a.GameObject.Layer, b.GameObject.Layer);

    private int LayersMetBy(Collider shape) => ~(int)ignoredLayers[shape.GameObject.Layer & 31];

    private static bool Castable(Collider s, int layerMask, bool hitTriggers) =>
        (hitTriggers || !s.IsTrigger) && LayerMask.Includes(layerMask, s.GameObject.Layer);

    private void IntegrateBodies(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.IsKinematic && !body.IsSleeping && !body.SteppedByJoints) body.Integrate(dt, Gravity);
        }
    }

    /// <summary>
    /// Re-reads every shape whose transform changed since it was last read (bodies just moved them, and scripts move
    /// kinematic and bodiless ones), was marked, or, after a change of parents anywhere, every shape.
    /// </summary>
    private void SyncShapes()
    {
        int epoch = world.HierarchyEpoch;
        bool all = epoch != hierarchyEpochRead;
        hierarchyEpochRead = epoch;
        var watched = CollectionsMarshal.AsSpan(watches);
        for (int i = 0; i < watched.Length; i++)
        {
            ref var w = ref watched[i];
            if (all || w.Marked || w.Transform.Version != w.ReadVersion) Sync(shapes[i]);
        }
    }

    private void Sync(Collider shape)
    {
        if (shape.Refresh()) NoteChanged(shape);
        if (shape.GridStale) grid.Update(shape);
        ref var w = ref CollectionsMarshal.AsSpan(watches)[shape.Slot];
        w.ReadVersion = w.Transform.Version;
        w.Marked = false;
    }

    /// <summary>Stamps the shape as changed in the coming trigger search and lists it for that search, once.</summary>
    private void NoteChanged(Collider shape)
    {
        if (shape.ChangedInSearch == SearchStamp) return;
        shape.ChangedInSearch = SearchStamp;
        changedShapes.Add(shape);
    }

    private void SyncBody(Rigidbody body)
    {
        var own = body.Shapes;
        for (int i = 0; i < own.Count; i++) Sync(own[i]);
    }

    /// <summary>Moves the jointed bodies through the step with their contacts on fixed shapes, then writes their poses.</summary>
    private void SolveJoints(float dt)
    {
        var limbs = joints.Limbs;
        if (limbs.Count == 0) return;
        var contacts = joints.Contacts;
        contacts.Clear();
        for (int b = 0; b < limbs.Count; b++)
        {
            var limb = limbs[b];
            for (int i = 0; i < limb.Shapes.Count; i++)
                if (!limb.Shapes[i].IsTrigger) FindLimbContacts(limb, limb.Shapes[i], dt);
        }
        joints.Simulate(dt, Gravity, BounceThreshold);
        for (int b = 0; b < limbs.Count; b++)
        {
            BodyPoses.Place(limbs[b]);
            SyncBody(limbs[b]);
        }
        for (int i = 0; i < contacts.Count; i++)
            if (contacts[i].Touched) solidsFound.Add(new ContactPair(contacts[i].Shape, contacts[i].Other));
    }

    /// <summary>
    /// The limb's points near fixed shapes: as near as it may come within the step at its speed. Dynamic
    /// neighbours are left to the pair solver.
    /// </summary>
    private void FindLimbContacts(Rigidbody limb, Collider shape, float dt)
    {
        var area = shape.CachedBounds;
        float size = area.Extents.Length();
        float reach = ContactMargin + (limb.Velocity.Length() + Gravity.Length() * dt + limb.AngularVelocity.Length() * size) * dt;
        area.Expand(reach);
        Gather(area, shape);
        for (int i = 0; i < candidates.Count; i++)
        {
            var other = candidates[i];
            var otherBody = other.CachedBody;
            if (other.IsTrigger || otherBody == limb || otherBody is { IsKinematic: false } || Ignored(shape, other)) continue;
            if (joints.SameRagdoll(limb, otherBody) || !area.Intersects(other.CachedBounds)) continue;
            joints.Contacts.Find(limb, shape, other, reach);
        }
    }

    private void SolveSolidContacts(float dt)
    {
        for (int b = 0; b < bodies.Count; b++)
        {
            var body = bodies[b];
            if (body.IsKinematic) continue;
            for (int i = 0; i < body.Shapes.Count; i++)
                if (!body.Shapes[i].IsTrigger) SolveShape(body, body.Shapes[i]);
            // A ragdoll's limbs fall asleep together.
            if (!body.IsSleeping && !body.SteppedByJoints) body.UpdateSleep(dt, SleepSpeed, SleepDelay);
        }
        joints.UpdateSleep(dt, SleepSpeed, SleepDelay);
    }

    private void SolveShape(Rigidbody body, Collider shape)
    {
        // A moving limb met the fixed shapes in the joint passes.
        bool limb = body.SteppedByJoints;
        var area = shape.CachedBounds;
        area.Expand(ContactMargin);
        Gather(area, shape);
        for (int i = 0; i < candidates.Count; i++)
        {
            var other = candidates[i];
            var otherBody = other.CachedBody;
            if (other.IsTrigger || otherBody == body || Ignored(shape, other)) continue;
            bool otherDynamic = otherBody is { IsKinematic: false };
            if (otherDynamic ? joints.SameRagdoll(body, otherBody) : limb) continue;
            // Both dynamic bodies query; the pair is handled once, from the shape with the lower id.
            if (otherDynamic && other.Id < shape.Id) continue;
            if (!area.Intersects(other.CachedBounds)) continue;
            Narrowphase.Contact(shape.Geometry, other.Geometry, out var normal, out float depth);
            if (depth < -ContactMargin) continue;
            solidsFound.Add(new ContactPair(shape, other));
            if (otherDynamic) SeparateBodies(body, shape, otherBody!, other, normal, depth);
            else ResolveAgainstFixed(body, shape, other, normal, depth);
        }
    }

    /// <summary>The shapes a body's shape may touch, in id order so that the result of a step never hangs on grid history.</summary>
    private void Gather(Bounds area, Collider shape)
    {
        if (UseAllPairs)
        {
            candidates.Clear();
            for (int i = 0; i < shapes.Count; i++)
                if (shapes[i] != shape) candidates.Add(shapes[i]);
        }
        else grid.Query(area, candidates, shape, new GridFilter(LayersMetBy(shape), Triggers: false));
        SmallSorts.ById(candidates);
    }

    /// <summary>
    /// Pushes the body out along <paramref name="normal"/>, drops or reflects its approach speed by the
    /// bounciness and takes friction off its sliding speed in proportion to the push (Coulomb's law).
    /// </summary>
    private void ResolveAgainstFixed(Rigidbody body, Collider shape, Collider other, Vector3 normal, float depth)
    {
        if (body.IsSleeping) return;
        if (depth > 0f) MoveBody(body, normal * depth);
        var v = body.Velocity;
        float vn = Vector3.Dot(v, normal);
        if (vn >= 0f) return;
        float bounciness = (shape.Bounciness + other.Bounciness) * 0.5f;
        float friction = (shape.Friction + other.Friction) * 0.5f;
        float newVn = -vn > BounceThreshold ? -vn * bounciness : 0f;
        var tangent = v - normal * vn;
        float slide = tangent.Length();
        if (slide > 1e-6f) tangent *= MathF.Max(0f, slide - friction * (newVn - vn)) / slide;
        body.SetContactVelocity(tangent + normal * newVn);
        var g = shape.Geometry;
        if (g.Kind == ColliderShape.Sphere && g.Radius > 1e-4f) body.SetContactSpin(Vector3.Cross(normal, tangent) / g.Radius);
    }

    /// <summary>Two dynamic bodies: split the overlap by inverse mass and exchange the approach speed.</summary>
    private void SeparateBodies(Rigidbody a, Collider shapeA, Rigidbody b, Collider shapeB, Vector3 normal, float depth)
    {
        if (a.IsSleeping && b.IsSleeping) return;
        float vn = Vector3.Dot(a.Velocity - b.Velocity, normal);
        bool gentle = -vn < BounceThreshold;
        // A soft touch leaves a sleeping body asleep, as if it were fixed; that lets stacks settle.
        if (gentle && b.IsSleeping)
        {
            ResolveAgainstFixed(a, shapeA, shapeB, normal, depth);
            return;
        }
        if (gentle && a.IsSleeping)
        {
            ResolveAgainstFixed(b, shapeB, shapeA, -normal, depth);
            return;
        }
        a.WakeUp();
        b.WakeUp();
        float wa = 1f / a.Mass, wb = 1f / b.Mass, sum = wa + wb;
        if (depth > 0f)
        {
            MoveBody(a, normal * (depth * wa / sum));
            MoveBody(b, normal * (-depth * wb / sum));
        }
        if (vn >= 0f) return;
        float bounciness = (shapeA.Bounciness + shapeB.Bounciness) * 0.5f;
        float impulse = -(1f + bounciness) * vn / sum;
        a.SetContactVelocity(a.Velocity + normal * (impulse * wa));
        b.SetContactVelocity(b.Velocity - normal * (impulse * wb));
    }

    /// <summary>A push out of a contact: the bodies right below this one stay where they are.</summary>
    private void MoveBody(Rigidbody body, Vector3 delta)
    {
        if (!body.Posed) BodyPoses.Read(body);
        BodyPoses.HoldBelow(body);
        body.Transform.Position += delta;
        body.SolverPosition += delta;
        BodyPoses.RestoreBelow(body);
        SyncBody(body);
    }

    private void WakeBodiesTouching(Collider shape)
    {
        var pairs = solidsActive.Pairs;
        for (int i = 0; i < pairs.Count; i++)
        {
            var p = pairs[i];
            if (!p.Involves(shape)) continue;
            var other = p.A == shape ? p.B : p.A;
            other.CachedBody?.WakeUp();
        }
    }

    /// <summary>
    /// Pairs of shapes that stayed as they were since the last search are kept as they stand; only a shape that
    /// moved, changed body or changed its rules asks the grid for neighbours, and each new pair is tested once.
    /// </summary>
    private void FindTriggerPairs()
    {
        triggersFound.Clear();
        keptTriggerPairs = 0;
        if (UseAllPairs) FindAllPairs();
        else SearchChangedShapes();
        changedShapes.Clear();
        SearchStamp++;
    }

    private void FindAllPairs()
    {
        for (int i = 0; i < shapes.Count; i++)
        for (int j = i + 1; j < shapes.Count; j++)
            ConsiderTriggerPair(shapes[i], shapes[j]);
    }

    /// <summary>
    /// The changed shapes search in the order of the shape list, so new pairs come out as a walk of it finds them; when
    /// many changed, walking the list is cheaper than sorting them.
    /// </summary>
    private void SearchChangedShapes()
    {
        int stamp = SearchStamp;
        bool all = rulesChanged;
        rulesChanged = false;
        KeepUnchangedPairs(stamp, all);
        if (all || changedShapes.Count > shapes.Count / 8)
        {
            for (int i = 0; i < shapes.Count; i++)
                if (all || shapes[i].ChangedInSearch == stamp) FindNewPairs(shapes[i], stamp, all);
            return;
        }
        changedShapes.RemoveAll(static s => !s.IsRegistered);
        SmallSorts.BySlot(changedShapes);
        for (int i = 0; i < changedShapes.Count; i++) FindNewPairs(changedShapes[i], stamp, all: false);
    }

    private void KeepUnchangedPairs(int stamp, bool all)
    {
        if (all) return;
        var pairs = triggersActive.Pairs;
        for (int i = 0; i < pairs.Count; i++)
        {
            var p = pairs[i];
            if (p.A.ChangedInSearch != stamp && p.B.ChangedInSearch != stamp) triggersFound.Add(p);
        }
        keptTriggerPairs = triggersFound.Count;
    }

    /// <summary>
    /// Only a shape with a body can make a trigger pair. A pair of two changed shapes is left to the one with a
    /// body, or to the lower id when both have one.
    /// </summary>
    private void FindNewPairs(Collider s, int stamp, bool all)
    {
        bool hasBody = s.CachedBody != null;
        grid.Query(s.CachedBounds, candidates, s, new GridFilter(LayersMetBy(s), Solids: s.IsTrigger));
        for (int j = 0; j < candidates.Count; j++)
        {
            var other = candidates[j];
            bool otherChanged = all || other.ChangedInSearch == stamp;
            bool otherHasBody = other.CachedBody != null;
            if (hasBody ? otherChanged && otherHasBody && other.Id < s.Id : !otherHasBody || otherChanged) continue;
            TestTriggerPair(s, other);
        }
    }

    private void ConsiderTriggerPair(Collider a, Collider b)
    {
        if ((!a.IsTrigger && !b.IsTrigger) || Ignored(a, b)) return;
        TestTriggerPair(a, b);
    }

    /// <summary>Two shapes whose layers meet, at least one a trigger (the grid's filter already saw to both).</summary>
    private void TestTriggerPair(Collider a, Collider b)
    {
        var bodyA = a.CachedBody;
        var bodyB = b.CachedBody;
        if (bodyA == bodyB) return;
        if (!a.CachedBounds.Intersects(b.CachedBounds) || !Narrowphase.Overlaps(a.Geometry, b.Geometry)) return;
        triggersFound.Add(new ContactPair(a, b));
    }

    private void CollectEvents()
    {
        triggerEnters.Clear();
        triggerExits.Clear();
        collisionEnters.Clear();
        Diff(triggersFound, keptTriggerPairs, triggersActive, triggerEnters);
        Diff(triggersActive, 0, triggersFound, triggerExits);
        Diff(solidsFound, 0, solidsActive, collisionEnters);
        (triggersActive, triggersFound) = (triggersFound, triggersActive);
        (solidsActive, solidsFound) = (solidsFound, solidsActive);
    }

    /// <summary>The pairs of <paramref name="from"/> past its first <paramref name="start"/> that <paramref name="without"/> lacks.</summary>
    private static void Diff(ContactSet from, int start, ContactSet without, List<ContactPair> into)
    {
        var pairs = from.Pairs;
        for (int i = start; i < pairs.Count; i++)
            if (!without.Contains(pairs[i].Key)) into.Add(pairs[i]);
    }

    /// <summary>
    /// Sends the snapshot. A pair whose shape was switched off or destroyed by an earlier handler is
    /// skipped: its contact ended without a message.
    /// </summary>
    private void DispatchEvents()
    {
        for (int i = 0; i < collisionEnters.Count; i++)
        {
            var p = collisionEnters[i];
            if (StillTouching(p, solidsActive)) Send(p.A, p.B, ContactMessage.CollisionEnter);
            if (StillTouching(p, solidsActive)) Send(p.B, p.A, ContactMessage.CollisionEnter);
        }
        for (int i = 0; i < triggerEnters.Count; i++)
        {
            var p = triggerEnters[i];
            if (StillTouching(p, triggersActive)) Send(p.A, p.B, ContactMessage.TriggerEnter);
            if (StillTouching(p, triggersActive)) Send(p.B, p.A, ContactMessage.TriggerEnter);
        }
        for (int i = 0; i < triggerExits.Count; i++)
        {
            var p = triggerExits[i];
            if (p.A.IsLive && p.B.IsLive) Send(p.A, p.B, ContactMessage.TriggerExit);
            if (p.A.IsLive && p.B.IsLive) Send(p.B, p.A, ContactMessage.TriggerExit);
        }
    }

    private static bool StillTouching(ContactPair p, ContactSet active) =>
        p.A.IsLive && p.B.IsLive && active.Contains(p.Key);

    /// <summary>Tells the scripts on the shape's object and, when it is another object, on its body's.</summary>
    private void Send(Collider self, Collider other, ContactMessage message)
    {
        var own = self.GameObject;
        SendTo(own, other, message);
        var bodyObject = self.CachedBody?.GameObject;
        if (bodyObject != null && bodyObject != own) SendTo(bodyObject, other, message);
    }

    private void SendTo(GameObject target, Collider other, ContactMessage message)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsLive: true } script) continue;
            try
            {
                switch (message)
                {
                    case ContactMessage.TriggerEnter: script.SendTriggerEnter(other); break;
                    case ContactMessage.TriggerExit: script.SendTriggerExit(other); break;
                    case ContactMessage.CollisionEnter: script.SendCollisionEnter(other); break;
                }
            }
            catch (Exception e)
            {
                world.Log.Exception($"{script.GetType().Name}.{message} on '{script.Name}'", e);
            }
        }
    }
}
