using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>
/// The scene's music, the level ambience and the one shared effects source; the two settings sliders are the
/// live volume controls.
/// </summary>
public class SoundManager : MonoCache
{
    public enum GameState { Non = 0, DarkLevel = 1, TLevel = 2 }

    public Slider SliderSoundVolume, SliderMusicVolume;
    public AudioSource Music;
    public AudioSource MusicFx;
    /// <summary>The shared effects source; points at the last scene's manager until the next one starts.</summary>
    public static AudioSource SoundFx;
    public GameObject SoundSettingsPanel;
    public AudioClip soundClick;
    public AudioClip DarkSound;
    public AudioClip TMusik;
    public GameState gameState;
    public bool LevelGame;
    public GameObject PauseHud;
    public GameObject[] Background;
    public Camera MainCamera;

    public static void SoundPlay(AudioClip clip) { }

    public void SoundSettings(bool Active) { }

    public void PauseMusic(bool isPause) { }

    public void Click() { }
}
