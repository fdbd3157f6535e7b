namespace PetCare.Platform.Services;

/// <summary>Opens a web address in the player's browser.</summary>
public interface IAddressOpener
{
    /// <summary>False when the address was refused or nothing could open it.</summary>
    bool Open(string address);
}
