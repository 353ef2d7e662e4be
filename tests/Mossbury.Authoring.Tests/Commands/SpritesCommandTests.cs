/*
 * Runs the sprites command on small drawings written to a temporary folder and compares the baked
 * files pixel by pixel. Write puts art in place, Run invokes the command and returns its exit code
 * with the error text, and Snapshot and Decode read back what was made. A .slice file beside a
 * drawing adds borders to its sprite, and a .sequence file turns the drawing into an animation
 * under Video. Each test has its own root, which Dispose deletes.
 */
using Mossbury.Authoring.Commands;
using SkiaSharp;

namespace Mossbury.Authoring.Tests.Commands;

public sealed class SpritesCommandTests : IDisposable
{
    private const string Ink = "#4a3550";
    private const string Paper = "#fbf5ea";
    private const string Moss = "#88afa5";

    private readonly string root = Directory.CreateTempSubdirectory("sprites-").FullName;

    private string Art => Path.Combine(root, "art");

    private string Resources => Path.Combine(root, "resources");

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_grid_and_a_sliced_panel_bake_to_exact_texels_and_their_borders()
    {
        // Two legend lines and two rows; a dot is an empty cell. The rows read from the top, so
        // "km." gives ink at (0, 0), moss at (1, 0) and nothing at (2, 0).
        Write("icons/dot.grid", $"k {Ink}\nm {Moss}\nkm.\n.mk\n");
        // The view box is 6 × 5 and so is the sprite: one unit becomes one pixel, which makes
        // exact colours testable at the edges of the inner rectangle.
        Write("panels/box.svg", $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 6 5">
              <rect width="6" height="5" fill="{Ink}"/>
              <rect x="1" y="1" width="4" height="3" fill="{Paper}"/>
            </svg>
            """);
        Write("panels/box.slice", "2 1 2 1\n");
        // A drawing whose name starts with an underscore makes no sprite, and not even its folder
        // appears.
        Write("parts/_shared.grid", $"k {Ink}\nk\n");

        var (code, error) = Run();

        // Passes the command's error text as the message, so a failed bake explains itself in the
        // test report.
        Assert.True(code == 0, error);
        using (var dot = SKBitmap.Decode(Path.Combine(Resources, "Sprites/icons/dot.png")))
        {
            Assert.Equal((3, 2), (dot.Width, dot.Height));
            Assert.Equal(SKColor.Parse(Ink), dot.GetPixel(0, 0));
            Assert.Equal(SKColor.Parse(Moss), dot.GetPixel(1, 0));
            Assert.Equal(SKColor.Parse(Moss), dot.GetPixel(1, 1));
            Assert.Equal(SKColor.Parse(Ink), dot.GetPixel(2, 1));
            Assert.Equal(SKColor.Empty, dot.GetPixel(2, 0));
            Assert.Equal(SKColor.Empty, dot.GetPixel(0, 1));
        }

        using (var box = SKBitmap.Decode(Path.Combine(Resources, "Sprites/panels/box.png")))
        {
            Assert.Equal((6, 5), (box.Width, box.Height));
            Assert.Equal(SKColor.Parse(Ink), box.GetPixel(0, 0));
            Assert.Equal(SKColor.Parse(Paper), box.GetPixel(1, 1));
            Assert.Equal(SKColor.Parse(Paper), box.GetPixel(4, 3));
            Assert.Equal(SKColor.Parse(Ink), box.GetPixel(5, 4));
        }

        Assert.Equal("""{"left":2,"bottom":1,"right":2,"top":1}""", File.ReadAllText(Path.Combine(Resources, "Sprites/panels/box.json")));
        // The dot has no .slice, so no border file is written for it.
        Assert.False(File.Exists(Path.Combine(Resources, "Sprites/icons/dot.json")));
        Assert.False(Directory.Exists(Path.Combine(Resources, "Sprites/parts")));
    }

    [Fact]
    public void A_second_bake_touches_nothing_and_a_drawing_taken_away_takes_its_sprite_along()
    {
        Write("a.grid", $"k {Ink}\nkk\n");
        Write("b.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><circle cx="2" cy="2" r="2" fill="{Moss}"/></svg>""");
        Write("b.slice", "1 1 1 1");
        Write("c.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 3 3"><rect width="3" height="3" fill="{Ink}"/></svg>""");
        // With a .sequence beside it, c becomes Video/c.webp and gets no sprite, as the list of
        // files at the end shows.
        Write("c.sequence", "40 3 200");
        Assert.Equal(0, Run().Code);
        var first = Snapshot();

        Assert.Equal(0, Run().Code);
        // The snapshot holds write times as well as contents, so rewriting a file with the same
        // bytes would fail here.
        Assert.Equal(first, Snapshot());

        File.Delete(Path.Combine(Art, "b.svg"));
        File.Delete(Path.Combine(Art, "b.slice"));
        Assert.Equal(0, Run().Code);
        // Both the sprite of b and its border file must be gone, and nothing else.
        Assert.Equal(["Sprites/a.png", "Video/c.webp"], Snapshot().Keys);
    }

    [Theory]
    [InlineData("panel.slice", "4 4 4", "four whole numbers")]
    [InlineData("panel.slice", "4 -1 4 4", "four whole numbers")]
    [InlineData("panel.slice", "5 1 5 1", "leave no middle")]
    [InlineData("lonely.slice", "1 1 1 1", "no drawing of that name")]
    [InlineData("panel.sequence", "80 0 400", "three whole numbers")]
    [InlineData("broken.grid", "k #4a3550\nkz\n", "not in the legend")]
    public void Bad_art_is_named_and_the_last_good_bake_is_kept(string file, string text, string fault)
    {
        // The panel is 10 × 3 cells. Borders of 5 and 5 use up its whole width, which is why "5 1
        // 5 1" leaves no middle, while 4 and 4 would leave two cells.
        Write("panel.grid", $"k {Ink}\nkkkkkkkkkk\nkkkkkkkkkk\nkkkkkkkkkk\n");
        Write("old.grid", $"k {Ink}\nk\n");
        Assert.Equal(0, Run().Code);
        // With its drawing gone, a good bake would remove old.png. The bad art written next makes
        // the bake fail, and the sprite must then still be there.
        File.Delete(Path.Combine(Art, "old.grid"));
        Write(file, text);

        var (code, error) = Run();

        Assert.Equal(1, code);
        Assert.Contains(file, error, StringComparison.Ordinal);
        Assert.Contains(fault, error, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(Resources, "Sprites/old.png")), "a failed bake removed a sprite");
    }

    [Fact]
    public void A_sequence_inks_the_lines_then_paints_each_colour_in_from_its_grey_preview()
    {
        // The ink is darkest, so it stands from the start; moss spreads from its first cell, nearest cells first.
        Write("splash.grid", $"k {Ink}\nm {Moss}\nmm.m\nkkkm\n");
        // Four frames of 80 ms and a last one held for 500 ms, five in all: the preview and one
        // step for each of the four moss cells.
        Write("splash.sequence", "80 4 500");

        Assert.Equal(0, Run().Code);

        var frames = Decode(Path.Combine(Resources, "Video/splash.webp"));
        Assert.Equal([80, 80, 80, 80, 500], frames.Select(frame => frame.Milliseconds));
        var (ink, moss) = (SKColor.Parse(Ink), SKColor.Parse(Moss));
        // Pixels run row by row, four to a row: 0 to 3 are "mm.m" and 4 to 7 are "kkkm". Ink is at
        // 4 to 6, the gap at 2, and moss at 0, 1, 3 and 7.
        var preview = frames[0].Pixels;
        Assert.Equal([ink, ink, ink], preview[4..7]);
        Assert.All(new[] { preview[0], preview[1], preview[3], preview[7] }, grey => Assert.True(grey.Red == grey.Green && grey.Green == grey.Blue && grey.Red > 128, $"{grey} is no pale grey"));
        Assert.Equal(SKColor.Empty, preview[2]);
        // Moss spreads from cell 0: frame 1 has cell 0, frame 2 adds 1, frame 3 adds 3 and frame 4
        // adds 7, the farthest. Cells not yet reached keep the grey of the preview.
        Assert.Equal([moss, preview[1]], frames[1].Pixels[..2]);
        Assert.Equal([moss, moss, SKColor.Empty, preview[3]], frames[2].Pixels[..4]);
        Assert.Equal([moss, preview[7]], [frames[3].Pixels[3], frames[3].Pixels[7]]);
        Assert.Equal([moss, moss, SKColor.Empty, moss, ink, ink, ink, moss], frames[4].Pixels);
    }

    private static List<(int Milliseconds, SKColor[] Pixels)> Decode(string path)
    {
        using var codec = SKCodec.Create(path);
        // Asks for unpremultiplied colour, so the pixels can be compared directly with the colours
        // of the drawing.
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var frames = new List<(int, SKColor[])>();
        for (var i = 0; i < codec.FrameCount; i++)
        {
            using var bitmap = new SKBitmap(info);
            // Decodes straight into the bitmap's memory. The options name no earlier frame, so the
            // codec itself works out any frames this one builds on.
            Assert.Equal(SKCodecResult.Success, codec.GetPixels(info, bitmap.GetPixels(), new SKCodecOptions(i)));
            frames.Add((codec.FrameInfo[i].Duration, bitmap.Pixels));
        }

        return frames;
    }

    private void Write(string relative, string text)
    {
        var path = Path.Combine(Art, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Contents are kept as base64 because strings compare by value and byte arrays by reference.
    /// Slashes are made alike and the order is ordinal, so the keys are the same on each platform.
    /// </summary>
    private SortedDictionary<string, (string Bytes, DateTime Written)> Snapshot() =>
        new(Directory.EnumerateFiles(Resources, "*", SearchOption.AllDirectories).ToDictionary(
            file => Path.GetRelativePath(Resources, file).Replace('\\', '/'),
            file => (Convert.ToBase64String(File.ReadAllBytes(file)), File.GetLastWriteTimeUtc(file))), StringComparer.Ordinal);

    /// <summary>
    /// Goes through the command-line parser, so the command's name and options are tested along
    /// with the bake.
    /// </summary>
    private (int Code, string Error) Run()
    {
        var error = new StringWriter();
        var before = Console.Error;
        Console.SetError(error);
        try
        {
            var code = AuthoringCommands.Build().Parse(["sprites", "--art", Art, "--resources", Resources]).Invoke();
            return (code, error.ToString());
        }
        finally
        {
            Console.SetError(before);
        }
    }
}
