using Mossbury.Game.Data.Records;

namespace Mossbury.Game.Tests.Soak;

/// <summary>
/// The random player's own account of what it has painted: every cell it has seen painted correctly on the board,
/// and every picture it has seen finished, each with the frame it was first seen. The saves on disk must hold what
/// the account holds up to a given frame, and the board must never give back a correct cell while it is open.
/// </summary>
internal sealed class PaintLedger
{
    private readonly Dictionary<(int Chapter, int Index), Picture> pictures = [];

    /// <summary>Cells seen painted over the whole run, counted once per picture and sitting.</summary>
    public int CellsPainted { get; private set; }

    public int PicturesFinished => pictures.Values.Count(picture => picture.FinishedAt is not null);

    /// <summary>Counts a picture finished before the run began, as a prepared save holds it.</summary>
    public void Finished(int chapter, int index) => Of(chapter, index).FinishedAt = 0;

    /// <summary>
    /// Starts the account again from a record the player chose to put in place of the saves (a downloaded saved
    /// game): what it lacks of earlier painting is meant to go.
    /// </summary>
    public void Rebase(ProgressData record, long frame)
    {
        pictures.Clear();
        var chapters = record.ChapterProgress ?? [];
        for (var chapter = 0; chapter < chapters.Length; chapter++)
        {
            foreach (var (index, entry) in chapters[chapter]?.GameProgress ?? [])
            {
                if (entry is { IsCompleted: true, IsReplay: false })
                {
                    Of(chapter, index).FinishedAt = frame;
                }
            }
        }
    }

    /// <summary>
    /// Takes in the board as it stands: the picture's flags and its working grid (none once it is finished). Fails
    /// when a cell seen painted correctly is no longer so, unless the player started the picture over.
    /// </summary>
    public void Observe(int chapter, int index, PixelMapData board, long frame)
    {
        var picture = Of(chapter, index);
        if (board.IsCompleted && !board.IsReplay)
        {
            picture.FinishedAt ??= frame;
            picture.Replaying = false;
            picture.Cells.Clear();
            return;
        }

        if (board.IsReplay && !picture.Replaying)
        {
            // A replay starts the picture over on purpose: what was painted before is meant to go.
            picture.Replaying = true;
            picture.Cells.Clear();
        }

        if (!board.HasProgress)
        {
            return;
        }

        foreach (var ((x, y), _) in picture.Cells)
        {
            if (board.GetProgress(x, y) != board.GetColorNumber(x, y))
            {
                throw new LostPaintException($"cell ({x}, {y}) of picture {chapter + 1}-{index + 1} was painted and is no longer, on the board");
            }
        }

        for (var y = 0; y < board.Height; y++)
        {
            for (var x = 0; x < board.Width; x++)
            {
                var colour = board.GetColorNumber(x, y);
                if (colour != Grid.None && board.GetProgress(x, y) == colour)
                {
                    if (picture.Cells.TryAdd((x, y), (frame, colour)))
                    {
                        CellsPainted++;
                    }
                }
            }
        }
    }

    /// <summary>Fails unless the saved progress holds everything first seen at or before <paramref name="upTo"/>.</summary>
    public void CheckSaved(ProgressData saved, long upTo, string when)
    {
        foreach (var ((chapter, index), picture) in pictures)
        {
            var entry = saved.ChapterProgress?.ElementAtOrDefault(chapter)?.GameProgress?.GetValueOrDefault(index);
            var name = $"picture {chapter + 1}-{index + 1}";
            if (picture.FinishedAt <= upTo && entry is not { IsCompleted: true })
            {
                throw new LostPaintException($"{name} was finished at frame {picture.FinishedAt} and the save {when} does not say so");
            }

            if (entry is { IsCompleted: true, IsReplay: false })
            {
                // A finished picture shows every cell painted, whatever its grid holds.
                continue;
            }

            foreach (var ((x, y), (seen, colour)) in picture.Cells)
            {
                if (seen > upTo)
                {
                    continue;
                }

                var grid = entry?.Progress;
                var painted = grid is not null && y < grid.Length && x < grid[y].Length ? grid[y][x] : Grid.None;
                if (painted != colour)
                {
                    throw new LostPaintException($"cell ({x}, {y}) of {name}, painted at frame {seen}, holds {painted} in the save {when}, not {colour}");
                }
            }
        }
    }

    private Picture Of(int chapter, int index)
    {
        if (!pictures.TryGetValue((chapter, index), out var picture))
        {
            picture = new Picture();
            pictures.Add((chapter, index), picture);
        }

        return picture;
    }

    private sealed class Picture
    {
        public Dictionary<(int X, int Y), (long Frame, int Colour)> Cells { get; } = [];

        public long? FinishedAt { get; set; }

        public bool Replaying { get; set; }
    }
}

/// <summary>Painting the player did went missing: from the board, or from the saves.</summary>
internal sealed class LostPaintException(string message) : Exception(message);
