/*
 * Creates the fader, the GameManager object and the SoundManager object for a level and adds all
 * three to the scene roots. The level's objects, its camera and its background should be in the
 * context beforehand, because they are looked up here and a missing one is not reported. The
 * managers object is stored in the context for the interface builders, which attach their panels
 * to its GameManager. The sound manager is found later by its root name instead.
 */
using Riftling.Content.Levels;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;
using Riftling.Game;

namespace Riftling.Content.Scaffold;

/// <summary>The level's managers: the level manager, the sound manager and the fader named "Fader".</summary>
public static class ScaffoldManagers
{
    /// <summary>How fast the health bar eases to its target, per second.</summary>
    public const float HealthBarSpeed = 6f;

    public static void Build(ScaffoldContext s)
    {
        var c = s.Content;
        // Made first because the GameManager takes a reference to it on creation.
        var fader = BuildFader();

        var managers = new GameObject("GameManager");
        managers.AddComponent<AudioSource>();
        managers.AddComponent(new GameManager
        {
            healthBarSpeed = HealthBarSpeed,
            vortexSfx = c.Sound("vortex_open"),
            deathParticle = c.Templates.Get("effects/playerDeath"),
            deadSfx = c.Sound("death"),
            respawnEffect = c.Templates.Get("effects/respawnBurst"),
            currentCheckPoint = s.FindLevelObject("StartCheckPoint"),
            Fader = fader,
            StarSfx = c.Sound("star"),
        });
        s.Managers = managers;

        s.Roots.Add(fader);
        s.Roots.Add(managers);
        s.Roots.Add(BuildSound(s));
    }

    /// <summary>
    /// The texture is a single pixel made in code, so the fade needs no image from the content.
    /// </summary>
    static GameObject BuildFader()
    {
        var fader = new GameObject("Fader");
        var black = new Texture("fader", 1, 1, new byte[] { 0, 0, 0, 255 });
        fader.AddComponent(new Fading_Mobile { fadeOutTexture = black });
        return fader;
    }

    /// <summary>The sound manager; its settings sliders are made with the interface and wired there.</summary>
    static GameObject BuildSound(ScaffoldContext s)
    {
        var c = s.Content;
        var go = new GameObject("SoundManager");
        go.AddComponent<AudioSource>(); // the shared effects source
        var music = Source(go, "Music", true);
        var musicName = MapSettings.Music(s.Map);
        // A map may name no music, which leaves the source without a clip. A name that matches no
        // clip stops the load with an error giving the map file and the "music" property, rather
        // than leaving the level silent.
        if (musicName != null)
        {
            music.Clip = c.Runtime.Audio.Clips.Find(musicName)
                ?? throw new MapLoadException(s.Map.File, $"names no music track {MapLoadException.Quote(musicName)}", property: "music");
            music.PlayOnAwake = true;
        }
        var ambience = Source(go, "MusicFx", true);
        ambience.Clip = c.Sound("dark_ambience");
        var dark = new GameObject("DarkBackground");
        dark.Transform.SetParent(go.Transform, false);
        dark.SetActive(false);
        // Background holds the day scene at index 0 and the dark one at index 1. Neither entry is
        // null, since an empty object takes the place of a missing "Background" root. MainCamera
        // may be null when the level has no camera.
        go.AddComponent(new SoundManager
        {
            Music = music,
            MusicFx = ambience,
            soundClick = c.Sound("button_click"),
            DarkSound = c.Sound("dark_ambience"),
            TMusik = c.Sound("t_music"),
            LevelGame = true,
            Background = new[] { FindRoot(s, "Background") ?? new GameObject("DayBackground"), dark },
            MainCamera = s.Camera?.GetComponent<Camera>(),
        });
        return go;
    }

    /// <summary>
    /// Each looping track gets its own child object, apart from the effects source on the parent,
    /// so they can play and change volume independently.
    /// </summary>
    static AudioSource Source(GameObject parent, string name, bool loop)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go.AddComponent(new AudioSource { Loop = loop });
    }

    /// <summary>
    /// Returns the first root with this name, or null, which the caller has to handle.
    /// </summary>
    static GameObject FindRoot(ScaffoldContext s, string name)
    {
        foreach (var r in s.Roots) if (r.Name == name) return r;
        return null;
    }
}
