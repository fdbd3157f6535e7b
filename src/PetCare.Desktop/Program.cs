using PetCare.Game;
using PetCare.Game.Menus;
using PetCare.Game.Persistence;
using PetCare.Game.Services;
using PetCare.Platform.Core;
using PetCare.Platform.Hosting;
using PetCare.Platform.Hosting.Scripting;
using PetCare.Platform.Services;
using PetCare.Platform.Storage;

namespace PetCare.Desktop;

/// <summary>
/// The composition root: reads the command line, installs the game, runs a host. Exit codes:
/// 0 done, 1 a run that could not go on (no display, the trace failed), 2 a bad command line,
/// 70 an unexpected failure (one line on standard error, the details in crash.log in the data
/// folder), 130 and 143 stopped by SIGINT and SIGTERM after the trace and the save were written.
/// </summary>
public static class Program
{
    private const int BadUsage = 2;
    private const int TraceFailed = 1;
    private const int UnexpectedFailure = 70;

    [STAThread]
    public static int Main(string[] args)
    {
        StartTimes.AtMain();
        try
        {
            return args.Length > 0 && args[0] == "save" ? SaveCommand.Run(args, Console.Out, Console.Error) : Play(args);
        }
        catch (Exception error)
        {
            return CrashReport.Write(error, UnexpectedFailure);
        }
    }

    private static int Play(string[] args)
    {
        LaunchOptions options;
        InputScript script;
        try
        {
            options = LaunchOptions.Parse(args);
            if (options.ShowHelp)
            {
                Console.WriteLine(LaunchOptions.Usage);
                return 0;
            }
            script = LoadScript(options.InputFile);
        }
        catch (LaunchOptionsException error)
        {
            return Refuse(error.Message);
        }

        if (!options.Headless && !DesktopHost.HasDisplay())
        {
            Console.Error.WriteLine("no display: run it under xvfb-run, or use --headless");
            return 1;
        }

        if (!options.Headless) DesktopHost.PrepareAhead();
        if (options.DataDir is { } dataDir) DataFolder.Use(dataDir);
        var engine = new Engine(options.Seed);
        engine.LogBook.EchoToStandardError = true;
        engine.Screen.Width = options.Width;
        engine.Screen.Height = options.Height;
        GameSetup.RegisterScenes(engine);
        if (options.Headless) GameServices.Opener = new HeadlessAddressOpener();

        var start = options.Scene ?? engine.Scenes.Catalogue.NameAt(0);
        if (!engine.Scenes.Catalogue.Contains(start))
            return Refuse($"--scene: no scene named '{start}'; scenes: {string.Join(", ", engine.Scenes.Catalogue.Names)}.");

        TraceWriter? trace;
        try
        {
            trace = options.TraceFile is null ? null : TraceWriter.ToFile(options.TraceFile);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Refuse($"--trace: cannot write {options.TraceFile}: {error.Message}");
        }

        return Run(engine, options, script, trace, start);
    }

    /// <summary>Runs the chosen host; a failed trace or a stop signal decides the exit code after the trace is closed.</summary>
    private static int Run(Engine engine, LaunchOptions options, InputScript script, TraceWriter? trace, string start)
    {
        using var stop = new StopSignals(engine);
        var exit = 0;
        var saved = false;
        using (trace)
        {
            if (trace is not null)
                foreach (var field in GameSetup.TraceFields()) trace.AddField(field);
            if (options.Headless)
            {
                SetUp(engine, options, start);
                new HeadlessHost(engine, script, trace).Run(options.Frames ?? int.MaxValue);
            }
            else
            {
                var host = new DesktopHost(engine, options, script, trace);
                // The window takes a while to open and needs nothing of the game: set it up meanwhile.
                exit = host.Run(Task.Run(() => SetUp(engine, options, start)));
            }
            StartTimes.Mark("host closed");
            if (stop.Signal is not null) saved = DataManager.Instance?.Save() ?? false;
        }
        if (trace?.Problem is { } problem)
        {
            Console.Error.WriteLine($"petcare: --trace {options.TraceFile}: {problem}; the run stopped there.");
            return TraceFailed;
        }
        if (stop.Signal is { } signal) Console.Error.WriteLine($"petcare: stopped by {signal}" + (saved ? "; progress saved." : "."));
        return stop.ExitCode ?? exit;
    }

    /// <summary>The game's systems and settings, and the first scene built.</summary>
    private static void SetUp(Engine engine, LaunchOptions options, string start)
    {
        GameSetup.InstallSystems(engine);
        PlayerSettings.ApplyAtStart(engine, options.SizeGiven, fullscreenGiven: options.Fullscreen);
        if (options.Fullscreen) engine.Screen.Fullscreen = true;
        StartTimes.Mark("game installed");
        engine.Scenes.LoadSceneNow(start);
        StartTimes.Mark("scene built");
    }

    private static InputScript LoadScript(string? path)
    {
        if (path is null) return InputScript.Empty;
        try
        {
            return InputScript.Load(path);
        }
        catch (InputScriptException error)
        {
            throw new LaunchOptionsException($"--input {path}: {error.Message}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchOptionsException($"--input: cannot read {path}: {error.Message}");
        }
    }

    private static int Refuse(string message)
    {
        Console.Error.WriteLine("petcare: " + message);
        return BadUsage;
    }
}
