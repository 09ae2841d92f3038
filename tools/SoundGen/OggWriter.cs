using System.Diagnostics;
using System.Globalization;
using SoundGen.Dsp;

namespace SoundGen;

/// <summary>
/// Encodes 16-bit PCM to Ogg Vorbis through oggenc (Debian's vorbis-tools). libvorbis is deterministic
/// and the stream serial number is fixed per file, so the same input gives the same bytes every run.
/// </summary>
public static class OggWriter
{
    public const int Quality = 4;
    const string Tool = "oggenc";

    /// <summary>Null when the encoder is on the PATH, else what to install.</summary>
    public static string Missing()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, Tool))) return null;
        return $"{Tool} was not found on the PATH; it encodes the music. Install it with: apt-get install vorbis-tools";
    }

    public static void Write(string path, string name, params double[][] channels)
    {
        var pcm = Pcm16.Interleave(channels);
        Directory.CreateDirectory(Path.GetDirectoryName(path));
        var psi = new ProcessStartInfo(Tool)
        {
            RedirectStandardInput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "--quiet", "--raw", "--raw-bits=16", "--raw-endianness=0",
                     "--raw-chan=" + channels.Length, "--raw-rate=" + Audio.SampleRate,
                     "--quality=" + Quality, "--serial=" + Serial(name).ToString(CultureInfo.InvariantCulture),
                     "--output=" + path, "-" })
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi) ?? throw new InvalidOperationException($"{Tool} did not start");
        var err = p.StandardError.ReadToEndAsync();
        using (var stdin = p.StandardInput.BaseStream) stdin.Write(pcm);
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{Tool} failed on {name} ({p.ExitCode}): {err.Result.Trim()}");
    }

    /// <summary>The highest sample of an encoded file as it decodes: lossy coding can overshoot the source's peak.</summary>
    public static double DecodedPeak(string path)
    {
        using var reader = new NVorbis.VorbisReader(path);
        var buf = new float[8192];
        double peak = 0;
        int n;
        while ((n = reader.ReadSamples(buf, 0, buf.Length)) > 0)
            for (int i = 0; i < n; i++) peak = Math.Max(peak, Math.Abs(buf[i]));
        return peak;
    }

    /// <summary>FNV-1a of the name: a stable serial, so each file's bytes depend on nothing but its sound.</summary>
    static int Serial(string name)
    {
        uint h = 2166136261;
        foreach (char c in name) { h ^= c; h *= 16777619; }
        return (int)(h & 0x7FFFFFFF);
    }
}
