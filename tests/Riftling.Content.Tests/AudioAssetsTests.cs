/*
 * Reads sound files straight from the folder AudioRoot finds and runs every listed name as its own
 * test case. Effects go through the small RIFF reader and music through the Ogg Vorbis decoder,
 * and both end up as a Wav: one array of doubles per channel on the same 16-bit scale. That shared
 * form lets AssertLevels and AssertSeamless judge either kind with the same limits. The name lists
 * work in both directions: a listed name without a file fails its case, and a file without a
 * listed name fails the stray check, so a sound and its entry must be added or removed together.
 */
using System.Text;

namespace Riftling.Content.Tests;

/// <summary>
/// Checks the committed sound files: every name the game loads is there, in the format the
/// audio backend expects, within length, under the -1 dBFS ceiling, without DC and without
/// clicks at the ends or at the loop seam.
/// </summary>
public class AudioAssetsTests
{
    private const int SampleRate = 44100;
    /// <summary>
    /// The linear value is 10^(-1/20) = 0.8913, cut to three digits, so the limit sits a hair under
    /// -1 dBFS.
    /// </summary>
    private const double PeakCeiling = 0.891; // -1 dBFS
    private const double MaxDc = 0.001;
    private const double SilentRms = 0.01; // -40 dBFS: anything quieter is a broken render
    private const double MaxEdge = 0.01; // first/last sample of a one-shot, after its fades
    /// <summary>
    /// On the [-1, 1) sample scale; it bounds both the jump over the seam and the change of slope
    /// there.
    /// </summary>
    private const double MaxSeamJump = 0.05;

    public static readonly string[] Effects =
    {
        "jump", "double_jump", "land_ground", "land_slope", "wall_hit", "shot_basic", "shot_wp1", "shot_wp2",
        "shot_wp3", "shot_wp4", "charge_wp3", "reload", "pickup_weapon", "coin", "health", "gem", "token",
        "checkpoint", "hurt", "death", "respawn", "enemy_hit", "enemy_death", "fly_death", "explosion", "thunder",
        "crate_break", "rock_break", "bounce", "water_in", "water_out", "win", "star", "vortex_open", "vortex_loop",
        "button_click", "purchase", "denied", "boss_hit", "boss_death", "arrow_shot", "turret_shot", "drone_shot",
        "cloud_drop", "crumble", "touch",
    };

    public static readonly string[] Music =
    {
        "menu", "chapter1", "chapter2", "chapter3", "chapter4", "boss", "dark_ambience", "t_music",
    };

    /// <summary>
    /// Names here must also stand in Effects to be tested. A loop may begin and end away from zero
    /// as long as its two ends meet, so it gets the seam check instead of the quiet-ends check.
    /// </summary>
    private static readonly HashSet<string> LoopingEffects = new() { "vortex_loop" };

    public static TheoryData<string> EffectNames() => new(Effects);

    public static TheoryData<string> MusicNames() => new(Music);

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Effect_is_mono_pcm_in_length_and_level(string name)
    {
        var wav = Load("sfx", name);

        Assert.Single(wav.Channels);
        // Both bounds are inclusive: 2205 to 66150 frames. Running this first also guarantees the
        // samples that the end and seam checks index.
        Assert.InRange(wav.Seconds, 0.05, 1.5);
        AssertLevels(wav);
        if (LoopingEffects.Contains(name))
            AssertSeamless(wav);
        else
        {
            double[] s = wav.Channels[0];
            Assert.True(Math.Abs(s[0]) <= MaxEdge, $"starts at {s[0]:F4}: clicks when played");
            Assert.True(Math.Abs(s[^1]) <= MaxEdge, $"ends at {s[^1]:F4}: clicks when cut off");
        }
    }

