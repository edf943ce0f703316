using BenchmarkDotNet.Attributes;
using Lumetta.Engine.Hosting;

namespace Lumetta.Bench;

/// <summary>
/// One headless frame of the synthetic scene at 1,000, 10,000 and 100,000 objects, the same mix at
/// each size: the time per object should stay flat as the scene grows, and a frame should allocate
/// nothing at any size.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 12)]
public class ScalingBenchmark
{
    HeadlessHost _host = null!;

    [Params(1_000, 10_000, 100_000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Build(rt => SyntheticScene.Build(rt, Objects));
        // Warm every pool and list to its steady size.
        _host.Frame(300);
    }

    [Benchmark]
    public void Frame() => _host.Frame();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
