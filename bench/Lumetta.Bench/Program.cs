using BenchmarkDotNet.Running;

// "window" measures drawing in a real window; anything else goes to BenchmarkDotNet.
if (args is ["window", .. var rest]) return Lumetta.Bench.WindowBench.Run(rest);
BenchmarkSwitcher.FromAssembly(typeof(Lumetta.Bench.FrameBenchmark).Assembly).Run(args);
return 0;
