/*
 * Checks that a tiny texture stretched over a large picture is drawn without blending between
 * texels, and that a later edit of the texture reaches the screen. A 4 × 4 checkerboard fills a
 * 400 × 300 canvas, and pixels beside the cell borders are compared by exact colour before and
 * after the edit.
 */
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;

namespace Mossbury.Engine.Tests.Interface;

public class LargePixelArtTests
{
    private static readonly Color32 Dark = new(40, 30, 60, 255);
    private static readonly Color32 Light = new(230, 210, 150, 255);

    [Fact]
    public void A_large_pixel_art_sprite_shows_crisp_cells_and_a_change_to_its_texture_at_once()
    {
        var texture = new Texture(4, 4);
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                texture.SetPixel(x, y, (x + y) % 2 == 0 ? Dark : Light);
            }
        }

        texture.Apply();
        using var stage = Stage.Build(
            root => Stage.Place(root, "Picture", 0, 0, 400, 300).Add(new Image { Sprite = Sprite.Whole(texture) }),
            width: 400,
            height: 300);

        var shot = stage.Shot("large-pixel-art");
        // Each cell is 100 × 75 pixels, edge to edge, without a blend at the cell borders.
        Assert.Equal(Dark, shot.GetPixel(1, 1));
        Assert.Equal(Light, shot.GetPixel(101, 1));
        // Cell (0, 1), approached from its lower right corner: x = 99 is its last column and y =
        // 76 lies just above the border at 75.
        Assert.Equal(Light, shot.GetPixel(99, 76));
        Assert.Equal(Dark, shot.GetPixel(398, 298));

        stage.Inside(() =>
        {
            texture.SetPixel(0, 0, Light);
            texture.Apply();
        });
        Assert.Equal(Light, stage.Shot("large-pixel-art-changed").GetPixel(1, 1));
    }
}
