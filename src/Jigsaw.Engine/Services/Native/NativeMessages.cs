using System.Collections.Concurrent;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.Services.Native;

/// <summary>
/// What the platform's side (plugins, the desktop's own dialogs) sends back to the game: a method name and one
/// text for the scene object of a given name, or a piece of work that must run on the main thread. Posting is
/// safe from any thread; everything posted is delivered on the main loop, after the frame's web answers, so an
/// answer always arrives in a later frame than the call that caused it.
/// </summary>
public sealed class NativeMessages
{
    private readonly ConcurrentQueue<(string? Object, string Method, string Text, Action? Work)> _queue = new();
    private readonly Log _log;

    public NativeMessages(Log log)
    {
        _log = log;
    }

    public void Post(string objectName, string method, string text) => _queue.Enqueue((objectName, method, text ?? "", null));

    /// <summary>Runs <paramref name="work"/> on the main loop at the next delivery.</summary>
    public void Post(Action work) => _queue.Enqueue((null, "", "", work));

    /// <summary>Hands out what was posted before this call; a message for an object that does not exist, or whose
    /// object has no receiver, is logged and dropped.</summary>
    internal void Deliver(SceneSystem scenes)
    {
        for (int n = _queue.Count; n > 0 && _queue.TryDequeue(out var message); n--)
        {
            try
            {
                if (message.Work != null)
                {
                    message.Work();
                    continue;
                }
                var target = scenes.FindObject(message.Object!);
                var receivers = target?.GetComponentsInChildren<INativeMessageReceiver>(includeInactive: true)
                    .Where(r => r is Component c && c.GameObject == target).ToList();
                if (receivers is not { Count: > 0 })
                {
                    _log.Warning($"Native message {message.Method}('{message.Text}') for '{message.Object}': no such receiver; dropped.");
                    continue;
                }
                foreach (var receiver in receivers)
                    receiver.OnNativeMessage(message.Method, message.Text);
            }
            catch (Exception e)
            {
                scenes.ReportFailure($"native message {message.Method}", e);
            }
        }
    }
}
