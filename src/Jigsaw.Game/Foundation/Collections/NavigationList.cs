namespace Jigsaw.Game.Foundation.Collections;

/// <summary>
/// A list with a current position that clamps into the list when read; a negative position (the -1 of a failed
/// search) is stored as given and clamps on the next read.
/// </summary>
public class NavigationList<T> : List<T>
{
    private int _currentIndex;

    public NavigationList()
    {
    }

    public NavigationList(IEnumerable<T> items)
        : base(items)
    {
    }

    public int CurrnetIndex
    {
        get
        {
            if (_currentIndex > Count - 1)
                _currentIndex = Count - 1;
            if (_currentIndex < 0)
                _currentIndex = 0;
            return _currentIndex;
        }
        set => _currentIndex = value;
    }

    public T Current => this[CurrnetIndex];

    public T First => this[0];

    public T Last => this[Count - 1];

    public T MoveNext()
    {
        _currentIndex = CurrnetIndex + 1;
        return Current;
    }

    public T MovePrevious()
    {
        _currentIndex = CurrnetIndex - 1;
        return Current;
    }

    /// <summary>Steps on and wraps to the first item when the last one is reached.</summary>
    public T MoveNextCircular()
    {
        var reached = MoveNext();
        if (EqualityComparer<T>.Default.Equals(reached, Last))
            _currentIndex = 0;
        return Current;
    }
}
