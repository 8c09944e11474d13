/*
 * Turns a request already matched by method, path and segment count in AnswerAsync into a call on
 * the shared State and a JSON reply. Required, Number and Flag parse the query and throw
 * FormatException on missing or malformed values. They run as arguments, before the State call, so
 * a rejected request changes nothing. State locks each call separately, so two calls in one
 * handler are not atomic together.
 */
using System.Text.Json.Nodes;

namespace Jigsaw.StandIn.Game;

/// <summary>The answer of each request, in the shapes the game reads.</summary>
public sealed partial class GameStandInServer
{
    private JsonNode Login(string id)
    {
        var profile = State.Login(id);
        return new JsonObject { ["name"] = profile.Name, ["avatar"] = profile.Avatar, ["email"] = profile.Email };
    }

    private JsonNode Device(HttpContext context, string id)
    {
        State.ReportDevice(id, Required(context, "platform"), Query(context, "model") ?? string.Empty);
        return Ok();
    }

    private JsonNode Score(HttpContext context, string id)
    {
        // Image, level and rotation together select the table, so ScoreTable must read the same
        // three keys to find this row.
        State.SaveScore(id, Required(context, "image"), Required(context, "level"), Required(context, "rotataion"),
            Number(Query(context, "score")), Flag(Query(context, "generated")));
        return Ok();
    }

    private JsonNode ScoreTable(HttpContext context)
    {
        var rows = State.ScoreTable(Required(context, "image"), Required(context, "level"), Required(context, "rotataion"));
        return new JsonArray(rows.Select(r => (JsonNode)new JsonObject { ["hardwareId"] = r.HardwareId, ["score"] = r.Score }).ToArray());
    }

    private JsonNode Like(HttpContext context, string id)
    {
        State.Like(id, Required(context, "image"), Flag(Query(context, "like")));
        return Ok();
    }

    /// <summary>A device that never synced gets an object without members: the game keeps what it has.</summary>
    private JsonNode Total(string id) => State.BalanceOf(id) is { } balance
        ? new JsonObject { ["amount"] = balance.Amount, ["piggy"] = balance.Piggy }
        : new JsonObject();

    private JsonNode Sync(HttpContext context, string id)
    {
        // Both numbers must parse before either is stored; the reply is then read back through
        // Total.
        State.SetBalance(id, Number(Query(context, "money")), Number(Query(context, "piggy")));
        return Total(id);
    }

    private JsonNode Gold(bool income, string amount)
    {
        int value = Number(amount);
        // Number accepts a leading sign, so "-5" parses and is refused here, while "0" passes.
        if (value < 0)
            throw new FormatException("a coin change is sent as its absolute value");
        State.TrackCoins(income, value);
        return Ok();
    }

    private async Task<JsonNode> FeedbackAsync(HttpContext context)
    {
        // ReadFormAsync throws on a body that is not a form, so such a body is skipped and subject
        // and message become empty.
        var form = context.Request.HasFormContentType ? await context.Request.ReadFormAsync(context.RequestAborted).ConfigureAwait(false) : null;
        State.AddFeedback(new FeedbackEntry(Required(context, "id"), form?["subject"].ToString() ?? string.Empty, form?["message"].ToString() ?? string.Empty));
        return Ok();
    }

    private JsonNode EventTable(HttpContext context)
    {
        int eventId = Number(Query(context, "event"));
        var rows = State.EventTable(eventId);
        return new JsonArray(rows.Select(r =>
        {
            // Rivals are seeded into the table without a stored profile, hence the second lookup;
            // a device that scored without logging in gets an empty name and avatar "0".
            var player = State.Profile(r.HardwareId) ?? GameServerState.Rivals.FirstOrDefault(p => p.HardwareId == r.HardwareId);
            return (JsonNode)new JsonObject
            {
                ["score"] = r.Score,
                ["offer"] = eventId,
                ["player"] = new JsonObject
                {
                    ["hardwareId"] = r.HardwareId,
                    ["name"] = player?.Name ?? string.Empty,
                    ["avatar"] = player?.Avatar ?? "0",
                },
            };
        }).ToArray());
    }

    private JsonNode EventScore(HttpContext context, string id, bool add)
    {
        // With 40 stored, a score of 5 gives 45 when adding and 5 when setting.
        State.SetEventScore(Number(Query(context, "event")), id, Number(Query(context, "score")), add);
        return Ok();
    }
}
