using SoundGen.Music;

namespace SoundGen.Songs;

/// <summary>Every music loop the game plays, menu first, then the chapters.</summary>
public static class SongLibrary
{
    public static IEnumerable<Song> All
    {
        get
        {
            yield return Menu.Build();
            yield return Chapter1.Build();
            yield return Chapter2.Build();
            yield return Chapter3.Build();
            yield return Chapter4.Build();
            yield return Boss.Build();
            yield return DarkAmbience.Build();
            yield return TMusic.Build();
        }
    }
}
