using BenchmarkDotNet.Attributes;
using Riftling.Engine.Storage;

namespace Riftling.Bench;

/// <summary>The store on the per-frame path: a read must not allocate, and a frame's commit must stay cheap.</summary>
[MemoryDiagnoser]
public class StoreBench
{
    string _folder;
    SqliteStore _store;
    int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "riftling-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _store = SqliteStore.OpenOrThrow(DataPaths.StorePath(_folder), Console.Error.WriteLine);
        // About as many keys as a long-played save holds.
        for (int i = 1; i <= 64; i++)
        {
            _store.SetInt("Star" + i, i % 4);
            _store.SetInt("level" + i, i * 10);
        }
        _store.SetInt("SavedCoins", 1000);
        _store.SetFloat("VolumeMusic", 0.5f);
        _store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public int ReadInt() => _store.GetInt("SavedCoins", 100);

    [Benchmark]
    public float ReadFloat() => _store.GetFloat("VolumeMusic", 0.5f);

    [Benchmark]
    public void FlushWithNothingWritten() => _store.Flush();

    /// <summary>A frame that changes one key, as a walking enemy does every frame, and commits it.</summary>
    [Benchmark]
    public void FrameWriteOneKeyAndFlush()
    {
        _store.SetInt("facingRight", (++_frame & 1) + 1);
        _store.Flush();
    }
}
