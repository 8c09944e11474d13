using Jigsaw.Engine;

namespace Jigsaw.Game.Media.Plugins;

/// <summary>What the plugins get as the host activity on the desktop: the running game's services.</summary>
public sealed class DesktopActivity
{
    public DesktopActivity(EngineContext context)
    {
        Context = context;
    }

    public EngineContext Context { get; }

    public const string PackageName = "com.vorrel.jigsaw.puzzles";
}
