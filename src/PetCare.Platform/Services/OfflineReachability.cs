using System.Net.NetworkInformation;

namespace PetCare.Platform.Services;

/// <summary>Online when the machine has a working network interface.</summary>
public sealed class OfflineReachability : IReachability
{
    public bool IsOnline => NetworkInterface.GetIsNetworkAvailable();
}
