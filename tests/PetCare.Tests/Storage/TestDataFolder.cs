using System.Runtime.CompilerServices;
using PetCare.Platform.Storage;

namespace PetCare.Tests.Storage;

/// <summary>A fresh, empty data folder for one test, removed afterwards.</summary>
public sealed class TestDataFolder : IDisposable
{
    private static readonly string Root = System.IO.Path.Join(System.IO.Path.GetTempPath(), "petcare-tests-" + Environment.ProcessId);

    public TestDataFolder()
    {
        Path = System.IO.Path.Join(Root, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        DataFolder.Use(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Join(Path, name);

    /// <summary>Every file in the folder but the named ones.</summary>
    public string[] FilesOtherThan(params string[] names)
        => Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).Where(n => !names.Contains(n)).ToArray()!;

    /// <summary>
    /// Puts a link where the file was, pointing at its old content moved beside it: every write of
    /// the game's own file is refused, as on a full disk, while reads still see the old content.
    /// </summary>
    public string ReplaceWithLink(string name)
    {
        var real = File(name + ".real");
        System.IO.File.Move(File(name), real);
        System.IO.File.CreateSymbolicLink(File(name), real);
        return real;
    }

    public void Dispose()
    {
        DataFolder.Use(Root);
        Directory.Delete(Path, recursive: true);
    }

    /// <summary>No test may reach the real data folder of whoever runs them.</summary>
    [ModuleInitializer]
    internal static void KeepTestsOutOfTheUsersFolder()
    {
        DataFolder.Use(Root);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
        };
    }
}
