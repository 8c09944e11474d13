using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Online;

/// <summary>The game server's root and the device identifier; the request addresses come with the server manager.</summary>
public static class ServerConst
{
    /// <summary>The edition's game-server API root, asked anew at every use.</summary>
    public static string SERVER_URL => Location.GameServerApi;

    /// <summary>The device identifier named in every server request, record table, support sync and issue report.</summary>
    public static string HARDWARE_ID => DeviceIdentifier.HardwareId;
}
