namespace Jigsaw.Engine.Services.Native;

/// <summary>A component that answers native messages sent to its object by name.</summary>
public interface INativeMessageReceiver
{
    /// <summary>One message; <paramref name="method"/> names what the sender asks for.</summary>
    void OnNativeMessage(string method, string text);
}
