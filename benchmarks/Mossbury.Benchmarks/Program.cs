using BenchmarkDotNet.Running;
using Mossbury.Benchmarks.Board;

// The board's frames: dotnet run -c Release --project benchmarks/Mossbury.Benchmarks -- board
if (args is ["board", ..])
{
    return BoardFrames.Run(args[1..]);
}

// Pick benchmarks by name: dotnet run -c Release --project benchmarks/Mossbury.Benchmarks -- --filter '*Record*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
