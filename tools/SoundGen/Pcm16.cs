namespace SoundGen;

/// <summary>Quantises channels to interleaved 16-bit little-endian PCM, the one rounding every output uses.</summary>
public static class Pcm16
{
    public static byte[] Interleave(params double[][] channels)
    {
        int ch = channels.Length, n = channels[0].Length;
        var bytes = new byte[n * ch * 2];
        int k = 0;
        for (int i = 0; i < n; i++)
            for (int c = 0; c < ch; c++)
            {
                short s = (short)Math.Clamp(Math.Round(channels[c][i] * 32767.0, MidpointRounding.ToEven), -32767, 32767);
                bytes[k++] = (byte)s;
                bytes[k++] = (byte)(s >> 8);
            }
        return bytes;
    }
}
