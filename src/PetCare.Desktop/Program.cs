using PetCare.Game;
using PetCare.Game.Persistence;
using PetCare.Platform.Core;
using PetCare.Platform.Hosting;
using PetCare.Platform.Hosting.Scripting;
using PetCare.Platform.Storage;

namespace PetCare.Desktop;

/// <summary>The composition root: reads the command line, installs the game, runs a host.</summary>
public static class Program
{
    private const int BadUsage = 2;

    [STAThread]
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "save") return SaveCommand.Run(args, Console.Out, Console.Error);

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

        if (options.DataDir is { } dataDir) DataFolder.Use(dataDir);
        var engine = new Engine(options.Seed);
        engine.LogBook.EchoToStandardError = true;
        engine.Screen.Width = options.Width;
        engine.Screen.Height = options.Height;
        GameSetup.Install(engine);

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

        using (trace)
        {
            foreach (var field in GameSetup.TraceFields()) trace?.AddField(field);
            engine.Scenes.LoadSceneNow(start);
            if (options.Headless)
            {
                new HeadlessHost(engine, script, trace).Run(options.Frames ?? int.MaxValue);
                return 0;
            }
            return new DesktopHost(engine, options, script, trace).Run();
        }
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
