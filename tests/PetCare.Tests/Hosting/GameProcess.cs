/*
 * Launches petcare.dll through dotnet, directly or under xvfb-run, and gives tests its exit code,
 * output and signals. The constructor starts the process and both stream readers at once; Wait
 * collects their results. Dispose ends whatever still runs, so an instance belongs in a using
 * block.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace PetCare.Tests.Hosting;

/// <summary>The built executable run as a player runs it, for the few behaviours only a real process shows.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _output;
    private readonly Task<string> _errors;

    private GameProcess(string? wrapper, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(wrapper ?? "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Entries are laid over the environment inherited from the test process, replacing
        // variables of the same name.
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        // For xvfb-run, -a picks a free display number and -s passes the next item, as one
        // argument, to the virtual server; dotnet is then the command it wraps.
        if (wrapper is not null) foreach (var word in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" }) start.ArgumentList.Add(word);
        start.ArgumentList.Add(ExecutablePath);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        _process = Process.Start(start)!;
        // Both pipes are drained from the start, because a child that fills an unread pipe blocks
        // and would never exit.
        _output = _process.StandardOutput.ReadToEndAsync();
        _errors = _process.StandardError.ReadToEndAsync();
    }

    /// <summary>petcare.dll beside the tests' own build (same configuration).</summary>
    public static string ExecutablePath
    {
        get
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory);  // tests/PetCare.Tests/bin/<config>/<tfm>/
            var tfm = here.Name;
            var configuration = here.Parent!.Name;
            // Five parents up from the framework folder: configuration, bin, PetCare.Tests, tests,
            // then the root.
            var root = here.Parent.Parent!.Parent!.Parent!.Parent!.FullName;
            return Path.Join(root, "src", "PetCare.Desktop", "bin", configuration, tfm, "petcare.dll");
        }
    }

    public static GameProcess Start(params string[] args) => new(null, args);

    /// <summary>The window: on the display at hand, else under a virtual one.</summary>
    public static GameProcess StartInWindow(string[] args, IReadOnlyDictionary<string, string>? environment = null) =>
        new(WindowFactAttribute.HasDisplay ? null : "xvfb-run", args, environment);

    /// <summary>
    /// Under xvfb-run this is the wrapper's process id, not the game's.
    /// </summary>
    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    /// <summary>Waits for the end; the exit code, standard output and standard error.</summary>
    public (int Code, string Output, string Errors) Wait(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            // The whole tree is killed so that a game started by the wrapper goes with it.
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"petcare did not end within {timeout.TotalSeconds} s");
        }
        return (_process.ExitCode, _output.Result, _errors.Result);
    }

    /// <summary>
    /// The libc call returns 0 on success, so a signal that could not be sent fails the test here.
    /// </summary>
    public void Signal(int signal) => Assert.Equal(0, kill(_process.Id, signal));

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
