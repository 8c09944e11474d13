namespace Jigsaw.Engine.UI;

/// <summary>
/// An ordered list of callbacks without arguments (a button's clicks, a tween's finished-callbacks). Running it
/// walks a copy, so a callback may add, remove or clear callbacks (a click that closes its pop-up clears the
/// list it is run from) without changing the current run. The same callback may be added once only.
/// </summary>
public sealed class CallbackList
{
    private readonly List<Action> _callbacks = new();
    private Action[] _running = Array.Empty<Action>();
    private int _depth;

    public int Count => _callbacks.Count;

    public void Add(Action callback)
    {
        if (!_callbacks.Contains(callback))
            _callbacks.Add(callback);
    }

    public bool Remove(Action callback) => _callbacks.Remove(callback);

    public void Clear() => _callbacks.Clear();

    /// <summary>Replaces every callback by this one (or by none).</summary>
    public void Set(Action? callback)
    {
        _callbacks.Clear();
        if (callback != null)
            _callbacks.Add(callback);
    }

    public bool Contains(Action callback) => _callbacks.Contains(callback);

    /// <summary>Runs the callbacks in the order they were added; an exception stops the run and goes to the caller.</summary>
    public void Invoke()
    {
        int count = _callbacks.Count;
        if (count == 0)
            return;
        // A run inside a run (a callback that runs its own list) gets its own copy.
        var snapshot = _depth == 0 && _running.Length >= count ? _running : new Action[count];
        _callbacks.CopyTo(snapshot);
        if (_depth == 0)
            _running = snapshot;
        _depth++;
        try
        {
            for (int i = 0; i < count; i++)
                snapshot[i]();
        }
        finally
        {
            _depth--;
            Array.Clear(snapshot, 0, count);
        }
    }
}
