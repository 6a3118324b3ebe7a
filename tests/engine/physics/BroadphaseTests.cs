/*
 * Tests the broadphase grid, which narrows down the colliders that may touch, against the plain
 * check of all pairs, by its query filter and for allocations. The comparison builds the same
 * random scene twice, one world using the grid and one all pairs, and moves both alike, so their
 * trigger pairs must agree after each step. The query test fills a grid by hand, and the last test
 * drives a busy scene through physics steps and queries.
 */
using System.Numerics;
using Dossier.Engine;
using static Dossier.Tests.Engine.Physics.PhysicsScene;

namespace Dossier.Tests.Engine.Physics;

public class BroadphaseTests
{
    /// <summary>
    /// A random strip of turned, scaled boxes, spheres and capsules, triggers and solids, some under
    /// parents, with kinematic movers and a few dynamic bodies. Same seed, same scene.
    /// </summary>
    private sealed class RandomStrip
    {
        public readonly World World = new();
        public readonly List<Transform> Movers = new();
        private readonly Random random;

        public readonly List<Collider> Shapes = new();
        public readonly List<Rigidbody> Bodies = new();

        /// <summary>
        /// Draws come from one seeded generator in a fixed order, so two strips with one seed match
        /// shape for shape. Adding, removing or reordering a draw changes the scene after it, but
        /// alike in both.
        /// </summary>
        public RandomStrip(int seed, bool allPairs)
        {
            random = new Random(seed);
            World.Physics.UseAllPairs = allPairs;
            World.Physics.IgnoreLayerCollision(3, 4);
            World.Physics.IgnoreLayerCollision(4, 4);
            Floor(World);
            // Too big for the grid's cells: it is kept aside and offered to every query.
            Box(World, "zone", new Vector3(0, 1, 30), new Vector3(10, 4, 1000), trigger: true);
            for (int i = 0; i < 300; i++) AddShape(i);
        }

        /// <summary>
        /// Depends on the step number and the lists, with no random draws, so both strips must be
        /// given the same steps in the same order. There must be at least one shape and one body,
        /// as their counts are divisors.
        /// </summary>
        public void Move(int step)
        {
            for (int i = 0; i < Movers.Count; i++)
            {
                var t = Movers[i];
                t.Position += new Vector3(MathF.Sin(step * 0.1f + i) * 0.3f, 0, 0.25f);
                t.Rotation = Rotations.Euler(0, step * 7 + i, 0);
            }
            // Now and then a shape changes its kind, layer or parent and a body goes off or on, while the rest stand still.
            var shape = Shapes[step * 37 % Shapes.Count];
            // A stride of 37 shares no factor with the 300 shapes, so 60 steps pick 60 different
            // ones.
            if (step % 3 == 0) shape.IsTrigger = !shape.IsTrigger;
            // Steps 1, 4 and 7 of every nine give layers 0, 3 and 4.
            if (step % 3 == 1) shape.GameObject.Layer = step % 9 < 3 ? 0 : step % 9 < 6 ? 3 : 4;
            if (step % 5 == 2) Bodies[step % Bodies.Count].Enabled = !Bodies[step % Bodies.Count].Enabled;
            // A shape taken under a body joins it; one let go stands alone again.
            if (step % 7 == 3) shape.Transform.SetParent(step % 14 == 3 ? Bodies[step % Bodies.Count].Transform : null);
            // Layers 3 and 4 may meet from here on, while 4 with itself stays ignored.
            if (step == 40) World.Physics.IgnoreLayerCollision(3, 4, ignore: false);
        }

        private void AddShape(int i)
        {
            var parent = Chance(0.2f) ? World.Create("holder" + i).Transform : null;
            if (parent != null) parent.Position = Point();
            var go = World.Create("shape" + i, parent);
            go.Transform.Position = parent != null ? parent.Position + Point() * 0.05f : Point();
            go.Transform.Rotation = Rotations.Euler(Angle(), Angle(), Angle());
            go.Transform.LocalScale = new Vector3(Range(0.5f, 2f), Range(0.5f, 2f), Range(0.5f, 2f));
            Collider shape = (i % 3) switch
            {
                0 => go.AddComponent<BoxCollider>(),
                1 => go.AddComponent<SphereCollider>(),
                _ => go.AddComponent<CapsuleCollider>(),
            };
            shape.IsTrigger = Chance(0.7f);
            // Layers go by i % 4 and kinds by i % 3, so 12 shapes in a row hold every kind on each
            // of the three layers.
            go.Layer = i % 4 == 0 ? 3 : i % 4 == 1 ? 4 : 0;
            Shapes.Add(shape);
            // With a parent the body sits on the holder, so the shape belongs to a body above it
            // and moves along with that.
            var bodyOwner = parent?.GameObject ?? go;
            if (Chance(0.15f))
            {
                Bodies.Add(Body(bodyOwner, kinematic: true));
                Movers.Add(bodyOwner.Transform);
            }
            else if (Chance(0.05f)) Bodies.Add(Body(bodyOwner, kinematic: false));
        }

        private Vector3 Point() => new(Range(-5f, 5f), Range(0.2f, 3f), Range(0f, 60f));
        private float Angle() => Range(0f, 360f);
        private bool Chance(float p) => random.NextDouble() < p;
        private float Range(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
    }

