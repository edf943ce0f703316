using BenchmarkDotNet.Attributes;
using Lumetta.Engine.Hosting;

namespace Lumetta.Bench;

/// <summary>One headless frame of the synthetic scene, in steady state.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Build(SyntheticScene.Build);
        // Warm every pool and list to its steady size.
        _host.Frame(300);
    }

    [Benchmark]
    public void Frame() => _host.Frame();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
