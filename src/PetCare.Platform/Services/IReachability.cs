/*
 * Tells whether a network is available; OfflineReachability asks the system again at each read.
 */
namespace PetCare.Platform.Services;

public interface IReachability
{
    bool IsOnline { get; }
}
