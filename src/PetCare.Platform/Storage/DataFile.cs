namespace PetCare.Platform.Storage;

/// <summary>
/// A file directly in the data folder, its full path kept until the folder changes: a save or
/// an analytics line in play does not build the path again.
/// </summary>
public sealed class DataFile(string name)
{
    // Swapped whole, so a reader on another thread never pairs one folder with another's path.
    private sealed record Resolved(string Folder, string Path);

    private Resolved? _resolved;

    public string Name => name;

    public string Path
    {
        get
        {
            var folder = DataFolder.Path;
            var resolved = _resolved;
            if (resolved is null || !ReferenceEquals(resolved.Folder, folder)) _resolved = resolved = new Resolved(folder, DataFolder.FileIn(name));
            return resolved.Path;
        }
    }
}
