namespace Jigsaw.Game.Puzzle;

/// <summary>
/// The board sizes of the game: <see cref="DifficultyTables.Tier5"/> on a smartphone, else
/// <see cref="DifficultyTables.Tier1"/> whether the screen is wide or not. No desktop screen counts as a
/// smartphone, so Tier1 is the table in use; the question is a seam so the screen-size helper can answer it.
/// </summary>
public sealed class DifficultyProviderAndroid : IDifficultyProvider
{
    private readonly Func<bool> _isSmartphone;

    public DifficultyProviderAndroid()
        : this(() => false)
    {
    }

    public DifficultyProviderAndroid(Func<bool> isSmartphone)
    {
        _isSmartphone = isSmartphone;
    }

    public GameFieldSize GetGameFieldSize(int mode) =>
        DifficultyTables.Lookup(_isSmartphone() ? DifficultyTables.Tier5 : DifficultyTables.Tier1, mode);
}
