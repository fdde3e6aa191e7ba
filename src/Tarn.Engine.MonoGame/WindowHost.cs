using Microsoft.Xna.Framework;
using Tarn.Engine.MonoGame.Audio;
using Tarn.Engine.MonoGame.Rendering;

namespace Tarn.Engine.MonoGame;

/// <summary>How the desktop window runs.</summary>
public sealed class WindowHostOptions
{
    public string Title { get; init; } = "Tarn";
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    /// <summary>Stop after this many frames (each one update and one draw); null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to save the last frame as PNG when <see cref="Frames"/> runs out.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Seconds each frame steps the scene by, whatever time really passed; null steps by the real time. A run of a given number of frames then shows the same moment on any machine.</summary>
    public float? FrameTime { get; init; }

    /// <summary>Runs once the window and its graphics exist, before the first frame: the game builds its first nodes here.</summary>
    public Action? OnStart { get; init; }

    /// <summary>Feeds the engine before each frame in place of the window's mouse and keyboard (a replay); null takes the window's.</summary>
    public Action? FeedInput { get; init; }

    /// <summary>Gets the window's size (out of full screen) when the window closes, to open the next run at that size.</summary>
    public Action<int, int>? OnClose { get; init; }
}

/// <summary>
/// The desktop window: steps the scene once per drawn frame with the real elapsed time, feeds it
/// the mouse and keyboard, and draws the node tree letterboxed into the window.
/// </summary>
public sealed class WindowHost : Game
{
    private readonly WindowHostOptions _options;
    private readonly GraphicsDeviceManager _graphics;
    // Started before the window is made, which keeps this thread busy for a while: the font and
    // the sound card need no window, and are ready by the time the game's first frame needs them.
    private readonly Task<TextDrawer.LoadedFont> _font = TextDrawer.StartLoading();
    private readonly Task<Exception?> _soundCard = MonoGameAudioDevice.StartOpening();
    private static readonly TimeSpan SoundCardWait = TimeSpan.FromSeconds(10);
    private SceneRenderer? _renderer;
    private InputBridge? _input;
    private int _frames;
    // The size to go back to from full screen, and to keep for the next run.
    private int _windowedWidth, _windowedHeight;

    private WindowHost(WindowHostOptions options)
    {
        _options = options;
        _windowedWidth = options.Width;
        _windowedHeight = options.Height;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = true,
            // Full screen covers the desktop at its own resolution instead of switching the display's mode.
            HardwareModeSwitch = false,
        };
        // One update per draw: the fixed step would run several updates before a late frame.
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => MatchBackBufferToWindow();
    }

    /// <summary>The window and its graphics device exist; failures from here on are the game's, not the desktop's.</summary>
    private bool WindowReady { get; set; }

    /// <summary>
    /// Opens the window and runs it until it closes or the frame budget runs out. Returns null after
    /// a run, or one line saying why no window could be opened. A damaged file the window needs (the
    /// font) is no fault of the desktop: its <see cref="ContentException"/> is let through.
    /// </summary>
    public static string? Run(WindowHostOptions options)
    {
        WindowHost? host = null;
        QuietStart.Begin();
        try
        {
            host = new WindowHost(options);
            host.Run();
            return null;
        }
        catch (Exception e) when (e is not ContentException && (host == null || !host.WindowReady))
        {
            var first = e.Message.Split('\n', 2)[0].Trim();
            return $"cannot open a window: {(first.Length > 0 ? first : e.GetType().Name)}";
        }
        finally
        {
            QuietStart.End();
            host?.Dispose();
        }
    }

    private Letterbox CurrentLetterbox
    {
        get
        {
            var pp = GraphicsDevice.PresentationParameters;
            return Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight, Scene.ReferenceSize);
        }
    }

    private void MatchBackBufferToWindow()
    {
        var client = Window.ClientBounds;
        if (client.Width <= 0 || client.Height <= 0) return;
        if (!_graphics.IsFullScreen) (_windowedWidth, _windowedHeight) = (client.Width, client.Height);
        if (client.Width == _graphics.PreferredBackBufferWidth && client.Height == _graphics.PreferredBackBufferHeight) return;
        _graphics.PreferredBackBufferWidth = client.Width;
        _graphics.PreferredBackBufferHeight = client.Height;
        _graphics.ApplyChanges();
    }

    protected override void Initialize()
    {
        base.Initialize();
        if (VideoDriver.IsFallback())
            throw new InvalidOperationException($"no display answered (the video system fell back to \"{VideoDriver.Current()}\")");
        _renderer = new SceneRenderer(GraphicsDevice, _font);
        _input = new InputBridge(Window, feedsGame: _options.FeedInput == null, ToggleFullScreen);
        WindowReady = true;
        // Without a sound card this logs one line and the game runs silently.
        MonoGameAudioDevice.Install(_soundCard);
        _options.OnStart?.Invoke();
    }

    protected override void Update(GameTime gameTime)
    {
        _input!.FeedPointer(CurrentLetterbox);
        _options.FeedInput?.Invoke();
        Scene.Step(_options.FrameTime ?? (float)gameTime.ElapsedGameTime.TotalSeconds);
        base.Update(gameTime);
        if (Scene.QuitRequested) Exit();
    }

    protected override void Draw(GameTime gameTime)
    {
        _renderer!.Draw(Scene.Root, CurrentLetterbox);
        base.Draw(gameTime);
        if (++_frames == 1) QuietStart.End();
        if (_options.Frames is int budget && _frames >= budget)
        {
            if (_options.ScreenshotPath != null) Screenshot.Save(GraphicsDevice, _options.ScreenshotPath);
            Exit();
        }
    }

    private void ToggleFullScreen()
    {
        if (_graphics.IsFullScreen)
        {
            _graphics.IsFullScreen = false;
            _graphics.PreferredBackBufferWidth = _windowedWidth;
            _graphics.PreferredBackBufferHeight = _windowedHeight;
        }
        else
        {
            var display = GraphicsDevice.Adapter.CurrentDisplayMode;
            _graphics.IsFullScreen = true;
            _graphics.PreferredBackBufferWidth = display.Width;
            _graphics.PreferredBackBufferHeight = display.Height;
        }
        _graphics.ApplyChanges();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        _options.OnClose?.Invoke(_windowedWidth, _windowedHeight);
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _renderer?.Dispose();
            _input?.Dispose();
            // A window that failed on its way up may close while the sound card is still opening:
            // the framework's shutdown must not run alongside it.
            Task.WhenAny(_soundCard).Wait(SoundCardWait);
        }
        base.Dispose(disposing);
    }
}
