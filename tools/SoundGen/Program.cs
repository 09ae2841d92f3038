using SoundGen;
using SoundGen.Dsp;
using SoundGen.Effects;
using SoundGen.Music;
using SoundGen.Songs;

// Regenerates every sound effect and music loop. Optional arguments pick files by name.
// Everything is rendered serially from fixed seeds, so the output is byte-for-byte repeatable.
string root = RepoRoot.Find();
string audio = Path.Combine(root, "src", "Riftling.Content", "assets", "audio");
var only = new HashSet<string>(args);

foreach (var effect in EffectLibrary.All)
{
    if (only.Count > 0 && !only.Contains(effect.Name)) continue;
    var buf = EffectMaster.Finish(effect);
    string path = Path.Combine(audio, "sfx", effect.Name + ".wav");
    WavWriter.Write(path, buf);
    Report.Line(effect.Name, buf);
}

foreach (var song in SongLibrary.All)
{
    if (only.Count > 0 && !only.Contains(song.Name)) continue;
    var (l, r) = SongRenderer.RenderLoop(song);
    string path = Path.Combine(audio, "music", song.Name + ".wav");
    WavWriter.Write(path, l, r);
    Report.Line(song.Name, l, r);
}
