/*
 * Shuffles 0 to 19 with two generators of equal seed; sorting the result shows that no item is
 * lost or doubled, whatever the order.
 */
using Dossier.Engine;

namespace Dossier.Tests.Engine.Core;

public class RngTests
{
    [Fact]
    public void A_shuffle_keeps_every_item_and_repeats_with_the_seed()
    {
        var items = Enumerable.Range(0, 20).ToList();
        var first = new List<int>(items);
        var second = new List<int>(items);
        new Rng(5).Shuffle(first);
        new Rng(5).Shuffle(second);
        Assert.Equal(items, first.Order());
        Assert.Equal(first, second);
        Assert.NotEqual(items, first);
    }
}
