using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/HallowHouse.Benchmarks -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(HallowHouse.Benchmarks.Pictures).Assembly).Run(args);
