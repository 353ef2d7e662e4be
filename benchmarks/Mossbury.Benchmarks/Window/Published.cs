/*
 * Builds the two programs that the start-up benchmark compares and holds them in one temporary
 * folder. The constructor does all the work in order: it finds the repository root, runs the
 * publish script, unpacks the resulting archive, then publishes the bare window. Each command
 * blocks until it exits and throws on failure, so a constructed object has completed both
 * publishes. Both paths stop working once Dispose deletes the folder.
 */
using System.Diagnostics;

namespace Mossbury.Benchmarks.Window;

/// <summary>
/// The game as a player gets it, from the publish script's Linux archive, and the bare SDL and Skia window published
/// the same way (self-contained, precompiled), both into a folder that goes when this does.
/// </summary>
internal sealed class Published : IDisposable
{
    private const string Platform = "linux-x64";

    private readonly string folder = Directory.CreateTempSubdirectory("mossbury-published-").FullName;

    public Published()
    {
        var root = RepositoryRoot();
        Console.WriteLine("Publishing the game and the bare window for " + Platform);
        var archive = Path.Combine(folder, "archives");
        // PUBLISH_OUT points the script at the folder where the tar step below looks for the
        // archive.
        Run(Path.Combine(root, "scripts", "publish"), [Platform], ("PUBLISH_OUT", archive));
        Run("tar", ["-C", folder, "-xzf", Path.Combine(archive, $"Mossbury-{Platform}.tar.gz")]);
        Game = Path.Combine(folder, $"Mossbury-{Platform}", "Mossbury");
        var bare = Path.Combine(folder, "bare");
        Run("dotnet", ["publish", Path.Combine(root, "benchmarks", "Mossbury.BareWindow"), "-c", "Release", "-r", Platform, "--self-contained",
            "-p:PublishReadyToRun=true", "--nologo", "-v", "quiet", "-o", bare]);
        BareWindow = Path.Combine(bare, "BareWindow");
    }

    /// <summary>The unpacked game's executable.</summary>
    public string Game { get; }

    public string BareWindow { get; }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Climbs from the running binary's folder, not the current directory, until a parent holds
    /// Mossbury.slnx; above the topmost folder Parent is null, which ends the loop.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var at = new DirectoryInfo(AppContext.BaseDirectory); at is not null; at = at.Parent)
        {
            if (File.Exists(Path.Combine(at.FullName, "Mossbury.slnx")))
            {
                return at.FullName;
            }
        }

        throw new InvalidOperationException("Run the benchmarks from the repository: its root was not found above " + AppContext.BaseDirectory);
    }

    private static void Run(string program, string[] arguments, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        // Output is drained in the background while errors are read here; reading them one after
        // the other could hang once the child filled the unread pipe.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed: {output.Result}{errors}");
        }
    }
}
