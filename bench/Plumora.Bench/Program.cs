using BenchmarkDotNet.Running;
using Plumora.Bench;

// Run with: dotnet run -c Release --project bench/Plumora.Bench -- --filter '*'
// The file work report (percentiles, not means): -- --file-work
if (args is ["--file-work"]) FileWorkReport.Run();
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
