using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Bench.Saves;

/// <summary>
/// The "save-loop DIR SEED" command: plays the 23 × 14 game in DIR for ever, saving after every move,
/// finishing the game now and then and starting it again (continued or anew), so that a test can kill it at any moment. It writes
/// "ready" once the first game's pieces are saved.
/// </summary>
public static class SaveLoop
{
    public static int Run(string[] args)
    {
        if (args.Length < 2 || !int.TryParse(args[1], out int seed))
        {
            Console.Error.WriteLine("usage: save-loop DATA_DIR SEED");
            return 2;
        }
        var board = SaveBoard.Open(args[0], seed);
        // As in the game: the files of every save are written by the save queue's worker, so a kill also
        // lands while a queued save is on its way to the disk.
        SaveQueue.Background = true;
        board.MoveAndSave();
        SaveQueue.Flush();
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
        var random = new Random(seed);
        while (true)
        {
            board.MoveAndSave();
            switch (random.Next(60))
            {
                case 0:
                    board.Complete();
                    board.StartGame(newGame: random.Next(2) == 0);
                    break;
                case 1:
                    board.StartGame(newGame: true);
                    break;
            }
        }
    }
}
