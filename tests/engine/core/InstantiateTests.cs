/*
 * Checks how instantiating a template copies its scripts' fields. Holder has a field for each kind
 * of reference; the test fills them on a template with one child, makes a copy and compares the
 * two. References into the tree must point at the copied parts, while those to other objects stay
 * as they are.
 */
using System.Numerics;
using Dossier.Engine;

namespace Dossier.Tests.Engine.Core;

public class InstantiateTests
{
    public sealed class Holder : Behaviour
    {
        public GameObject? inside;
        public Transform? insideTransform;
        public Holder? sibling;
        public GameObject? outside;
        public List<GameObject> list = new();
        public GameObject[] array = [];
        public Material material = new(Color.Red);
        public Action? callback;
        public int awakeCount;
        /// <summary>
        /// Adds 100 so that a call stands apart from the single steps that Awake adds.
        /// </summary>
        public void Ping() => awakeCount += 100;
        protected override void Awake() => awakeCount++;
    }

    [Fact]
    public void Copy_remaps_references_inside_the_tree_and_keeps_outside_ones()
    {
        var world = new World();
        var outside = world.Create("outside");
        var template = world.CreateTemplate("T");
        var part = world.Create("part", template.Transform);
        var holder = template.AddComponent<Holder>();
        var partHolder = part.AddComponent<Holder>();
        holder.inside = part;
        holder.insideTransform = part.Transform;
        holder.sibling = partHolder;
        holder.outside = outside;
        holder.list.Add(part);
        holder.array = [part, outside];
        holder.callback = partHolder.Ping;
        // The template is inactive, so adding scripts to it has not run Awake.
        Assert.Equal(0, holder.awakeCount);

        var copy = world.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var h = copy.GetComponent<Holder>()!;
        var copiedPart = copy.Transform.Find("part")!.GameObject;
        Assert.NotSame(part, copiedPart);
        Assert.Same(copiedPart, h.inside);
        Assert.Same(copiedPart.Transform, h.insideTransform);
        Assert.Same(copiedPart.GetComponent<Holder>(), h.sibling);
        Assert.Same(outside, h.outside);
        Assert.Equal([copiedPart], h.list);
        Assert.NotSame(holder.list, h.list);
        Assert.Equal([copiedPart, outside], h.array);
        // The material is not a world object, yet each copy gets its own, so a change to one
        // leaves the other alone.
        Assert.NotSame(holder.material, h.material);
        // The delegate's target is remapped too: the copied part has 1 from Awake plus 100 from
        // Ping, while the root's holder stays at 1.
        h.callback!();
        Assert.Equal(101, copiedPart.GetComponent<Holder>()!.awakeCount);
        Assert.Equal(1, h.awakeCount);
        Assert.Same(template, copy.SourceTemplate);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.True(copy.ActiveInHierarchy);
        Assert.False(template.ActiveInHierarchy);
        // Both carry the name "T", but the search passes over the template.
        Assert.Same(copy, world.Objects.Find("T"));
    }
}
