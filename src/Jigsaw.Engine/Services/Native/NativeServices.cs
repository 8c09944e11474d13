namespace Jigsaw.Engine.Services.Native;

/// <summary>
/// The host's way to the platform beyond the window: the messages coming back on the main loop, and the
/// desktop's own file dialog and notifications where the hosting layer offers them (none in tests, so tests
/// drive the game's own chooser and notices).
/// </summary>
public sealed class NativeServices
{
    public NativeServices(Log log)
    {
        Messages = new NativeMessages(log);
    }

    public NativeMessages Messages { get; }

    public IFileChooser? FileChooser { get; set; }

    public IDesktopNotifier? Notifier { get; set; }
}
