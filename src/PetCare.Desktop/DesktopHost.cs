using PetCare.Desktop.Audio;
using PetCare.Desktop.Devices;
using PetCare.Desktop.Rendering;
using PetCare.Platform.Core;
using PetCare.Platform.Hosting;
using PetCare.Platform.Hosting.Scripting;
using PetCare.Platform.Input;
using Raylib_cs;

namespace PetCare.Desktop;

/// <summary>The window: runs the engine at real frame times and draws each frame after it.</summary>
internal sealed class DesktopHost
{
    private readonly Engine _engine;
    private readonly LaunchOptions _options;
    private readonly ScriptedInput _input;
    private readonly TraceWriter? _trace;
    private readonly bool _scripted;

    public DesktopHost(Engine engine, LaunchOptions options, InputScript script, TraceWriter? trace)
    {
        _engine = engine;
        _options = options;
        _trace = trace;
        _input = new ScriptedInput(engine, script, new DeviceInput());
        engine.InputSource = _input;
        _scripted = script.Actions.Count > 0;
    }

    public static bool HasDisplay()
        => !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
           || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Returns the process exit code.</summary>
    public int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow);
        Raylib.InitWindow(_options.Width, _options.Height, "PetCare");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("no display: run it under xvfb-run, or use --headless");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        if (_options.Fullscreen) Raylib.ToggleBorderlessWindowed();
        using var audio = RaylibAudio.Open();
        _engine.Audio.Device = audio;
        try
        {
            RunFrames(audio);
        }
        finally
        {
            _engine.Audio.Device = null;
            Raylib.CloseWindow();
        }
        return 0;
    }

    private void RunFrames(RaylibAudio? audio)
    {
        using var scene = new SceneRenderer();
        using var ui = new UiRenderer(scene.Targets);
        var targetFps = int.MinValue;
        var limit = _options.Frames ?? int.MaxValue;
        for (var frame = 1; frame <= limit && !Raylib.WindowShouldClose(); frame++)
        {
            _engine.Screen.Width = Raylib.GetScreenWidth();
            _engine.Screen.Height = Raylib.GetScreenHeight();
            if (_engine.Time.TargetFrameRate != targetFps)
            {
                targetFps = _engine.Time.TargetFrameRate;
                Raylib.SetTargetFPS(targetFps > 0 ? targetFps : 60);
            }

            // The first frame's real time includes start-up; count it as one ordinary frame. A
            // script counts frames, so it gets the headless run's even steps: the same moves land
            // in the same places however fast the window draws.
            _engine.Tick(frame == 1 || _scripted ? 1f / 60f : Raylib.GetFrameTime());
            audio?.Update();
            if (_engine.Input.WasKeyPressed(Key.F11)) ToggleFullscreen();

            Raylib.BeginDrawing();
            scene.Draw(_engine);
            ui.Draw(_engine);
            Raylib.EndDrawing();

            foreach (var path in _input.ScreenshotsThisFrame) ScreenCapture.Save(path);
            _trace?.WriteFrame(_engine);
            if (_input.QuitRequested || _engine.QuitRequested || _trace?.Problem is not null) break;
        }
        if (_options.Screenshot is { } last) ScreenCapture.Save(last);
    }

    private void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        _engine.Screen.Fullscreen = !_engine.Screen.Fullscreen;
    }
}
