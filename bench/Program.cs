using BenchmarkDotNet.Running;
using ThiefTown.Bench.Diagnostics;
using ThiefTown.Bench.Soak;

if (args is ["soak", .. var rest]) return TownSoak.Run(rest);
if (args is ["allocs", .. var allocArgs]) return TownAllocations.Run(allocArgs);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
