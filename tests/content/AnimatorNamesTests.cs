using System.Collections;
using System.Reflection;
using Dossier.Content;
using Dossier.Engine;
using Dossier.Game;

namespace Dossier.Tests.Content;

/// <summary>
/// Holds every animator the game builds to the scripts that drive it: the names a script marks with an
/// <see cref="AnimatorNameAttribute"/> must be in the controller of each animator it holds, and every timeline
/// event must reach a method up the animator's parent chain. A mismatch would otherwise only log a warning in play.
/// </summary>
public class AnimatorNamesTests
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Lazy<List<GameObject>> Trees = new(BuildTrees);

    /// <summary>
    /// The templates of the game's library, the menu's and the chapter scene's objects after their first frame (once
    /// their scripts found their animators) and the templates the scripts hold.
    /// </summary>
    private static List<GameObject> BuildTrees()
    {
        var world = SceneAfterFirstFrame(1);
        var library = new TemplateLibrary();
        WeaponTemplates.AddTo(world, library);
        LayoutTemplates.AddTo(world, library, Places.Of(1));
        var scene = Roots(world).Concat(Roots(SceneAfterFirstFrame(0))).ToList();
        return library.Keys.Select(k => library.Find(k)!).Concat(scene).Concat(HeldTemplates(scene)).Distinct().ToList();
    }

    private static World SceneAfterFirstFrame(int number)
    {
        var world = new World(seed: 3);
        GameContent.Install(world);
        world.Scenes.LoadNow(number);
        new HeadlessHost(world).Step();
        return world;
    }

    private static IEnumerable<GameObject> Roots(World world) => world.Objects.Snapshot().Where(o => o.Transform.Parent == null);

    private static IEnumerable<GameObject> HeldTemplates(IEnumerable<GameObject> trees) =>
        trees.SelectMany(t => t.GetComponentsInChildren<Behaviour>(includeInactive: true))
            .SelectMany(s => s.GetType().GetFields(AnyInstance).Select(f => f.GetValue(s)))
            .SelectMany(held => held switch
            {
                GameObject go => [go],
                IEnumerable<GameObject> list => list,
                _ => Enumerable.Empty<GameObject>(),
            })
            .Where(go => go.IsTemplate && go.Transform.Parent == null);

    private static IEnumerable<T> All<T>() where T : class =>
        Trees.Value.SelectMany(t => t.GetComponentsInChildren<T>(includeInactive: true));

    private static IEnumerable<(FieldInfo field, AnimatorNameAttribute mark)> MarkedNames(Type script) =>
        script.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .SelectMany(f => f.GetCustomAttributes<AnimatorNameAttribute>().Select(mark => (f, mark)));

    [Fact]
    public void Every_name_a_script_sends_is_in_the_controllers_of_the_animators_it_holds()
    {
        var problems = new List<string>();
        // By declaring type and name: a name inherited from a base counts once, whichever script sends it.
        var checkedNames = new HashSet<(Type, string)>();
        foreach (var script in All<Behaviour>())
        foreach (var (field, mark) in MarkedNames(script.GetType()))
        {
            var name = (string)field.GetRawConstantValue()!;
            if (!HeldAnimators(script, mark, out var animators, out var problem))
            {
                problems.Add($"{script.GetType().Name}.{field.Name}: {problem}");
                continue;
            }
            foreach (var animator in animators.Where(a => a.Controller != null))
            {
                checkedNames.Add((field.DeclaringType!, field.Name));
                if (!mark.IsIn(animator.Controller!, name))
                    problems.Add($"{Path(animator.GameObject)}: controller '{animator.Controller!.Name}' has no {Kind(mark)} " +
                                 $"'{name}' ({script.GetType().Name}.{field.Name})");
            }
        }
        var unreached = typeof(CharacterModel).Assembly.GetTypes().SelectMany(t => MarkedNames(t).Select(n => n.field))
            .Where(f => f.DeclaringType == f.ReflectedType && !checkedNames.Contains((f.DeclaringType!, f.Name)));
        problems.AddRange(unreached.Select(f => $"{f.DeclaringType!.Name}.{f.Name}: no template or scene object drives an animator with it"));
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    [Fact]
    public void Every_timeline_event_names_a_method_up_its_animators_parent_chain()
    {
        var problems = new List<string>();
        foreach (var animator in All<Animator>().Where(a => a.Controller != null))
        foreach (var state in animator.Controller!.Layers.SelectMany(l => l.States).Where(s => s.Clip != null))
        foreach (var e in state.Clip!.Events)
            if (AnimationEventBinder.Bind(animator.GameObject, e.Operation) == null)
                problems.Add($"{Path(animator.GameObject)}: event '{e.Operation}' of clip '{state.Clip.Name}' reaches no script");
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    /// <summary>The animators in the script's field the mark names, else in its "animator" field or its only Animator field.</summary>
    private static bool HeldAnimators(Behaviour script, AnimatorNameAttribute mark, out IEnumerable<Animator> animators, out string problem)
    {
        var fields = script.GetType().GetFields(AnyInstance);
        var named = fields.Where(f => f.Name == (mark.Animator ?? "animator")).ToArray();
        var holders = named.Length == 0 && mark.Animator == null ? fields.Where(f => f.FieldType == typeof(Animator)).ToArray() : named;
        animators = holders.Length == 1 ? AnimatorsIn(holders[0].GetValue(script)) : [];
        problem = holders.Length == 1 ? "" : mark.Animator == null ? "the script must name which Animator field it sends this to"
            : $"the script has no field '{mark.Animator}'";
        return holders.Length == 1;
    }

    private static IEnumerable<Animator> AnimatorsIn(object? held) => held switch
    {
        Animator animator => [animator],
        GameObject holder => holder.GetComponent<Animator>() is { } animator ? [animator] : [],
        IEnumerable list => list.Cast<object?>().SelectMany(AnimatorsIn),
        _ => [],
    };

    private static string Kind(AnimatorNameAttribute mark) => mark.GetType().Name.Replace("Animator", "").Replace("Attribute", "").ToLowerInvariant();

    private static string Path(GameObject go) =>
        go.Transform.Parent == null ? go.Name : Path(go.Transform.Parent.GameObject) + "/" + go.Name;
}
