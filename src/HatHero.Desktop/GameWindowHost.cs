using HatHero.Engine;
using HatHero.Game;
using EngineServices = HatHero.Engine.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace HatHero.Desktop;

/// <summary>The MonoGame window: feeds input, runs one engine frame per update, draws the world and the UI.</summary>
public sealed class GameWindowHost : Microsoft.Xna.Framework.Game
{
    readonly DesktopOptions options;
    readonly GraphicsDeviceManager graphics;
    GameLoop? loop;
    float runTime;
    int nextShot;
    SpriteBatch? batch;
    TextureCache? textures;
    Shapes? shapes;
    FontProvider? fonts;
    WorldDrawer? world;
    UiDrawer? ui;
    MonoGameAudioOutput? audio;
    DesktopInput? input;
    Dev.DevInvoker? invoker;
    readonly FirstFrameGate firstFrame = new();
    readonly FrameSignature signature = new();
    int shownSignature;
    long shownAt;
    /// <summary>A still picture is drawn again after this long all the same (the window may have been covered).</summary>
    static readonly long RedrawStillAfter = System.Diagnostics.Stopwatch.Frequency / 4;
    readonly Dev.FrameStats? stats;
    readonly FramePacer? pacer;
    bool firstFrameShown;
    bool warmedUp;

