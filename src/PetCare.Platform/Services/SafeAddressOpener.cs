using System.Diagnostics;
using PetCare.Platform.Diagnostics;

namespace PetCare.Platform.Services;

/// <summary>
/// Opens only absolute https addresses, handed to the desktop's opener as a single argument
/// (never through a shell), so an address can never become a command.
/// </summary>
public sealed class SafeAddressOpener : IAddressOpener
{
    private readonly Func<string, bool> _launch;

    public SafeAddressOpener() : this(LaunchWithDesktopOpener) { }

    /// <summary>For tests: what to do with an address once it passed the check.</summary>
    public SafeAddressOpener(Func<string, bool> launch) => _launch = launch;

    public static bool IsAllowed(string? address)
        => Uri.TryCreate(address, UriKind.Absolute, out var uri)
           && uri.Scheme == Uri.UriSchemeHttps
           && !string.IsNullOrEmpty(uri.Host)
           && string.IsNullOrEmpty(uri.UserInfo)
           && !address!.Any(char.IsControl);

    public bool Open(string address)
    {
        if (!IsAllowed(address))
        {
            Log.Error("Address refused: only absolute https addresses are opened.");
            return false;
        }
        return _launch(new Uri(address).AbsoluteUri);
    }

    private static bool LaunchWithDesktopOpener(string address)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(address);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"No program could open the address: {error.Message}");
            return false;
        }
    }
}
