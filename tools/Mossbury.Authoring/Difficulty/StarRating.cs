namespace Mossbury.Authoring.Difficulty;

/// <summary>
/// Stars by rank of work: the puzzles are ordered from least to most work, and the first few get one star, the
/// next two, and so on. The counts are fixed so that the game's stars always add up to what the home screen
/// measures against, and a redrawn picture moves only by how its work compares with the rest.
/// </summary>
public static class StarRating
{
    /// <summary>How many puzzles get one to five stars: 4 + 58 + 210 + 308 + 195 = 775 stars over 219 puzzles.</summary>
    public static readonly int[] PuzzlesPerStar = [4, 29, 70, 77, 39];

    public static int Puzzles => PuzzlesPerStar.Sum();

    public static int Total => PuzzlesPerStar.Select((count, index) => count * (index + 1)).Sum();

    /// <summary>Each puzzle's stars, by name. Equal work keeps the given order, so a rating never flickers.</summary>
    /// <exception cref="InvalidDataException">There are not as many puzzles as the counts expect.</exception>
    public static Dictionary<string, int> Rate(IReadOnlyList<(string Name, double Work)> puzzles)
    {
        if (puzzles.Count != Puzzles)
        {
            throw new InvalidDataException($"there are {puzzles.Count} puzzles to rate; the star counts are made for {Puzzles}");
        }

        var ranked = puzzles.Select((puzzle, order) => (puzzle.Name, puzzle.Work, order)).OrderBy(p => p.Work).ThenBy(p => p.order).ToList();
        var stars = new Dictionary<string, int>();
        var next = 0;
        for (var star = 1; star <= PuzzlesPerStar.Length; star++)
        {
            for (var i = 0; i < PuzzlesPerStar[star - 1]; i++)
            {
                stars[ranked[next++].Name] = star;
            }
        }

        return stars;
    }
}
