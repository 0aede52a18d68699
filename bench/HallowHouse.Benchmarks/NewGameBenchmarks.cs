using BenchmarkDotNet.Attributes;
using HallowHouse.Core;
using HallowHouse.Platform.Scene;

namespace HallowHouse.Benchmarks;

/// <summary>The start of a new game in the real house (the guide's start button): the work on the tap's frame.</summary>
[MemoryDiagnoser]
public class NewGameBenchmarks
{
    private GameScene scene = null!;

    [GlobalSetup]
    public void Setup() => scene = BenchmarkHouse.StartWithFullAlbum();

    [Benchmark(Description = "New game")]
    public void NewGame()
    {
        GameManager.instance.StartNewGame();
        scene.Tick(1 / 60f);
        scene.EndFrame();
    }
}
