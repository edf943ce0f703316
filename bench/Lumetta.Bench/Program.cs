using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Lumetta.Bench.FrameBenchmark).Assembly).Run(args);
