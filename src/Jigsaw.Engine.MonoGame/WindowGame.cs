using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Services;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Jigsaw.Engine.MonoGame;

/// <summary>
/// The MonoGame window that drives an <see cref="IEngineLoop"/>. Each update reads the devices into a
/// <see cref="FrameInput"/> and runs one engine frame; each draw renders the latest draw list. With a target
/// frame rate the loop runs on MonoGame's fixed step (it accumulates real time and runs one frame per step,
/// sleeping between); without one it runs once per display frame with the real elapsed time. MonoGame allows
/// one game per process.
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
    private MonoGameGraphics? _backend;
    private MonoGameAudio? _audio;
    private IEngineLoop? _loop;
    private int _frame;
    private bool _resizing;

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
        IsMouseVisible = true;
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        Window.TextInput += (_, e) => _reader.OnTextInput(e.Character);
    }

    /// <summary>Engine frames run so far.</summary>
    public int FrameCount => _frame;

    protected override void LoadContent()
    {
        _backend = new MonoGameGraphics(GraphicsDevice, File.ReadAllBytes(_options.FontPath), _log);
        _audio = new MonoGameAudio(_log);
        _loop = _createLoop(_backend, _audio);
        ApplyTiming(_loop);
    }

    protected override void Update(GameTime gameTime)
    {
        if (_loop == null)
            return;
        _frame++;
        var viewport = GraphicsDevice.PresentationParameters;
        _reader.Fill(_input, IsActive, _windowState.IsMinimised(Window.Handle), viewport.BackBufferWidth, viewport.BackBufferHeight);
        _observer?.BeforeFrame(_frame, _input);
        _loop.RunFrame(_input, gameTime.ElapsedGameTime);
        _input.ClearTransient();
        ApplyTiming(_loop);
        if (_loop.WantsQuit)
            Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_loop == null || _backend == null)
            return;
        _backend.Render(_loop.DrawList);
        if (_observer != null && !_observer.AfterRender(_frame, _backend))
            Exit();
        base.Draw(gameTime);
    }

    /// <summary>Follows the loop's frame-rate and vsync wishes, which the game may change at any frame.</summary>
    private void ApplyTiming(IEngineLoop loop)
    {
        bool fixedStep = loop.TargetFrameRate > 0;
        if (IsFixedTimeStep != fixedStep)
            IsFixedTimeStep = fixedStep;
        if (fixedStep)
        {
            var step = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / loop.TargetFrameRate);
            if (TargetElapsedTime != step)
                TargetElapsedTime = step;
        }
        if (_graphics.SynchronizeWithVerticalRetrace != loop.VSync)
        {
            _graphics.SynchronizeWithVerticalRetrace = loop.VSync;
            _graphics.ApplyChanges();
        }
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
