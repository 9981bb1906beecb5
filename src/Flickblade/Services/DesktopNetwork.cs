using System.Net.NetworkInformation;
using Flickblade.Engine;

namespace Flickblade.Desktop.Services;

/// <summary>Whether any network connection is up, as the operating system reports it.</summary>
public sealed class DesktopNetwork : INetwork
{
    public bool IsReachable => NetworkInterface.GetIsNetworkAvailable();
}
