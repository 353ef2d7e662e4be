/*
 * Tests what the board draws from a picture: the texture layers and the cell numbers. The texture
 * tests parse a TestPicture into PixelMapData, set its progress and read single pixels. The number
 * tests start a whole PlayGame, since the glyphs and MyColorNumbersText exist only in its scene.
 * Cells count from the bottom left, so y = 0 is the last row of a TestPicture.
 */
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Play.Board;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Play.Board;

public class BoardTexturesTests
{
    /// <summary>
    /// Letters index the palette and a dot is blank: the top row is red, blue and the bottom row is
    /// blank, red.
    /// </summary>
    private static readonly TestPicture Sample = new("sample", ["ab", ".a"], ["#ff0000", "#336699"]);

    [Fact]
    public void Each_layer_follows_its_rule_for_blank_right_wrong_and_unpainted_cells()
    {
        var picture = PixelMapData.FromJson(Sample.ToJson());
        picture.ParseInfo();
        // The arguments are x, y and colour. Red is right at (1, 0) but wrong at (1, 1), which
        // wants blue; (0, 1) stays unpainted.
        picture.SetProgress(1, 0, 0);
        picture.SetProgress(1, 1, 0);

        var textures = TextureUtils.LoadGameTextures(picture, PlayController.GRAYSCALE_COLOR_ALPHA, PlayController.SELECTION_COLOR_ALPHA, PlayController.INCORRECT_COLOR_ALPHA);

        // The mask, greyscale and paint layers come first, then one highlight per palette colour,
        // so colour n sits at index 3 + n.
        Assert.Equal(3 + 2, textures.Count);
        var (mask, grey, paint) = (textures[0], textures[1], textures[2]);
        // The blank cell at the bottom left: clear everywhere but the greyscale, where it is clear white.
        Assert.Equal(default, mask.GetPixel(0, 0));
        Assert.Equal(new Color32(255, 255, 255, 0), grey.GetPixel(0, 0));
        Assert.Equal(default, paint.GetPixel(0, 0));
        Assert.Equal(default, textures[3].GetPixel(0, 0));
        // Painted right at the bottom right: its colour in full. Painted wrong at the top right: the colour given, faint.
        Assert.Equal(new Color32(255, 0, 0, 255), paint.GetPixel(1, 0));
        Assert.Equal(new Color32(255, 0, 0, 76), paint.GetPixel(1, 1));
        Assert.Equal(default, paint.GetPixel(0, 1));
        // Red's luminance 0.299, pulled 60 % of the way to white.
        var pale = (byte)MathF.Round((0.299f + 0.6f * (1 - 0.299f)) * 255);
        Assert.Equal(new Color32(pale, pale, pale, 255), grey.GetPixel(0, 1));
        Assert.Equal(new Color32(255, 255, 255, 255), mask.GetPixel(1, 1));
        // Each colour's highlight covers its own cells only.
        Assert.Equal(TextureUtils.SelectionGrey, textures[3].GetPixel(0, 1));
        Assert.Equal(default, textures[3].GetPixel(1, 1));
        Assert.Equal(TextureUtils.SelectionGrey, textures[4].GetPixel(1, 1));
        Assert.Equal(default, textures[4].GetPixel(1, 0));
        Assert.All(textures, texture => Assert.Equal(FilterMode.Point, texture.Filter));

        // TextureMgr builds the same layers by another route, so its pixels must match those of
        // TextureUtils.
        var bulk = TextureMgr.GenerateColoredTexture(picture, PlayController.INCORRECT_COLOR_ALPHA);
        Assert.Equal(Pixels(paint), Pixels(bulk));
        Assert.Equal(Pixels(grey), Pixels(TextureMgr.GenerateGrayscaleTexture(picture, PlayController.GRAYSCALE_COLOR_ALPHA)));
    }

    [Fact]
    public void A_picture_without_working_grid_paints_nothing()
    {
        var picture = PixelMapData.FromJson(Sample.ToJson());

        picture.ParseInfo();
        // The grid is removed after parsing, so the generator meets a picture that has its cells
        // but no progress.
        picture._progress = null;

        Assert.All(Pixels(TextureUtils.GenerateColoredTexture(picture, 0.3f)), texel => Assert.Equal(default, texel));
    }

    [Fact]
    public void Numbers_count_from_one_and_two_digits_sit_two_units_apart_centred_on_their_cell()
    {
        // Ten distinct colours are needed to reach a two-digit number: j is the tenth letter,
        // colour 9, and a is colour 0.
        var palette = Enumerable.Range(0, 10).Select(i => $"#{i * 20:x2}8080").ToArray();
        using var game = PlayGame.Playing(new TestPicture("ten", ["ja"], palette));
        // The board is zoomed right in and stepped once before the glyphs are read from the mesh.
        game.Host.Inside(() => game.Zoom.Zoom(game.Zoom.MaxZoom));
        game.Step();

        var glyphs = game.Host.Inside(() => SceneManager.Current.FindObject("Numbers")!.Get<Text>()!.Mesh.Glyphs.ToArray());

        // Colour 9 reads 10: a 1 and a 0 two units apart, centred on the first cell; colour 0 reads 1 on the next.
        Assert.Equal(3, glyphs.Length);
        var (one, zero, next) = (glyphs[0], glyphs[1], glyphs[2]);
        Assert.Equal(2, zero.Bounds.X - one.Bounds.XMax, 0.01f);
        // The first cell's centre is the origin, so the outer edges of the pair must cancel out;
        // the next centre lies one MAX_CELL_SIZE to the right.
        Assert.Equal(0, (one.Bounds.X + zero.Bounds.XMax) / 2, 0.01f);
        Assert.Equal(one.Glyph, next.Glyph);
        Assert.Equal(PlayController.MAX_CELL_SIZE, next.Bounds.Center.X, 0.01f);
        Assert.Equal(0, next.Bounds.Center.Y, 0.01f);
    }

    [Fact]
    public void Painted_cells_lose_their_number_and_wrong_ones_keep_it()
    {
        using var game = PlayGame.Playing(BoardPictures.Stripes);
        game.Choose(1);
        // Colour 1 is right for the first cell and wrong for the second, whose own colour 0 reads
        // as 1. GetNumber gives 0 where no number is shown.
        game.Tap(game.Cell(1, 0));
        game.Tap(game.Cell(1, 1));
        var numbers = game.Host.Inside(() => SceneManager.Current.FindFirst<MyColorNumbersText>()!);

        Assert.Equal(0, game.Host.Inside(() => numbers.GetNumber(1, 0)));
        Assert.Equal(1, game.Host.Inside(() => numbers.GetNumber(1, 1)));
        Assert.Equal(0, game.Host.Inside(() => numbers.GetNumber(0, 0)));
    }

    /// <summary>
    /// Flattens a texture row by row from y = 0, so two textures can be compared by content.
    /// </summary>
    private static Color32[] Pixels(Texture texture) =>
        Enumerable.Range(0, texture.Height).SelectMany(y => Enumerable.Range(0, texture.Width).Select(x => texture.GetPixel(x, y))).ToArray();
}
