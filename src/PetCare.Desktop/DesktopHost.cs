using PetCare.Desktop.Audio;
using PetCare.Desktop.Devices;
using PetCare.Desktop.Rendering;
using PetCare.Platform.Core;
using PetCare.Platform.Hosting;
using PetCare.Platform.Hosting.Scripting;
using PetCare.Platform.Input;
using Raylib_cs;

namespace PetCare.Desktop;

/// <summary>The window: runs the engine at real frame times (a fixed 1/60 s when a script plays) and draws each frame after it.</summary>
internal sealed class DesktopHost
{
    private readonly Engine _engine;
    private readonly LaunchOptions _options;
    private readonly ScriptedInput _input;
    private readonly TraceWriter? _trace;
    private readonly FrameCost _cost = new();

    public DesktopHost(Engine engine, LaunchOptions options, InputScript script, TraceWriter? trace)
    {
        _engine = engine;
        _options = options;
        _trace = trace;
        if (trace is not null) _cost.AddTo(trace);
        _input = new ScriptedInput(engine, script, new DeviceInput());
        engine.InputSource = _input;
    }

    public static bool HasDisplay()
        => !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
           || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Returns the process exit code.</summary>
    public int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(SceneRenderer.WindowFlags | ConfigFlags.ResizableWindow);
        Fonts.RasteriseAhead();
        Raylib.InitWindow(_options.Width, _options.Height, "PetCare");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("no display: run it under xvfb-run, or use --headless");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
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
        var ahead = new DrawAhead(scene.Sprites, ui.Images, scene.Meshes);
        var targetFps = int.MinValue;
        var limit = _options.Frames ?? int.MaxValue;
        for (var frame = 1; frame <= limit && !Raylib.WindowShouldClose(); frame++)
        {
            _engine.Screen.Width = Raylib.GetScreenWidth();
            _engine.Screen.Height = Raylib.GetScreenHeight();
            if (_engine.Time.TargetFrameRate != targetFps)
            {
                targetFps = _engine.Time.TargetFrameRate;
                Raylib.SetTargetFPS(_options.Uncapped ? 0 : targetFps > 0 ? targetFps : 60);
            }

            _cost.Begin();
            _engine.Tick(FrameSeconds(frame));
            audio?.Update();
            if (_engine.Input.WasKeyPressed(Key.F11)) _engine.Screen.Fullscreen = !_engine.Screen.Fullscreen;
            FollowScreenRequests();

            Raylib.BeginDrawing();
            ahead.Advance(_engine);
            scene.Draw(_engine);
            ui.Draw(_engine);
            Raylib.EndDrawing();
            _cost.End(DrawCalls.Take());

            var screenshots = _input.ScreenshotsThisFrame;
            for (var i = 0; i < screenshots.Count; i++) ScreenCapture.Save(screenshots[i]);
            _trace?.WriteFrame(_engine);
            if (_input.QuitRequested || _engine.QuitRequested || _trace?.Problem is not null) break;
        }
        if (_options.Screenshot is { } last) ScreenCapture.Save(last);
    }

    /// <summary>A fixed sixtieth with a script (so the window replays as headless does), else the clock.</summary>
    private float FrameSeconds(int frame)
    {
        // The first frame's real time includes start-up; count it as one ordinary frame.
        if (_options.FixedStep || frame == 1) return HeadlessHost.FrameSeconds;
        return Raylib.GetFrameTime();
    }

    /// <summary>Full screen and window size as the game (the settings, F11) last asked for them.</summary>
    private void FollowScreenRequests()
    {
        var screen = _engine.Screen;
        var borderless = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (screen.Fullscreen != borderless) Raylib.ToggleBorderlessWindowed();
        // A size waits while the window fills the screen, and applies when it leaves it.
        if (screen.RequestedSize is { } size && !screen.Fullscreen)
        {
            screen.RequestedSize = null;
            Raylib.SetWindowSize(size.Width, size.Height);
        }
    }
}
