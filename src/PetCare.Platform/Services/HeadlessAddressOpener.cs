using PetCare.Platform.Diagnostics;

namespace PetCare.Platform.Services;

/// <summary>A run without a window starts no other program: addresses are only logged.</summary>
public sealed class HeadlessAddressOpener : IAddressOpener
{
    public bool Open(string address)
    {
        Log.Info($"Address not opened in a run without a window: {address}");
        return false;
    }
}
