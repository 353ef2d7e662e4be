/*
 * Renders small interface stages and checks two drawing rules: graphics that cannot show are
 * skipped, and texture colours reach the picture with straight alpha blending. Taking a shot is
 * what runs the drawing, so the Counted graphics are read after stage.Shot; the other checks read
 * pixels from the shot.
 */
using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;

namespace Mossbury.Engine.Tests.Interface;

public class DrawCullingTests
{
    [Fact]
    public void Graphics_wholly_outside_their_clip_or_the_screen_are_not_drawn_but_a_text_whose_glyphs_reach_in_is()
    {
        Counted? inside = null;
        Counted? clipped = null;
        Counted? offScreen = null;
        Text? labels = null;
        using var stage = Stage.Build(root =>
        {
            Stage.Place(root, "paper", 0, 0, 400, 300).Add(new Image { Color = Color.White });
            // The clip covers 100 to 200 both ways. "beside" starts at x = 250, on the paper but
            // outside the clip; "off" starts at 500, past the right edge.
            var window = Stage.Place(root, "window", 100, 100, 100, 100);
            window.Add(new RectMask());
            inside = Stage.Place(window, "inside", 10, 10, 20, 20).Add(new Counted());
            clipped = Stage.Place(window, "beside", 150, 10, 20, 20).Add(new Counted());
            offScreen = Stage.Place(root, "off", 500, 10, 20, 20).Add(new Counted());
            // A zero-sized text outside the window whose hook lays its glyphs inside it, as the board's numbers do.
            var layer = Stage.Place(window, "labels", -60, 50, 0, 0);
            labels = layer.Add(new Text { Value = "8", FontSize = 40, Color = Color.Black, HorizontalOverflow = HorizontalOverflow.Overflow, VerticalOverflow = VerticalOverflow.Overflow });
            labels.MeshHook = mesh =>
            {
                for (var i = 0; i < mesh.Glyphs.Count; i++)
                {
                    // The text's origin is at (100 - 60, 100 + 50) = (40, 150), so centring the
                    // glyphs 110 to its right puts them at (150, 150), the middle of the window.
                    mesh.Glyphs[i] = mesh.Glyphs[i].CenteredOn(new Vector2(110, 0));
                }
            };
        });

        var shot = stage.Shot("culling");

        Assert.True(inside!.Draws > 0);
        Assert.Equal(0, clipped!.Draws);
        Assert.Equal(0, offScreen!.Draws);
        var ink = Enumerable.Range(140, 40).SelectMany(x => Enumerable.Range(130, 40).Select(y => shot.GetPixel(x, y))).Count(texel => texel.R < 128);
        Assert.True(ink > 20, "the hooked glyphs inside the window were culled with their empty rectangle");
    }

    [Theory]
    [InlineData(255)]
    [InlineData(76)]
    [InlineData(0)]
    public void A_texture_draws_its_texels_as_they_were_written(byte alpha)
    {
        using var stage = Stage.Build(root =>
        {
            Stage.Place(root, "paper", 0, 0, 400, 300).Add(new Image { Color = Color.White });
            // Stretched to 200 × 100, each texel covers 100 pixels of width; point filtering keeps
            // the two from mixing at the sampled spots, x = 50 and x = 150.
            var texture = new Texture(2, 1) { Filter = FilterMode.Point };
            texture.SetPixel(0, 0, new Color32(200, 40, 10, alpha));
            texture.SetPixel(1, 0, new Color32(10, 90, 250, 255));
            texture.Apply();
            Stage.Place(root, "texels", 0, 0, 200, 100).Add(new RawImage { Texture = texture });
        });

        var shot = stage.Shot($"texels-{alpha}");

        var a = alpha / 255f;
        var expected = new Color32(Blend(200, a), Blend(40, a), Blend(10, a), 255);
        var drawn = shot.GetPixel(50, 50);
        Assert.True(Math.Abs(drawn.R - expected.R) <= 1 && Math.Abs(drawn.G - expected.G) <= 1 && Math.Abs(drawn.B - expected.B) <= 1, $"{drawn} is not {expected}");
        Assert.Equal(new Color32(10, 90, 250, 255), shot.GetPixel(150, 50));

        // Blends over the white paper: channel 200 at alpha 76 gives 200 × 0.298 + 255 × 0.702 =
        // 238.6, so 239; alpha 0 leaves 255.
        static byte Blend(byte channel, float alpha) => (byte)MathF.Round((channel * alpha) + (255 * (1 - alpha)));
    }

    /// <summary>A graphic that counts how often it is drawn.</summary>
    private sealed class Counted : Graphic
    {
        public int Draws { get; private set; }

        /// <summary>
        /// Culling goes by these bounds, here the plain layout rectangle, so a count of zero means
        /// that the rectangle alone ruled the graphic out.
        /// </summary>
        internal override Rect? DrawnBounds => Rect.Rect;

        internal override void Draw(DrawContext context) => Draws++;
    }
}
