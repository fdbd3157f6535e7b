/*
 * Checks that DamagedFile.KeepAside moves a file to a name stamped with the time, and numbers the
 * name when that second is already taken.
 */
using PetCare.Platform.Storage;

namespace PetCare.Tests.Storage;

public sealed class DamagedFileTests : IDisposable
{
    private readonly TestDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_second_damaged_copy_in_the_same_second_gets_its_own_name()
    {
        var path = _folder.File("Preferences.json");
        var now = new DateTime(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc);
        File.WriteAllText(path, "one");
        var first = DamagedFile.KeepAside(path, now);
        File.WriteAllText(path, "two");
        var second = DamagedFile.KeepAside(path, now);

        Assert.Equal(path + ".damaged-20250304T050607Z", first);
        // The count starts at 2, so the first copy keeps the plain name and neither text is lost.
        Assert.Equal(path + ".damaged-20250304T050607Z-2", second);
        Assert.Equal(("one", "two"), (File.ReadAllText(first), File.ReadAllText(second)));
    }
}
