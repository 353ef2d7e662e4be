/*
 * Measures the asked-for groups one after another in this process's console run, gathers their
 * figures in one list, prints them as a table and returns the exit code. That code is 0 when each
 * figure is within its bound, 1 when at least one is over, and 2 when a group name is unknown.
 */
using Mossbury.Benchmarks.Board;
using Mossbury.Benchmarks.Data;
using Mossbury.Benchmarks.Screens;
using Mossbury.Benchmarks.Window;

namespace Mossbury.Benchmarks.Figures;

/// <summary>
/// Every speed and memory figure of the game in one run, each against its bound, ending in one table. Name groups
/// (board, screens, save, startup, memory) to measure only those.
/// </summary>
internal static class AllFigures
{
    private static readonly string[] Groups = ["board", "screens", "save", "startup", "memory"];

    public static int Run(string[] args)
    {
        // The comparison is case-sensitive, so "Board" is refused, and refusing here means a
        // mistyped name costs no measuring time.
        var unknown = args.Except(Groups).ToArray();
        if (unknown.Length > 0)
        {
            Console.Error.WriteLine($"Unknown group {string.Join(", ", unknown)}; choose from {string.Join(", ", Groups)}.");
            return 2;
        }

        // Arguments only select: the order below is fixed, and "save board save" measures board,
        // then save once.
        var wanted = args.Length == 0 ? Groups : args;
        var figures = new List<Figure>();
        if (wanted.Contains("board"))
        {
            figures.AddRange(BoardFrames.Figures());
        }

        if (wanted.Contains("screens"))
        {
            figures.AddRange(ScreenFrames.Figures());
        }

        if (wanted.Contains("save"))
        {
            figures.Add(SaveHold.Figure());
        }

        // Both groups share one published build and one display, set up only if either is wanted
        // and disposed before the table is printed.
        if (wanted.Contains("startup") || wanted.Contains("memory"))
        {
            using var published = new Published();
            using var display = new VirtualDisplay();
            if (wanted.Contains("startup"))
            {
                figures.Add(Startup.Figure(published, display));
            }

            if (wanted.Contains("memory"))
            {
                figures.AddRange(MemoryWalk.Figures(published, display));
            }
        }

        Console.WriteLine();
        Console.WriteLine($"Measured on {Environment.ProcessorCount} cores, .NET {Environment.Version}, {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC");
        Console.WriteLine();
        FigureTable.Print(figures, Console.Out);
        return figures.All(f => f.Passes) ? 0 : 1;
    }
}
