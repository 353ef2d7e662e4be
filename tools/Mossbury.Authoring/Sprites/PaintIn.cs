using System.Globalization;
using Mossbury.Authoring.Drawings;
using SkiaSharp;

namespace Mossbury.Authoring.Sprites;

/// <summary>
/// A drawing that paints itself in as a player would: it shows first as a colouring page, its darkest colour standing
/// as the lines and every other colour in the pale grey of the board's preview; then colour after colour fills in,
/// each spreading from where it first appears, until the whole drawing stands and holds. A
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
        var ink = Ink(drawing);
        var order = PaintingOrder(drawing, ink);
        var frame = Preview(drawing, ink);
        var frames = new List<(CellImage, TimeSpan)> { (Copy(frame), TimeSpan.FromMilliseconds(FrameMilliseconds)) };
        // Each colour takes time in step with the square root of its area, so a wide sky does not outlast the rest.
        var times = PaintingTimes(drawing, order);
        var end = times.Count == 0 ? 0 : times[^1].Time;
        var painted = 0;
        for (var step = 1; step <= PaintingFrames; step++)
        {
            for (; painted < times.Count && (step == PaintingFrames || times[painted].Time <= end * step / PaintingFrames); painted++)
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

    /// <summary>When each cell of the order is done, on a clock where a colour of n cells takes the square root of n.</summary>
    private static List<(SKColor Color, double Time)> PaintingTimes(CellImage drawing, List<(int X, int Y)> order)
    {
        var counts = order.CountBy(cell => drawing[cell.X, cell.Y]).ToDictionary();
        var times = new List<(SKColor, double)>(order.Count);
        var start = 0.0;
        for (var i = 0; i < order.Count;)
        {
            var color = drawing[order[i].X, order[i].Y];
            var n = counts[color];
            for (var j = 1; j <= n; j++, i++)
            {
                times.Add((color, start + Math.Sqrt(n) * j / n));
            }

            start += Math.Sqrt(n);
        }

        return times;
    }

    /// <summary>Colours in the order they first appear, reading from the top; each grows outward from that cell.</summary>
    private static List<(int X, int Y)> PaintingOrder(CellImage drawing, SKColor ink)
    {
        var firstCell = new Dictionary<SKColor, (int Rank, int X, int Y)>();
        var cells = new List<(int X, int Y)>();
        for (var y = 0; y < drawing.Height; y++)
        {
            for (var x = 0; x < drawing.Width; x++)
            {
                if (drawing.IsFilled(x, y) && drawing[x, y] != ink)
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

    /// <summary>The darkest colour, which outlines everything and so reads as the page's lines.</summary>
    private static SKColor Ink(CellImage drawing)
    {
        var ink = default(SKColor);
        var darkest = float.MaxValue;
        for (var y = 0; y < drawing.Height; y++)
        {
            for (var x = 0; x < drawing.Width; x++)
            {
                if (drawing.IsFilled(x, y) && Lightness(drawing[x, y]) < darkest)
                {
                    (ink, darkest) = (drawing[x, y], Lightness(drawing[x, y]));
                }
            }
        }

        return ink;
    }

    private static float Lightness(SKColor c) => 0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue;

    private static CellImage Preview(CellImage drawing, SKColor ink)
    {
        var preview = new CellImage(drawing.Width, drawing.Height);
        for (var y = 0; y < drawing.Height; y++)
        {
            for (var x = 0; x < drawing.Width; x++)
            {
                if (drawing.IsFilled(x, y))
                {
                    var grey = (byte)MathF.Round(255f - (255f - Lightness(drawing[x, y])) * PreviewStrength);
                    preview[x, y] = drawing[x, y] == ink ? ink : new SKColor(grey, grey, grey);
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
