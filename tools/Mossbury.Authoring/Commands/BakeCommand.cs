/*
 * Defines the bake command and runs it: scans the art folder, picks the drawings asked for, bakes
 * them in parallel and then writes the registry once. Build only wires up the arguments, and Run
 * does the work and returns the exit code. Choose and IsIn turn path arguments into drawings. An
 * InvalidDataException from scanning or choosing ends the run before anything is written, while
 * one from a single drawing is counted and the others go on.
 */
using System.CommandLine;
using Mossbury.Authoring.Art;
using Mossbury.Authoring.Baking;

namespace Mossbury.Authoring.Commands;

/// <summary><c>bake</c>: drawings to the game's picture files, finished images and registry.</summary>
internal static class BakeCommand
{
    /// <summary>
    /// Both defaults are relative, so they are resolved against the directory the tool is started
    /// in.
    /// </summary>
    public const string DefaultArt = "art/pictures";
    public const string DefaultResources = "resources";

    public static Command Build()
    {
        var drawings = new Argument<string[]>("drawings")
        {
            Description = "Drawings or chapter folders to bake; with none, every drawing is baked and files no drawing makes are removed",
            Arity = ArgumentArity.ZeroOrMore,
        };
        // The default means the value is there even when the option is left out, which the
        // null-forgiving marks in the action rely on.
        var art = new Option<string>("--art") { Description = "The pictures folder of the art", DefaultValueFactory = _ => DefaultArt };
        var resources = new Option<string>("--resources") { Description = "The game's resources folder to write into", DefaultValueFactory = _ => DefaultResources };
        var command = new Command("bake", "Bakes drawings into the game's picture files, parts, finished images and picture registry")
        {
            drawings, art, resources,
        };
        command.SetAction(result =>
        {
            AuthoringCommands.ApplyVerbose(result);
            return Run(result.GetValue(art)!, result.GetValue(resources)!, result.GetValue(drawings) ?? []);
        });
        return command;
    }

    /// <summary>
    /// Returns 0 when all chosen drawings were baked or there are none, and 1 when the scan, the
    /// choice or any drawing failed.
    /// </summary>
    internal static int Run(string artRoot, string resourcesRoot, string[] only)
    {
        ArtPictures art;
        List<ArtPictures.Drawing> chosen;
        try
        {
            art = ArtPictures.Scan(artRoot);
            chosen = only.Length == 0 ? [.. art.Drawings] : Choose(art, only);
        }
        catch (InvalidDataException error)
        {
            Console.Error.WriteLine($"error: {error.Message}");
            return 1;
        }

        var output = new BakeOutput(resourcesRoot);
        // Reached only without arguments, since Choose throws when an argument matches no drawing.
        if (chosen.Count == 0)
        {
            // Nothing is removed: an empty folder is more likely the wrong one than art that was all deleted.
            output.WriteRegistry(art);
            Console.Out.WriteLine($"{artRoot}: there are no drawings yet; the registry lists none");
            return 0;
        }

        var failures = 0;
        var done = 0;
        var console = new Lock();
        var run = Engine.Run.Current;
        Parallel.ForEach(chosen, drawing =>
        {
            // The workers only read the run's log switch, which the main thread has set before they start.
            using var scope = run.Enter();
            string line;
            IReadOnlyList<string> warnings = [];
            try
            {
                var baked = Baker.Bake(drawing, name => art.TextsOf(drawing.Chapter, name));
                var changed = output.Write(baked);
                warnings = baked.Warnings;
                var parts = drawing.IsStory ? $" and {drawing.Parts} parts" : "";
                line = $"{Path.GetRelativePath(artRoot, drawing.Path)}: {drawing.Name}{parts}, {baked.Pictures[0].Picture.Palette!.Count} colours"
                    + (changed == 0 ? ", unchanged" : "");
            }
            catch (InvalidDataException error)
            {
                // Workers reach this outside the console lock, so the count needs an atomic
                // increment.
                Interlocked.Increment(ref failures);
                line = $"error: {error.Message}";
            }

            // Keeps a drawing's line and its warnings together and guards the counter. The number
            // shown is the order of finishing, not the place in the list.
            lock (console)
            {
                done++;
                (line.StartsWith("error", StringComparison.Ordinal) ? Console.Error : Console.Out).WriteLine($"[{done}/{chosen.Count}] {line}");
                warnings.ToList().ForEach(warning => Console.Out.WriteLine($"  warning: {warning}"));
            }
        });

        // Waits until the workers are done and gets the full scan, not just the chosen drawings,
        // so baking one drawing does not cut the registry down to it.
        output.WriteRegistry(art);
        // Files are removed only after a run over all drawings in which none failed; a partial or
        // broken run leaves the existing files alone.
        if (only.Length == 0 && failures == 0)
        {
            foreach (var orphan in output.RemoveOrphans(art))
            {
                Console.Out.WriteLine($"removed {Path.GetRelativePath(resourcesRoot, orphan)}: no drawing makes it");
            }
        }

        Console.Out.WriteLine($"baked {chosen.Count - failures} of {chosen.Count} drawings into {resourcesRoot}");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>The drawings the arguments name: drawing files, or chapter folders.</summary>
    private static List<ArtPictures.Drawing> Choose(ArtPictures art, string[] only)
    {
        // Made absolute, because IsIn compares full paths as text.
        var wanted = only.Select(Path.GetFullPath).ToList();
        // Filters the scanned drawings rather than walking the arguments, so a drawing named both
        // by file and by folder is baked once.
        var chosen = art.Drawings.Where(drawing => wanted.Any(want => IsIn(drawing, want))).ToList();
        // One argument that matches nothing fails the whole command, even when others match, so a
        // mistyped path is not passed over.
        var unknown = wanted.FirstOrDefault(want => !chosen.Any(drawing => IsIn(drawing, want)));
        return unknown is null ? chosen : throw new InvalidDataException($"{unknown}: no drawing of {art.Root} is there");
    }

    private static bool IsIn(ArtPictures.Drawing drawing, string fileOrFolder)
    {
        var path = Path.GetFullPath(drawing.Path);
        // The folder is compared with exactly one separator at its end: "chapter-1" then does not
        // take in "chapter-10", and a trailing separator in the argument makes no difference. The
        // comparison is case-sensitive.
        return path == fileOrFolder || path.StartsWith(fileOrFolder.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }
}
