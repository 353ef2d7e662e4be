/*
 * Kills a separate game process while it saves, 200 times over, and checks that its data folder
 * always opens again with the last finished round or the one being written. RunAndKill starts the
 * save loop program, lets it run briefly, kills it and returns the round numbers taken from its
 * "done" and "begin" lines. Reopen then loads both records from the same folder. Eight workers do
 * this side by side, each with a folder of its own.
 */
using System.Diagnostics;
using System.Globalization;
using Mossbury.Engine;
using Mossbury.Engine.Storage;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;

namespace Mossbury.Game.Tests.Data;

public class KilledSaveTests
{
    private const int Kills = 200;
    private const int Workers = 8;
    private const int LongestWaitMilliseconds = 25;

    [Fact]
    public async Task A_game_killed_while_saving_always_starts_again_from_the_old_or_the_new_record()
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Mossbury.SaveLoop.dll");
        // The fixed seed gives the same waits on every run, though where a kill lands within a
        // save still depends on the machine.
        var random = new Random(2026);
        // The waits are drawn before the workers start, because a seeded Random must not be shared
        // between threads. Next leaves out its upper bound, so the + 1 makes 25 milliseconds
        // possible.
        var waits = Enumerable.Range(0, Kills).Select(_ => random.Next(LongestWaitMilliseconds + 1)).ToArray();

        // Each worker kills its own game over and over on one data folder, so every start reads what the last kill left.
        var results = await Task.WhenAll(Enumerable.Range(0, Workers).Select(worker => Task.Run(async () =>
        {
            var folder = Directory.CreateTempSubdirectory("mossbury-killed-").FullName;
            var outcomes = new List<string>();
            try
            {
                // Deals the kills out in steps of 8: worker 3 takes 3, 11, 19 and so on up to 195,
                // which is 25 kills for each worker.
                for (var kill = worker; kill < Kills; kill += Workers)
                {
                    var (done, begun, output) = await RunAndKill(program, folder, waits[kill]);
                    // Looked up before Reopen touches the folder, so it shows what the kill itself
                    // left behind.
                    var cutOff = Directory.EnumerateFiles(folder, "*" + AtomicFile.TemporarySuffix).Any();
                    var (hint, stamp, source, problem) = Reopen(folder);
                    Assert.True(problem is null, $"after kill {kill} the store did not load: {problem}");
                    Assert.Equal(RecordSource.Store, source);
                    Assert.DoesNotContain("corrupted", output, StringComparison.Ordinal);
                    // If round 12 was done and round 13 had begun, the hint may be 12 or 13.
                    // Anything lower is a lost save, and anything higher was never written.
                    Assert.InRange(hint, done, begun);
                    // The stamp is checked apart from the hint because the game and progress
                    // records are stored separately: a kill between the two can leave one at round
                    // 13 and the other at 12.
                    Assert.InRange(stamp, done, begun);
                    outcomes.Add(hint == done ? "old" : "new");
                    if (cutOff)
                    {
                        outcomes.Add("cut off");
                    }
                }

                return outcomes;
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        })));

        // The kills landed between saves and within them, some leaving a write cut off halfway.
        var all = results.SelectMany(outcome => outcome).ToList();
        // Each kill adds exactly one "old" or "new"; "cut off" is an extra entry and is not
        // counted here.
        Assert.Equal(Kills, all.Count(outcome => outcome is "old" or "new"));
        Assert.Contains("new", all);
        Assert.Contains("old", all);
        Assert.Contains("cut off", all);
        Console.WriteLine($"{Kills} kills: {all.Count(outcome => outcome == "old")} found the old record, {all.Count(outcome => outcome == "new")} the new, {all.Count(outcome => outcome == "cut off")} left a write cut off");
    }

    /// <returns>The last round that was on disk, the last round that had begun, and all the game said.</returns>
    private static async Task<(int Done, int Begun, string Output)> RunAndKill(string program, string folder, int waitMilliseconds)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(program);
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add(ResourceStore.DefaultRoot);
        using var process = Process.Start(start)!;
        var lines = new List<string>();
        var ready = new TaskCompletionSource();
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is null)
            {
                return;
            }

            // Output arrives on other threads while the test is running, so the list is only
            // touched under this lock.
            lock (lines)
            {
                lines.Add(line.Data);
            }

            // The first "done" line shows that one whole round is on disk. Killing earlier could
            // leave Last with no line to read, and Max throws on an empty sequence.
            if (line.Data.StartsWith("done", StringComparison.Ordinal))
            {
                ready.TrySetResult();
            }
        };
        process.BeginOutputReadLine();
        // Standard error is drained as well, since the game would stall once that pipe filled up.
        var stderr = process.StandardError.ReadToEndAsync();
        await ready.Task.WaitAsync(TimeSpan.FromSeconds(30));
        await Task.Delay(waitMilliseconds);

        // Kill sends SIGKILL: no handler, no flush, no goodbye.
        process.Kill();
        // This also waits for the redirected output to reach its end, so lines printed just before
        // the kill are in the list when it is read.
        await process.WaitForExitAsync();
        await stderr;
        lock (lines)
        {
            return (Last("done "), Last("begin "), string.Join('\n', lines));
        }

        // Cuts off the prefix and takes the highest number: of "begin 12" and "begin 13" it
        // returns 13.
        int Last(string prefix) => lines.Where(line => line.StartsWith(prefix, StringComparison.Ordinal)).Select(line => int.Parse(line[prefix.Length..], CultureInfo.InvariantCulture)).Max();
    }

    private static (int Hint, int Stamp, RecordSource Source, string? Problem) Reopen(string folder)
    {
        using var scope = new Run().Enter();
        using var storage = new GameStorage(new ResourceStore(ResourceStore.DefaultRoot), new DataFolder(folder), _ => { }).Use();
        var game = new RecordStore<GameData>(GameHelper.gameDataPath, RecordTypes.Game, storage).Load();
        var progress = new RecordStore<ProgressData>(GameHelper.progressDataPath, RecordTypes.Progress, storage).Load();
        // Entry 0 of every chapter carries the round number as its difficulty, and a missing entry
        // counts as 0. More than one distinct value would mean a record mixed from two rounds.
        var stamps = progress.Record.ChapterProgress!.Select(chapter => chapter.GameProgress!.GetValueOrDefault(0)?.difficulity ?? 0).Distinct().ToList();
        Assert.Single(stamps);
        // If the two records came from different sources, Default is reported, which fails the
        // caller's check for Store. The game record's problem is reported ahead of the progress
        // record's.
        return (game.Record.Hint, stamps[0], game.Source == progress.Source ? game.Source : RecordSource.Default, game.Problem ?? progress.Problem);
    }
}
