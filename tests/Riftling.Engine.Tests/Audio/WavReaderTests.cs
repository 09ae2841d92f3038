/*
 * Checks that WAV bytes become 16-bit clips and that unusable input fails with a telling
 * InvalidDataException. Most input is built in memory by WavBuilder and passed to WavReader.Read;
 * the last test goes through Load and real files to check how names and paths are used.
 */
using Riftling.Engine.Audio;

namespace Riftling.Engine.Tests.Audio;

public class WavReaderTests
{
    [Fact]
    public void Reads_16_bit_pcm_past_other_chunks()
    {
        // The extra chunk has an odd size, so the reader must also skip its pad byte to find the
        // format chunk. Four samples in two channels make two frames.
        var clip = WavReader.Read(WavBuilder.Make(1, 2, 44100, 16, WavBuilder.Pcm16(1, -2, 32767, -32768), extraChunk: true), "jump");
        Assert.Equal(("jump", 2, 44100, 2), (clip.Name, clip.Channels, clip.SampleRate, clip.FrameCount));
        Assert.Equal(new short[] { 1, -2, 32767, -32768 }, clip.Samples);
        Assert.Equal(2f / 44100f, clip.Length, 6);
    }

    /// <summary>
    /// 8-bit samples are unsigned around 128, so 255 becomes 127 * 256 = 32512. 24-bit samples keep
    /// their upper two bytes, so 0x7FFFFF becomes 0x7FFF = 32767.
    /// </summary>
    [Theory]
    [InlineData(1, 8, new byte[] { 0, 128, 255 }, new short[] { -32768, 0, 32512 })]
    [InlineData(1, 24, new byte[] { 0, 0, 0x80, 0xFF, 0xFF, 0x7F }, new short[] { -32768, 32767 })]
    [InlineData(3, 32, new byte[] { 0, 0, 0x80, 0x3F, 0, 0, 0, 0xBF }, new short[] { 32767, -16384 })] // 1.0, -0.5
    public void Converts_other_sample_formats_to_16_bit(int format, int bits, byte[] pcm, short[] expected) =>
        Assert.Equal(expected, WavReader.Read(WavBuilder.Make(format, 1, 22050, bits, pcm), "x").Samples);

    [Theory]
    [InlineData("not riff", "not a RIFF WAVE")]
    [InlineData("adpcm", "unsupported sample format")]
    [InlineData("six channels", "channels")]
    [InlineData("no data", "no data chunk")]
    public void Rejects_what_it_cannot_play(string kind, string why)
    {
        // The last case cuts the bytes at 36: 12 for the RIFF header and 24 for the format chunk,
        // so the data chunk is gone.
        byte[] bytes = kind switch
        {
            "not riff" => "OggS0000WAVE"u8.ToArray(),
            "adpcm" => WavBuilder.Make(2, 1, 22050, 4, new byte[4]),
            "six channels" => WavBuilder.Make(1, 6, 22050, 16, new byte[12]),
            _ => WavBuilder.Make(1, 1, 22050, 16, new byte[0])[..36],
        };
        Assert.Contains(why, Assert.Throws<InvalidDataException>(() => WavReader.Read(bytes, "x")).Message);
    }

    [Fact]
    public void Load_names_the_clip_after_the_file_and_errors_name_the_path()
    {
        var dir = Directory.CreateTempSubdirectory("wav").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(dir, "coin.wav"), WavBuilder.Make(1, 1, 44100, 16, WavBuilder.Pcm16(5, 6)));
            // Three bytes are too few even for the RIFF tag, so reading must fail.
            File.WriteAllBytes(Path.Combine(dir, "bad.wav"), new byte[3]);
            Assert.Equal("coin", WavReader.Load(Path.Combine(dir, "coin.wav")).Name);
            Assert.Contains("bad.wav", Assert.Throws<InvalidDataException>(() => WavReader.Load(Path.Combine(dir, "bad.wav"))).Message);
        }
        finally { Directory.Delete(dir, true); }
    }
}