    public GameWindowHost(DesktopOptions options)
    {
        this.options = options;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = !options.Uncapped,
        };
        Window.AllowUserResizing = true;
        Window.Title = "HatHero";
        IsMouseVisible = true;
        // Frames are paced by sleeping (see FramePacer), not by the framework's spinning fixed step.
        IsFixedTimeStep = false;
        if (!options.Uncapped) pacer = new FramePacer(60.0);
        if (options.FrameStats) stats = new Dev.FrameStats();
        options.Screenshots.Sort((a, b) => a.At.CompareTo(b.At));
    }

    public int ExitCode { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        batch = new SpriteBatch(GraphicsDevice);
        textures = new TextureCache(GraphicsDevice);
        shapes = new Shapes(GraphicsDevice);
        fonts = new FontProvider();
        var text = new TextDrawer(fonts);
        world = new WorldDrawer(textures, text);
        ui = new UiDrawer(textures, shapes, text);
        var dataDir = options.DataDirectory ?? options.PrepareDataDirectory();
        loop = new GameLoop();
        EngineServices.Install(loop, dataDir, headless: false);
        audio = MonoGameAudioOutput.TryCreate();
        if (audio is not null) loop.Audio.Output = audio;
        input = new DesktopInput(loop, options, Window);
        invoker = new Dev.DevInvoker(options.Invokes);
        Localization.HangulAvailable = fonts!.HasHangul;
        GameContent.Install(loop);
        Dev.DemoScene.Register(loop);
        // The first frame does not wait for the synthesiser: sounds are made meanwhile, music starts once it is in.
        AudioLibrary.RenderAllInBackground();
        var start = options.Scene ?? GameContent.FirstScene;
        if (loop.Scenes.IsRegistered(start)) GameContent.StartAt(loop, start);
        else Log.Error($"Start scene '{start}' is not registered; showing an empty scene");
        Log.Info($"HatHero started, data in {dataDir}");
    }


    protected override void Update(GameTime gameTime)
    {
        pacer?.Wait();
        if (loop is null) return;
        stats?.BeginPhase();
        float dt = (float)gameTime.ElapsedGameTime.TotalSeconds;
        runTime += dt;
        loop.Display.width = GraphicsDevice.PresentationParameters.BackBufferWidth;
        loop.Display.height = GraphicsDevice.PresentationParameters.BackBufferHeight;
        input?.Poll(IsActive || options.Presses.Count > 0 || options.Clicks.Count > 0, loop.Display.height, runTime, dt);
        loop.Frame(dt);
        audio?.Pump();
        // The framework runs one update before it shows the window: drawing the first scene once then (nothing is
        // presented) makes its textures and glyphs, so the first frame after the window opens follows at once, with
        // no burst of catch-up updates for the time that took.
        if (!warmedUp)
        {
            warmedUp = true;
            DrawScene();
            ResetElapsedTime();
        }
        invoker?.Run(runTime);
        if (loop.App.IsQuitRequested) Exit();
        if (options.QuitAfter is { } q && runTime >= q) Exit();
        base.Update(gameTime);
        stats?.EndUpdate();
    }

    /// <summary>
    /// Until the first frame is shown, a frame is drawn only at the window's full size (never a part of it); after it,
    /// a frame that would look like the one on screen is not drawn again (unless a screenshot is due, or uncapped).
    /// </summary>
    protected override bool BeginDraw()
    {
        if (firstFrame.Wait(GraphicsDevice.PresentationParameters, Window.ClientBounds)) return false;
        // Uncapped, every frame is drawn: that mode measures how fast the window can draw.
        if (loop is not null && firstFrameShown && !options.Uncapped)
        {
            var pp = GraphicsDevice.PresentationParameters;
            int now = signature.Of(RenderRegistry.For(loop), EventSystem.For(loop), RenderRegistry.For(loop).MainCamera, pp.BackBufferWidth, pp.BackBufferHeight);
            long at = System.Diagnostics.Stopwatch.GetTimestamp();
            bool shotDue = nextShot < options.Screenshots.Count && runTime >= options.Screenshots[nextShot].At;
            if (now == shownSignature && at - shownAt < RedrawStillAfter && !shotDue) return false;
            shownSignature = now;
            shownAt = at;
        }
        return base.BeginDraw();
    }

    protected override void Draw(GameTime gameTime)
    {
        stats?.BeginPhase();
        DrawScene();
        base.Draw(gameTime);
        TakeDueScreenshots();
    }

    void DrawScene()
    {
        int w = GraphicsDevice.PresentationParameters.BackBufferWidth;
        int h = GraphicsDevice.PresentationParameters.BackBufferHeight;
        var cam = loop is null ? null : RenderRegistry.For(loop).MainCamera;
        GraphicsDevice.Clear(cam is null ? new XnaColor(0x1a, 0x1c, 0x2c) : Colors.Opaque(cam.backgroundColor));
        if (loop is not null && batch is not null)
        {
            if (cam is not null) world!.Draw(batch, RenderRegistry.For(loop), cam, w, h);
            ui!.Draw(batch, EventSystem.For(loop), cam, w, h);
        }
    }

    /// <summary>Presents the frame; the frame statistics count the present as drawing.</summary>
    protected override void EndDraw()
    {
        base.EndDraw();
        stats?.EndDraw();
        if (!firstFrameShown)
        {
            firstFrameShown = true;
            var since = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
            Log.Info($"First frame shown {since.TotalMilliseconds:0} ms after the process started");
        }
    }

    void TakeDueScreenshots()
    {
        while (nextShot < options.Screenshots.Count && runTime >= options.Screenshots[nextShot].At)
        {
            var file = options.Screenshots[nextShot++].File;
            try
            {
                int w = GraphicsDevice.PresentationParameters.BackBufferWidth;
                int h = GraphicsDevice.PresentationParameters.BackBufferHeight;
                var data = new XnaColor[w * h];
                GraphicsDevice.GetBackBufferData(data);
                using var tex = new Texture2D(GraphicsDevice, w, h);
                tex.SetData(data);
                var dir = Path.GetDirectoryName(Path.GetFullPath(file));
                if (dir is not null) Directory.CreateDirectory(dir);
                using var stream = File.Create(file);
                tex.SaveAsPng(stream, w, h);
                Log.Info($"Screenshot written: {file}");
            }
            catch (Exception e)
            {
                Log.Error($"Screenshot {file} failed: {e.Message}");
            }
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        Shutdown();
        base.OnExiting(sender, args);
    }

    void Shutdown()
    {
        if (loop is null) return;
        loop.Dispose();
        EngineServices.Shutdown(loop);
        loop = null;
        audio?.Dispose();
        input?.Dispose();
        textures?.Dispose();
        shapes?.Dispose();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) Shutdown();
        base.Dispose(disposing);
    }
}
