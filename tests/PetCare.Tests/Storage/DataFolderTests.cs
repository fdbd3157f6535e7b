/*
 * Checks the order in which DataFolder.Resolve picks the data folder, with the environment passed
 * in as a lookup function so the machine's real variables play no part.
 */
using PetCare.Platform.Storage;

namespace PetCare.Tests.Storage;

public class DataFolderTests
{
    /// <summary>
    /// A relative or empty XDG value is passed over for the home folder, and an override is used as
    /// it is, without PetCare appended.
    /// </summary>
    [Theory]
    [InlineData("/custom/dir", "/xdg", "/custom/dir")]
    [InlineData(null, "/xdg/data", "/xdg/data/PetCare")]
    [InlineData(null, "relative/xdg", "/home/polly/.local/share/PetCare")]
    [InlineData(null, "", "/home/polly/.local/share/PetCare")]
    [InlineData(null, null, "/home/polly/.local/share/PetCare")]
    public void The_folder_follows_the_override_then_XDG_then_the_home_folder(string? overrideFolder, string? xdg, string expected)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return;  // the home rule is the Linux one

        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = "/home/polly" };

        Assert.Equal(expected, DataFolder.Resolve(overrideFolder, name => env.GetValueOrDefault(name)));
    }

    [Fact]
    public void A_relative_override_is_taken_from_the_working_folder()
        => Assert.Equal(Path.GetFullPath("saves"), DataFolder.Resolve("saves", _ => null));
}
