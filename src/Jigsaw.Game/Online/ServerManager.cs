using System.Text.Json;
using System.Text.RegularExpressions;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Services.Web;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Online;

/// <summary>
/// The game-server client. A component in the scenes that need it: each time it wakes it logs the device in,
/// reports the device, sends balances that changed while it was offline, and subscribes the score report to the
/// game-complete event. Its operations are static and
/// fire asynchronous requests whose answers arrive on the main thread; none is retried, and a missing answer or a
/// status other than 200 changes nothing locally. Without a game server given for the run nothing is sent, so the
/// game plays offline as before. Answers are logged in one line, with every e-mail address hidden.
/// </summary>
public sealed partial class ServerManager : Component
{
    public const string NewPlayerCreated = "New player created";

    private static readonly Regex EmailAddress = new(@"[^\s""'<>(),;:]+@[^\s""'<>(),;:]+", RegexOptions.Compiled | RegexOptions.CultureInvariant);

    static ServerManager()
    {
        GameRuntime.RegisterReset(() =>
        {
            saveUserScoreInProgress = false;
            generalBalanceServer = 0;
            piggyBalanceServer = 0;
            balanceSyncsSent = 0;
            LastRecordsTable = Array.Empty<RecordsTableRow>();
            OnRecordsTableRead = null;
        });
    }

    protected override void Awake()
    {
        CheckProfileFile();
        RegisterUser();
        InfoDeviceRequest();
        SyncUnsyncedBalances();
        Statistics.OnGameComplete += SaveUserScore;
    }

    protected override void OnDestroy() => Statistics.OnGameComplete -= SaveUserScore;

    /// <summary>Sends the login; its answer makes the profile when the device has none yet.</summary>
    public static void RegisterUser() => Send(ServerConst.RegisterUserUrl, answer =>
    {
        if (answer.Status == 0)
            return;
        logResponse(answer);
        createNewUser(answer);
    });

    /// <summary>Reports the platform and model, once the device has a profile.</summary>
    public static void InfoDeviceRequest()
    {
        if (PlayerInfo.IsPlayerSaveExist)
            Send(ServerConst.InfoDeviceUrl(DeviceDescription.Platform, DeviceDescription.Model), logResponse);
    }

    /// <summary>
    /// A blocking HEAD request: true for a 2xx answer within the time-out, false for a time-out, no connection
    /// or an error status. It holds the calling (main) thread for up to the time-out.
    /// </summary>
    public static bool URLExists(string url, int timeoutMilliseconds)
    {
        using var request = new QuickHttpRequest(url, timeoutMilliseconds).Send();
        return request.StatusCode is >= 200 and < 300;
    }

    /// <summary>Logs an answer as "Request= …  resp status= …  resp msg= …  resp data= …"; e-mail addresses
    /// in the answer are hidden.</summary>
    public static void logResponse(WebTransfer? answer)
    {
        if (answer is not { IsDone: true })
            return;
        try
        {
            string message = answer.Error ?? "OK";
            GameRuntime.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "Request= {0}  resp status= {1}  resp msg= {2}  resp data= {3}", answer.Url, answer.Status, HideEmails(message), HideEmails(answer.Text)));
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            GameRuntime.Log.Error("The answer could not be logged", e);
        }
    }

    public static string HideEmails(string text) => EmailAddress.Replace(text, "<e-mail hidden>");

    /// <summary>Makes the profile from a login answer: only a 200 answer with the three texts "name", "avatar"
    /// and "email" (a member of another type counts as empty), and only when the device has no profile.</summary>
    private static void createNewUser(WebTransfer answer)
    {
        if (PlayerInfo.IsPlayerSaveExist || answer.Status != 200)
            return;
        if (!TryReadLogin(answer.Text, out string? name, out string? avatar, out string? email))
        {
            GameRuntime.Log.Warning("The login answer could not be read; no profile was made");
            return;
        }
        var player = new PlayerInfo();
        player.Init(name, true);
        player.HardwareID = ServerConst.HARDWARE_ID;
        player.InternalAvatar = avatar ?? string.Empty;
        player.Email = email ?? string.Empty;
        player.SavePlayerInfo();
        GameRuntime.Log.Info(NewPlayerCreated);
        GetBalances(true);
        InfoDeviceRequest();
    }

    private static bool TryReadLogin(string text, out string? name, out string? avatar, out string? email)
    {
        name = avatar = email = null;
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("name", out var n) || !root.TryGetProperty("avatar", out var a) || !root.TryGetProperty("email", out var e))
                return false;
            name = TextOf(n);
            avatar = TextOf(a);
            email = TextOf(e);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static string? TextOf(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>A profile file that cannot be read is set aside here, before the login, so the login makes a new one.</summary>
    private static void CheckProfileFile()
    {
        if (PlayerInfo.IsPlayerSaveExist)
            new PlayerInfo().LoadPlayerInfo();
    }

    /// <summary>Every request goes through here: nothing is sent without a game server for the run.</summary>
    private static WebTransfer? Send(string url, Action<WebTransfer> onAnswer)
    {
        if (!ServerConst.IsServerGiven)
            return null;
        return GameRuntime.Context.Web.Get(url, onAnswer);
    }
}
