/*
 * Pins down when a script's callbacks run and in what order, from creation through frames,
 * switching off and destruction. Most tests share one journal list between their scripts, move the
 * world on with Step and compare the journal with the expected sequence. The small scripts at the
 * end each override a single callback, to show which ones the world calls.
 */
using System.Collections;
using Dossier.Engine;

namespace Dossier.Tests.Engine.Core;

public class LifecycleTests
{
    private static Probe AddProbe(World world, List<string> journal, string label, Transform? parent = null)
    {
        var go = world.Create(label, parent);
        // The journal and label are set before the component is added, because Awake and OnEnable
        // run during the add and write to them.
        var p = new Probe { journal = journal, label = label };
        go.AddComponent(p);
        return p;
    }

    [Fact]
    public void Frame_runs_starts_then_ticks_in_creation_order_then_late_ticks()
    {
        var world = new World();
        var journal = new List<string>();
        AddProbe(world, journal, "a");
        AddProbe(world, journal, "b");
        // Awake and OnEnable have already run before any frame; Start waits for the first step,
        // where all starts come before the first update.
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], journal);
        journal.Clear();
        world.Step(0.016f);
        Assert.Equal(["a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], journal);
    }

    [Fact]
    public void Only_scripts_that_override_a_tick_get_it_and_ticks_keep_creation_order()
    {
        var world = new World();
        var journal = new List<string>();
        var a = AddProbe(world, journal, "a");
        var quiet = world.Create("quiet").AddComponent(new Quiet { journal = journal });
        world.Create("late").AddComponent(new LateOnly { journal = journal, label = "late" });
        world.Create("inherited").AddComponent(new InheritsLate { journal = journal, label = "inherited" });
        AddProbe(world, journal, "b");
        world.Step(0.016f);
        // Only a and b override Update. Late ticks go to those two plus "late" and "inherited",
        // which makes four.
        Assert.Equal(2, world.Behaviours.UpdateCount);
        Assert.Equal(4, world.Behaviours.LateUpdateCount);

        // Switched off and on again, a script goes back to its place in creation order; a quiet one stays out.
        a.GameObject.SetActive(false);
        quiet.GameObject.SetActive(false);
        // A frame passes while both are off, so they really leave the tick lists before they
        // return.
        world.Step(0.016f);
        a.GameObject.SetActive(true);
        quiet.GameObject.SetActive(true);
        journal.Clear();
        world.Step(0.016f);

        Assert.Equal(["a.Update", "b.Update", "a.LateUpdate", "late.LateUpdate", "inherited.LateUpdate", "b.LateUpdate"], journal);
        Assert.Equal(2, world.Behaviours.UpdateCount);
        Assert.Equal(4, world.Behaviours.LateUpdateCount);
    }

    [Fact]
    public void Object_made_during_a_frame_starts_at_the_next_frame()
    {
        var world = new World();
        var journal = new List<string>();
        var spawner = world.Create("spawner").AddComponent<Spawner>();
        spawner.journal = journal;
        // The spawner makes the child during this frame's updates, too late for the child to start
        // or tick in it.
        world.Step(0.016f);
        Assert.DoesNotContain("child.Start", journal);
        Assert.DoesNotContain("child.Update", journal);
        world.Step(0.016f);
        // The prefixes leave out the child's Awake, OnEnable and LateUpdate, so only the order of
        // Start and Update is compared.
        Assert.Equal(["child.Start", "child.Update"], journal.Where(l => l.StartsWith("child.S") || l.StartsWith("child.U")).Take(2));
    }

    [Fact]
    public void Scene_build_awakens_everything_after_it_is_made()
    {
        var world = new World();
        var journal = new List<string>();
        // Awake is held back until the build function returns, unlike objects made directly in a
        // running world. A script's Awake can thus find objects that are built after it.
        world.Scenes.Register(1, w =>
        {
            var a = AddProbe(w, journal, "a");
            journal.Add("built a");
            AddProbe(w, journal, "b", a.Transform);
            journal.Add("built b");
        });
        world.Scenes.LoadNow(1);
        Assert.Equal(["built a", "built b", "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], journal);
    }

    [Fact]
    public void Deactivating_calls_OnDisable_stops_ticks_and_routines_and_reactivating_does_not_start_again()
    {
        var world = new World();
        var journal = new List<string>();
        var parent = world.Create("parent");
        var probe = AddProbe(world, journal, "c", parent.Transform);
        world.Step(0.016f);
        int ticks = 0;
        // The routine runs up to its first yield inside this call, so ticks is already 1 before
        // the parent is switched off.
        probe.StartRoutine(Count(() => ticks++));
        journal.Clear();
        parent.SetActive(false);
        world.Step(0.016f);
        world.Step(0.016f);
        Assert.Equal(["c.OnDisable"], journal.Take(1));
        Assert.Single(journal);
        Assert.Equal(1, ticks);
        Assert.False(probe.GameObject.ActiveInHierarchy);
        parent.SetActive(true);
        world.Step(0.016f);
        Assert.Equal(["c.OnDisable", "c.OnEnable", "c.Update", "c.LateUpdate"], journal);
        // Still 1: switching off ended the routine for good, and switching on again doesn't resume
        // it.
        Assert.Equal(1, ticks);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_timed_destroy_waits_game_time()
    {
        var world = new World();
        var journal = new List<string>();
        var a = AddProbe(world, journal, "a");
        var b = AddProbe(world, journal, "b");
        world.Step(0.016f);
        world.Destroy(a.GameObject);
        // Asking twice must still give a single OnDestroy.
        world.Destroy(a.GameObject);
        Assert.False(a.IsDestroyed);
        world.Destroy(b.GameObject, 0.5f);
        // A second, earlier deadline on the same object. After one frame of 0.016 s neither is
        // due; the 40 frames below bring the time to about 0.66 s, past both, and OnDestroy must
        // still run only once.
        world.Destroy(b.GameObject, 0.2f);
        world.Step(0.016f);
        Assert.True(a.IsDestroyed);
        Assert.Single(journal, "a.OnDestroy");
        Assert.False(b.IsDestroyed);
        for (int i = 0; i < 40; i++) world.Step(0.016f);
        Assert.True(b.IsDestroyed);
        Assert.Single(journal, "b.OnDestroy");
        Assert.Null(world.Objects.Find("a"));
    }

    [Fact]
    public void A_throwing_script_is_logged_and_the_frame_goes_on()
    {
        var world = new World();
        var journal = new List<string>();
        // Created first, so its update throws before the next script's turn comes.
        world.Create("bad").AddComponent<Thrower>();
        AddProbe(world, journal, "after");
        world.Step(0.016f);
        Assert.Contains("after.Update", journal);
        Assert.Contains(world.Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("boom"));
    }

    [Fact]
    public void Tag_search_returns_active_objects_in_creation_order()
    {
        var world = new World();
        var a = world.Create("a");
        var b = world.Create("b");
        var c = world.Create("c");
        // Tagged in a different order from creation, so a result in tagging order would fail. b
        // has the tag but is inactive and is left out.
        c.Tag = "Enemy";
        a.Tag = "Enemy";
        b.Tag = "Enemy";
        b.SetActive(false);
        Assert.Equal([a, c], world.Objects.FindGameObjectsWithTag("Enemy"));
    }

    /// <summary>
    /// Calls tick once at the start and then once per frame, and never ends by itself.
    /// </summary>
    private static IEnumerator Count(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    /// <summary>Overrides no tick: it only starts.</summary>
    private sealed class Quiet : Behaviour
    {
        public List<string> journal = new();

        protected override void Start() => journal.Add("quiet.Start");
    }

    /// <summary>
    /// Left open for deriving, so that a script can inherit its late tick without declaring one.
    /// </summary>
    private class LateOnly : Behaviour
    {
        public List<string> journal = new();
        public string label = "";

        protected override void LateUpdate() => journal.Add($"{label}.LateUpdate");
    }

    /// <summary>Its late tick is declared on the type it derives from.</summary>
    private sealed class InheritsLate : LateOnly;

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    public sealed class Spawner : Behaviour
    {
        public List<string> journal = new();
        private bool spawned;

        protected override void Update()
        {
            // Without this guard each frame would add another child.
            if (spawned) return;
            spawned = true;
            var go = World.Create("child");
            // The child writes to the spawner's own journal, so the test sees both in one list.
            go.AddComponent(new Probe { journal = journal, label = "child" });
        }
    }
}
