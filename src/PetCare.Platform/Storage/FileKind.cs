namespace PetCare.Platform.Storage;

/// <summary>What stands at a path, as the file system says (a link is told apart only when not followed).</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    SymbolicLink,
    Fifo,
    Device,
    Socket,
    Other,
}
