using BenchmarkDotNet.Running;

// Pick benchmarks by name: dotnet run -c Release --project benchmarks/Mossbury.Benchmarks -- --filter '*Record*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
