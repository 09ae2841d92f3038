/*
 * Checks the ring of recently played sounds when part full, overflowing, resized and cleared.
 * Sounds are numbered from 1 through their voice, in the order added, so an expected array shows
 * directly which ones survived and in what order.
 */
using Riftling.Engine.Audio;

namespace Riftling.Engine.Tests.Audio;

public class PlayedRecordTests
{
    static PlayedSound Sound(int voice) => new(voice, null, 1f, false, false);

    /// <summary>
    /// Reads through Count and the indexer, while the Select in the test below goes through the
    /// enumerator; both must agree.
    /// </summary>
    static int[] Voices(PlayedRecord r)
    {
        var v = new int[r.Count];
        for (int i = 0; i < r.Count; i++) v[i] = r[i].Voice;
        return v;
    }

    [Theory]
    [InlineData(4, 3, new[] { 1, 2, 3 })]
    [InlineData(4, 4, new[] { 1, 2, 3, 4 })]
    [InlineData(4, 9, new[] { 6, 7, 8, 9 })] // full: the oldest go first
    [InlineData(1, 5, new[] { 5 })]
    public void The_ring_keeps_the_latest_sounds_oldest_first(int capacity, int added, int[] expected)
    {
        var r = new PlayedRecord(capacity);
        for (int i = 1; i <= added; i++) r.Add(Sound(i));
        Assert.Equal(expected, Voices(r));
        Assert.Equal(expected, r.Select(s => s.Voice).ToArray());
        Assert.Equal(expected[^1], r[^1].Voice);
        // With capacity 4 and three sounds, index 3 lies within the capacity but holds nothing, so
        // it must throw too.
        Assert.Throws<ArgumentOutOfRangeException>(() => r[r.Count]);
    }

    [Theory]
    [InlineData(8, new[] { 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(3, new[] { 7, 8, 9 })]
    public void Resizing_a_wrapped_ring_keeps_the_latest_that_fit(int capacity, int[] expected)
    {
        var r = new PlayedRecord(7);
        // Nine sounds in seven places overwrite 1 and 2, leaving 3 to 9.
        for (int i = 1; i <= 9; i++) r.Add(Sound(i));
        r.Resize(capacity);
        Assert.Equal(expected, Voices(r));
        r.Add(Sound(10));
        Assert.Equal(10, r[^1].Voice);
        r.Clear();
        Assert.Empty(r);
    }
}
