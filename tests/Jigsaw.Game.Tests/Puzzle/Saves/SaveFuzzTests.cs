/*
 * Plays one seeded game to its end to get a real state, index and progress file, then loads 1000
 * damaged variants of their texts. Each round picks one of the three files in turn, lets Mutate
 * edit its original text, writes it to disk and runs the calls the game makes on such a file.
 * Damage does not pile up within a text, but the files and static state left by earlier rounds
 * stay in place for the next. With fixed seeds for the board and the mutations, a failing round
 * number can be run again.
 */
using System.Text;
using Jigsaw.Bench.Saves;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Tests.Puzzle.Saves;

/// <summary>Seeded mutations of real save, index and progress files: loading one never throws, and the game
/// can go on playing and saving on whatever the load gave.</summary>
public sealed class SaveFuzzTests : SavesTestBase
{
    private const int Mutations = 1000;

    /// <summary>
    /// Pieces of text that are awkward inside XML or as values: 99999999999 does not fit an int,
    /// 1e39 is beyond the range of a float, and the nil elements can put null entries into a list.
    /// </summary>
    private static readonly string[] Fragments =
    [
        "<", ">", "/>", "\"", "&", "&amp;", "-", "NaN", "INF", "-INF", "99999999999", "-2147483648", "1e39", "x", "true", "",
        "<Piece xsi:nil=\"true\"/>", "<Element xsi:nil=\"true\"/>", "<Package xsi:nil=\"true\"/>", "<InfoSaves/>",
        "<!DOCTYPE a [<!ENTITY e \"e\">]>", "\u0000", "\uFFFD", "x=\"-5\"", "y=\"100000\"", "container=\"9\"",
    ];

    [Fact]
    public void A_thousand_mutated_files_never_break_a_load()
    {
        var board = SaveBoard.Open(DataDir, seed: 3);
        for (int i = 0; i < 30; i++)
            board.MoveAndSave();
        board.Complete();
        // Gives the progress file a second package, so that the RemoveProgress call below has a
        // record to remove.
        GameProgressState.Load().AddProgress("Other", 4, 2, false);
        string statePath = Path.Combine(SavesDir, "Bench_0_8_completed_rotation.save_v2");
        string indexPath = Path.Combine(DataDir, "InfoSaves.xml");
        string progressPath = Path.Combine(DataDir, "progress.xml");
        // The order must match the kinds in the switch: 0 is the state, 1 the index, 2 the
        // progress.
        var originals = new[] { statePath, indexPath, progressPath }.Select(File.ReadAllText).ToArray();
        // The mutated text of the completed game is written under the unfinished game's name, the
        // one from which GetState resumes play.
        string playPath = Path.Combine(SavesDir, "Bench_0_8_rotation.save_v2");
        var random = new Random(20261227);

        for (int i = 0; i < Mutations; i++)
        {
            int kind = i % 3;
            string mutated = Mutate(originals[kind], random);
            try
            {
                switch (kind)
                {
                    case 0:
                        File.WriteAllText(playPath, mutated);
                        PlayOn(SaveGameManager.GetState());
                        break;
                    case 1:
                        File.WriteAllText(indexPath, mutated);
                        SavedGamesLoader.Load();
                        SavedGamesLoader.Find(SaveBoard.Alias, 0, 8, true);
                        SavedGamesLoader.DeleteSaveFile("Nobody", 1);
                        break;
                    default:
                        File.WriteAllText(progressPath, mutated);
                        var progress = GameProgressState.Load();
                        progress.GetProgress(SaveBoard.Alias, 0);
                        progress.AddProgress(SaveBoard.Alias, random.Next(5), random.Next(9), random.Next(2) == 0);
                        progress.RemoveProgress("Other", 4);
                        break;
                }
            }
            catch (Exception e)
            {
                // A failed check inside PlayOn is an exception too, so it also ends here, with the
                // round and the whole mutated text.
                Assert.Fail($"Mutation {i} (kind {kind}) broke a load: {e}\n{mutated}");
            }
        }
    }

    /// <summary>What the board does with a loaded state: hand it all its pieces, then move and save.</summary>
    private static void PlayOn(PuzzleState state)
    {
        int count = GameState.GetGameFieldSize(-1).PieceCount;
        // A load gives either no entries or one for each piece of the board; a count in between
        // would leave some ids without an entry.
        Assert.True(state.pieces.Length is 0 || state.pieces.Length == count, $"{state.pieces.Length} entries");
        for (int id = 0; id < count; id++)
            state.AddPiece(id, new FakeSavablePiece(id));
        SaveGameManager.UpdateAndSave();
    }

    /// <summary>
    /// Makes one to four random edits and stops early once the text is empty, which happens when
    /// the cut in case 4 falls at position 0. The edits are an overwritten character, a removed
    /// span, a doubled span, an inserted fragment, a cut-off end and a replaced number.
    /// </summary>
    private static string Mutate(string text, Random random)
    {
        var builder = new StringBuilder(text);
        int edits = 1 + random.Next(4);
        for (int e = 0; e < edits && builder.Length > 0; e++)
        {
            int at = random.Next(builder.Length);
            // Keeps the span of up to 40 characters inside the text: at the last character the
            // length is 1.
            int length = Math.Min(builder.Length - at, 1 + random.Next(40));
            switch (random.Next(6))
            {
                case 0:
                    builder[at] = (char)random.Next(32, 127);
                    break;
                case 1:
                    builder.Remove(at, length);
                    break;
                case 2:
                    builder.Insert(at, builder.ToString(at, length));
                    break;
                case 3:
                    builder.Insert(at, Fragments[random.Next(Fragments.Length)]);
                    break;
                case 4:
                    builder.Length = at;
                    break;
                default:
                    ReplaceNumber(builder, at, random);
                    break;
            }
        }
        return builder.ToString();
    }

    /// <summary>Replaces the next number after <paramref name="at"/> with an extreme or malformed one.</summary>
    private static void ReplaceNumber(StringBuilder builder, int at, Random random)
    {
        string text = builder.ToString();
        // The search starts at the given position, so a hit inside a number replaces its tail: 322
        // hit at its second digit can become 3-1. A minus sign is not part of the match and stays.
        int start = text.IndexOfAny("0123456789".ToCharArray(), at);
        if (start < 0)
            return;
        int end = start;
        while (end < text.Length && char.IsAsciiDigit(text[end]))
            end++;
        string[] numbers = ["0", "-1", "2147483647", "-2147483648", "4294967296", "1.5", "-10000", "321", "322", "84", "9"];
        builder.Remove(start, end - start).Insert(start, numbers[random.Next(numbers.Length)]);
    }
}
