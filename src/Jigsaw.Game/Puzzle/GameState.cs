namespace Jigsaw.Game.Puzzle;

/// <summary>
/// What is being played for the whole run: picture set and picture, difficulty mode, rotation, new game or
/// continuation, and the piece limit of special-event games. The menus fill it before the game scene loads;
/// nothing here checks the values (a mode outside the table gives the 3 × 2 board).
/// </summary>
public static class GameState
{
    public const int TotalModes = 9;

    public static bool isStartedNewGame;

    public static string PictureSetAlias = string.Empty;

    private static int _puzzleIndex;
    private static bool _puzzleRotation;
    private static int mode = 4;
    private static int piecesLimit = -1;
    private static IDifficultyProvider difficultyProvider = new DifficultyProviderAndroid();

    static GameState()
    {
        GameRuntime.RegisterReset(Reset);
    }

    public static int Mode
    {
        get => mode;
        set => mode = value;
    }

    /// <summary>The limit set for a special-event game, or the piece count of the current mode when none is.</summary>
    public static int PiecesLimit
    {
        get => piecesLimit > 0 ? piecesLimit : _GetNumbersPiecesCount(mode);
        set => piecesLimit = value;
    }

    /// <summary>The board-size table in use; a seam for tests and the screen-size helper.</summary>
    public static IDifficultyProvider DifficultyProvider
    {
        get => difficultyProvider;
        set => difficultyProvider = value;
    }

    public static int GetIndex() => _puzzleIndex;

    public static void SetIndex(int index) => _puzzleIndex = index;

    public static bool GetRotation() => _puzzleRotation;

    public static void SetRotation(bool rotation) => _puzzleRotation = rotation;

    public static void ResetPieciesLimit() => piecesLimit = -1;

    /// <summary>The board of <paramref name="forMode"/>; -1 stands for the current mode.</summary>
    public static GameFieldSize GetGameFieldSize(int forMode) =>
        difficultyProvider.GetGameFieldSize(forMode == -1 ? mode : forMode);

    /// <summary>The board size of the mode (not a number of pieces, whatever the name says).</summary>
    public static GameFieldSize GetPiecesCount(int forMode) => GetGameFieldSize(forMode);

    public static int _GetNumbersPiecesCount(int forMode) => GetGameFieldSize(forMode).PieceCount;

    public static int GetDefaultDifficulty() => _GetNumbersPiecesCount(mode);

    private static void Reset()
    {
        isStartedNewGame = false;
        PictureSetAlias = string.Empty;
        _puzzleIndex = 0;
        _puzzleRotation = false;
        mode = 4;
        piecesLimit = -1;
        difficultyProvider = new DifficultyProviderAndroid();
    }
}
