using BenchmarkDotNet.Running;
using ThiefTown.Bench.Soak;

if (args is ["soak", .. var rest]) return TownSoak.Run(rest);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
