using BenchmarkDotNet.Attributes;
using Menagerie.Platform.Core;
using Menagerie.Platform.Storage;

namespace Menagerie.Benchmarks;

/// <summary>One write and one read of the desktop save (SQLite, WAL, synchronous=NORMAL) on a temp file.</summary>
[ShortRunJob]
[MemoryDiagnoser]
[MedianColumn]
public class StoreBenchmarks
{
    private string folder = "";
    private SqliteKeyValueStore store = null!;
    private int next;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "menagerie-bench-" + Guid.NewGuid().ToString("N"));
        store = SqliteKeyValueStore.Open(Path.Combine(folder, "save.db"), new GameLog());
        // About the size of a real save: a few hundred keys of all three kinds.
        for (var i = 0; i < 100; i++)
        {
            store.SetInt($"int{i}", i);
            store.SetFloat($"float{i}", i * 0.5f);
            store.SetString($"string{i}", $"value {i}");
        }

        store.SetInt("LifeTimeCashIn", 0);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>One upsert in a transaction of its own, durable when it returns.</summary>
    [Benchmark]
    public void SetInt() => store.SetInt("LifeTimeCashIn", ++next);

    /// <summary>One read of an existing key, answered from the store's memory copy.</summary>
    [Benchmark]
    public int GetInt() => store.GetInt("LifeTimeCashIn");
}
