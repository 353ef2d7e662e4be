/*
 * Take reads the running board into a Snapshot and into bitmap copies of its four textures, and
 * Draw then paints from those copies alone, without touching the game. Take must therefore run
 * before the first Draw, and again whenever the board has changed. Draw lays down the images, then
 * the grid lines, then the numbers, all inside the clip of the visible area. Bitmaps, images,
 * paints, font and glyph lists are kept between frames, so the copying is repeated just for a
 * texture whose version has moved.
 */
using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Play.Board;
using SkiaSharp;

namespace Mossbury.Benchmarks.Board;

/// <summary>
/// The least drawing that shows what the board shows: its four layers as point-sampled images, the grid lines in
/// view and the numbers in view as one glyph run, drawn straight with Skia onto the same surface. The game's frame is
/// measured against it.
/// </summary>
internal sealed class BareBoard : IDisposable
{
    private readonly SKBitmap[] layers = new SKBitmap[4];
    private readonly SKImage?[] images = new SKImage?[4];
    /// <summary>
    /// Version key of each copied layer; -1 marks a layer not yet copied.
    /// </summary>
    private readonly int[] versions = [-1, -1, -1, -1];
    private readonly SKPaint paint = new() { IsAntialias = false };
    private readonly SKPaint ink = new() { IsAntialias = true };
    private readonly SKFont font;
    /// <summary>
    /// Indexed by the digit itself, as is digitWidths; glyph ids do not depend on the size, so one
    /// lookup in the constructor is enough.
    /// </summary>
    private readonly ushort[] digitGlyphs = new ushort[10];
    private readonly float[] digitWidths = new float[10];
    private readonly SKTextBlobBuilder builder = new();
    private readonly List<ushort> glyphs = [];
    private readonly List<SKPoint> positions = [];
    private Snapshot frame;

