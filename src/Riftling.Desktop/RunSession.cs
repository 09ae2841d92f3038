using System.Diagnostics;
using Riftling.Content;
using Riftling.Content.Menus;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.Input;
using Riftling.Engine.Storage;
using Riftling.Engine.UI;
using Riftling.Game;

namespace Riftling.Desktop;

/// <summary>
/// One run of the game as the command line asked for it: the data folder, log, store, runtime, content,
/// input script, and the measurements behind --report and --trace. Both the window and headless hosts use it.
/// </summary>
public sealed class RunSession : IDisposable
{
    readonly Stopwatch watch = new();
    readonly TraceWriter trace;
    long frameMarkBytes, frameMarkPhysics;
    bool frameOpen, counting;

    public CommandLine Options { get; }
    public GameRuntime Runtime { get; }
    public string DataDir { get; }
    public FrameStats Stats { get; }
    public bool Headless { get; }
    /// <summary>The atlas pages' pixels premultiplied for the GPU, in page order (windowed runs).</summary>
    public Task<byte[][]> PremultipliedPages { get; }
    /// <summary>Start-up steps, for the report.</summary>
    public StartupClock Startup { get; }

    public RunSession(CommandLine options, Action<GameRuntime> registerScenes = null, StartupClock startup = null)
    {
        Options = options;
        Startup = startup ?? new StartupClock(fromProcessStart: false);
        Headless = options.Headless;
        // the art decodes on worker threads while the store opens and the sounds load
        var art = Task.Run(static () =>
        {
            var atlases = new AtlasLibrary();
            atlases.LoadFolder(Path.Combine(GameContent.AssetsFolder, "art"));
            return atlases;
        });
        var log = new Log();
        // with the report on standard output, log lines keep out of its way
        if (options.Report == "-") log.AddSink(static (level, msg) => Console.Error.WriteLine((level == LogLevel.Error ? "error: " : "") + msg));
        else log.AddSink(Log.ConsoleSink);
        DataDir = DataFolder.Open(options.DataDir, log);
        var store = SqliteStore.Open(DataPaths.StorePath(DataDir), log.Error);
        if (store is SqliteStore file) file.MergeRules = SaveMerge.For;
        Runtime = new GameRuntime(store, options.Seed, log);
        // the keys and pad buttons chosen in the settings, and the display mode
        Riftling.Game.ControlBindings.Apply(store, Runtime.Input.Map);
        Runtime.Platform.Fullscreen = store.GetInt(Riftling.Game.SaveKeys.Fullscreen, 0) == 1;
        Runtime.Ads.Configure(options.Ads);
        if (options.InputFile != null) Runtime.Input.Script = InputScript.Load(options.InputFile);
        Runtime.UI.Input = new DeviceUIInput(Runtime.Input);
        LoadAssets(Runtime, Startup, art);
        // the window uploads the pages premultiplied; that work runs beside the scene's loading
        if (!Headless) PremultipliedPages = TextureCache.PremultiplyAsync(Runtime.Graphics.Atlases.Pages);
        (registerScenes ?? SceneCatalog.Register)(Runtime);
        if (options.Map != null) SceneCatalog.RegisterMap(Runtime, options.Map);
        Startup.Mark("scenesRegistered");
        int frames = options.Frames;
        Stats = new FrameStats(frames > 0 ? Math.Min(60, frames / 2) : 60);
        if (options.Trace != null) trace = new TraceWriter(options.Trace);
    }

    /// <summary>Atlases and sounds shipped beside the executable (assets/art, assets/audio).</summary>
    static void LoadAssets(GameRuntime rt, StartupClock startup, Task<AtlasLibrary> art)
    {
        startup.Mark("storeOpen");
        // the same steps as GameContent.LoadAssets, one by one, so the report can say what each costs
        rt.Audio.Clips.LoadFolder(Path.Combine(GameContent.AssetsFolder, "audio"));
        startup.Mark("audioLoaded");
        // a broken atlas file throws its own exception here, as if it had loaded on this thread
        rt.Graphics.Atlases.ShareFrom(art.GetAwaiter().GetResult());
        startup.Mark("artLoaded");
        GameContent.LoadAssets(rt);
        startup.Mark("fontsLoaded");
        rt.Log.Info($"Assets: {rt.Graphics.Atlases.Pages.Count} atlas pages, {rt.Audio.Clips.Count} sound clips.");
    }

