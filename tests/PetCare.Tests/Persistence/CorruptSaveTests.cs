/*
 * Puts the broken saves of CorruptSaves through two paths: a bare load, measured for memory, and a
 * whole game start with a data manager. Both tests gather the kinds that go wrong in a list and
 * assert at the end that it is empty, so one run names them together. The loops run inside
 * Task.Run, so the time limit can fail a load that hangs instead of waiting on it.
 */
using PetCare.Game.Persistence;
using PetCare.Platform.Core;
using PetCare.Tests.Storage;

namespace PetCare.Tests.Persistence;

/// <summary>Broken saves of every kind: none may crash, stall or flood memory, and none may be lost.</summary>
public sealed class CorruptSaveTests : IDisposable
{
    /// <summary>Reading a good save takes about 4 KiB (decoder records, strings, the file buffer).</summary>
    private const long MaxBytesPerLoad = 8 * 1024;

    private readonly TestDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string SaveFile => _folder.File(SaveLoadData.fileName);

    [Fact(Timeout = 120_000)]
    public async Task Loading_a_broken_save_never_throws_and_stays_within_a_few_kilobytes()
    {
        _ = new Engine();
        // The lambda never awaits, so it stays on one thread and both readings of the per-thread
        // counter belong together. An exception is not collected: the await rethrows it and the
        // test fails there.
        var failures = await Task.Run(() =>
        {
            var found = new List<string>();
            foreach (var (kind, bytes) in CorruptSaves.All())
            {
                File.WriteAllBytes(SaveFile, bytes);
                SaveLoadData.LoadData();  // once first, so loading types for a new path does not count
                var before = GC.GetAllocatedBytesForCurrentThread();
                SaveLoadData.LoadData();
                var used = GC.GetAllocatedBytesForCurrentThread() - before;
                if (used > MaxBytesPerLoad) found.Add($"{kind}: {used} bytes");
            }
            return found;
        });

        Assert.Empty(failures);
    }

    [Fact(Timeout = 300_000)]
    public async Task The_data_manager_keeps_every_broken_save_it_meets()
    {
        var failures = await Task.Run(() =>
        {
            var found = new List<string>();
            foreach (var (kind, bytes) in CorruptSaves.All())
            {
                File.WriteAllBytes(SaveFile, bytes);
                // Read before the start below, which replaces a damaged file. Some kinds still
                // load, such as one flipped bit in the coins, and those must stay where they are.
                var damaged = SaveLoadData.Read(SaveFile).Outcome == SaveReadOutcome.Damaged;

                var engine = new Engine();
                engine.Scenes.Catalogue.Register("Boot", _ => new GameObject("Data").AddComponent<DataManager>());
                engine.Scenes.LoadSceneNow("Boot");
                engine.Tick(1f / 60f);

                var kept = _folder.FilesOtherThan(SaveLoadData.fileName);
                if (damaged && (kept.Length != 1 || !File.ReadAllBytes(_folder.File(kept[0])).AsSpan().SequenceEqual(bytes)))
                    found.Add($"{kind}: kept {string.Join(", ", kept)}");
                if (!damaged && kept.Length != 0) found.Add($"{kind}: a readable save was moved aside");
                if (SaveLoadData.Read(SaveFile).Outcome != SaveReadOutcome.Loaded) found.Add($"{kind}: no readable save afterwards");
                // The next kind counts the kept files afresh, so none may be left over.
                foreach (var name in kept) File.Delete(_folder.File(name));
            }
            return found;
        });

        Assert.Empty(failures);
    }
}