    public BareBoard()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "fonts", Font.SemiBold.FileName);
        font = new SKFont(File.Exists(file) ? SKTypeface.FromFile(file) : SKTypeface.Default) { Subpixel = true, Edging = SKFontEdging.Antialias };
        font.GetGlyphs("0123456789", digitGlyphs);
    }

    /// <summary>Copies what the game's board shows this frame: where it is, its textures, its fades.</summary>
    public void Take(BoardGame game) => game.Host.Inside(() =>
    {
        var board = game.Board;
        var zoom = game.Zoom;
        var picture = SceneManager.Current.FindObject("Picture")!.Rect;
        // This order is the drawing order, bottom first, and must match the alphas array in Draw.
        var textures = new[] { board.MaskTexture, board.GrayscaleTexture, board.SelectionTexture, board.ColoredTexture };
        for (var i = 0; i < textures.Length; i++)
        {
            // The layer's index is folded into the key: version 7 of layer 2 is kept as 2000007.
            if (versions[i] != textures[i].Version + (i * 1_000_000) || layers[i] is null)
            {
                versions[i] = textures[i].Version + (i * 1_000_000);
                layers[i]?.Dispose();
                layers[i] = Copy(textures[i]);
                // The old image shows the old texels. Clearing it makes the next Draw that shows
                // this layer build a new one, so that cost falls in Draw and the texel copy in
                // Take.
                images[i]?.Dispose();
                images[i] = null;
            }
        }

        var numbers = SceneManager.Current.FindObject("Numbers")!.Get<Text>()!;
        // The last argument scales the font with the cell's size on screen: a cell of
        // MAX_CELL_SIZE gets FONT_SIZE, one of half that gets half.
        frame = new Snapshot(
            Device(zoom.RectT.WorldBounds),
            Device(picture.WorldBounds),
            board.VisibleWindow(),
            board.PictureInfo,
            board._grayscaleImage!.Color.A,
            board._selectionImage!.Color.A,
            numbers.Color.A,
            SceneManager.Current.FindFirst<GridLineController>()!.Alpha,
            board.GetCellSize() * zoom.RectT.WorldScale.X / PlayController.MAX_CELL_SIZE * PlayController.FONT_SIZE);
    });

    /// <summary>Draws the board as it was taken.</summary>
    public void Draw(SKCanvas canvas)
    {
        var f = frame;
        canvas.Clear(new SKColor(0xf3, 0xea, 0xd9));
        canvas.Save();
        canvas.ClipRect(f.View);
        var sampling = new SKSamplingOptions(SKFilterMode.Nearest);
        float[] alphas = [1f, f.Preview, f.Highlight, 1f];
        for (var i = 0; i < layers.Length; i++)
        {
            // A fully faded layer is skipped before its image is made, so a hidden layer that
            // changes costs no upload here.
            if (alphas[i] <= 0)
            {
                continue;
            }

            // A painted layer changes its image as the game's does: made again from its texels when drawn after a change.
            images[i] ??= SKImage.FromBitmap(layers[i]);
            // White keeps the image's own colours, and the alpha fades it: 0.5 becomes 127.
            paint.Color = SKColors.White.WithAlpha((byte)(alphas[i] * 255));
            canvas.DrawImage(images[i], f.Picture, sampling, paint);
        }

        if (f.Grid > 0)
        {
            DrawGrid(canvas, f);
        }

        if (f.Numbers > 0 && f.Window.EndX >= f.Window.StartX)
        {
            DrawNumbers(canvas, f);
        }


        canvas.Restore();
    }

    public void Dispose()
    {
        // An image is null if its layer was never drawn, and a layer is null if Take never ran.
        foreach (var image in images)
        {
            image?.Dispose();
        }

        foreach (var layer in layers)
        {
            layer?.Dispose();
        }

        paint.Dispose();
        ink.Dispose();
        font.Dispose();
        builder.Dispose();
    }

    /// <summary>
    /// World y grows upwards and canvas y downwards, so the top comes from YMax: with a height of
    /// 1024, a world span of 100 to 300 becomes 724 to 924.
    /// </summary>
    private static SKRect Device(Rect world) =>
        new(world.X, BoardGame.Height - world.YMax, world.XMax, BoardGame.Height - world.Y);

    private static SKBitmap Copy(Texture texture)
    {
        // The caller owns the bitmap. Rows are flipped on the way, since the texture's row 0 is
        // the bottom one: in a texture 56 high, row 0 lands on row 55.
        var bitmap = new SKBitmap(new SKImageInfo(texture.Width, texture.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                var c = texture.GetPixel(x, y);
                bitmap.SetPixel(x, texture.Height - 1 - y, new SKColor(c.R, c.G, c.B, c.A));
            }
        }

        return bitmap;
    }

    private void DrawGrid(SKCanvas canvas, Snapshot f)
    {
        paint.Color = new SKColor(0x4a, 0x35, 0x50, (byte)(0.32f * f.Grid * 255));
        var columns = f.Board.Width;
        var rows = f.Board.Height;
        var cellX = f.Picture.Width / columns;
        var cellY = f.Picture.Height / rows;
        for (var i = Math.Max(0, f.Window.StartX); i <= Math.Min(columns, f.Window.EndX + 1); i++)
        {
            // Rounded down to a whole pixel, so each line fills exactly one pixel column without
            // smoothing.
            var x = MathF.Floor(f.Picture.Left + (i * cellX));
            canvas.DrawRect(new SKRect(x, f.View.Top, x + 1, f.View.Bottom), paint);
        }

        for (var j = Math.Max(0, rows - 1 - f.Window.EndY); j <= Math.Min(rows, rows - f.Window.StartY); j++)
        {
            var y = MathF.Floor(f.Picture.Top + (j * cellY));
            canvas.DrawRect(new SKRect(f.View.Left, y, f.View.Right, y + 1), paint);
        }
    }

    private void DrawNumbers(SKCanvas canvas, Snapshot f)
    {
        font.Size = f.FontSize;
        // Widths follow the font size, which changes with the zoom, so they are measured again
        // before any label is centred.
        font.GetGlyphWidths(digitGlyphs, digitWidths, []);
        glyphs.Clear();
        positions.Clear();
        var picture = f.Board;
        var cellX = f.Picture.Width / picture.Width;
        var cellY = f.Picture.Height / picture.Height;
        // Glyphs are placed by their baseline, so it is lowered from the cell's centre to bring
        // the digits to the middle: 7.2 pixels at size 20.
        var rise = f.FontSize * 0.36f;
        for (var y = f.Window.StartY; y <= f.Window.EndY; y++)
        {
            for (var x = f.Window.StartX; x <= f.Window.EndX; x++)
            {
                var c = picture.GetColorNumber(x, y);
                // Cells without a colour and cells already painted correctly carry no label; a
                // wrongly painted cell keeps its number.
                if (c == Grid.None || picture.GetProgress(x, y) == c)
                {
                    continue;
                }

                // Colours count from 0, labels from 1.
                var number = c + 1;
                var centre = new Vector2(f.Picture.Left + ((x + 0.5f) * cellX), f.Picture.Bottom - ((y + 0.5f) * cellY));
                if (number < 10)
                {
                    glyphs.Add(digitGlyphs[number]);
                    positions.Add(new SKPoint(centre.X - (digitWidths[number] / 2), centre.Y + rise));
                }
                else
                {
                    var (tens, units) = (number / 10 % 10, number % 10);
                    // The pair is centred as a whole with a gap of 2: with digits 11 wide the
                    // width is 24, so the tens start 12 left of the centre and the units 1 right
                    // of it.
                    var width = digitWidths[tens] + digitWidths[units] + 2;
                    glyphs.Add(digitGlyphs[tens]);
                    positions.Add(new SKPoint(centre.X - (width / 2), centre.Y + rise));
                    glyphs.Add(digitGlyphs[units]);
                    positions.Add(new SKPoint(centre.X - (width / 2) + digitWidths[tens] + 2, centre.Y + rise));
                }
            }
        }

        if (glyphs.Count == 0)
        {
            return;
        }

        // The run needs its length up front, which is why the labels are gathered in lists first.
        // Its spans must be filled before Build, which takes the run and leaves the builder empty
        // for the next frame.
        var run = builder.AllocatePositionedRun(font, glyphs.Count);
        var glyphSpan = run.Glyphs;
        var positionSpan = run.Positions;
        for (var i = 0; i < glyphs.Count; i++)
        {
            glyphSpan[i] = glyphs[i];
            positionSpan[i] = positions[i];
        }

        using var blob = builder.Build();
        // The fade is capped at 1 so that the alpha fits a byte.
        ink.Color = new SKColor(0x4a, 0x35, 0x50, (byte)(Math.Min(1f, f.Numbers) * 255));
        // Drawn at the origin because the positions are already canvas points.
        canvas.DrawText(blob, 0, 0, ink);
    }

    /// <summary>
    /// Window holds inclusive cell indices with y from the bottom, while View and Picture are
    /// canvas rectangles. The floats are filled by position in Take, so reordering them here would
    /// swap fades without an error.
    /// </summary>
    private readonly record struct Snapshot(
        SKRect View,
        SKRect Picture,
        (int StartX, int StartY, int EndX, int EndY) Window,
        PixelMapData Board,
        float Preview,
        float Highlight,
        float Numbers,
        float Grid,
        float FontSize);
}
