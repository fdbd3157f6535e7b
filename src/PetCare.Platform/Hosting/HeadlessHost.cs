using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Hosting.Scripting;

namespace PetCare.Platform.Hosting;

/// <summary>Runs the engine without a window at a fixed 1/60 s per frame.</summary>
public sealed class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    private readonly Engine _engine;
    private readonly ScriptedInput _input;
    private readonly TraceWriter? _trace;
    private readonly FrameCost _cost = new();

    public HeadlessHost(Engine engine, InputScript script, TraceWriter? trace)
    {
        _engine = engine;
        _trace = trace;
        if (trace is not null) _cost.AddTo(trace);
        _input = new ScriptedInput(engine, script);
        engine.InputSource = _input;
    }

    /// <summary>Runs the given number of frames, or until the script or the game quits or the trace fails; returns the frames run.</summary>
    public int Run(int frames)
    {
        for (var frame = 1; frame <= frames; frame++)
        {
            _cost.Begin();
            _engine.Tick(FrameSeconds);
            _cost.End();
            foreach (var path in _input.ScreenshotsThisFrame)
                Log.Info($"screenshot {path} skipped: there is no picture without a window.");
            _trace?.WriteFrame(_engine);
            if (_input.QuitRequested || _engine.QuitRequested || _trace?.Problem is not null) return frame;
        }
        return frames;
    }
}
