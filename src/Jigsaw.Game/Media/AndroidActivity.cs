using Jigsaw.Game.Media.Plugins;

namespace Jigsaw.Game.Media;

/// <summary>The host activity the plugins are given; on the desktop, the running game's services.</summary>
public static class AndroidActivity
{
    public static DesktopActivity getCurrentActivity() => new(GameRuntime.Context);
}
