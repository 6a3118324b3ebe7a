/*
 * Checks the PairKeys set by filling it with packed id pairs, probing hits and near misses, then
 * clearing or thinning it and filling it again. Both tests build keys with Key and need Add to
 * report whether the key was new.
 */
using Dossier.Engine;

namespace Dossier.Tests.Engine.Physics;

public class PairKeysTests
{
    /// <summary>Pair keys as <see cref="ContactPair.KeyOf"/> makes them: the lower id in the high half.</summary>
    private static long Key(int lo, int hi) => ((long)lo << 32) | (uint)hi;

    [Theory]
    [InlineData(3)]
    [InlineData(64)]
    [InlineData(5000)]
    public void Keys_added_are_found_once_and_others_are_not_through_growth_and_clears(int count)
    {
        var keys = new PairKeys();
        for (int round = 0; round < 3; round++)
        {
            // The first pass must report new keys and the second must report duplicates; each
            // round shifts the higher id, so a key left from before Clear would show.
            for (int i = 0; i < count; i++) Assert.True(keys.Add(Key(i, i + 1 + round)));
            for (int i = 0; i < count; i++) Assert.False(keys.Add(Key(i, i + 1 + round)));
            Assert.Equal(count, keys.Count);
            for (int i = 0; i < count; i++)
            {
                Assert.True(keys.Contains(Key(i, i + 1 + round)));
                // Swapped halves make a different key, so the order of the ids matters.
                Assert.False(keys.Contains(Key(i + 1 + round, i)));
                Assert.False(keys.Contains(Key(i, i + 2 + round + count)));
            }
            keys.Clear();
            Assert.Equal(0, keys.Count);
            Assert.False(keys.Contains(Key(0, 1 + round)));
        }
    }

    [Theory]
    [InlineData(10, 3)]
    [InlineData(300, 2)]
    [InlineData(3000, 7)]
    public void Removing_keys_leaves_every_other_key_findable(int count, int every)
    {
        var keys = new PairKeys();
        for (int i = 0; i < count; i++) keys.Add(Key(i % 17, i));
        for (int i = 0; i < count; i += every) keys.Remove(Key(i % 17, i));
        // This key was not added, so removing it must leave Count alone.
        keys.Remove(Key(99, 99));
        for (int i = 0; i < count; i++) Assert.Equal(i % every != 0, keys.Contains(Key(i % 17, i)));
        // Rounds the removals up: for 10 and 3, keys 0, 3, 6 and 9 go, (10 + 2) / 3 = 4, leaving
        // 6.
        Assert.Equal(count - (count + every - 1) / every, keys.Count);
        for (int i = 0; i < count; i += every) Assert.True(keys.Add(Key(i % 17, i)));
        Assert.Equal(count, keys.Count);
    }
}
