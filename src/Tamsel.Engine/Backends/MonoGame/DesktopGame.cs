using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tamsel.Engine.Audio;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;
using Tamsel.Engine.Physics;
using Tamsel.Engine.Platform;
using Tamsel.Engine.Text;

namespace Tamsel.Engine.Backends.MonoGame;

/// <summary>
/// The desktop backend: a resizable MonoGame window (or an offscreen one when SDL_VIDEODRIVER is
/// "offscreen") that steps a <see cref="GameHost"/> once per frame and draws its render system onto
/// the letterboxed 16:9 canvas. Focus changes, minimising (pause) and closing (quit) reach the
/// components through the host.
/// </summary>
public sealed class DesktopGame : Game, IScreenCapture, IWindowControl
{
    private readonly DesktopRunOptions options;
    private readonly GraphicsDeviceManager graphics;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly PageDecodes decodes = new();
    private readonly Task<FontStashFontService> fonts;
    private MonoGameGraphicsResources? resources;
    private SpriteBatch? batch;
    private RenderContext? context;
    private RenderSystem? render;
    private string? pendingScreenshot;
    private TimeSpan lastFrame;
    private int framesDrawn;
    private bool quitting;
    private Rectangle windowedBounds;
    private bool startFullscreen;
    private (string Name, TimeSpan Began)? switchUnderWay;
    private Point minimumSize = new(1, 1);

    public DesktopGame(DesktopRunOptions options)
    {
        this.options = options;
        if (options.AtlasFolder != null)
            decodes.BeginFolder(options.AtlasFolder);
        // The font files are read and checked while the window opens; a broken one fails the start as before.
        fonts = Task.Run(FontStashFontService.FromAssets);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.WindowWidth,
            PreferredBackBufferHeight = options.WindowHeight,
            SynchronizeWithVerticalRetrace = false,
            PreferMultiSampling = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
        Host = new GameHost(options.Platform) { CatchComponentExceptions = options.CatchComponentExceptions };
        Host.Window = this;
    }

    public bool IsFullscreen => graphics.IsFullScreen;

    /// <summary>Full screen covers the whole display without changing its mode; leaving it restores the window.</summary>
    public void SetFullscreen(bool fullscreen)
    {
        WindowSettings.WriteFullscreen(Host.Platform.Settings, fullscreen);
        if (fullscreen == graphics.IsFullScreen || GraphicsDevice == null)
            return;
        if (fullscreen)
        {
            RememberWindowedBounds();
            var mode = GraphicsDevice.Adapter.CurrentDisplayMode;
            graphics.HardwareModeSwitch = false;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
            graphics.IsFullScreen = true;
        }
        else
        {
            graphics.IsFullScreen = false;
            graphics.PreferredBackBufferWidth = windowedBounds.Width;
            graphics.PreferredBackBufferHeight = windowedBounds.Height;
        }
        graphics.ApplyChanges();
        if (!fullscreen && windowedBounds.X != int.MinValue)
            Window.Position = windowedBounds.Location;
        var pp = GraphicsDevice.PresentationParameters;
        Host.Display.Resize(pp.BackBufferWidth, pp.BackBufferHeight);
        Log.Info(fullscreen ? $"[DesktopGame] Full screen at {pp.BackBufferWidth}x{pp.BackBufferHeight}." : "[DesktopGame] Back to the window.");
    }

    /// <summary>A new client size, as a player dragging the window's edge would give it (full screen is left first).</summary>
    public void Resize(int width, int height)
    {
        if (GraphicsDevice == null)
            return;
        if (graphics.IsFullScreen)
            SetFullscreen(false);
        // The window keeps its minimum size, as it does when the player drags its edge.
        graphics.PreferredBackBufferWidth = Math.Max(minimumSize.X, width);
        graphics.PreferredBackBufferHeight = Math.Max(minimumSize.Y, height);
        graphics.ApplyChanges();
        var pp = GraphicsDevice.PresentationParameters;
        Host.Display.Resize(pp.BackBufferWidth, pp.BackBufferHeight);
        Log.Info($"[DesktopGame] The window is now {pp.BackBufferWidth}x{pp.BackBufferHeight}.");
    }

    public GameHost Host { get; }

    /// <summary>Milliseconds from the process start to the end of the first drawn frame.</summary>
    public double? FirstFrameMilliseconds { get; private set; }

    /// <summary>Set when the game could not start or a frame failed outside a component.</summary>
    public Exception? Failure { get; private set; }

    public void RequestScreenshot(string path) => pendingScreenshot = path;

