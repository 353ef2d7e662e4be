using BenchmarkDotNet.Running;
using Mossbury.Benchmarks.Board;
using Mossbury.Benchmarks.Figures;

// Every figure against its bound: dotnet run -c Release --project benchmarks/Mossbury.Benchmarks -- figures
if (args is ["figures", ..])
{
    return AllFigures.Run(args[1..]);
}

// The board's frames alone: dotnet run -c Release --project benchmarks/Mossbury.Benchmarks -- board
if (args is ["board", ..])
{
    return BoardFrames.Run(args[1..]);
}

// Pick benchmarks by name: dotnet run -c Release --project benchmarks/Mossbury.Benchmarks -- --filter '*Record*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
