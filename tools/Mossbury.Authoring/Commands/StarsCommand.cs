/*
 * Rates all puzzles together, since a star depends on a puzzle's rank among the rest and not on
 * its work alone. Run bakes each drawing, measures its puzzles through WorkOf, has StarRating
 * share out the stars, and then reports by chapter. With --write it also updates the chapters
 * whose ratings differ.
 */
using System.CommandLine;
using Mossbury.Authoring.Art;
using Mossbury.Authoring.Baking;
using Mossbury.Authoring.Difficulty;
using Mossbury.Authoring.Drawings;
using Mossbury.Game.Data.Catalogue;
using Mossbury.Game.Data.Records;

namespace Mossbury.Authoring.Commands;

/// <summary><c>stars</c>: rates every puzzle from the work its drawing takes, and writes the ratings into texts.json.</summary>
internal static class StarsCommand
{
    public static Command Build()
    {
        var art = new Option<string>("--art") { Description = "The pictures folder of the art", DefaultValueFactory = _ => BakeCommand.DefaultArt };
        var write = new Option<bool>("--write") { Description = "Write the ratings into each chapter's texts.json; without it they are only shown" };
        var command = new Command("stars", "Rates each puzzle one to five stars by the work it takes, so the game's stars add up to the home screen's total")
        {
            art, write,
        };
        command.SetAction(result => Run(result.GetValue(art)!, result.GetValue(write)));
        return command;
    }

    /// <summary>
    /// ParseInfo comes before the cells are read from the picture. Ten cells of one colour in two
    /// separate patches make 2.5 + 3 + 2 = 7.5.
    /// </summary>
    private static double WorkOf(PixelMapData picture)
    {
        picture.ParseInfo();
        return PuzzleWork.Of(PictureFile.ToCells(picture));
    }

    private static int Run(string artRoot, bool write)
    {
        try
        {
            var art = ArtPictures.Scan(artRoot);
            var puzzles = new List<(string Name, int Chapter, double Work)>();
            foreach (var drawing in art.Drawings)
            {
                // Story pictures are left out below: they get no stars, and counting them would
                // upset the fixed number of puzzles.
                var baked = Baker.Bake(drawing, name => art.TextsOf(drawing.Chapter, name));
                puzzles.AddRange(baked.Pictures
                    .Where(picture => !PictureNames.IsStory(picture.Name))
                    .Select(picture => (picture.Name, drawing.Chapter, WorkOf(picture.Picture))));
            }

            // Throws unless there are exactly 219 puzzles, and does so before any file is written.
            // The result is keyed by name alone, so names must be unique across chapters.
            var stars = StarRating.Rate([.. puzzles.Select(puzzle => (puzzle.Name, puzzle.Work))]);
            foreach (var chapter in puzzles.GroupBy(puzzle => puzzle.Chapter))
            {
                var ratings = chapter.Select(puzzle => stars[puzzle.Name]).ToList();
                // A puzzle without a texts entry compares as null and so counts as changed.
                var changed = chapter.Count(puzzle => art.TextsOf(chapter.Key, puzzle.Name)?.Difficulty != stars[puzzle.Name]);
                Console.Out.WriteLine($"chapter {chapter.Key}: {ratings.Sum()} stars over {ratings.Count} puzzles, "
                    + $"{string.Join(" ", Enumerable.Range(1, StarRating.PuzzlesPerStar.Length).Select(star => $"{star}★×{ratings.Count(r => r == star)}"))}, "
                    + $"{changed} changed");
                if (write && changed > 0)
                {
                    // Only this chapter's ratings are passed on, and a chapter with no change
                    // isn't rewritten.
                    var path = Path.Combine(artRoot, $"chapter-{chapter.Key}", PictureTexts.FileName);
                    var mine = chapter.ToDictionary(puzzle => puzzle.Name, puzzle => stars[puzzle.Name]);
                    File.WriteAllText(path, TextsDifficulty.Apply(File.ReadAllText(path), mine));
                }
            }

            Console.Out.WriteLine($"{stars.Values.Sum()} stars over {stars.Count} puzzles" + (write ? "; bake to carry them into the game" : ""));
            return 0;
        }
        catch (InvalidDataException error)
        {
            Console.Error.WriteLine($"error: {error.Message}");
            return 1;
        }
    }
}
