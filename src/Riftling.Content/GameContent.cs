using System.Runtime.CompilerServices;
using Riftling.Content.Templates;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;

namespace Riftling.Content;

/// <summary>
/// Content bound to one running game: its loaded art and sounds, and the template catalogue built from them.
/// Templates are made on first use and kept, so every level of a run shares them.
/// </summary>
public sealed class GameContent
{
    static readonly ConditionalWeakTable<GameRuntime, GameContent> perRuntime = new();

    GameContent(GameRuntime runtime)
    {
        Runtime = runtime;
        Templates = new TemplateCatalog();
        TemplateSet.RegisterAll(this);
        // Every template a level uses is built by the time it has loaded: pooled copies are made then, not in play,
        // and the scene's lookups get room for what copies bring.
        runtime.Scenes.SceneLoaded += _ => PrewarmTemplates();
    }

    void PrewarmTemplates()
    {
        var list = Templates.Built;
        for (int i = 0; i < list.Count; i++) Runtime.Prewarm(list[i]);
    }

    public static GameContent For(GameRuntime runtime) => perRuntime.GetValue(runtime, static rt => new GameContent(rt));

    public GameRuntime Runtime { get; }
    public TemplateCatalog Templates { get; }

    /// <summary>Where the shipped assets sit: beside the binaries.</summary>
    public static string AssetsFolder => Path.Combine(AppContext.BaseDirectory, "assets");
    public static string MapsFolder => Path.Combine(AssetsFolder, "maps");

    /// <summary>Loads atlases, sounds and fonts into a runtime (hosts and tests call this once).</summary>
    public static void LoadAssets(GameRuntime rt)
    {
        if (rt.Graphics.Atlases.SpriteCount == 0) rt.Graphics.Atlases.LoadFolder(Path.Combine(AssetsFolder, "art"));
        if (rt.Audio.Clips.Count == 0) rt.Audio.Clips.LoadFolder(Path.Combine(AssetsFolder, "audio"));
        if (rt.UI.DefaultFont == null) rt.UI.LoadFonts(Path.Combine(AssetsFolder, "fonts"));
    }

    /// <summary>Gives a new runtime the assets another one loaded, shared rather than read again (runs one after another).</summary>
    public static void ShareAssets(GameRuntime from, GameRuntime to)
    {
        to.Graphics.Atlases.ShareFrom(from.Graphics.Atlases);
        foreach (var name in from.Audio.Clips.Names) to.Audio.Clips.Add(from.Audio.Clips.Find(name));
        to.UI.DefaultFont ??= from.UI.DefaultFont;
        to.UI.DefaultBoldFont ??= from.UI.DefaultBoldFont;
    }

    /// <summary>A sprite by "atlas/name"; a missing one is a content fault and throws with its name.</summary>
    public Sprite Sprite(string key) => Runtime.Graphics.Atlases.GetSprite(key);
    public SpriteClip Clip(string key) => Runtime.Graphics.Atlases.GetClip(key);

    public AudioClip Sound(string name) =>
        Runtime.Audio.Clips.Find(name) ?? throw new KeyNotFoundException($"no sound named '{name}' is loaded");
}
