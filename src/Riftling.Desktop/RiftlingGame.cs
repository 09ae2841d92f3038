using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Riftling.Engine.Input;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Riftling.Desktop;

/// <summary>
/// The window: reads devices into the engine, steps the game, draws the world through the main camera,
/// then the widgets' list and the on-screen controls, letterboxed to 16:9. F11 or Alt+Enter toggles
/// fullscreen; F12 saves a screenshot into the data folder.
/// </summary>
public sealed class RiftlingGame : Microsoft.Xna.Framework.Game
{
    readonly Task<RunSession> opening, loaded;
    readonly StartupClock startup;
    RunSession session;
    readonly GraphicsDeviceManager graphics;
    readonly DeviceReader devices = new();
    readonly OnScreenControlsPainter controlsPainter = new();
    TextureCache textures;
    WorldRenderer world;
    UiRenderer ui;
    Texture2D white;
    SpriteBatch bars;
    readonly HotKeys hotKeys = new();
    bool screenshotRequested;

    public RiftlingGame(RunSession session) : this(Task.FromResult(session), session.Startup, Task.FromResult(session)) { }

    /// <summary>
    /// A window that opens while its session is still loading: <paramref name="loaded"/> gives the session once its
    /// assets are in, <paramref name="opening"/> once its start scene is too; a null session closes the window at once.
    /// </summary>
    public RiftlingGame(Task<RunSession> opening, StartupClock startup, Task<RunSession> loaded)
    {
        this.opening = opening;
        this.loaded = loaded;
        this.startup = startup ?? new StartupClock(fromProcessStart: false);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        (graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight) = Letterbox.StartSize(display.Width, display.Height);
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Riftling";
        Window.ClientSizeChanged += OnResize;
        // a key pressed and let go between two frames would escape the keyboard poll
        Window.KeyDown += (_, e) => devices.KeyPressed(e.Key);
    }

    /// <summary>
    /// Set while OnResize applies a new size, because ApplyChanges can raise the size event again.
    /// </summary>
    bool resizing;

    // keep the back buffer the size of the window, so the letterbox is computed on real pixels
    void OnResize(object sender, EventArgs e)
    {
        // In fullscreen the preferred size is left alone, so the windowed size is still there when
        // fullscreen ends.
        if (resizing || graphics.IsFullScreen) return;
        var b = Window.ClientBounds;
        // A minimised window can report an empty area, which is no valid back buffer size.
        if (b.Width <= 0 || b.Height <= 0) return;
        if (b.Width == graphics.PreferredBackBufferWidth && b.Height == graphics.PreferredBackBufferHeight) return;
        resizing = true;
        graphics.PreferredBackBufferWidth = b.Width;
        graphics.PreferredBackBufferHeight = b.Height;
        graphics.ApplyChanges();
        resizing = false;
    }

    /// <summary>The last frame read back (for --screenshot and window tests), RGBA rows from the top.</summary>
    public byte[] LastFrame { get; private set; }
    public int LastFrameWidth { get; private set; }
    public int LastFrameHeight { get; private set; }
    /// <summary>The --screenshot file could not be written (its error line is logged).</summary>
    public bool ScreenshotFailed { get; private set; }
    /// <summary>Keep the last frame's pixels in memory even without --screenshot (tests).</summary>
    public bool CaptureLastFrame { get; set; }

    protected override void Initialize()
    {
        base.Initialize();
        startup.Mark("windowOpen");
        // a session that could not open has said why; the window just closes
        var early = loaded.GetAwaiter().GetResult();
        if (early == null) { Exit(); return; }
        devices.Clicks = new MouseClickWatch();
        textures = new TextureCache(GraphicsDevice);
        world = new WorldRenderer(GraphicsDevice, textures);
        ui = new UiRenderer(GraphicsDevice, textures);
        bars = new SpriteBatch(GraphicsDevice);
        white = new Texture2D(GraphicsDevice, 1, 1);
        white.SetData(new[] { XnaColor.White });
        // the atlas pages go up while the worker still builds the start scene; they never change after loading
        textures.Upload(early.Runtime.Graphics.Atlases.Pages, early.PremultipliedPages?.GetAwaiter().GetResult());
        startup.Mark("pagesUploaded");
        session = opening.GetAwaiter().GetResult();
        if (session == null) { Exit(); return; }
        session.Runtime.Platform.FullscreenAvailable = true;
        session.Runtime.Audio.Backend = MonoGameAudioBackend.Create(session.Runtime.Log);
        session.Startup.Mark("audioDevice");
        PrepareScene();
    }

