/*
 * Runs the convert command on images drawn here and reads back the JSON or line files it writes.
 * Photo draws and saves a source image in the workspace, Out gives paths beside it, and Read loads
 * a result and calls ParseInfo before its size and colours are asked for. The tests cover the
 * colour threshold, transparent ground, cutting into parts and the refusal of files that are no
 * image.
 */
using Mossbury.Authoring.Commands;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Data.Tools;
using SkiaSharp;

namespace Mossbury.Authoring.Tests.Commands;

public sealed class ConvertTests : IDisposable
{
    private readonly Workspace workspace = new();

    [Fact]
    public void A_photograph_becomes_a_picture_whose_colours_the_threshold_decides()
    {
        var photo = Photo(".jpg", SKEncodedImageFormat.Jpeg);

        Assert.Equal(0, ConvertCommand.Run(new ConvertCommand.Options(photo, Out("coarse.json"), Size: 30, Threshold: 12)));
        // A lower threshold merges fewer colours, so this result must have more of them than the
        // coarse one.
        Assert.Equal(0, ConvertCommand.Run(new ConvertCommand.Options(photo, Out("fine.json"), Size: 30, Threshold: 3)));
        var coarse = Read("coarse.json");
        var fine = Read("fine.json");

        // 300 × 200 pixels keep their shape on a 30-cell side.
        Assert.Equal((30, 20), (coarse.Width, coarse.Height));
        Assert.InRange(coarse.GetColorCount(), 3, 60);
        Assert.True(fine.GetColorCount() > coarse.GetColorCount());
        // No Id was given, so it comes from the output file's name.
        Assert.Equal("coarse", coarse.Id);
    }

    [Fact]
    public void A_transparent_ground_stays_without_colour_and_the_line_form_is_written_too()
    {
        var sticker = Photo(".png", SKEncodedImageFormat.Png, transparentGround: true);

        // The output's extension picks the form: .json here, .csv in the next call.
        Assert.Equal(0, ConvertCommand.Run(new ConvertCommand.Options(sticker, Out("sticker.json"), Width: 12, Height: 8, Sampling: TextureUtilities.ScaleType.CenterPixel)));
        Assert.Equal(0, ConvertCommand.Run(new ConvertCommand.Options(sticker, Out("sticker.csv"), Width: 12, Height: 8)));

        // Rows count from the bottom, so of 8 rows row 7 is the top one and this is the top left
        // corner, where nothing is drawn. Counted from the top it would be the bottom left, which
        // the hill covers.
        Assert.Equal(-1, Read("sticker.json").GetColorNumber(0, 7));
        var lines = File.ReadAllLines(Out("sticker.csv"));
        Assert.Equal(["1", "sticker", "False,0", "False,0", "12,8"], lines[..5]);
        Assert.StartsWith("-1,", lines[5 + 7], StringComparison.Ordinal);
    }

    [Fact]
    public void A_story_picture_is_cut_into_parts_beside_its_whole()
    {
        var photo = Photo(".png", SKEncodedImageFormat.Png);
        var folder = Out("story");

        // Parts counts along one side, so 2 gives 2 × 2 parts of 6 × 6 cells.
        Assert.Equal(0, ConvertCommand.Run(new ConvertCommand.Options(photo, folder, Width: 12, Height: 12, Parts: 2, Id: "4-8")));

        Assert.Equal(["4-8_1.json", "4-8_2.json", "4-8_3.json", "4-8_4.json", "4-8_full.json"], Directory.EnumerateFiles(folder).Select(Path.GetFileName).Order());
        // Part 3 of the clockwise count is bottom right: column 1, row 0, of 4.
        Assert.Equal("(1,0,4)", PixelMapData.FromJson(File.ReadAllText(Path.Combine(folder, "4-8_3.json"))).SplitInfo!.ToString());
        // 13 cells do not divide by 2, so the cut is refused.
        Assert.Throws<ArgumentException>(() => ConvertCommand.Run(new ConvertCommand.Options(photo, folder, Width: 13, Height: 12, Parts: 2)));
    }

    [Fact]
    public void What_is_no_image_is_refused_by_name()
    {
        // The name ends in .png but the content is text, so the refusal must come from reading the
        // file.
        var text = Out("notes.png");
        File.WriteAllText(text, "not an image");

        var error = Assert.Throws<InvalidDataException>(() => ConvertCommand.Run(new ConvertCommand.Options(text, Out("x.json"))));

        Assert.Contains("notes.png: it is not a PNG or JPEG", error.Message, StringComparison.Ordinal);
    }

    public void Dispose() => workspace.Dispose();

    private string Out(string name) => Path.Combine(workspace.Root, name);

    private PixelMapData Read(string name)
    {
        var picture = PixelMapData.FromJson(File.ReadAllText(Out(name)));
        picture.ParseInfo();
        return picture;
    }

    /// <summary>A photograph-like image: a sky that shades, a sun, a hill, and grain over all of it.</summary>
    private string Photo(string extension, SKEncodedImageFormat format, bool transparentGround = false)
    {
        using var bitmap = new SKBitmap(300, 200);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var sky = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 200), [new SKColor(0x62, 0x57, 0x8a), new SKColor(0xf7, 0xbd, 0x94)], SKShaderTileMode.Clamp) };
            // The sticker's oval leaves the corners of the image clear; the photograph's sky fills
            // all 300 × 200 pixels.
            var area = transparentGround ? SKRect.Create(60, 40, 180, 120) : SKRect.Create(300, 200);
            // For a photograph the oval is empty and draws nothing; the rectangle below paints the
            // sky instead.
            canvas.DrawOval(transparentGround ? area : SKRect.Empty, sky);
            if (!transparentGround)
            {
                canvas.DrawRect(area, sky);
            }

            using var sun = new SKPaint { Color = new SKColor(0xff, 0xf1, 0xc9), IsAntialias = true };
            canvas.DrawCircle(200, 70, 30, sun);
            using var hill = new SKPaint { Color = new SKColor(0x2f, 0x55, 0x60), IsAntialias = true };
            canvas.DrawOval(SKRect.Create(-50, 130, 300, 160), hill);
        }

        // A fixed seed gives the same grain on each run, so colour counts do not vary by chance.
        var random = new Random(7);
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                var pixel = bitmap.GetPixel(x, y);
                // Grain goes on fully opaque pixels only, so a transparent ground keeps its alpha
                // of 0.
                if (pixel.Alpha == 255)
                {
                    // The upper bound of Next is exclusive, so the shift is -12 to 12. Clamp keeps
                    // the cast from wrapping: 250 + 12 becomes 255, not 6.
                    byte Grain(byte channel) => (byte)Math.Clamp(channel + random.Next(-12, 13), 0, 255);
                    bitmap.SetPixel(x, y, new SKColor(Grain(pixel.Red), Grain(pixel.Green), Grain(pixel.Blue)));
                }
            }
        }

        var path = Out("photo" + extension);
        using var data = bitmap.Encode(format, 90);
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }
}
