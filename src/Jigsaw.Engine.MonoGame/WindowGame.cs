using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Services;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Jigsaw.Engine.MonoGame;

/// <summary>
/// The MonoGame window that drives an <see cref="IEngineLoop"/>. Each update waits for the frame's slot at the
/// loop's target frame rate, reads the devices into a <see cref="FrameInput"/> and runs one engine frame with the
/// real time since the last; each draw then renders that frame's draw list. MonoGame's own fixed step is not
/// used: it runs several updates back to back to catch up, and frames that are never drawn would break "a
/// screenshot at frame N". MonoGame allows one game per process.
/// </summary>
public sealed class WindowGame : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly WindowOptions _options;
    private readonly EngineLoopFactory _createLoop;
    private readonly IFrameObserver? _observer;
    private readonly Log _log;
    private readonly InputReader _reader = new();
    private readonly FrameInput _input = new();
    private readonly SdlWindowState _windowState = new();
    private readonly FramePacer _pacer = new();
    private MonoGameGraphics? _backend;
    private MonoGameAudio? _audio;
    private IEngineLoop? _loop;
    private int _frame;
    private readonly FrameClock _frameClock = new();
    private int _drawnFrame;
    private bool _resizing;
    private bool _exitConfirmed;
    private bool _closeRequested;

    public WindowGame(WindowOptions options, EngineLoopFactory createLoop, Log log, IFrameObserver? observer = null)
    {
        _options = options;
        _createLoop = createLoop;
        _observer = observer;
        _log = log;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            GraphicsProfile = GraphicsProfile.HiDef,
            SynchronizeWithVerticalRetrace = true,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        Window.TextInput += (_, e) => _reader.OnTextInput(e.Character);
    }

    /// <summary>The exit code the game asked for (0 before its loop exists).</summary>
    public int ExitCode => _loop?.ExitCode ?? 0;

    /// <summary>Engine frames run so far.</summary>
    public int FrameCount => _frame;

    protected override void LoadContent()
    {
        _backend = new MonoGameGraphics(GraphicsDevice, File.ReadAllBytes(_options.FontPath), _log,
            _options.FallbackFontPaths.Where(File.Exists).Select(File.ReadAllBytes), ReadFaces());
        _backend.WarmUpDeviceStates();
        _audio = new MonoGameAudio(_log);
        // Opened (or found missing) with the window: the first try costs a frame's budget several times over,
        // and would otherwise fall in the frame that starts the first track.
        _ = _audio.HasDevice;
        _loop = _createLoop(_backend, _audio);
        ApplyTiming(_loop);
    }

    /// <summary>The optional faces that are on disk; a missing one is logged and drawn in the text face.</summary>
    private Dictionary<Jigsaw.Engine.Graphics.FontFace, byte[]> ReadFaces()
    {
        var faces = new Dictionary<Jigsaw.Engine.Graphics.FontFace, byte[]>();
        foreach (var (face, path) in _options.Faces)
        {
            if (ReadFont(path) is { } data)
                faces[face] = data;
        }
        return faces;
    }

    private byte[]? ReadFont(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Font '{path}' not read: {e.Message}");
            return null;
        }
    }

    protected override void Update(GameTime gameTime)
    {
        if (_loop == null)
            return;
        var elapsed = _pacer.WaitForNextFrame(_loop.TargetFrameRate);
        // A frame that was run but not drawn ends here, when the next one begins.
        EndFrameTiming();
        _frameClock.Begin();
        _frame++;
        var viewport = GraphicsDevice.PresentationParameters;
        _reader.Fill(_input, IsActive, _windowState.IsMinimised(Window.Handle), viewport.BackBufferWidth, viewport.BackBufferHeight);
        _observer?.BeforeFrame(_frame, _input);
        ApplyWindowSizeRequest();
        _loop.RunFrame(_input, elapsed);
        _input.ClearTransient();
        ApplyTiming(_loop);
        // A close request gets the one frame that saw it, then the window closes whatever the game did.
        if (_loop.WantsQuit || _closeRequested)
            Close();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_loop == null || _backend == null)
            return;
        _backend.Render(_loop.DrawList);
        _drawnFrame = _frame;
        if (_observer != null && !_observer.AfterRender(_frame, _backend))
            Close();
        EndFrameTiming();
        base.Draw(gameTime);
    }

    private void EndFrameTiming()
    {
        if (_frameClock.End(out double cpuMs, out double wallMs))
            _observer?.FrameTimed(_frame, cpuMs, wallMs);
    }

    /// <summary>The one way the window closes, so the observer hears of it once, before anything is torn down.</summary>
    private void Close()
    {
        if (_exitConfirmed)
            return;
        _exitConfirmed = true;
        if (_backend != null)
            _observer?.Closing(_drawnFrame, _backend);
        Exit();
    }

    /// <summary>The player closing the window is turned into <see cref="FrameInput.QuitRequested"/> for one more
    /// frame, so the game can save before the window goes.</summary>
    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (!_exitConfirmed && _loop != null && !_closeRequested)
        {
            args.Cancel = true;
            _log.Info("The window was asked to close.");
            _closeRequested = true;
            _input.QuitRequested = true;
            return;
        }
        base.OnExiting(sender, args);
    }

    /// <summary>Follows the loop's vsync wish, which the game may change at any frame.</summary>
    private void ApplyTiming(IEngineLoop loop)
    {
        if (_graphics.SynchronizeWithVerticalRetrace != loop.VSync)
        {
            _graphics.SynchronizeWithVerticalRetrace = loop.VSync;
            _graphics.ApplyChanges();
        }
    }

    /// <summary>A scripted resize: the back buffer (and with it the window) takes the size at once, and this frame
    /// already runs at it.</summary>
    private void ApplyWindowSizeRequest()
    {
        if (_input.WindowSizeRequest is not { } size)
            return;
        _input.WindowSizeRequest = null;
        _resizing = true;
        _graphics.PreferredBackBufferWidth = size.Width;
        _graphics.PreferredBackBufferHeight = size.Height;
        _graphics.ApplyChanges();
        _resizing = false;
        var viewport = GraphicsDevice.PresentationParameters;
        _input.ScreenWidth = viewport.BackBufferWidth;
        _input.ScreenHeight = viewport.BackBufferHeight;
        _log.Info($"The window was resized to {viewport.BackBufferWidth}x{viewport.BackBufferHeight}.");
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        var bounds = Window.ClientBounds;
        if (_resizing || bounds.Width <= 0 || bounds.Height <= 0)
            return;
        if (bounds.Width == _graphics.PreferredBackBufferWidth && bounds.Height == _graphics.PreferredBackBufferHeight)
            return;
        _resizing = true;
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        _graphics.ApplyChanges();
        _resizing = false;
    }

    protected override void UnloadContent()
    {
        _audio?.Dispose();
        _backend?.Dispose();
        base.UnloadContent();
    }
}
