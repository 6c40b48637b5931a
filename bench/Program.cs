/*
 * Passes soak, allocs or session the remaining words and returns its exit code; anything else goes
 * to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using ThiefTown.Bench.Diagnostics;
using ThiefTown.Bench.Session;
using ThiefTown.Bench.Soak;

if (args is ["soak", .. var rest]) return TownSoak.Run(rest);
if (args is ["allocs", .. var allocArgs]) return TownAllocations.Run(allocArgs);
if (args is ["session", .. var sessionArgs]) return SessionTool.Run(sessionArgs);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
