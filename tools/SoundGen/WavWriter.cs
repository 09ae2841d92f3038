/*
 * Quantises the channels through Pcm16, then writes the header fields in fixed order, followed by
 * the samples, replacing any existing file.
 */
using System.Text;
using SoundGen.Dsp;

namespace SoundGen;

/// <summary>Writes 16-bit PCM WAV with a plain 44-byte header.</summary>
public static class WavWriter
{
    public static void Write(string path, params double[][] channels)
    {
        // Runs before the file is opened, so an empty channel list throws without truncating an
        // earlier output.
        var pcm = Pcm16.Interleave(channels);
        int ch = channels.Length;
        Directory.CreateDirectory(Path.GetDirectoryName(path));
        using var fs = new FileStream(path, FileMode.Create, FileAccess.Write);
        using var w = new BinaryWriter(fs, Encoding.ASCII);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // Counts the bytes after this field: 44 header bytes less the first 8, plus samples.
        w.Write(36 + pcm.Length);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        w.Write((short)1);
        w.Write((short)ch);
        w.Write(Audio.SampleRate);
        w.Write(Audio.SampleRate * ch * 2);
        // Bytes per frame across channels: stereo gives 4.
        w.Write((short)(ch * 2));
        w.Write((short)16);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(pcm.Length);
        w.Write(pcm);
    }
}
