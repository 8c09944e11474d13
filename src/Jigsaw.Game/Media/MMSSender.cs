using Jigsaw.Game.Media.Plugins;

namespace Jigsaw.Game.Media;

/// <summary>Picture messages by phone; a desktop has no phone module, so nothing is sent. Nothing calls it.</summary>
public static class MMSSender
{
    public const string GsmCheckerClass = "com.mms.mmssender.GsmChecker";
    public const string SenderClass = "com.mms.mmssender.MMSSender";

    public static void SendMMS(string message, string pathToImage)
    {
        var activity = AndroidActivity.getCurrentActivity();
        bool hasModule;
        using (new NativeObject(GsmCheckerClass))
            hasModule = NativePlugins.CallStatic<bool>(GsmCheckerClass, "isGsmModuleExists", activity);
        if (!hasModule)
            return;
        using (new NativeObject(SenderClass))
            NativePlugins.CallStatic(SenderClass, "sendMMS", activity, message, pathToImage);
    }
}
