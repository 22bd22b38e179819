using System.Runtime.InteropServices;
using Kendara.Engine;
using Raylib_cs;

namespace Kendara.Desktop;

/// <summary>
/// The game in a window: owns the Raylib window and devices, the engine runtime and the
/// renderer, and does each part of a frame for Program's loop. In screenshot mode the clock is
/// stepped (exactly 1/60 s a frame) so pictures repeat, and the last frame is saved as PNG.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    public const string Title = "Kendara";

    readonly DesktopOptions options;
    readonly List<string> earlyLog = new();
    readonly DesktopPlatform platform;
    readonly RaylibAudioDevice audio;
    readonly LocalAdsSdk ads;
    readonly RaylibInput input;
    readonly TextureCache textures;
    readonly FontCache fonts;
    readonly AdPlacementsView adsView;
    readonly FramePacer pacer;
    readonly FramePresenter presenter;
    /// <summary>A frame was found to need drawing and has not been drawn yet: what the window shows is behind the comparison.</summary>
    bool drawPending;
    DrawList? overlay;
    Scene? shownScene;
    int sceneChanges, idleLogged;
    readonly PosixSignalRegistration? sigterm;
    Runtime? runtime;
    Viewport viewport;
    float dpiScale = 1;
    int framesDrawn;
    volatile bool interrupted;
    /// <summary>The full-screen choice kept between starts (none in stepped runs, which always open the same).</summary>
    FullScreenChoice? fullScreen;
    bool closeKeys;
    bool windowLostLogged;

    DesktopHost(DesktopOptions options, IGame game, Func<Runtime, DrawList?> drawListOf)
    {
        this.options = options;
        DrawListOf = drawListOf;
        if (DataFolders.MoveEarlierToDefault(options.DataDirectory) is { } moved) Log(moved);
        var folder = DesktopAssets.FindFolder();
        var settings = SettingsFile.WithAdsFrom(SettingsFile.Load(folder, options.DataDirectory, Log), options);
        // Frame-time benchmarks draw every frame whole.
        var way = OpenWindow(!options.WholeFrames && !options.Uncapped && !SettingsFile.PartialFramesOff(settings));
        SetWindowIcon(folder);
        Assets = new DesktopAssets(folder, Log);
        platform = new DesktopPlatform(Log);
        ads = new LocalAdsSdk(!SettingsFile.AdsOff(settings), () => runtime?.RealTime ?? 0, Log);
        audio = new RaylibAudioDevice(Assets.PathOf, options.Mute, Log);
        input = new RaylibInput(ads);
        if (!Stepped && (fullScreen = new FullScreenChoice(options.DataDirectory, Log)).Wanted) Raylib.ToggleBorderlessWindowed();
        var clicks = new ClickQueue();
        if (MouseButtonHook.Install(clicks) is { } hookProblem)
            Log($"input: reading the mouse button once a frame, so a very quick tap may be missed ({hookProblem})");
        else input.Clicks = clicks;
        textures = new TextureCache(Assets.PathOf, Log) { WaitForPictures = Screenshot };
        fonts = new FontCache(Log, folder) { WaitForGlyphs = Screenshot };
        var placer = new TextPlacer(fonts);
        Renderer = new RaylibRenderer(textures, fonts, placer);
        Plan = new FramePlan(new PictureFacts(textures, fonts, placer)) { DrawHidden = Environment.GetEnvironmentVariable(FramePlan.DrawHiddenVariable) == "1" };
        presenter = new FramePresenter(Renderer, Plan, way, FrameCheck.FromEnvironment(Log));
        adsView = new AdPlacementsView(ads, Assets);
        pacer = new FramePacer(!Stepped, Plan);
        if (WindowCallbacks.ListenForRefresh() is { } refresh)
            Log($"window: not told when the window system loses the picture, so a still screen is shown again only when it changes ({refresh})");
        UpdateViewport();

        StartScene = options.Scene ?? game.StartScene;
        runtime = Runtime.Boot(game, new RuntimeOptions
        {
            Clock = Stepped ? new SteppedClock() : new WallClock(),
            Input = input,
            Audio = audio,
            Assets = Assets,
            Platform = platform,
            Ads = ads,
            DataDirectory = options.DataDirectory,
            Seed = options.Seed ?? Environment.TickCount,
            ScreenWidth = viewport.Width,
            ScreenHeight = viewport.Height,
            Settings = settings,
        }, StartScene);
        foreach (var line in earlyLog) runtime.Log.Info(line);
        earlyLog.Clear();

        Console.CancelKeyPress += OnCancel;
        sigterm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, ctx =>
        {
            ctx.Cancel = true;
            interrupted = true;
        });
    }

    /// <summary>The game's scene catalogue.</summary>
    public static SceneCatalog Scenes(IGame game)
    {
        var catalog = new SceneCatalog();
        game.RegisterScenes(catalog);
        return catalog;
    }

    /// <summary>Opens the window and the devices and loads the first scene (which must be in the catalogue).</summary>
    public static DesktopHost Open(DesktopOptions options, IGame game, Func<Runtime, DrawList?>? drawListOf = null) =>
        new(options, game, drawListOf ?? EngineFrame.DrawListOf);

    public Runtime Runtime => runtime!;
    public DesktopAssets Assets { get; }
    public RaylibRenderer Renderer { get; }
    /// <summary>What the window shows and what of the next frame is drawn.</summary>
    public FramePlan Plan { get; }
    public LocalAdsSdk Ads => ads;
    public Viewport Viewport => viewport;
    public string StartScene { get; }
    public bool Screenshot => options.ScreenshotFile != null;
    /// <summary>Exact 1/60 s frames as fast as the machine draws them (screenshots and benchmarks).</summary>
    bool Stepped => Screenshot || options.Uncapped;
    public int ExitCode { get; private set; }
    /// <summary>Where the frame's picture comes from (the engine's draw list by default).</summary>
    public Func<Runtime, DrawList?> DrawListOf { get; set; }

    /// <summary>False once the window was closed (by its button or by the display), the game quit, or the screenshot was taken.</summary>
    public bool Running
    {
        get
        {
            if (DisplayErrors.WindowLost)
            {
                if (!windowLostLogged) Log(DisplayErrors.Reason + "; saving and closing");
                windowLostLogged = true;
                return false;
            }
            return !interrupted && !closeKeys && !platform.QuitRequested && !Runtime.QuitRequested && !Raylib.WindowShouldClose()
                && !(Screenshot && framesDrawn >= options.ScreenshotFrames);
        }
    }

    /// <summary>Decides when the window is drawn and waits through frames that would look the same.</summary>
    public FramePacer Pacer => pacer;

    /// <summary>Window chores before the engine's frame: size and letterbox; the window appears once its first frame is drawn.</summary>
    public void BeginFrame()
    {
        pacer.BeginFrame();
        if (framesDrawn == 1 && Raylib.IsWindowState(ConfigFlags.HiddenWindow))
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            // What was shown while hidden is not on screen: show the whole of the next frame.
            pacer.Repaint();
        }
        DisplayErrors.Reinstall();
        UpdateViewport();
    }

    /// <summary>
    /// Whether the frame the engine just made must be drawn; when not, call <see cref="Wait"/>
    /// instead of drawing.
    /// </summary>
    public bool NeedsDraw()
    {
        if (!ReferenceEquals(shownScene, Runtime.ActiveScene))
        {
            shownScene = Runtime.ActiveScene;
            sceneChanges++;
        }
        textures.Follow(sceneChanges, Runtime.ActiveScene.name, Runtime.RealTime);
        fonts.Follow(sceneChanges, Runtime.RealTime);
        overlay = adsView.Build(viewport.Width, viewport.Height);
        // Pictures left out of the last frame arrive without the picture changing: draw until they are in.
        if (textures.NotReady > 0 || fonts.StandIns > 0 || drawPending || WindowCallbacks.TakeRefresh()) pacer.Repaint();
        drawPending = pacer.NeedsDraw(DrawListOf(Runtime), overlay, viewport, Runtime.InputState);
        return drawPending;
    }

    /// <summary>One engine frame: input, fixed steps, updates, routines, the draw list, sound; then the window's keys (F11, Alt+Enter, Alt+F4).</summary>
    public void Step()
    {
        Runtime.Tick();
        if (input.WindowKey == WindowKey.Close) closeKeys = true;
        else if (input.WindowKey == WindowKey.ToggleFullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
            fullScreen?.Keep(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
        }
    }

    /// <summary>Instead of drawing a frame that would look the same: waits for input or the engine's next due work.</summary>
    public void Wait()
    {
        // Said once a scene, when its picture first holds still: what a watcher waits for before touching it.
        if (pacer.Still && idleLogged != sceneChanges)
        {
            idleLogged = sceneChanges;
            Log($"idle: {Runtime.ActiveScene.name}");
        }
        pacer.Wait(textures.Loading || fonts.Loading ? 0 : Runtime.SecondsUntilDue(), input);
    }

    /// <summary>
    /// Draws the frame (call between BeginDrawing and EndDrawing), whole or only where it
    /// changed as the presenter allows; saves it when it is the screenshot.
    /// </summary>
    public void Draw()
    {
        // Drawn without asking NeedsDraw first (frame-time benchmarks): the plan takes this frame now.
        if (overlay == null) Plan.Update(DrawListOf(Runtime), adsView.Build(viewport.Width, viewport.Height), viewport);
        overlay = null;
        textures.BeginFrame();
        fonts.BeginFrame();
        presenter.Present(dpiScale);
        drawPending = false;
        framesDrawn++;
        if (Screenshot && framesDrawn == options.ScreenshotFrames) SaveScreenshot(options.ScreenshotFile!);
    }

    /// <summary>Opens the window, hidden, and picks how frames reach it (see <see cref="FramePresenter.ChooseWay"/>).</summary>
    PresentWay OpenWindow(bool partialFrames)
    {
        using var display = DisplayCheck.Connect(out var problem)
            ?? throw new InvalidOperationException($"The window could not be opened: {problem}.");
        // Hidden until its first frame is drawn, so it never shows black or at a passing size.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow;
        if (!Stepped) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        var (w, h) = Stepped ? (1920, 1080) : (1280, 720);
        Raylib.InitWindow(w, h, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is a display available?)");
        DisplayErrors.Install(Log, SaveAndClose);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        var way = FramePresenter.ChooseWay(partialFrames, Log);
        if (!Stepped)
        {
            Raylib.SetTargetFPS(60);
            FitToMonitor();
        }
        return way;
    }

    /// <summary>The launcher icon on the window too (window managers that show one).</summary>
    static void SetWindowIcon(string? assetsFolder)
    {
        var path = assetsFolder == null ? null : Path.Combine(assetsFolder, "icon", "kendara.png");
        if (path == null || !File.Exists(path)) return;
        var image = Raylib.LoadImage(path);
        if (Raylib.IsImageValid(image))
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Raylib.SetWindowIcon(image);
        }
        Raylib.UnloadImage(image);
    }

    /// <summary>A window of about three quarters of the monitor's width, 16:9, centred.</summary>
    static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var mw = Raylib.GetMonitorWidth(monitor);
        var mh = Raylib.GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0) return;
        var w = Math.Clamp(mw * 3 / 4, 640, 1920);
        var h = w * 9 / 16;
        if (h > mh * 0.85)
        {
            h = (int)(mh * 0.85);
            w = h * 16 / 9;
        }
        Raylib.SetWindowSize(w, h);
        Raylib.SetWindowPosition((mw - w) / 2, (mh - h) / 2);
    }

    void UpdateViewport()
    {
        var rw = Raylib.GetRenderWidth();
        var rh = Raylib.GetRenderHeight();
        var sw = Math.Max(1, Raylib.GetScreenWidth());
        dpiScale = rw > 0 ? rw / (float)sw : 1;
        viewport = Viewport.Fit(rw, rh);
        input.Viewport = viewport;
        input.DpiScale = dpiScale;
        if (runtime != null)
        {
            runtime.ScreenWidth = viewport.Width;
            runtime.ScreenHeight = viewport.Height;
        }
    }

    void SaveScreenshot(string file)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var dir = Path.GetDirectoryName(file);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            if (!Raylib.ExportImage(image, file))
            {
                Log($"screenshot: could not write {file}");
                ExitCode = 1;
            }
            else Log($"screenshot: saved {file} ({image.Width}x{image.Height}) after {framesDrawn} frames");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log($"screenshot: could not write {file}: {e.Message}");
            ExitCode = 1;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    void Log(string line)
    {
        if (runtime != null) runtime.Log.Info(line);
        else earlyLog.Add(line);
    }

    void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        interrupted = true;
    }

    /// <summary>The display connection is gone: nothing can be drawn or released any more, but the store is saved.</summary>
    void SaveAndClose() => runtime?.Dispose();

    /// <summary>Saves the preference store, then releases sound, textures, fonts and the window.</summary>
    public void Dispose()
    {
        Console.CancelKeyPress -= OnCancel;
        sigterm?.Dispose();
        runtime?.Dispose();
        audio.Dispose();
        if (DisplayErrors.WindowLost) return;
        presenter.Dispose();
        textures.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
    }
}
