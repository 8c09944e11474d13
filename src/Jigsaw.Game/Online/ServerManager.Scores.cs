using System.Text.Json;
using Jigsaw.Engine.Services.Web;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;
using Catalogue = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Online;

/// <summary>
/// Scores, score tables and likes. A finished puzzle reports the player's own time only: no score is ever made
/// up and posted under another player's identifier. The table of that picture is read afterwards and kept for
/// whoever shows it.
/// </summary>
public sealed partial class ServerManager
{
    public const string CantParseRecordsTable = "Can't parse records table";

    public static bool saveUserScoreInProgress;

    /// <summary>The rows of the last score table read, in the server's order.</summary>
    public static IReadOnlyList<RecordsTableRow> LastRecordsTable { get; private set; } = Array.Empty<RecordsTableRow>();

    /// <summary>Raised with the rows each time a score table has been read.</summary>
    public static event Action<IReadOnlyList<RecordsTableRow>>? OnRecordsTableRead;

    /// <summary>On game complete: one score request at a time; a completion while one is in flight reports nothing.</summary>
    public static void SaveUserScore(CompleteGameEventArgs game)
    {
        if (saveUserScoreInProgress || !ServerConst.IsServerGiven)
            return;
        string picture = PictureNameOf(game);
        int level = GameState.Mode;
        bool rotation = GameState.GetRotation();
        int seconds = Statistics.SharedInstance != null ? Statistics.GetGameDuration() : 0;
        string url = ServerConst.SaveUserScoreUrl(seconds, picture, level, rotation);
        GameRuntime.Log.Info("<color=lime> " + url + "</color>");
        saveUserScoreInProgress = true;
        Send(url, answer =>
        {
            saveUserScoreInProgress = false;
            logResponse(answer);
            GetRecordsTable(picture, level, rotation);
        });
    }

    public static void GetRecordsTable(string pictureName, int level, bool rotation) =>
        Send(ServerConst.RecordsTableUrl(pictureName, level, rotation), answer =>
        {
            logResponse(answer);
            if (answer.Status != 200 || answer.Text.Length == 0)
                return;
            if (TryReadRecordsTable(answer.Text, out var rows))
            {
                LastRecordsTable = rows;
                OnRecordsTableRead?.Invoke(rows);
            }
            else
            {
                GameRuntime.Log.Warning(CantParseRecordsTable);
            }
        });

    /// <summary>The player likes (true) or dislikes a picture, named by its file name.</summary>
    public static void SendLikeOrDislike(string pictureFileName, bool like)
    {
        try
        {
            Send(ServerConst.LikeUrl(pictureFileName, like), logResponse);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or UriFormatException)
        {
            GameRuntime.Log.Error("The like could not be sent", e);
        }
    }

    private static bool TryReadRecordsTable(string text, out IReadOnlyList<RecordsTableRow> rows)
    {
        rows = Array.Empty<RecordsTableRow>();
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Array)
                return false;
            var read = new List<RecordsTableRow>();
            foreach (var row in document.RootElement.EnumerateArray())
            {
                if (row.ValueKind != JsonValueKind.Object
                    || !row.TryGetProperty("hardwareId", out var id) || id.ValueKind != JsonValueKind.String
                    || !row.TryGetProperty("score", out var score) || !score.TryGetInt32(out int value))
                    return false;
                read.Add(new RecordsTableRow(id.GetString()!, value));
            }
            rows = read;
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>The last used picture's name (set alias, "_", image file index + 1); the finished game's when
    /// the catalogue has none.</summary>
    private static string PictureNameOf(CompleteGameEventArgs game) =>
        Catalogue.LastUsed?.PictureName ?? game.alias + "_" + (game.index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
