using BenchmarkDotNet.Attributes;
using HallowHouse.Core;
using HallowHouse.Platform.Scene;

namespace HallowHouse.Benchmarks;

/// <summary>A Continue in the real house from a record with four stored pictures (goal: under 100 ms).</summary>
[MemoryDiagnoser]
public class ContinueBenchmarks
{
    private GameScene scene = null!;

    [GlobalSetup]
    public void Setup() => scene = BenchmarkHouse.StartWithFullAlbum();

    [Benchmark(Description = "Continue with four stored pictures")]
    public void Continue()
    {
        GameManager.instance.ContinueGame();
        scene.Tick(1 / 60f);
        scene.EndFrame();
    }
}
