/*
 * Builds the reward sounds from MIDI-pitched notes and bells. Each method fills a new buffer layer
 * by layer and returns it; Notes clones a template voice, sets its Freq and mixes it in at the
 * given start plus index times step. Start times that follow a run are written by hand as note
 * count times step, so changing a step means changing those too. Where there is an echo it comes
 * last, so that it acts on the whole mix.
 */
using SoundGen.Dsp;
using static SoundGen.Effects.Fx;

namespace SoundGen.Effects;

/// <summary>Rewards: bright, rising, major.</summary>
public static class PickupSounds
{
    public static double[] Coin()
    {
        var b = Buf(0.5);
        // The classic two-step up a fourth, bright square with a triangle body.
        new Voice { Wave = Wave.Square, Duty = 0.5, Freq = Hz(83), Arp = new[] { 0, 5 }, ArpStep = 0.06, ArpOnce = true,
            Length = 0.1, Env = new Adsr(0.001, 0.05, 0.7, 0.32), Gain = 0.3 }.MixInto(b, 0);
        // Plays the same arpeggio an octave lower: 71 then 76 under the square's 83 then 88.
        // ArpStep has to match in both or the layers change note at different times.
        new Voice { Wave = Wave.Triangle, Freq = Hz(71), Arp = new[] { 0, 5 }, ArpStep = 0.06, ArpOnce = true,
            Length = 0.1, Env = new Adsr(0.001, 0.05, 0.7, 0.3), Gain = 0.3 }.MixInto(b, 0);
        return b;
    }

    public static double[] Health()
    {
        var b = Buf(0.7);
        var note = new Voice { Wave = Wave.Triangle, Length = 0.08, Env = new Adsr(0.004, 0.05, 0.7, 0.12), Gain = 0.5 };
        Notes(b, 0, 0.08, note, 72, 76, 79);
        var top = note.Clone();
        top.Length = 0.2; top.Env = new Adsr(0.004, 0.1, 0.7, 0.2); top.VibratoDepth = 0.3; top.VibratoRate = 6;
        top.VibratoDelay = 0.05;
        // The top note lands at 0.24, which is three notes times the 0.08 step, directly after the
        // run.
        Notes(b, 0.24, 0, top, 84);
        var shine = new Voice { Wave = Wave.Square, Duty = 0.125, Length = 0.06, Env = new Adsr(0.004, 0.05, 0.5, 0.1),
            Gain = 0.12 };
        // Shadows the melody one octave up, note for note: 84, 88, 91, 96 over 72, 76, 79, 84. Its
        // fourth note falls at 0.24 along with the held top note.
        Notes(b, 0, 0.08, shine, 84, 88, 91, 96);
        return b;
    }

    /// <summary>
    /// Each bell has its own decay and gain, so each needs its own Notes call. Notes overwrites
    /// Freq with its own last argument, so that number sets the pitch and the one given to Bell has
    /// no effect here; keep the two equal. With a single note the step is unused.
    /// </summary>
    public static double[] Gem()
    {
        var b = Buf(0.75);
        Notes(b, 0, 0.05, Bell(88, 0.4, 0.35), 88);
        Notes(b, 0.05, 0, Bell(92, 0.4, 0.3), 92);
        Notes(b, 0.1, 0, Bell(95, 0.45, 0.3), 95);
        Notes(b, 0.15, 0, Bell(100, 0.5, 0.25), 100);
        Echo.Apply(b, 0.12, 0.3, 0.35, 6000);
        return b;
    }

    public static double[] Token()
    {
        var b = Buf(0.8);
        Notes(b, 0, 0, Bell(84, 0.6, 0.4), 84);
        Notes(b, 0.09, 0, Bell(91, 0.6, 0.35), 91);
        // The offsets climb 79, 84, 88, 91 in steps of 0.04 s, ending at 0.12 on the pitch of the
        // second bell, which enters at 0.09.
        new Voice { Wave = Wave.Square, Duty = 0.25, Freq = Hz(79), Arp = new[] { 0, 5, 9, 12 }, ArpStep = 0.04,
            ArpOnce = true, Length = 0.2, Env = new Adsr(0.002, 0.1, 0.5, 0.3), Gain = 0.18 }.MixInto(b, 0);
        Noise(0.3, new Adsr(0.05, 0.2, 0.4, 0.25), 0.07, FilterKind.HighPass, 7000, seed: 51).MixInto(b, 0.05);
        return b;
    }

