/*
 * Plays one fifteen-piece puzzle to its end and follows what the game sends on the way: the login,
 * the score, the score table, a like and the analytics events. The steps build on each other,
 * because the score can only be looked up under the device's identifier once the login has made
 * the profile. Each wait steps real frames until the server or the game shows the result.
 */
using System.Numerics;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Online;
using Jigsaw.Game.Tests.Puzzle.Play;
using Jigsaw.StandIn.Game;

namespace Jigsaw.Game.Tests.Online;

/// <summary>The game played headless against the stand-in game server, from the game scene's start to the menu.</summary>
public sealed class OnlineGameTests : IDisposable
{
    private readonly GameStandInServer _server = GameStandInServer.Start();
    private readonly PlayBoard _b;

    public OnlineGameTests()
    {
        // The server's address has to be in place before play starts, because the login goes out
        // without any call from the test.
        _b = new PlayBoard(beforePlay: () => Location.Configure(null, _server.BaseUrl));
    }

    public void Dispose()
    {
        // The game goes first, so that it does not run on against a stopped server.
        _b.Dispose();
        _server.Dispose();
    }

    private string[] Requests => _server.Requests.Entries.Select(e => e.Path).ToArray();

    private void RunUntil(Func<bool> condition, string what) =>
        RealTime.StepUntil(_b.Host, condition, what, 15, detail: () => "requests:\n" + string.Join("\n", Requests));

    [Fact]
    public void A_finished_puzzle_posts_its_time_reads_the_table_and_every_step_is_an_analytics_event()
    {
        string id = ServerConst.HARDWARE_ID;
        // The first half looks at the local file, the second at the server; the device report
        // follows the login's answer, so both together mean the whole chain is through.
        RunUntil(() => PlayerInfo.IsPlayerSaveExist && _server.State.Device(id) != null, "The login making the profile");
        Assert.NotNull(_server.State.Profile(id));

        var all = Enumerable.Range(0, 15).ToArray();
        _b.JoinOnBoard(Vector2.Zero, all.Where(p => p != 14).ToArray());
        // Fourteen pieces are joined directly and only the last is dragged, so the puzzle is
        // finished by player input. Piece 14 belongs at column 4, row 2 of a board five wide: 2 *
        // 5 + 4.
        _b.DragPieceTo(_b.Piece(14), 4, 2);
        Assert.True(_b.Puzzle.IsGameFinished);
        RunUntil(() => ServerManager.LastRecordsTable.Count > 0, "The score table");

        string score = Assert.Single(Requests, r => r.Contains("/highscore/score/", StringComparison.Ordinal));
        Assert.Contains("image=VarizOdaror_1&level=0&rotataion=False&generated=false", score);
        Assert.Contains(ServerManager.LastRecordsTable, r => r.HardwareId == id);
        var finished = Assert.Single(SendLogToFlurry.Events, e => e.Name == "Puzzle_finished");
        Assert.Equal(("VarizOdaror", "15"), (finished.Parameters["picture_name"], finished.Parameters["difficult"]));

        ServerManager.SendLikeOrDislike("VarizOdaror_1.jpg", true);
        RunUntil(() => _server.State.LikeOf(id, "VarizOdaror_1.jpg") == true, "The like");

        // Back in the menu, the first set opening after the game is not reported; the next one is. (The game
        // screen clears the flag when it starts; it is not part of this scene yet.)
        FlurryLogger.isCheckedReturnScene = false;
        SceneManager.LoadSceneAsync(SceneManager.MENU_SCENE);
        _b.Scene.Game.StepUntilScene(SceneManager.MENU_SCENE);
        var set = new PictureSet { Alias = "VarizOdaror", Name = "Varied" };
        FlurryLogger.TrackOpenPackage(false, set);
        FlurryLogger.TrackOpenPackage(true, set);
        // The two calls differ in their first argument, so "True" on the single event proves that
        // the second call was the one reported.
        Assert.Equal("True", Assert.Single(SendLogToFlurry.Events, e => e.Name == "Open_Package").Parameters["userdriven"]);
    }
}
