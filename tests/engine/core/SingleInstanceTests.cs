/*
 * Checks SingleInstance through Station, which claims a static slot in Awake, gives it up in
 * OnDestroy and reads it through Live.
 */
using Dossier.Engine;

namespace Dossier.Tests.Engine.Core;

public class SingleInstanceTests
{
    private sealed class Station : Behaviour
    {
        public static Station? s_Slot;

        public static Station? Instance => SingleInstance.Live(s_Slot);

        protected override void Awake() => SingleInstance.Claim(ref s_Slot, this);

        /// <summary>
        /// Passes itself, so that a rejected second Station being destroyed does not empty the slot
        /// held by the first.
        /// </summary>
        protected override void OnDestroy() => SingleInstance.Release(ref s_Slot, this);
    }

    [Fact]
    public void The_first_claims_a_second_destroys_itself_and_a_former_world_leaves_nothing_behind()
    {
        var first = new World();
        var one = first.Create("One").AddComponent<Station>();
        var two = first.Create("Two").AddComponent<Station>();
        first.Step(0.02f);
        Assert.Same(one, Station.Instance);
        Assert.True(two.IsDestroyed);

        var next = new World();
        // The test has neither destroyed the first Station nor cleared the static slot; making a
        // new World is enough for Instance to read null, and the next Station can then claim.
        Assert.Null(Station.Instance);
        var three = next.Create("Three").AddComponent<Station>();
        Assert.Same(three, Station.Instance);
        next.DestroyImmediate(three.GameObject);
        Assert.Null(Station.Instance);
    }
}
