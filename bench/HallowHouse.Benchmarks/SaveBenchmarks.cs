using BenchmarkDotNet.Attributes;
using HallowHouse.Core;
using HallowHouse.Platform.Storage;

namespace HallowHouse.Benchmarks;

/// <summary>
/// A save with a full album. Main thread: serialise the record and hand it to the store. On disk:
/// the same, until the record is durably in place, against dd writing the same bytes with fsync.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hh-bench-save-" + Guid.NewGuid().ToString("N"));
    private SaveData record = null!;
    private FilePreferences store = null!;
    private byte[] storedBytes = [];
    private int change;

    [GlobalSetup]
    public void Setup()
    {
        record = Pictures.FullAlbum();
        store = new FilePreferences(folder);
        store.SetString(SaveManager.SAVE_KEY, SaveDataFormat.Write(record));
        store.Flush();
        storedBytes = File.ReadAllBytes(store.StorePath);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Description = "main thread: serialise + hand to the store")]
    public bool MainThread()
    {
        record.itemFlag[change++ % 30] ^= SaveData.ItemFlag.Get;
        return store.SetString(SaveManager.SAVE_KEY, SaveDataFormat.Write(record));
    }

    [Benchmark(Description = "on disk: save + Flush")]
    public bool OnDisk()
    {
        record.itemFlag[change++ % 30] ^= SaveData.ItemFlag.Get;
        store.SetString(SaveManager.SAVE_KEY, SaveDataFormat.Write(record));
        return store.Flush();
    }

    [Benchmark(Baseline = true, Description = "baseline: dd conv=fsync of the same bytes")]
    public byte[] Dd() => Outside.Run("dd", [$"of={Path.Combine(folder, "dd.json")}", "conv=fsync", "status=none"], storedBytes);
}
