using Jigsaw.Game.Content;
using Jigsaw.Game.Media.Plugins;

namespace Jigsaw.Game.Media;

/// <summary>Sets a picture of a set as the device's wallpaper, with the screen's aspect.</summary>
public static class WallPaperHelper
{
    public const string PluginClass = "com.wallpaper.WallPaperHelper";

    public static void SetImgAsWallPaper(PictureFile? picture)
    {
        if (picture == null)
            return;
        var screen = GameRuntime.Context.Screen;
        var (width, height) = Aspect(screen.Width, screen.Height);
        using var helper = new NativeObject(PluginClass, AndroidActivity.getCurrentActivity());
        helper.Call("SetImageAsWallPaper", picture.TexturePath, width, height);
    }

    /// <summary>The screen's size reduced to its aspect: the first n whose multiple of the ratio is (to two
    /// decimals) whole gives (that whole number, n); 1920 × 1080 gives 16 and 9.</summary>
    public static (int Width, int Height) Aspect(int width, int height)
    {
        float r = width / (float)Math.Max(1, height);
        for (int n = 1; n < 10_000; n++)
        {
            float m = r * n;
            if (MathF.Round(m, 2) == MathF.Round(m))
                return ((int)MathF.Round(m), n);
        }
        return (width, height);
    }
}
