using System.Net.NetworkInformation;

namespace Jigsaw.Engine.Services.Web;

/// <summary>
/// Reachability read from the machine's network interfaces: any interface that is up and is not a loopback or
/// tunnel counts as a local network. A desktop has no mobile data. Like the platform test it stands in for, it
/// says nothing about whether a server answers.
/// </summary>
public sealed class SystemReachability : IReachability
{
    public NetworkReachability Current
    {
        get
        {
            try
            {
                foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
                {
                    if (nic.OperationalStatus == OperationalStatus.Up
                        && nic.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel))
                        return NetworkReachability.LocalNetwork;
                }
            }
            catch (NetworkInformationException)
            {
            }
            return NetworkReachability.None;
        }
    }
}