    public static double[] Checkpoint()
    {
        var b = Buf(1.0);
        var note = new Voice { Wave = Wave.Square, Duty = 0.25, Length = 0.08, Env = new Adsr(0.003, 0.05, 0.7, 0.05),
            Gain = 0.3 };
        Notes(b, 0, 0.09, note, 67, 72, 76);
        // Held final note, placed at 0.27 = 3 x 0.09. With 0.35 of length and 0.3 of release it
        // ends at 0.92 s, near the end of the 1.0 s buffer.
        new Voice { Wave = Wave.Square, Duty = 0.25, Freq = Hz(79), Length = 0.35, Env = new Adsr(0.003, 0.15, 0.6, 0.3),
            Gain = 0.3, VibratoDepth = 0.3, VibratoRate = 6, VibratoDelay = 0.1 }.MixInto(b, 0.27);
        var bass = new Voice { Wave = Wave.Triangle, Length = 0.08, Env = new Adsr(0.003, 0.05, 0.7, 0.05), Gain = 0.4 };
        Notes(b, 0, 0.09, bass, 55, 60, 64);
        new Voice { Wave = Wave.Triangle, Freq = Hz(60), Length = 0.35, Env = new Adsr(0.003, 0.15, 0.6, 0.3), Gain = 0.4 }
            .MixInto(b, 0.27);
        Echo.Apply(b, 0.13, 0.25, 0.25);
        return b;
    }

    /// <summary>
    /// The layers strike together at 0, with the triangle an octave below the main bell (76 under
    /// 88). The upper bell is quieter and decays slightly sooner.
    /// </summary>
    public static double[] Star()
    {
        var b = Buf(0.9);
        Notes(b, 0, 0, Bell(88, 0.75, 0.4), 88);
        Notes(b, 0, 0, Bell(95, 0.7, 0.25), 95);
        new Voice { Wave = Wave.Triangle, Freq = Hz(76), Length = 0.05, Env = new Adsr(0.002, 0.04, 0.6, 0.6), Gain = 0.3 }
            .MixInto(b, 0);
        Noise(0.15, new Adsr(0.002, 0.1, 0.3, 0.3), 0.08, FilterKind.HighPass, 8000, seed: 52).MixInto(b, 0);
        return b;
    }

    public static double[] Win()
    {
        var b = Buf(1.5);
        // A little fanfare: up the major chord, then a held chord with vibrato.
        var lead = new Voice { Wave = Wave.Square, Duty = 0.25, Length = 0.1, Env = new Adsr(0.003, 0.05, 0.7, 0.05),
            Gain = 0.25 };
        Notes(b, 0, 0.11, lead, 72, 76, 79, 84);
        // The chord enters at 0.44 = 4 x 0.11, when the lead run is over. Only its root, 84, is a
        // square, at a lower gain than the two triangles. It ends at 0.44 + 0.55 + 0.45 = 1.44 s
        // of 1.5, so a longer hold needs a longer buffer.
        foreach (int m in new[] { 84, 88, 91 })
            new Voice { Wave = m == 84 ? Wave.Square : Wave.Triangle, Duty = 0.25, Freq = Hz(m), Length = 0.55,
                Env = new Adsr(0.005, 0.2, 0.6, 0.45), Gain = m == 84 ? 0.22 : 0.28, VibratoDepth = 0.25,
                VibratoRate = 6, VibratoDelay = 0.15 }.MixInto(b, 0.44);
        var bass = new Voice { Wave = Wave.Triangle, Length = 0.1, Env = new Adsr(0.003, 0.05, 0.7, 0.05), Gain = 0.35 };
        // Follows the lead two octaves down, then the held 48 below supports the chord.
        Notes(b, 0, 0.11, bass, 48, 52, 55, 60);
        new Voice { Wave = Wave.Triangle, Freq = Hz(48), Length = 0.55, Env = new Adsr(0.005, 0.2, 0.6, 0.45),
            Gain = 0.4 }.MixInto(b, 0.44);
        Echo.Apply(b, 0.15, 0.25, 0.2);
        return b;
    }

    public static double[] Purchase()
    {
        var b = Buf(0.65);
        // Two coin dings and a rising flourish: "cha-ching".
        var ding = new Voice { Wave = Wave.Square, Duty = 0.5, Arp = new[] { 0, 5 }, ArpStep = 0.05, ArpOnce = true,
            Length = 0.08, Env = new Adsr(0.001, 0.05, 0.6, 0.2), Gain = 0.22 };
        // The dings start 0.1 s apart and each jumps up 5 semitones after 0.05 s, so the pitches
        // heard are 83, 88, 88, 93.
        Notes(b, 0, 0.1, ding, 83, 88);
        Notes(b, 0.2, 0, Bell(96, 0.4, 0.35), 96);
        var arp = new Voice { Wave = Wave.Triangle, Length = 0.05, Env = new Adsr(0.002, 0.04, 0.5, 0.08), Gain = 0.35 };
        // Five notes at 0.05 s put the last one at 0.2, together with the bell.
        Notes(b, 0, 0.05, arp, 60, 64, 67, 72, 76);
        return b;
    }
}
