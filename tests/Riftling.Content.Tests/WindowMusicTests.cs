using System.Buffers.Binary;
using Riftling.Engine.Audio;

namespace Riftling.Content.Tests;

/// <summary>
/// The window's music as the sound card receives it: OpenAL Soft's wave-file output stands in for a device,
/// and the recording must hold the decoded track sample for sample across many stream buffers, with no gap.
/// </summary>
public sealed class WindowMusicTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("window-music").FullName;
    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    [SkippableFact]
    public void The_title_music_reaches_the_sound_card_whole()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (DISPLAY is not set); run under xvfb-run to draw windows");
        string wav = Path.Combine(dir, "out.wav"), conf = Path.Combine(dir, "alsoft.conf"), report = Path.Combine(dir, "report.json");
        File.WriteAllText(conf, $"[general]\ndrivers=wave\nfrequency=44100\nchannels=stereo\nsample-type=int16\n[wave]\nfile={wav}\n");
        GameProcess.Run(new[] { "--frames", "150", "--data-dir", dir, "--report", report }, new Dictionary<string, string> { ["ALSOFT_CONF"] = conf });
        Skip.If(!File.Exists(wav), "this OpenAL has no wave-file output to record the sound card with");
        Assert.Contains("\"audio\": \"monogame\"", File.ReadAllText(report));

        var library = new AudioLibrary();
        library.LoadFolder(Path.Combine(GameContent.AssetsFolder, "audio", "music"));
        var clip = library.Find("menu");
        var track = new short[44100 * 2 * 3];
        using (var s = new AudioStream(clip)) Assert.Equal(track.Length, s.Read(track));
        short[] heard = Left(File.ReadAllBytes(wav));

        // where the music starts and how loud the settings play it: the best match of the track's opening
        int start = -1;
        double best = 0;
        for (int at = 0; at + 64 < heard.Length && at < 44100 * 2; at++)
        {
            double c = Correlation(heard, at, track, 64);
            if (c > best) { best = c; start = at; }
        }
        Assert.True(best > 0.999, $"the track's opening is not in what the sound card got (best match {best:F4})");
        double gain = 0, norm = 0;
        for (int i = 0; i < 44100; i++) { gain += heard[start + i] * (double)track[i * 2]; norm += (double)track[i * 2] * track[i * 2]; }
        gain /= norm;

        int frames = Math.Min(heard.Length - start - 4096, 44100 * 3); // leave out the tail the exit cuts off
        Assert.True(frames > 44100, $"only {frames} frames of music were heard");
        for (int i = 0; i < frames; i++)
            Assert.True(Math.Abs(heard[start + i] - gain * track[i * 2]) <= 2,
                $"frame {i} of the track came out as {heard[start + i]}, not {gain * track[i * 2]:F0}: a gap or a glitch between buffers");
    }

    static double Correlation(short[] a, int at, short[] track, int n)
    {
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < n; i++) { double x = a[at + i], y = track[i * 2]; ab += x * y; aa += x * x; bb += y * y; }
        return aa == 0 || bb == 0 ? 0 : ab / Math.Sqrt(aa * bb);
    }

    /// <summary>The left channel of a 16-bit stereo WAV, whatever chunks precede its data.</summary>
    static short[] Left(byte[] b)
    {
        int pos = 12;
        while (pos + 8 <= b.Length)
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(pos + 4));
            if (b.AsSpan(pos, 4).SequenceEqual("data"u8))
            {
                int body = pos + 8, n = (Math.Min(size < 0 ? int.MaxValue : size, b.Length - body)) / 4;
                var left = new short[n];
                for (int i = 0; i < n; i++) left[i] = BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(body + i * 4));
                return left;
            }
            pos += 8 + size + (size & 1);
        }
        return Array.Empty<short>();
    }
}
