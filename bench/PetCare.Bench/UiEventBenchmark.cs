using System.Numerics;
using BenchmarkDotNet.Attributes;
using PetCare.Game;
using PetCare.Game.Scenes;
using PetCare.Platform.Core;
using PetCare.Platform.Input;

namespace PetCare.Bench;

/// <summary>
/// Frames of the UI gallery while the pointer sweeps over its buttons and clicks every half
/// second: raycasts, hover changes, presses and clicks. Allocated is bytes per frame.
/// </summary>
[MemoryDiagnoser]
public class UiEventBenchmark
{
    private const int Frames = 600;

    private Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine(seed: 1);
        _engine.Screen.Width = 1920;
        _engine.Screen.Height = 1080;
        GameSetup.Install(_engine);
        _engine.Scenes.LoadSceneNow(SceneNames.UiGallery);
        _engine.InputSource = new SweepingPointer();
        for (var i = 0; i < 120; i++) _engine.Tick(1f / 60f);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void SixHundredFrames()
    {
        for (var i = 0; i < Frames; i++) _engine.Tick(1f / 60f);
    }

    /// <summary>Back and forth over the gallery's buttons, held down for a few frames every 30.</summary>
    private sealed class SweepingPointer : IInputSource
    {
        public void Fill(InputState state, int frame)
        {
            var phase = frame % 240 / 240f;
            var x = 80f + 740f * (phase < 0.5f ? phase * 2f : 2f - phase * 2f);
            state.MousePosition = new Vector2(x, 430f + 130f * (frame / 240 % 3));
            if (frame % 30 < 3) state.HoldButton(MouseButton.Left);
        }
    }
}
