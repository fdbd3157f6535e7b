/*
 * Compares two ways of running a trivial counter on 10,000 components every frame: the engine's
 * OnFrame callback, and a delegate each component adds to the GameManager's tick list. Each
 * benchmark has its own set-up, which fills _engine with a scene holding just its kind of
 * component. Both then time the same engine tick, so the difference lies in how the counters are
 * reached.
 */
using BenchmarkDotNet.Attributes;
using PetCare.Game.Core;
using PetCare.Platform.Core;

namespace PetCare.Bench;

/// <summary>
/// One frame with 10,000 components ticked by the hub's per-frame broadcast against one frame
/// with 10,000 components each taking the engine's own per-frame callback.
/// </summary>
[MemoryDiagnoser]
public class HubBroadcastBenchmark
{
    /// <summary>
    /// Also the operations per invoke, so a frame's time is divided by 10,000 and reported per
    /// component.
    /// </summary>
    public const int Members = 10_000;

    private Engine _engine = null!;

    [GlobalSetup(Target = nameof(EnginePerFrameCallback))]
    public void SetupEngineCallbacks() => _engine = Build(_ =>
    {
        for (var i = 0; i < Members; i++) new GameObject("Ticker").AddComponent<EngineTicker>();
    });

    [GlobalSetup(Target = nameof(HubPerFrameBroadcast))]
    public void SetupHub() => _engine = Build(_ =>
    {
        // The hub comes first because members register through GameManager.Instance as they are
        // enabled.
        new GameObject("Hub").AddComponent<GameManager>();
        for (var i = 0; i < Members; i++) new GameObject("Member").AddComponent<HubTicker>();
    });

    private static Engine Build(Action<PetCare.Platform.Scenes.Scene> build)
    {
        var engine = new Engine(seed: 1);
        engine.Scenes.Catalogue.Register("Bench", build);
        engine.Scenes.LoadSceneNow("Bench");
        // One frame runs here, so first-frame work is left out of the timing.
        engine.Tick(1f / 60f);
        return engine;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Members)]
    public void EnginePerFrameCallback() => _engine.Tick(1f / 60f);

    [Benchmark(OperationsPerInvoke = Members)]
    public void HubPerFrameBroadcast() => _engine.Tick(1f / 60f);

    public sealed class EngineTicker : Behaviour
    {
        public int Ticks;

        protected override void OnFrame() => Ticks++;
    }

    public sealed class HubTicker : Behaviour, IUpdateOptimizer
    {
        public int Ticks;

        protected override void OnEnabled() => AddUpdate();

        protected override void OnDisabled() => RemoveUpdate();

        /// <summary>
        /// With no hub instance this quietly does nothing, and the member's count would stay at 0.
        /// </summary>
        public void AddUpdate() => GameManager.Instance?.m_TickUpdate.Add(TickUpdate);

        public void RemoveUpdate() => GameManager.Instance?.m_TickUpdate.Remove(TickUpdate);

        public void TickUpdate() => Ticks++;
    }
}
