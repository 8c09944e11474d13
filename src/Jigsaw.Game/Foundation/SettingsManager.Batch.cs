namespace Jigsaw.Game.Foundation;

public static partial class SettingsManager
{
    private static int _batchDepth;

    static SettingsManager()
    {
        GameRuntime.RegisterReset(() => _batchDepth = 0);
    }

    /// <summary>
    /// Groups the sets made until the returned scope ends into one write of the store: a change that must land
    /// whole (coins taken and the item given, a reward and its record) is then in the file entirely or not at
    /// all, whenever the game is killed. Scopes nest; the outermost one writes, also when an error leaves it.
    /// </summary>
    public static IDisposable BeginBatch()
    {
        _batchDepth++;
        return new BatchScope();
    }

    private static void SaveUnlessBatched()
    {
        if (_batchDepth == 0)
            Store.Save();
    }

    private sealed class BatchScope : IDisposable
    {
        private bool _ended;

        public void Dispose()
        {
            if (_ended)
                return;
            _ended = true;
            if (_batchDepth > 0 && --_batchDepth == 0)
                Store.Save();
        }
    }
}
