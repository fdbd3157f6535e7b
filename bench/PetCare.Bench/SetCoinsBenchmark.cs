/*
 * Compares a coin change made through the DataManager with encoding and decoding the same kind of
 * record purely in memory. Setup boots a scene holding just a DataManager and keeps that manager
 * and its record for both benchmarks. Cleanup deletes the temporary folder the saves went to.
 */
using BenchmarkDotNet.Attributes;
using PetCare.Game.Persistence;
using PetCare.Platform.Core;
using PetCare.Platform.Storage;

namespace PetCare.Bench;

/// <summary>A coin change costs one atomic write and one read of the save file; how much is that?</summary>
[MemoryDiagnoser]
public class SetCoinsBenchmark
{
    private string _folder = "";
    private DataManager _manager = null!;
    private GameData _record = new();

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Join(Path.GetTempPath(), "petcare-bench-" + Guid.NewGuid().ToString("N"));
        // Must come before the scene loads, so the manager works in the temporary folder from its
        // start.
        DataFolder.Use(_folder);
        var engine = new Engine();
        engine.Scenes.Catalogue.Register("Boot", _ => new GameObject("Data").AddComponent<DataManager>());
        engine.Scenes.LoadSceneNow("Boot");
        engine.Tick(1f / 60f);
        _manager = DataManager.Instance!;
        _record = _manager.Data;
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark(Description = "SetCoins: save and read back")]
    public int SetCoins()
    {
        _manager.SetCoins(1, null);
        // Returning the value keeps the measured work from being optimised away.
        return _manager.GetCoins();
    }

    [Benchmark(Description = "Encode and decode, no file")]
    public int EncodeAndDecode() => SaveFileFormat.Decode(SaveFileFormat.Encode(_record)).Data!.Activity;
}
