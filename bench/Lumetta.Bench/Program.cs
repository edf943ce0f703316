using BenchmarkDotNet.Running;

// "window" measures drawing in a real window, "window-mask" surface masks there; anything else goes to BenchmarkDotNet.
if (args is ["window", .. var rest]) return Lumetta.Bench.WindowBench.Run(rest);
if (args is ["window-mask", .. var maskArgs]) return Lumetta.Bench.MaskBench.Run(maskArgs);
BenchmarkSwitcher.FromAssembly(typeof(Lumetta.Bench.FrameBenchmark).Assembly).Run(args);
return 0;
