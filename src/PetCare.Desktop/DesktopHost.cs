using System.Runtime;
using PetCare.Desktop.Audio;
using PetCare.Desktop.Devices;
using PetCare.Desktop.Rendering;
using PetCare.Platform.Core;
using PetCare.Platform.Hosting;
using PetCare.Platform.Hosting.Scripting;
using PetCare.Platform.Input;
using PetCare.Platform.Physics;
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
    private Task? _profileWritten;

    public DesktopHost(Engine engine, LaunchOptions options, InputScript script, TraceWriter? trace)
    {
        _engine = engine;
        _options = options;
        _trace = trace;
        if (trace is not null) _cost.AddTo(trace);
        _input = new ScriptedInput(engine, script, new DeviceInput());
    }

    public static bool HasDisplay()
        => !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
           || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>
    /// Starts the work the window needs no GL for on worker threads, before the game is set up:
    /// the fonts' glyphs, and the methods the last run compiled, which the runtime compiles
    /// again on a worker from the profile it keeps beside the program (none where it cannot write).
    /// </summary>
    public static void PrepareAhead()
    {
        ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
        ProfileOptimization.StartProfile("petcare.jitprofile");
        Fonts.RasteriseAhead();
    }

    /// <summary>
    /// Opens the window and makes its renderers while <paramref name="setUp"/> (the game and its
    /// first scene) runs on a worker; nothing touches the engine until it is done. Returns the
    /// process exit code.
    /// </summary>
    public int Run(Task setUp)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(SceneRenderer.WindowFlags | ConfigFlags.ResizableWindow);
        StartTimes.Mark("window opening");
        Raylib.InitWindow(_options.Width, _options.Height, "PetCare");
        StartTimes.Mark("window open");
        if (!Raylib.IsWindowReady())
        {
            setUp.GetAwaiter().GetResult();
            Console.Error.WriteLine("no display: run it under xvfb-run, or use --headless");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        using var audio = RaylibAudio.Open();
        StartTimes.Mark("audio open");
        try
        {
            RunFrames(audio, setUp);
        }
        finally
        {
            _engine.Audio.Device = null;
            Raylib.CloseWindow();
            _profileWritten?.GetAwaiter().GetResult();
        }
        return 0;
    }

    private void RunFrames(RaylibAudio? audio, Task setUp)
    {
        using var targets = new RenderTargets();
        using var sprites = new SpriteDrawing();
        using var ui = new UiRenderer(targets);
        StartTimes.Mark("ui renderer");
        using var world = new WorldDrawing(targets, sprites);
        // A failed set-up is thrown here as it was raised.
        setUp.GetAwaiter().GetResult();
        _engine.InputSource = _input;
        _engine.Audio.Device = audio;
        var ahead = new DrawAhead(sprites, ui.Images, world);
        ahead.FollowStart(_engine.Scenes.Active);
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
            if (frame == 1) StartTimes.Mark("frame 1 ticked");
            audio?.Update();
            if (_engine.Input.WasKeyPressed(Key.F11)) _engine.Screen.Fullscreen = !_engine.Screen.Fullscreen;
            FollowScreenRequests();

            Raylib.BeginDrawing();
            ahead.Advance(_engine);
            world.Draw(_engine, frame);
            ui.Draw(_engine);
            if (frame == 1) StartTimes.Mark("frame 1 built");
            Raylib.EndDrawing();
            if (frame == 1)
            {
                StartTimes.Mark("frame 1 drawn");
                // The start's profile is whole: written on a worker, so no frame waits for the file and play does not swell it.
                _profileWritten = Task.Run(() => ProfileOptimization.StartProfile(null));
                // While the menus show, so the first step of play runs compiled physics.
                PhysicsWarmUp.Start();
            }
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
