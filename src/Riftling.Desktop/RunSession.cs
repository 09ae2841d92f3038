using System.Diagnostics;
using Riftling.Content;
using Riftling.Content.Menus;
using Riftling.Engine;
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
    long frameStartBytes;
    bool frameOpen;

    public CommandLine Options { get; }
    public GameRuntime Runtime { get; }
    public string DataDir { get; }
    public FrameStats Stats { get; }
    public bool Headless { get; }

    public RunSession(CommandLine options, Action<GameRuntime> registerScenes = null)
    {
        Options = options;
        Headless = options.Headless;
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
        LoadAssets(Runtime);
        (registerScenes ?? SceneCatalog.Register)(Runtime);
        if (options.Map != null) SceneCatalog.RegisterMap(Runtime, options.Map);
        int frames = options.Frames;
        Stats = new FrameStats(frames > 0 ? Math.Min(60, frames / 2) : 60);
        if (options.Trace != null) trace = new TraceWriter(options.Trace);
    }

    /// <summary>Atlases and sounds shipped beside the executable (assets/art, assets/audio).</summary>
    static void LoadAssets(GameRuntime rt)
    {
        GameContent.LoadAssets(rt);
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
    }

    /// <summary>Game logic of one frame, timed; the frame's allocation count starts here.</summary>
    public void Update(float dt)
    {
        frameStartBytes = GC.GetAllocatedBytesForCurrentThread();
        frameOpen = true;
        watch.Restart();
        Runtime.Step(dt);
        watch.Stop();
        Stats.AddUpdate(watch.Elapsed.TotalMilliseconds);
        if (trace != null) trace.Write(Runtime.Time.FrameCount, Runtime.Time.Time, PlayerProbe.Read(Runtime));
    }

    public void BeginDraw() => watch.Restart();

    /// <summary>Ends the frame's drawing: its time, draw calls and the frame's allocations.</summary>
    public void EndDraw(int drawCalls, int sprites)
    {
        watch.Stop();
        Stats.AddDraw(watch.Elapsed.TotalMilliseconds, drawCalls, sprites);
        if (frameOpen) Stats.AddAllocation(GC.GetAllocatedBytesForCurrentThread() - frameStartBytes);
        frameOpen = false;
    }

    public bool FramesDone => Options.Frames > 0 && Stats.Frames >= Options.Frames;
    public bool ShouldStop => FramesDone || Runtime.Platform.QuitRequested;

    /// <summary>Writes the --report JSON, if asked for; false (with one error line) when the file cannot be written.</summary>
    public bool WriteReport(string drawCallSource)
    {
        if (Options.Report == null) return true;
        var json = RunReport.Build(Runtime, Stats, Headless, drawCallSource, Options.Seed);
        if (Options.Report == "-") { Console.Out.WriteLine(json); return true; }
        try { File.WriteAllText(Options.Report, json + "\n"); return true; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Error($"The report could not be written to {Options.Report} ({e.Message}).");
            return false;
        }
    }

    public string NewScreenshotPath() => Path.Combine(DataDir, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");

    public void Dispose()
    {
        trace?.Dispose();
        Runtime.Dispose();
    }
}