    [Theory]
    [MemberData(nameof(MusicNames))]
    public void Music_is_a_stereo_seamless_loop(string name)
    {
        var wav = LoadOgg(name);

        Assert.Equal(2, wav.Channels.Length);
        Assert.InRange(wav.Seconds, 16.0, 30.0);
        AssertLevels(wav);
        AssertSeamless(wav);
    }

    [Fact]
    public void No_stray_files_beside_the_expected_ones()
    {
        foreach (var (folder, names) in new[] { ("sfx", Effects), ("music", Music) })
        {
            // Names are compared without their extension and with exact case, and GetFiles does
            // not go into subfolders.
            var expected = new HashSet<string>(names);
            foreach (string file in Directory.GetFiles(Path.Combine(AudioRoot(), folder)))
                Assert.Contains(Path.GetFileNameWithoutExtension(file), expected);
        }
    }

    private static void AssertLevels(Wav wav)
    {
        for (int c = 0; c < wav.Channels.Length; c++)
        {
            double[] s = wav.Channels[c];
            double peak = 0, sum = 0, sumSq = 0;
            foreach (double v in s)
            {
                peak = Math.Max(peak, Math.Abs(v));
                sum += v;
                sumSq += v * v;
            }
            // The mean is the DC offset. For a sine the RMS is its peak divided by the square root
            // of 2, so the silence limit of 0.01 matches a sine peaking near 0.014.
            double dc = sum / s.Length, rms = Math.Sqrt(sumSq / s.Length);
            Assert.True(peak <= PeakCeiling, $"channel {c} peak {peak:F4} is over -1 dBFS");
            Assert.True(Math.Abs(dc) < MaxDc, $"channel {c} DC offset {dc:E2}");
            Assert.True(rms > SilentRms, $"channel {c} RMS {rms:E2} is near silence");
        }
    }

    /// <summary>
    /// The step from the last sample back to the first must look like any other step: no
    /// jump, and close to a straight continuation of the slope at the end.
    /// </summary>
    private static void AssertSeamless(Wav wav)
    {
        for (int c = 0; c < wav.Channels.Length; c++)
        {
            double[] s = wav.Channels[c];
            double seam = s[0] - s[^1];
            // The last step inside the file predicts the step over the seam. With an end of 0.10,
            // 0.12 and a first sample of 0.08, the seam is -0.04 and passes as a jump, but the
            // prediction was +0.02, so the bend is -0.06 and fails. A first sample of 0.14 would
            // bend by 0.
            double predicted = s[^1] - s[^2];
            Assert.True(Math.Abs(seam) <= MaxSeamJump, $"channel {c} jumps {seam:F4} at the loop seam");
            Assert.True(Math.Abs(seam - predicted) <= MaxSeamJump,
                $"channel {c} bends {seam - predicted:F4} at the loop seam");
        }
    }

    private static Wav Load(string folder, string name)
    {
        string path = Path.Combine(AudioRoot(), folder, name + ".wav");
        Assert.True(File.Exists(path), "missing " + path);
        return Wav.Read(File.ReadAllBytes(path));
    }

    /// <summary>Music as the game hears it: decoded from its Ogg Vorbis file, 16-bit, scaled to [-1, 1).</summary>
    private static Wav LoadOgg(string name)
    {
        string path = Path.Combine(AudioRoot(), "music", name + ".ogg");
        Assert.True(File.Exists(path), "missing " + path);
        using var reader = new NVorbis.VorbisReader(path);
        // Seconds divides by the SampleRate constant, so a file at another rate would be measured
        // with the wrong length.
        Assert.Equal(SampleRate, reader.SampleRate);
        int channels = reader.Channels;
        var all = new List<float>();
        var buf = new float[8192];
        int n;
        while ((n = reader.ReadSamples(buf, 0, buf.Length)) > 0) all.AddRange(buf.AsSpan(0, n));
        var ch = new double[channels][];
        for (int c = 0; c < channels; c++) ch[c] = new double[all.Count / channels];
        // Samples arrive interleaved: in stereo, index 5 belongs to channel 1, frame 2. Scaling by
        // 32767 and dividing by 32768 repeats the 16-bit rounding, so 1.0 becomes 0.99997. A
        // decoded overshoot is clamped to that same value, which is still above PeakCeiling and
        // fails the level check.
        for (int i = 0; i < all.Count; i++)
            ch[i % channels][i / channels] = Math.Round(Math.Clamp(all[i] * 32767f, -32768f, 32767f)) / 32768.0;
        return new Wav { Channels = ch };
    }

