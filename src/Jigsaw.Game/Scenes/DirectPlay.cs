using System.Globalization;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Scenes;

/// <summary>
/// A test way into the game scene without the menus: "ALIAS:INDEX:MODE[:rotation][:continue]" names a picture
/// of a set, the difficulty mode (0-8), whether pieces start rotated, and whether the saved game of that picture
/// goes on (else it starts anew, as the menus start a new game). The game scene loads right after the loading
/// scene.
/// </summary>
public sealed record DirectPlay(string Alias, int Index, int Mode, bool Rotation, bool Continue = false)
{
    public const string Format = "ALIAS:INDEX:MODE[:rotation][:continue]";

    /// <summary>Exit code of a run whose picture cannot be played.</summary>
    public const int FailureExitCode = 1;

    private static DirectPlay? _quitsOnFailure;

    static DirectPlay()
    {
        GameRuntime.RegisterReset(() => _quitsOnFailure = null);
    }

    /// <summary>The direct play of this run that ends the run when its picture cannot be played, if any.</summary>
    public static DirectPlay? QuitsOnFailure => _quitsOnFailure;

    /// <summary>The run's direct play could not open its picture: with <see cref="QuitsOnFailure"/> set, says why
    /// in one line and ends the run with <see cref="FailureExitCode"/>; returns whether it did.</summary>
    public static bool QuitOnFailure(string reason)
    {
        if (_quitsOnFailure is not { } play)
            return false;
        GameRuntime.Log.Error($"--play {play}: {reason}");
        GameRuntime.Context.Quit(FailureExitCode);
        return true;
    }

    /// <summary>The command-line form, as it was given.</summary>
    public override string ToString() =>
        string.Join(':', new[] { Alias, Index.ToString(CultureInfo.InvariantCulture), Mode.ToString(CultureInfo.InvariantCulture) }
            .Concat(Rotation ? new[] { "rotation" } : Array.Empty<string>())
            .Concat(Continue ? new[] { "continue" } : Array.Empty<string>()));

    /// <summary>Reads <see cref="Format"/>; throws <see cref="FormatException"/> with the reason.</summary>
    public static DirectPlay Parse(string text)
    {
        var parts = text.Split(':');
        if (parts.Length is < 3 or > 5 || parts[0].Length == 0)
            throw new FormatException($"Expected {Format}, got '{text}'.");
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int index))
            throw new FormatException($"The picture index must be a whole number from 0, got '{parts[1]}'.");
        if (!int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out int mode) || mode >= GameState.TotalModes)
            throw new FormatException($"The mode must be a whole number from 0 to {GameState.TotalModes - 1}, got '{parts[2]}'.");
        bool rotation = false, continued = false;
        foreach (string flag in parts.Skip(3))
        {
            switch (flag)
            {
                case "rotation" when !rotation: rotation = true; break;
                case "continue" when !continued: continued = true; break;
                default: throw new FormatException($"After the mode only 'rotation' and 'continue' may follow, once each, got '{flag}'.");
            }
        }
        return new DirectPlay(parts[0], index, mode, rotation, continued);
    }

    /// <summary>Sets the game state for this picture, starts the game anew and queues the game scene (after the
    /// loading scene that the run's start queued). With <paramref name="quitOnFailure"/> (the command line) a
    /// picture that cannot be played ends the run with an error in place of the way back to the menu.</summary>
    public void Open(bool quitOnFailure = false)
    {
        _quitsOnFailure = quitOnFailure ? this : null;
        GameState.PictureSetAlias = Alias;
        GameState.SetIndex(Index);
        GameState.Mode = Mode;
        GameState.SetRotation(Rotation);
        GameState.ResetPieciesLimit();
        GameState.isStartedNewGame = !Continue;
        PieceRotation.IsRotationEnabled = Rotation;
        if (!Continue)
            SaveGameManager.Reset(Rotation);
        // No frames of the loading scene: its start-up step would lead on to the menu after the game.
        var scenes = GameRuntime.Context.Scenes;
        int loadFrames = scenes.LoadFrames;
        scenes.LoadFrames = 0;
        SceneManager.LoadSceneAsync(SceneManager.GAME_SCENE).Completed += _ => scenes.LoadFrames = loadFrames;
    }
}
