using SoundGen;
using SoundGen.Dsp;
using SoundGen.Effects;
using SoundGen.Music;
using SoundGen.Songs;

// Regenerates the sound effects (WAV) and the music loops (Ogg Vorbis). Arguments pick files by name;
// "--music" or "--effects" picks a whole group. Everything is rendered serially from fixed seeds, so
// the output is byte-for-byte repeatable.
string root = RepoRoot.Find();
string audio = Path.Combine(root, "src", "Riftling.Content", "assets", "audio");
var only = new HashSet<string>(args);
bool music = only.Remove("--music"), effects = only.Remove("--effects");
bool all = !music && !effects && only.Count == 0;
bool Wanted(string name, bool group) => all || group || only.Contains(name);

bool anySong = false;
foreach (var song in SongLibrary.All) anySong |= Wanted(song.Name, music);
if (anySong && OggWriter.Missing() is string missing)
{
    Console.Error.WriteLine("SoundGen: " + missing);
    return 2;
}

foreach (var effect in EffectLibrary.All)
{
    if (!Wanted(effect.Name, effects)) continue;
    var buf = EffectMaster.Finish(effect);
    WavWriter.Write(Path.Combine(audio, "sfx", effect.Name + ".wav"), buf);
    Report.Line(effect.Name, buf);
}

foreach (var song in SongLibrary.All)
{
    if (!Wanted(song.Name, music)) continue;
    var (l, r) = SongRenderer.RenderLoop(song);
    string path = Path.Combine(audio, "music", song.Name + ".ogg");
    // encoding can push a peak over the ceiling: trim the mix by the overshoot and encode again
    for (int pass = 0; ; pass++)
    {
        OggWriter.Write(path, song.Name, l, r);
        double peak = OggWriter.DecodedPeak(path);
        if (peak <= Mastering.MusicCeiling || pass == 3) break;
        Mastering.Scale(Mastering.MusicCeiling / peak * 0.998, l, r);
    }
    Report.Line(song.Name, l, r);
}
return 0;