    /// <summary>
    /// Every atlas page and widget page goes to the GPU before the scene's first frame: a page first
    /// met in play (a spawned effect, a new menu) would otherwise stall that frame with its upload.
    /// </summary>
    void PrepareScene()
    {
        var rt = session.Runtime;
        preparedScene = rt.Scenes.ActiveScene;
        rt.UI.PrepareWidgets();
        pages.Clear();
        pages.AddRange(rt.Graphics.Atlases.Pages);
        for (int i = 0; i < rt.UI.Atlas.PageCount; i++) pages.Add(rt.UI.Atlas.GetPage(i));
        textures.Upload(pages);
    }

    readonly List<Riftling.Engine.Graphics.Texture> pages = new();

    Rectangle Box => Letterbox.Fit(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    protected override void Update(GameTime gameTime)
    {
        if (session == null || session.ShouldStop) { Exit(); return; }
        devices.Read(session.Runtime.Input.Devices, Box, IsActive);
        HotKeys();
        // A scripted run counts frames, so it steps whole 60 fps frames and repeats exactly, window or not.
        float dt = session.Runtime.Input.Script != null ? 1f / 60f : (float)Math.Clamp(gameTime.ElapsedGameTime.TotalSeconds, 0.0, 0.1);
        session.Update(dt);
        base.Update(gameTime);
    }

    void HotKeys()
    {
        hotKeys.Read(session.Runtime.Input.Devices);
        var platform = session.Runtime.Platform;
        if (hotKeys.ToggleFullscreen) session.SetFullscreen(!graphics.IsFullScreen);
        // the settings screen asks through the platform as well
        if (platform.Fullscreen != graphics.IsFullScreen)
        {
            graphics.IsFullScreen = platform.Fullscreen;
            graphics.ApplyChanges();
        }
        if (hotKeys.Screenshot) screenshotRequested = true;
    }

    Riftling.Engine.Scene preparedScene;

    protected override void Draw(GameTime gameTime)
    {
        if (session == null) return;
        var rt = session.Runtime;
        // a scene loaded in play gets its widgets ready (and any new glyphs uploaded) before its first frame
        if (rt.Scenes.ActiveScene != preparedScene) PrepareScene();
        session.BeginDraw();
        long callsBefore = GraphicsDevice.Metrics.DrawCount;
        rt.DrawImmediate();

        var box = Box;
        GraphicsDevice.Viewport = new Viewport(0, 0, GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        GraphicsDevice.Clear(XnaColor.Black);
        GraphicsDevice.Viewport = new Viewport(box);
        var cam = rt.Graphics.MainCamera;
        int sprites = 0;
        if (cam != null)
        {
            var bg = cam.BackgroundColor;
            bars.Begin();
            bars.Draw(white, new Rectangle(0, 0, box.Width, box.Height), new XnaColor(bg.r, bg.g, bg.b, 1f));
            bars.End();
            var list = rt.Graphics.Gather(cam, (float)box.Width / box.Height);
            sprites = list.Count;
            world.Draw(cam, list, box);
        }
        ui.Draw(rt.UI.DrawList);
        ui.Draw(controlsPainter.Build(rt.Input.OnScreen, rt.Graphics.Atlases));
        int calls = (int)(GraphicsDevice.Metrics.DrawCount - callsBefore);
        session.EndDraw(calls, sprites);

        bool last = session.FramesDone;
        if (screenshotRequested || (last && (session.Options.Screenshot != null || CaptureLastFrame)))
        {
            var px = Screenshot.Capture(GraphicsDevice, out int w, out int h);
            if (screenshotRequested)
            {
                var path = session.NewScreenshotPath();
                if (Screenshot.TryWritePng(path, px, w, h, rt.Log)) rt.Log.Info($"Screenshot saved to {path}");
                screenshotRequested = false;
            }
            if (last)
            {
                LastFrame = px; LastFrameWidth = w; LastFrameHeight = h;
                if (session.Options.Screenshot != null && !Screenshot.TryWritePng(session.Options.Screenshot, px, w, h, rt.Log))
                    ScreenshotFailed = true;
            }
        }
        base.Draw(gameTime);
        if (last) Exit();
    }

    bool shown;

    protected override void EndDraw()
    {
        base.EndDraw();
        if (!shown && session != null) { shown = true; startup.Mark("firstFrameShown"); }
    }

    protected override void UnloadContent()
    {
        devices.Clicks?.Dispose();
        textures?.Dispose();
        base.UnloadContent();
    }
}
