using System.Globalization;
using Mossbury.Authoring.Drawings;
using SkiaSharp;

namespace Mossbury.Authoring.Sprites;

/// <summary>
/// A drawing that paints itself in as a player would: it shows first as the pale grey preview of the board, then
/// colour after colour, each spreading from where it first appears, until the whole drawing stands and holds. A
/// <c>.sequence</c> sidecar beside the drawing holds <c>frame-milliseconds painting-frames hold-milliseconds</c>.
/// </summary>
public sealed record PaintIn(int FrameMilliseconds, int PaintingFrames, int HoldMilliseconds)
{
    public const string Extension = ".sequence";

    // How far the preview's greys sit from paper towards the colour's own lightness, as on the board.
    private const float PreviewStrength = 0.45f;
    private const int MaxMilliseconds = 60_000;
    private const int MaxFrames = 240;

    /// <exception cref="InvalidDataException">The text is not three whole numbers in range.</exception>
    public static PaintIn Parse(string text)
    {
        var words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var numbers = words.Select(word => int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1).ToArray();
        if (numbers is not [> 0 and <= MaxMilliseconds, > 0 and <= MaxFrames, > 0 and <= MaxMilliseconds])
        {
            throw new InvalidDataException(
                $"a sequence holds three whole numbers, frame-milliseconds painting-frames hold-milliseconds, not \"{text.Trim()}\"");
        }

        return new PaintIn(numbers[0], numbers[1], numbers[2]);
    }

    /// <summary>The preview, then one frame per painting step; the last is the finished drawing.</summary>
    public IReadOnlyList<(CellImage Frame, TimeSpan Duration)> Frames(CellImage drawing)
    {
        var order = PaintingOrder(drawing);
        var frame = Preview(drawing);
        var frames = new List<(CellImage, TimeSpan)> { (Copy(frame), TimeSpan.FromMilliseconds(FrameMilliseconds)) };
        var painted = 0;
        for (var step = 1; step <= PaintingFrames; step++)
        {
            var target = (int)((long)order.Count * step / PaintingFrames);
            for (; painted < target; painted++)
            {
                var (x, y) = order[painted];
                frame[x, y] = drawing[x, y];
            }

            var duration = step == PaintingFrames ? HoldMilliseconds : FrameMilliseconds;
            frames.Add((Copy(frame), TimeSpan.FromMilliseconds(duration)));
        }

        return frames;
    }

    /// <summary>Lossless animated WebP of the frames, looping as the encoder sets it.</summary>
    public byte[] Encode(CellImage drawing)
    {
        var frames = Frames(drawing);
        var bitmaps = frames.Select(frame => frame.Frame.ToBitmap()).ToList();
        try
        {
            var encoded = bitmaps.Select((bitmap, i) => new SKWebpEncoderFrame(bitmap, frames[i].Duration)).ToArray();
            using var data = SKWebpEncoder.EncodeAnimated(encoded, new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossless, 100))
                ?? throw new InvalidDataException("the animation could not be encoded");
            return data.ToArray();
        }
        finally
        {
            bitmaps.ForEach(bitmap => bitmap.Dispose());
        }
    }

    /// <summary>Colours in the order they first appear, reading from the top; each grows outward from that cell.</summary>
    private static List<(int X, int Y)> PaintingOrder(CellImage drawing)
    {
        var firstCell = new Dictionary<SKColor, (int Rank, int X, int Y)>();
        var cells = new List<(int X, int Y)>();
        for (var y = 0; y < drawing.Height; y++)
        {
            for (var x = 0; x < drawing.Width; x++)
            {
                if (drawing.IsFilled(x, y))
                {
                    firstCell.TryAdd(drawing[x, y], (firstCell.Count, x, y));
                    cells.Add((x, y));
                }
            }
        }

        // A stable sort keeps reading order among cells at the same distance, so the order never varies.
        return cells.OrderBy(cell => firstCell[drawing[cell.X, cell.Y]].Rank)
            .ThenBy(cell =>
            {
                var start = firstCell[drawing[cell.X, cell.Y]];
                return (cell.X - start.X) * (cell.X - start.X) + (cell.Y - start.Y) * (cell.Y - start.Y);
            })
            .ToList();
    }

    private static CellImage Preview(CellImage drawing)
    {
        var preview = new CellImage(drawing.Width, drawing.Height);
        for (var y = 0; y < drawing.Height; y++)
        {
            for (var x = 0; x < drawing.Width; x++)
            {
                if (drawing.IsFilled(x, y))
                {
                    var c = drawing[x, y];
                    var lightness = 0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue;
                    var grey = (byte)MathF.Round(255f - (255f - lightness) * PreviewStrength);
                    preview[x, y] = new SKColor(grey, grey, grey);
                }
            }
        }

        return preview;
    }

    private static CellImage Copy(CellImage image)
    {
        var copy = new CellImage(image.Width, image.Height);
        copy.Cover(image);
        return copy;
    }
}