    protected override void Initialize()
    {
        base.Initialize();
        windowedBounds = new Rectangle(int.MinValue, int.MinValue, options.WindowWidth, options.WindowHeight);
        if (options.RememberWindow)
            RestoreWindow();
        Window.ClientSizeChanged += OnClientSizeChanged;
        minimumSize = new Point(Math.Min(WindowSettings.PlayerMinimumWidth, options.WindowWidth), Math.Min(WindowSettings.PlayerMinimumHeight, options.WindowHeight));
        if (!SdlWindowState.TrySetMinimumSize(Window.Handle, minimumSize.X, minimumSize.Y))
            minimumSize = new Point(1, 1);
        Host.Display.Resize(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

        resources = new MonoGameGraphicsResources(GraphicsDevice, decodes);
        if (options.Script != null)
            Host.AddSystem(new InputScriptRunner(options.Script));
        IInputSource input = options.Script != null ? new ScriptedInputSource() : new MonoGameInputSource(Window, Host.Display);
        Host.AddSystem(new InputSystem(input) { Cursor = new MonoGameCursorDisplay() });
        Host.AddSystem(new PhysicsSystem());
        render = Host.AddSystem(new RenderSystem(resources) { ScreenCapture = this });
        batch = new SpriteBatch(GraphicsDevice);
        context = new RenderContext(GraphicsDevice, batch, Host.Display, resources);
        try
        {
            // The fonts are assets like any other: a broken one is reported as the game's failure.
            Host.AddSystem(new TextSystem(fonts.GetAwaiter().GetResult()));
            Host.AddSystem(new AudioSystem(MonoGameAudioBackend.CreateOrSilent(() => Host.Time.UnscaledTimeSinceStart)));
            options.Start(Host);
        }
        catch (Exception e)
        {
            Failure = e;
            Exit();
        }
        lastFrame = clock.Elapsed;
        Exiting += (_, _) => QuitHost();
        // Applied once the first frames are drawn: the window has settled at its restored size by then.
        startFullscreen = options.RememberWindow && WindowSettings.ReadFullscreen(Host.Platform.Settings);
    }

    private void RestoreWindow()
    {
        if (WindowSettings.ReadBounds(Host.Platform.Settings) is not { } stored)
            return;
        windowedBounds = stored;
        graphics.PreferredBackBufferWidth = stored.Width;
        graphics.PreferredBackBufferHeight = stored.Height;
        graphics.ApplyChanges();
        if (stored.X != int.MinValue && stored.Y != int.MinValue)
            Window.Position = stored.Location;
    }

    /// <summary>Notes the window's size and place (not while full screen or minimised) for the next run. Checked every frame.</summary>
    private void RememberWindowedBounds()
    {
        if (graphics.IsFullScreen)
            return;
        var client = Window.ClientBounds;
        if (client.Width <= 0 || client.Height <= 0 || SdlWindowState.IsMinimized(Window.Handle))
            return;
        var now = new Rectangle(Window.Position.X, Window.Position.Y, client.Width, client.Height);
        if (now == windowedBounds)
            return;
        // Kept in the settings in memory; the file is written with the others (at the latest at quit).
        windowedBounds = now;
        WindowSettings.WriteBounds(Host.Platform.Settings, windowedBounds);
    }

    private void HandleWindowKeys()
    {
        if (Host.GetSystem<InputSystem>() is not { } input)
            return;
        var alt = input.IsKeyDown(Microsoft.Xna.Framework.Input.Keys.LeftAlt) || input.IsKeyDown(Microsoft.Xna.Framework.Input.Keys.RightAlt);
        if (input.WasKeyPressedThisFrame(Microsoft.Xna.Framework.Input.Keys.F11) || alt && input.WasKeyPressedThisFrame(Microsoft.Xna.Framework.Input.Keys.Enter))
            SetFullscreen(!graphics.IsFullScreen);
    }

    protected override void Update(GameTime gameTime)
    {
        if (quitting || Failure != null)
            return;
        Pace();
        var now = clock.Elapsed;
        var delta = (float)(now - lastFrame).TotalSeconds;
        lastFrame = now;

        if (startFullscreen && framesDrawn >= 2)
        {
            startFullscreen = false;
            SetFullscreen(true);
        }
        var focused = IsActive;
        if (focused != Host.HasFocus)
            Log.Info(focused ? "[DesktopGame] The window has the focus again." : "[DesktopGame] The window lost the focus.");
        Host.NotifyFocusChanged(focused);
        var minimised = SdlWindowState.IsMinimized(Window.Handle);
        if (minimised != Host.IsPaused)
            Log.Info(minimised ? "[DesktopGame] The window was minimised: paused." : "[DesktopGame] The window is back: resumed.");
        Host.NotifyPauseChanged(minimised);
        if (options.RememberWindow && !minimised)
            RememberWindowedBounds();
        var sceneBefore = Host.Scenes.ActiveScene;
        var stepBegan = clock.Elapsed;
        try
        {
            Host.Step(delta);
        }
        catch (Exception e)
        {
            Failure = e;
            QuitHost();
            Exit();
            return;
        }
        if (Host.HasQuit)
        {
            quitting = true;
            Exit();
            return;
        }
        if (Host.Scenes.ActiveScene is { } scene && scene != sceneBefore)
            switchUnderWay = (scene.Name, stepBegan);
        HandleWindowKeys();
    }

    protected override void Draw(GameTime gameTime)
    {
        if (context == null || render == null || Failure != null || (quitting && framesDrawn > 0))
            return;
        var last = options.Frames is { } limit && framesDrawn + 1 >= limit;
        var path = pendingScreenshot ?? (last ? options.ScreenshotPath : null);
        if (path != null)
        {
            // The picture is drawn into its own target first, then the same frame to the window.
            pendingScreenshot = null;
            if (!TrySaveScreenshot(path))
                return;
        }
        var pp = GraphicsDevice.PresentationParameters;
        try
        {
            render.Draw(context, pp.BackBufferWidth, pp.BackBufferHeight);
            // After the first frame, one atlas page a frame is made ready for the scenes still to come.
            if (framesDrawn > 0)
                resources?.MakeNextDecodedPage();
        }
        catch (Exception e)
        {
            // A page that turns out broken when first drawn ends the run like a fault at the start.
            Failure = e;
            QuitHost();
            Exit();
            return;
        }
        framesDrawn++;
        if (switchUnderWay is { } change)
        {
            switchUnderWay = null;
            Log.Info($"[DesktopGame] Scene {change.Name} drawn {(clock.Elapsed - change.Began).TotalMilliseconds:0} ms after the switch began.");
        }
        if (FirstFrameMilliseconds == null)
        {
            FirstFrameMilliseconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            Log.Info($"[DesktopGame] First frame drawn {FirstFrameMilliseconds:0} ms after the start.");
        }
        if (last)
        {
            QuitHost();
            quitting = true;
            Exit();
        }
        base.Draw(gameTime);
    }

    private void QuitHost()
    {
        if (Host.HasQuit)
            return;
        try
        {
            Host.Quit();
            // A run that ends before it drew from a page still reports the page broken.
            resources?.CheckWaitingPages();
        }
        catch (Exception e)
        {
            Failure ??= e;
        }
    }

    private void Pace()
    {
        var rate = Host.Platform.TargetFrameRate;
        if (rate <= 0)
            return;
        // Due time counts from the previous Update's time stamp. At a rate of 50 a frame lasts 20
        // ms, so if 12 ms have passed the thread sleeps about 8 ms; a remainder of 1 ms or less is
        // not slept.
        var due = lastFrame + TimeSpan.FromSeconds(1.0 / rate);
        var wait = due - clock.Elapsed;
        if (wait > TimeSpan.FromMilliseconds(1))
            Thread.Sleep(wait);
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return;
        // A late report of the old window size must not shrink the full screen back to it.
        if (graphics.IsFullScreen)
            return;
        if (graphics.PreferredBackBufferWidth != bounds.Width || graphics.PreferredBackBufferHeight != bounds.Height)
        {
            graphics.PreferredBackBufferWidth = bounds.Width;
            graphics.PreferredBackBufferHeight = bounds.Height;
            graphics.ApplyChanges();
        }
        Host.Display.Resize(bounds.Width, bounds.Height);
    }

    /// <summary>Saves the frame as a PNG; a file that cannot be written ends the run with a message naming it.</summary>
    private bool TrySaveScreenshot(string path)
    {
        try
        {
            SaveScreenshot(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            GraphicsDevice.SetRenderTarget(null);
            Failure = new IOException($"[DesktopGame] The screenshot could not be written to {path} ({e.Message}).", e);
            QuitHost();
            Exit();
            return false;
        }
    }

    private void SaveScreenshot(string path)
    {
        if (context == null || render == null)
            return;
        var pp = GraphicsDevice.PresentationParameters;
        using var target = new RenderTarget2D(GraphicsDevice, pp.BackBufferWidth, pp.BackBufferHeight, false, SurfaceFormat.Color, DepthFormat.None);
        GraphicsDevice.SetRenderTarget(target);
        render.Draw(context, target.Width, target.Height);
        // The target must be unbound before its pixels can be read for the PNG, and the window's
        // own draw that follows needs the back buffer.
        GraphicsDevice.SetRenderTarget(null);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        using (var file = File.Create(path))
            target.SaveAsPng(file, target.Width, target.Height);
        Log.Info($"[DesktopGame] Screenshot written to {path}");
    }
}
