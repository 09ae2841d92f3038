using Riftling.Engine;
using Riftling.Engine.Audio;

namespace Riftling.Content.Tests;

/// <summary>
/// The shipped music streamed the way the window plays it: loading reads only each file's length, a looped
/// stream runs on from its start with not one sample lost or added, a decoded loop replays without
/// allocating, and a broken file is heard as silence
/// with a log line instead of stopping the game.
/// </summary>
public sealed class MusicStreamTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "riftling-music-" + Guid.NewGuid().ToString("N"));
    static string MusicFolder => Path.Combine(GameContent.AssetsFolder, "audio", "music");

    public MusicStreamTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, true);

    static AudioClip Loaded(string name, Log log = null)
    {
        var lib = new AudioLibrary(log);
        lib.LoadFolder(MusicFolder);
        return lib.Find(name);
    }

    static short[] ReadAll(AudioStream s)
    {
        var all = new List<short>();
        var buf = new short[3001 * 2];
        int got;
        while ((got = s.Read(buf)) > 0) all.AddRange(buf.AsSpan(0, got));
        return all.ToArray();
    }

    /// <summary>
    /// Plays a stream the way the window does, decoding a step and then taking everything decoded so far in
    /// stretches of an odd size (so the loop end falls inside one), until it has heard this many samples.
    /// </summary>
    static short[] Hear(StreamPlayback p, int samples)
    {
        var heard = new List<short>();
        bool decoding = true;
        while (heard.Count < samples)
        {
            if (decoding) decoding = p.Decode();
            int n;
            while (heard.Count < samples && (n = p.Next(1001 * 4, out int at)) > 0)
                for (int i = 0; i < n; i += 2) heard.Add(BitConverter.ToInt16(p.Buffer, at + i));
            if (!decoding && p.Finished) break;
        }
        return heard.GetRange(0, Math.Min(samples, heard.Count)).ToArray();
    }

    [Theory]
    [MemberData(nameof(AudioAssetsTests.MusicNames), MemberType = typeof(AudioAssetsTests))]
    public void A_looped_track_runs_on_from_its_start_without_a_gap_or_a_click(string name)
    {
        var clip = Loaded(name);
        Assert.True(clip.IsStreamed);
        Assert.Empty(clip.Samples); // nothing decoded at load
        int n = clip.FrameCount * clip.Channels;

        using var straight = new AudioStream(clip);
        var pass = ReadAll(straight);
        Assert.Equal(n, pass.Length); // the length read from the header is the loop's real end

        using var looped = new StreamPlayback(clip, loop: true);
        Assert.Equal(0, looped.Next(4096, out _)); // nothing to play before anything is decoded
        var run = Hear(looped, n + 20000);
        Assert.Equal(n + 20000, run.Length);
        Assert.Equal(pass, run[..n]);
        Assert.Equal(pass[..20000], run[n..]); // the second pass starts exactly at the first sample
        Assert.False(looped.Finished);

        // a click is a step at the seam far bigger than the steps the music itself takes
        for (int c = 0; c < clip.Channels; c++)
        {
            int biggest = 0;
            for (int i = c + clip.Channels; i < n; i += clip.Channels) biggest = Math.Max(biggest, Math.Abs(pass[i] - pass[i - clip.Channels]));
            int seam = Math.Abs(run[n + c] - run[n + c - clip.Channels]);
            Assert.True(seam <= biggest / 4, $"channel {c} steps {seam} at the seam (largest step in the track {biggest})");
        }

        using var once = new StreamPlayback(clip, loop: false);
        Assert.Equal(pass, Hear(once, n + 20000));
        Assert.True(once.Finished);
    }

    [Fact]
    public void Replaying_a_decoded_loop_allocates_nothing()
    {
        using var p = new StreamPlayback(Loaded("chapter1"), loop: true);
        while (p.Decode()) { }
        p.Next(4096 * 4, out _);
        long before = GC.GetAllocatedBytesForCurrentThread();
        int heard = 0;
        while (heard < 3 * p.Clip.FrameCount * 4) heard += p.Next(4096 * 4, out _); // three loops
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_track_decoded_before_starts_again_at_once_until_two_others_push_it_out()
    {
        var lib = new AudioLibrary();
        lib.LoadFolder(MusicFolder);
        var cache = new DecodedClipCache(capacity: 2);
        var menu = lib.Find("menu");
        int n = menu.FrameCount * 2;
        short[] first;
        using (var p = new StreamPlayback(menu, loop: true, cache)) first = Hear(p, n + 5000);

        long before = GC.GetAllocatedBytesForCurrentThread();
        using (var again = new StreamPlayback(menu, loop: true, cache))
        {
            // A decoded track is megabytes; the bound only has to tell that apart from a playback object and its buffers.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 16 * 1024); // no samples allocated or decoded
            Assert.True(again.Next(4096, out _) > 0); // playing before any decoding
            Assert.Equal(first[2048..], Hear(again, n + 5000 - 2048));
        }

        foreach (var other in new[] { "boss", "chapter1" })
            using (var p = new StreamPlayback(lib.Find(other), loop: true, cache)) while (p.Decode()) { }
        using var evicted = new StreamPlayback(menu, loop: true, cache);
        Assert.Equal(0, evicted.Next(4096, out _));
    }

    public static TheoryData<string> Damages() => new() { "garbage", "empty", "cut header", "scrambled body", "deleted after loading" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_missing_or_damaged_file_plays_silence_and_says_why(string damage)
    {
        string path = Path.Combine(dir, "tune.ogg");
        var good = File.ReadAllBytes(Path.Combine(MusicFolder, "menu.ogg"));
        byte[] bytes = damage switch
        {
            "garbage" => Enumerable.Range(0, 5000).Select(i => (byte)(i * 37)).ToArray(),
            "empty" => Array.Empty<byte>(),
            "cut header" => good[..40],
            "scrambled body" => Scramble(good),
            _ => good,
        };
        File.WriteAllBytes(path, bytes);
        var log = new Log();
        var lib = new AudioLibrary(log);
        Assert.Equal(1, lib.LoadFolder(dir));
        var clip = lib.Find("tune");
        Assert.NotNull(clip); // scenes that name it still build
        if (damage == "deleted after loading") File.Delete(path);

        var cache = new DecodedClipCache();
        using var p = new StreamPlayback(clip, loop: true, cache);
        var heard = Hear(p, 200000);
        Assert.False(cache.TryGet(clip, out _, out _) && heard.Length == 0); // silence is never kept as the track
        if (damage is "scrambled body") return; // the decoder may skip bad pages or stop; either way no crash
        Assert.Empty(heard);
        Assert.True(p.Finished);
        string why = p.Failure ?? log.Recent.FirstOrDefault().Message;
        Assert.NotNull(why);
        Assert.Contains("tune", why);
        Assert.Contains(damage == "deleted after loading" ? "missing" : "stays silent", why);
    }

    static byte[] Scramble(byte[] good)
    {
        var b = (byte[])good.Clone();
        var rng = new Random(5);
        for (int i = 8000; i < b.Length - 4000; i += 97) b[i] = (byte)rng.Next(256);
        return b;
    }

    [Fact]
    public void A_damaged_file_is_logged_once_when_loaded_and_keeps_no_length()
    {
        File.WriteAllBytes(Path.Combine(dir, "tune.ogg"), new byte[] { 1, 2, 3 });
        var log = new Log();
        var lib = new AudioLibrary(log);
        lib.LoadFolder(dir);
        Assert.True(log.Contains("tune.ogg cannot be read", LogLevel.Error));
        Assert.Equal(0f, lib.Find("tune").Length);
    }
}