    /// <summary>The committed source folder, found from the test binary by walking up to the solution.</summary>
    private static string AudioRoot()
    {
        // The solution file marks the repository root, so a test run sees the source assets and
        // not a copy made by an earlier build.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Riftling.slnx")))
                return Path.Combine(dir.FullName, "src", "Riftling.Content", "assets", "audio");
        // With no solution file in any parent folder, the assets are expected beside the test
        // binary.
        return Path.Combine(AppContext.BaseDirectory, "assets", "audio");
    }

    /// <summary>Minimal RIFF reader: accepts only 16-bit PCM at 44.1 kHz, samples scaled to [-1, 1).</summary>
    private sealed class Wav
    {
        public double[][] Channels { get; init; }
        public double Seconds => (double)Channels[0].Length / SampleRate;

        public static Wav Read(byte[] b)
        {
            // The length test comes first so that Tag does not read past a short array. The size
            // field at bytes 4 to 7 is not checked.
            Assert.True(b.Length >= 12 && Tag(b, 0) == "RIFF" && Tag(b, 8) == "WAVE", "not a RIFF/WAVE file");
            int channels = 0;
            int pos = 12;
            while (pos + 8 <= b.Length)
            {
                string id = Tag(b, pos);
                // The size is read as signed, so a stored value of 2^31 or more turns negative and
                // is refused below.
                int size = BitConverter.ToInt32(b, pos + 4);
                int body = pos + 8;
                Assert.True(size >= 0 && body + size <= b.Length, $"chunk {id} runs past the end");
                if (id == "fmt ")
                {
                    Assert.Equal(1, BitConverter.ToInt16(b, body)); // PCM
                    channels = BitConverter.ToInt16(b, body + 2);
                    Assert.Equal(SampleRate, BitConverter.ToInt32(b, body + 4));
                    Assert.Equal(16, BitConverter.ToInt16(b, body + 14));
                    // Bytes per frame must be 2 for mono and 4 for stereo, the tight packing that
                    // the sample offsets below rely on.
                    Assert.Equal(channels * 2, BitConverter.ToInt16(b, body + 12));
                }
                else if (id == "data")
                {
                    // channels stays 0 until a fmt chunk is read, and the next line divides by it.
                    Assert.True(channels > 0, "data chunk before fmt chunk");
                    // Integer division drops an incomplete last frame: 10 bytes of stereo give 2
                    // frames.
                    int frames = size / (2 * channels);
                    var ch = new double[channels][];
                    for (int c = 0; c < channels; c++) ch[c] = new double[frames];
                    // Frame 2 of channel 1 in stereo lies (2 * 2 + 1) * 2 = 10 bytes into the
                    // chunk. Dividing by 32768 maps -32768 to exactly -1.
                    for (int i = 0; i < frames; i++)
                        for (int c = 0; c < channels; c++)
                            ch[c][i] = BitConverter.ToInt16(b, body + (i * channels + c) * 2) / 32768.0;
                    Assert.True(frames > 0, "no samples");
                    return new Wav { Channels = ch };
                }
                // RIFF chunks start on even offsets: a chunk of 5 bytes is followed by one pad
                // byte that its size does not count. Without this step the next tag would be read
                // one byte early.
                pos = body + size + (size & 1);
            }
            Assert.Fail("no data chunk");
            return null;
        }

        private static string Tag(byte[] b, int at) => Encoding.ASCII.GetString(b, at, 4);
    }
}
