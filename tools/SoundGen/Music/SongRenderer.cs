using SoundGen.Dsp;

namespace SoundGen.Music;

/// <summary>
/// Renders a song twice in a row and keeps the second pass: its opening already holds the
/// ringing notes, echoes and reverb of the end, so the file loops without a seam.
/// </summary>
public static class SongRenderer
{
    private const int Passes = 2;

    public static (double[] L, double[] R) RenderLoop(Song song)
    {
        int loop = song.LoopSamples;
        int total = loop * Passes;
        double stepSamples = (double)loop / song.TotalSteps;
        double stepSeconds = stepSamples / Audio.SampleRate;
        var dryL = new double[total];
        var dryR = new double[total];
        var reverbBus = new double[total];
        var delayBus = new double[total];
        var track = new double[total];

        for (int ti = 0; ti < song.Tracks.Count; ti++)
        {
            var tr = song.Tracks[ti];
            Array.Clear(track);
            for (int pass = 0; pass < Passes; pass++)
                foreach (var e in tr.Events)
                {
                    // Same seed in every pass so both renders of a hit are identical.
                    ulong seed = (ulong)(ti * 100003 + e.Step * 7 + 1);
                    int start = pass * loop + (int)Math.Round(e.Step * stepSamples);
                    var voices = tr.IsDrums
                        ? DrumKit.Hit((char)e.Midi, seed)
                        : tr.Instrument.Play(e.Midi, e.Steps * stepSeconds, e.Velocity, seed);
                    foreach (var v in voices) v.MixAt(track, start);
                }
            var ins = tr.Instrument;
            double angle = (ins.Pan + 1) * Math.PI / 4;
            double gl = Math.Cos(angle) * Math.Sqrt(2) * ins.Volume, gr = Math.Sin(angle) * Math.Sqrt(2) * ins.Volume;
            for (int i = 0; i < total; i++)
            {
                double x = track[i];
                dryL[i] += x * gl;
                dryR[i] += x * gr;
                reverbBus[i] += x * ins.ReverbSend * ins.Volume;
                delayBus[i] += x * ins.DelaySend * ins.Volume;
            }
        }

        AddPingPong(song, delayBus, dryL, dryR, reverbBus, (int)Math.Round(song.DelaySteps * stepSamples));
        var reverb = new Reverb(song.ReverbSize, song.ReverbDamping);
        var low = new OnePole(180);
        for (int i = 0; i < total; i++)
        {
            // Keep the bass out of the reverb so the low end stays clean.
            var (l, r) = reverb.Process(reverbBus[i] - low.LowPass(reverbBus[i]));
            dryL[i] += l * song.ReverbReturn;
            dryR[i] += r * song.ReverbReturn;
        }

        // A gentle top-end roll-off takes the fizz off raw pulse waves and hats.
        Biquad.Sweep(dryL, FilterKind.LowPass, 12000, 0, 0.6);
        Biquad.Sweep(dryR, FilterKind.LowPass, 12000, 0, 0.6);

        var outL = dryL.AsSpan(total - loop).ToArray();
        var outR = dryR.AsSpan(total - loop).ToArray();
        Mastering.RemoveDc(outL);
        Mastering.RemoveDc(outR);
        Mastering.Level(song.TargetRmsDb, 3, outL, outR);
        return (outL, outR);
    }

    /// <summary>Stereo echo bouncing between the sides, darkening as it repeats.</summary>
    private static void AddPingPong(Song song, double[] bus, double[] l, double[] r, double[] reverbBus, int delay)
    {
        var lineL = new double[delay];
        var lineR = new double[delay];
        var lpL = new OnePole(3500);
        var lpR = new OnePole(3500);
        int pos = 0;
        for (int i = 0; i < bus.Length; i++)
        {
            double outL = lineL[pos], outR = lineR[pos];
            lineL[pos] = bus[i] + lpR.LowPass(outR) * song.DelayFeedback;
            lineR[pos] = lpL.LowPass(outL) * song.DelayFeedback;
            l[i] += outL * 0.7;
            r[i] += outR * 0.7;
            reverbBus[i] += (outL + outR) * 0.15;
            pos = (pos + 1) % delay;
        }
    }
}
