using Jigsaw.Game.Content;

namespace Jigsaw.Game.Media;

/// <summary>The board backgrounds: which one is current. The rest of the background chooser is built with the
/// media screens; this is the start-up choice the UI manager makes.</summary>
public static class BackgroundManager
{
    private static Background? _current;

    static BackgroundManager()
    {
        GameRuntime.RegisterReset(() => _current = null);
    }

    public static Background? CurrentBackground => _current;

    /// <summary>Makes each active background of the catalogue current in turn, so the last active one wins;
    /// with none active (or no catalogue in memory yet) the current one stays.</summary>
    public static void Init()
    {
        foreach (var background in Content.Content.Backgrounds.Values)
        {
            if (background.IsActive)
                _current = background;
        }
    }
}
