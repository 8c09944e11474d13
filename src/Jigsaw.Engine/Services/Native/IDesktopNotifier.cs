namespace Jigsaw.Engine.Services.Native;

/// <summary>The desktop's notification bubbles.</summary>
public interface IDesktopNotifier
{
    /// <summary>Shows one notification; false where the desktop offers none.</summary>
    bool Notify(string title, string message);
}
