namespace Jigsaw.Engine.Services.Web;

/// <summary>The source of <see cref="NetworkReachability"/>; the desktop reads the network interfaces,
/// tests and loopback play give a fixed answer.</summary>
public interface IReachability
{
    NetworkReachability Current { get; }
}