    /// <summary>The scene the command line names, else the title screen, else "Start".</summary>
    public string StartScene =>
        Options.Scene ?? (Options.Map != null ? SceneCatalog.MapSceneName
            : Runtime.Scenes.Contains(TitleScene.Name) ? TitleScene.Name
            : "Start");

    public void LoadStartScene()
    {
        var name = StartScene;
        if (!Runtime.Scenes.Contains(name)) throw new UsageException($"there is no scene named '{name}'");
        Runtime.Scenes.LoadNow(name);
        if (Options.Demo) Riftling.Content.Demo.DemoPlayer.Begin(Runtime, name, null, sceneLoaded: true);
        Startup.Mark("sceneLoaded");
    }

    /// <summary>
    /// Bytes allocated so far on every thread (the window's own threads, audio and the thread pool as well
    /// as the game's), exact rather than rounded to allocation contexts.
    /// </summary>
    static long AllocatedBytes() => GC.GetTotalAllocatedBytes(precise: true);

    /// <summary>Game logic of one frame, timed.</summary>
    public void Update(float dt)
    {
        // a frame's allocations run from the end of the one before (the host's loop between frames
        // included) to the end of its own drawing; the first frame's start here
        if (!counting) { frameMarkBytes = AllocatedBytes(); frameMarkPhysics = Runtime.Physics.LibraryStepBytes; counting = true; }
        frameOpen = true;
        watch.Restart();
        Runtime.Step(dt);
        watch.Stop();
        Stats.AddUpdate(watch.Elapsed.TotalMilliseconds);
        if (trace != null) trace.Write(Runtime.Time.FrameCount, Runtime.Time.Time, PlayerProbe.Read(Runtime));
        if (Stats.Frames == 1) Startup.Mark("firstUpdate");
    }

    public void BeginDraw() => watch.Restart();

    /// <summary>Ends the frame's drawing: its time, draw calls and the frame's allocations.</summary>
    public void EndDraw(int drawCalls, int sprites)
    {
        watch.Stop();
        Stats.AddDraw(watch.Elapsed.TotalMilliseconds, drawCalls, sprites);
        if (frameOpen)
        {
            long now = AllocatedBytes(), physics = Runtime.Physics.LibraryStepBytes;
            Stats.AddAllocation(now - frameMarkBytes, physics - frameMarkPhysics);
            frameMarkBytes = now;
            frameMarkPhysics = physics;
        }
        frameOpen = false;
        if (Stats.DrawnFrames == 1) Startup.Mark("firstDraw");
    }

    public bool FramesDone => Options.Frames > 0 && Stats.Frames >= Options.Frames;
    public bool ShouldStop => FramesDone || Runtime.Platform.QuitRequested;

    /// <summary>Writes the --report JSON, if asked for; false (with one error line) when the file cannot be written.</summary>
    public bool WriteReport(string drawCallSource)
    {
        if (Options.Report == null) return true;
        var json = RunReport.Build(Runtime, Stats, Headless, drawCallSource, Options.Seed, Startup);
        if (Options.Report == "-") { Console.Out.WriteLine(json); return true; }
        try { File.WriteAllText(Options.Report, json + "\n"); return true; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Error($"The report could not be written to {Options.Report} ({e.Message}).");
            return false;
        }
    }

    /// <summary>The window's fullscreen key: kept like the settings' switch, so the next start opens the same way.</summary>
    public void SetFullscreen(bool on)
    {
        Runtime.Platform.Fullscreen = on;
        Runtime.Store.SetInt(Riftling.Game.SaveKeys.Fullscreen, on ? 1 : 0);
    }

    public string NewScreenshotPath() => Path.Combine(DataDir, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");

    public void Dispose()
    {
        trace?.Dispose();
        Runtime.Dispose();
    }
}
