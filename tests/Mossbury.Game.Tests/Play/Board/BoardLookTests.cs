using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Play.Board;

/// <summary>
/// The board as drawn, in both layouts and both themes. Set MOSSBURY_TEST_SHOTS to a folder to keep the pictures.
/// </summary>
public class BoardLookTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Painted_cells_highlight_numbers_and_paper_read_clearly(bool landscape, bool dark)
    {
        var (width, height) = landscape ? (1024, 576) : (576, 1024);
        using var game = PlayGame.Playing(BoardPictures.Ring, settings => settings.IsDarkMode = dark, width, height);
        game.Host.DrawFrames = true;
        Shot(game, $"board-{Name(landscape, dark)}-start");
        game.Choose(1);
        game.Drag(game.Cell(2, 4), game.Cell(3, 4));
        game.Tap(game.Cell(4, 4));
        game.Choose(0);
        game.Host.Inside(() => game.Zoom.Zoom(45 / (game.Board.GetCellSize() / game.Zoom.CurrentZoom)));
        game.Step();

        using var shot = Shot(game, $"board-{Name(landscape, dark)}-zoomed");
        var cell = game.Host.Inside(() => game.Board.GetCellSize()) * Scale(game);
        Color32 At(int x, int y, float dx = 0, float dy = 0)
        {
            var point = game.Cell(x, y) + new Vector2(dx, dy) * cell;
            return shot.GetPixel((int)point.X, (int)point.Y);
        }

        // A cell painted right shows its colour edge to edge; one painted wrong shows the colour faintly.
        Assert.True(Near(At(2, 4, 0.3f, 0.3f), new Color32(0xce, 0x85, 0x7a, 255), 3));
        var wrong = At(4, 4, 0.3f, 0.3f);
        Assert.False(Near(wrong, new Color32(0xce, 0x85, 0x7a, 255), 30));
        // The selected colour's cells stand out from the others, and both from the screen behind the board.
        var highlighted = At(0, 4, 0.3f, 0.3f);
        var plain = At(3, 3, 0.3f, 0.3f);
        Assert.False(Near(highlighted, plain, 12), $"the highlight {highlighted} is lost against {plain}");
        Assert.True(Near(plain, dark ? new Color32(0x3b, 0x38, 0x36, 255) : new Color32(255, 255, 255, 255), 3), $"an empty cell is {plain}");
        // Every unpainted cell carries its number in ink that stands out from its paper.
        Assert.True(Inked(shot, game.Cell(3, 3), cell, plain), "the number of an empty cell does not show");
        Assert.True(Inked(shot, game.Cell(0, 4), cell, highlighted), "the number of a highlighted cell does not show");
    }

    private static string Name(bool landscape, bool dark) => $"{(landscape ? "landscape" : "portrait")}-{(dark ? "dark" : "light")}";

    private static float Scale(PlayGame game) => game.Host.Inside(() => game.Zoom.RectT.WorldScale.X);

    private static bool Near(Color32 a, Color32 b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    /// <summary>Some pixel near the cell's middle differs strongly from its paper: the ink of its number.</summary>
    private static bool Inked(Texture shot, Vector2 centre, float cell, Color32 paper)
    {
        var reach = (int)(cell * 0.3f);
        for (var dy = -reach; dy <= reach; dy++)
        {
            for (var dx = -reach; dx <= reach; dx++)
            {
                var texel = shot.GetPixel((int)centre.X + dx, (int)centre.Y + dy);
                if (Math.Abs(texel.R - paper.R) + Math.Abs(texel.G - paper.G) + Math.Abs(texel.B - paper.B) > 150)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static Texture Shot(PlayGame game, string name)
    {
        var png = game.Host.Screenshot();
        if (Environment.GetEnvironmentVariable("MOSSBURY_TEST_SHOTS") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, name + ".png"), png);
        }

        return Texture.Load(png)!;
    }
}
