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

    protected override void Start()
    {
        switch (gameState)
        {
            case GameState.Non:
                if (LevelGame) Background[0].SetActive(true);
                break;
            case GameState.DarkLevel:
                MusicFx.Clip = DarkSound;
                MusicFx.Play();
                Background[1].SetActive(true);
                break;
            case GameState.TLevel:
                Music.Clip = TMusik;
                Music.Play();
                MusicFx.Stop();
                MainCamera.BackgroundColor = Color.Black;
                break;
        }
        SoundFx = GetComponent<AudioSource>();
        // the saved volumes are not a player's move: no slider feedback (a click, at the source's unset volume)
        SliderSoundVolume.SetValueWithoutNotify(GlobalValue.VolumeSound);
        SliderMusicVolume.SetValueWithoutNotify(GlobalValue.VolumeMusic);
    }

    public override void OnTick()
    {
        SoundFx.Volume = SliderSoundVolume.Value;
        Music.Volume = SliderMusicVolume.Value;
        if (LevelGame) MusicFx.Volume = SliderMusicVolume.Value;
    }

    /// <summary>One effect on the shared source at its current volume, over whatever it already plays.</summary>
    public static void SoundPlay(AudioClip clip) => SoundFx?.PlayOneShot(clip);

    public void SoundSettings(bool Active)
    {
        if (Active)
        {
            // A level scene may have no pause panel to come back to; the settings still open and close.
            if (LevelGame && PauseHud != null) PauseHud.SetActive(false);
            SoundSettingsPanel.SetActive(true);
            return;
        }
        // The volumes persist only when the panel is closed here.
        GlobalValue.VolumeSound = SoundFx.Volume;
        GlobalValue.VolumeMusic = Music.Volume;
        if (LevelGame && PauseHud != null) PauseHud.SetActive(true);
        SoundSettingsPanel.SetActive(false);
    }

    public void PauseMusic(bool isPause) => Music.Mute = isPause;

    public void Click() => SoundFx.PlayOneShot(soundClick);
}