    /// <summary>
    /// Names inside a pair and the list of pairs are both sorted, so the order in which a world
    /// reports them does not matter. Repeats are kept, so a pair reported twice by one world alone
    /// makes the lists differ.
    /// </summary>
    private static List<string> Pairs(World world) => world.Physics.TriggerPairs
        .Select(p => string.CompareOrdinal(p.A.Name, p.B.Name) < 0 ? $"{p.A.Name}/{p.B.Name}" : $"{p.B.Name}/{p.A.Name}")
        .Order(StringComparer.Ordinal).ToList();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_grid_finds_exactly_the_pairs_all_pairs_finds(int seed)
    {
        var grid = new RandomStrip(seed, allPairs: false);
        var all = new RandomStrip(seed, allPairs: true);
        int busiest = 0;
        for (int step = 0; step < 60; step++)
        {
            grid.Move(step);
            all.Move(step);
            grid.World.Step(Dt);
            all.World.Step(Dt);
            var expected = Pairs(all.World);
            Assert.Equal(expected, Pairs(grid.World));
            busiest = Math.Max(busiest, expected.Count);
        }
        // Two empty lists would match as well; this makes sure there was something to find.
        Assert.True(busiest > 20, $"only {busiest} pairs: the scene does not exercise the grid");
    }

    /// <summary>
    /// All five boxes lie at one spot inside the queried bounds, so only the filter decides. With
    /// mask 1 &lt;&lt; 3 and no triggers, b3 passes while u3, on the same layer, is dropped as a
    /// trigger.
    /// </summary>
    [Theory]
    [InlineData(LayerMask.Everything, true, true, "a0 b3 c4 t0 u3")]
    [InlineData(LayerMask.Everything, false, true, "a0 b3 c4")]
    [InlineData(LayerMask.Everything, true, false, "t0 u3")]
    [InlineData(~(1 << 4), true, true, "a0 b3 t0 u3")]
    [InlineData(1 << 3, false, true, "b3")]
    [InlineData(1 << 7, true, true, "")]
    public void A_query_returns_only_the_shapes_its_filter_lets_through(int layers, bool triggers, bool solids, string expected)
    {
        // Template shapes stay out of the world's own grid, whose queries would share their stamps.
        var world = new World();
        var grid = new BroadphaseGrid(2f);
        foreach (var (name, layer, trigger) in new[] { ("a0", 0, false), ("b3", 3, false), ("c4", 4, false), ("t0", 0, true), ("u3", 3, true) })
        {
            var go = world.CreateTemplate(name);
            go.Transform.Position = new Vector3(0.3f, 0.5f, 0.3f);
            go.Layer = layer;
            var shape = go.AddComponent<BoxCollider>();
            shape.IsTrigger = trigger;
            // No world step runs here, so the shape is refreshed by hand, after its settings and
            // before the grid takes it.
            shape.Refresh();
            grid.Update(shape);
        }
        var found = new List<Collider>();
        grid.Query(new Bounds(Vector3.Zero, new Vector3(3f)), found, null, new GridFilter(layers, triggers, solids));
        Assert.Equal(expected, string.Join(" ", found.Select(c => c.Name).Order(StringComparer.Ordinal)));
    }

    [Fact]
    public void Steps_allocate_nothing_once_warm()
    {
        var world = new World();
        Floor(world);
        var movers = new List<Transform>();
        var props = new List<Rigidbody>();
        for (int i = 0; i < 200; i++)
        {
            var trigger = Box(world, "gate" + i, new Vector3(i % 10 - 5, 0.5f, i * 0.75f), Vector3.One, trigger: true);
            trigger.AddComponent<ContactCounter>();
        }
        for (int i = 0; i < 10; i++)
        {
            var mover = Sphere(world, "agent" + i, new Vector3(i - 5, 0.5f, 0), 0.4f);
            Body(mover, kinematic: true);
            mover.AddComponent<ContactCounter>();
            movers.Add(mover.Transform);
            var prop = Sphere(world, "prop" + i, new Vector3(i - 5, 3f, 20), 0.3f);
            prop.GetComponent<Collider>()!.Bounciness = 0.5f;
            props.Add(Body(prop, kinematic: false));
        }
        // Made once and reused, so the queries need no new lists while memory is measured.
        var hits = new List<RaycastHit>();
        var found = new List<Collider>();
        void Run(int steps, int from)
        {
            for (int s = from; s < from + steps; s++)
            {
                // The movers sweep back and forth along the strip, entering and leaving gates all the time.
                foreach (var m in movers) m.Position = new Vector3(m.Position.X, 0.5f, 75f * (0.5f + 0.5f * MathF.Sin(s * 0.05f)));
                // The props are blown up now and then, so they fly, bounce, roll and fall asleep again.
                if (s % 100 == 0)
                    foreach (var p in props) p.AddExplosionForce(8f, new Vector3(0, 0, 20), 10f, 1f, ForceMode.VelocityChange);
                world.Physics.Step(Dt);
                world.Physics.Raycast(new Vector3(0, 0.5f, -1), Vector3.UnitZ, out _);
                world.Physics.RaycastAll(new Vector3(0, 0.5f, -1), Vector3.UnitZ, hits);
                world.Physics.OverlapSphere(movers[0].Position, 2f, found);
            }
        }
        // One sweep takes about 126 steps (2 pi / 0.05) and the blasts come every 100, so 300
        // steps warm up on two full sweeps and three blasts.
        Run(300, 0);
        long allocated = Allocations.Steady(() => Run(300, 300));
        Assert.Equal(0, allocated);
        Assert.True(ContactCounter.Total > 1000, $"only {ContactCounter.Total} messages: the movers missed the gates");
    }

    private sealed class ContactCounter : Behaviour
    {
        /// <summary>
        /// Shared by all counters, so gates and agents add to one sum, over warm-up and measured
        /// steps alike.
        /// </summary>
        public static int Total;

        protected override void OnTriggerEnter(Collider other) => Total++;
        protected override void OnTriggerExit(Collider other) => Total++;
    }
}
