using Dossier.Engine;

namespace Dossier.Tests.Engine.Core;

public class SearchTests
{
    /// <summary>
    /// A scene search and a search under an object find the enabled scripts of active objects in creation order,
    /// and with a list kept by the caller they allocate nothing: crits, pickups and the pilot search every frame.
    /// </summary>
    [Fact]
    public void Searches_find_enabled_scripts_on_active_objects_in_order_and_allocate_nothing()
    {
        var world = new World();
        var root = world.Create("Root");
        var made = new List<Probe>();
        for (int i = 0; i < 40; i++) made.Add(world.Create("P" + i, i % 2 == 0 ? root.Transform : null).AddComponent<Probe>());
        made[3].GameObject.SetActive(false);
        made[6].Enabled = false;
        var found = new List<Probe>();
        var under = new List<Probe>();

        world.Objects.FindObjectsOfType(found);
        root.GetComponentsInChildren(under);

        Assert.Equal(made.Where((p, i) => i != 3 && i != 6), found);
        Assert.Equal(made.Where((p, i) => i % 2 == 0), under);
        Assert.Equal(0, Allocations.Steady(() =>
        {
            world.Objects.FindObjectsOfType(found);
            under.Clear();
            root.GetComponentsInChildren(under);
        }));
    }
}
