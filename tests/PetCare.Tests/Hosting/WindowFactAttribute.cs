namespace PetCare.Tests.Hosting;

/// <summary>A test that needs the real window: it runs with a display or under xvfb-run, and is skipped with the reason otherwise.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "the window tests drive the X display of Linux";
        else if (!HasDisplay && XvfbRun is null) Skip = "no display and no xvfb-run on the PATH: the window half of this test cannot run here";
    }

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static string? XvfbRun => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator).Select(folder => Path.Join(folder, "xvfb-run")).FirstOrDefault(File.Exists);
}
