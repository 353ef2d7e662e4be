/*
 * Covers how images turn sprites and shapes into pixels: nine-slice cutting, partial fills,
 * rounded shapes, tint, aspect, tiling, shape masks and raw textures. The two nine-slice tests
 * call NineSlice directly and check its numbers; the rest build a stage, take a shot and compare
 * chosen pixels with the colours in Sprites, whose grids use # for Ink, . for Paper and o for
 * Accent. Stage coordinates run upwards, while the target rectangles of NineSlice start at the top
 * left.
 */
using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using SkiaSharp;

namespace Mossbury.Engine.Tests.Interface;

public class ImageTests
{
    [Theory]
    // Box, border in texels (all sides), pixels per unit; expected corner size in units.
    [InlineData(100, 40, 1, 1f, 1)]
    [InlineData(100, 40, 1, 0.25f, 4)]
    // Too small for its borders: they shrink in proportion and the middle vanishes.
    [InlineData(6, 6, 1, 0.25f, 3)]
    public void Nine_slice_keeps_corners_and_stretches_the_middle(float width, float height, float border, float ppu, float corner)
    {
        // A corner is the border divided by pixels per unit, 1 / 0.25 = 4. In the 6 × 6 box two
        // corners would need 8, so each is cut down to 3.
        var sprite = new Sprite(Sprites.Frame(), new Rect(0, 0, 6, 6), new Vector4(border)) { PixelsPerUnit = ppu };
        Span<SliceQuad> quads = stackalloc SliceQuad[NineSlice.MaxQuads];

        var count = NineSlice.Cut(sprite, new Vector2(width, height), fillCenter: true, quads);
        // Cut fills a buffer of the largest size and returns how many quads it wrote, so entries
        // past that count must not be read. The first piece is the top-left corner and the last
        // the bottom-right one.
        var pieces = quads[..count].ToArray();

        var topLeft = pieces[0];
        Assert.Equal(new SKRect(0, 0, 1, 1), topLeft.Source);
        Assert.Equal(new SKRect(0, 0, corner, corner), topLeft.Target);
        var bottomRight = pieces[^1];
        Assert.Equal(new SKRect(5, 5, 6, 6), bottomRight.Source);
        Assert.Equal(new SKRect(width - corner, height - corner, width, height), bottomRight.Target);
        // Pieces tile the box without gaps: their areas add up to it.
        Assert.Equal(width * height, pieces.Sum(q => q.Target.Width * q.Target.Height), 3);
        // With corners of 3 in a box of 6 the edges and centre have no size and are left out, so 4
        // pieces remain of 9.
        Assert.Equal(corner * 2 < MathF.Min(width, height) ? 9 : 4, count);
    }

    [Fact]
    public void Nine_slice_without_its_centre_and_the_inverse_map_agree()
    {
        var sprite = new Sprite(Sprites.Frame(), new Rect(0, 0, 6, 6), new Vector4(1)) { PixelsPerUnit = 0.25f };
        Span<SliceQuad> quads = stackalloc SliceQuad[NineSlice.MaxQuads];

        Assert.Equal(8, NineSlice.Cut(sprite, new Vector2(100, 40), fillCenter: false, quads));
        // The inverse map takes box points measured from the top left and gives fractions of the
        // region measured from the bottom left: (2, 2) is half a 4-unit texel in, so 0.5 / 6 =
        // 1/12 across and 1 - 1/12 = 11/12 up.
        var size = new Vector2(100, 40);
        // A box point in the top-left corner piece maps into the top-left texel; the middle maps to the middle.
        Assert.Equal(new Vector2(1 / 12f, 11 / 12f), NineSlice.RegionPoint(sprite, size, new Vector2(2, 2)));
        Assert.Equal(new Vector2(0.5f, 0.5f), NineSlice.RegionPoint(sprite, size, new Vector2(50, 20)));
        Assert.Equal(new Vector2(11 / 12f, 1 / 12f), NineSlice.RegionPoint(sprite, size, new Vector2(98, 38)));
    }

    [Fact]
    public void A_sliced_pixel_art_frame_draws_crisp_texels_at_every_corner()
    {
        using var stage = Stage.Build(root =>
        {
            var frame = Stage.Place(root, "frame", 20, 20, 120, 80).Add(new Image { Type = ImageType.Sliced });
            frame.Sprite = new Sprite(Sprites.Frame(), new Rect(0, 0, 6, 6), new Vector4(1)) { PixelsPerUnit = 0.25f };
        });

        var shot = stage.Shot("image-sliced");

        // Each border texel is a 4 × 4 block: the corner dots stay square, the edges stay 4 wide, nothing blurs.
        foreach (var (x, y) in new[] { (20, 20), (23, 23), (136, 96), (139, 99), (20, 96) })
        {
            Assert.Equal(Sprites.Accent, shot.GetPixel(x, y));
        }

        // x = 24 is the first pixel past the corner block, and x = 23 and 24 at mid-height lie on
        // either side of the inner rim of the 4-wide edge.
        Assert.Equal(Sprites.Ink, shot.GetPixel(24, 20));
        Assert.Equal(Sprites.Ink, shot.GetPixel(20, 60));
        Assert.Equal(Sprites.Ink, shot.GetPixel(23, 60));
        Assert.Equal(Sprites.Paper, shot.GetPixel(24, 60));
        Assert.Equal(Sprites.Paper, shot.GetPixel(80, 60));
    }

    [Theory]
    // Method, origin, clockwise, amount; a point (in a 100 × 100 box at 0, 0, y up) that shows and one that does not.
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, true, 0.5f, 25, 50, 75, 50)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, true, 0.3f, 90, 50, 60, 50)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, true, 0.25f, 50, 10, 50, 40)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, true, 0.25f, 50, 90, 50, 60)]
    // From the bottom clockwise, a quarter turn covers the lower left; the other way, the lower right.
    [InlineData(FillMethod.Radial360, FillOrigin.Bottom, true, 0.25f, 25, 25, 75, 25)]
    [InlineData(FillMethod.Radial360, FillOrigin.Bottom, false, 0.25f, 75, 25, 25, 25)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, true, 0.5f, 75, 50, 25, 50)]
    [InlineData(FillMethod.Radial360, FillOrigin.Left, true, 0.75f, 75, 25, 25, 25)]
    public void A_filled_image_shows_only_its_filled_part_and_takes_the_pointer_only_there(
        FillMethod method, FillOrigin origin, bool clockwise, float amount, int inX, int inY, int outX, int outY)
    {
        Image? image = null;
        using var stage = Stage.Build(root =>
        {
            image = Stage.Place(root, "fill", 0, 0, 100, 100).Add(new Image
            {
                Type = ImageType.Filled,
                FillMethod = method,
                FillOrigin = origin,
                FillClockwise = clockwise,
                FillAmount = amount,
                Color = Sprites.Accent.ToColor(),
                AlphaHitThreshold = 0.5f,
            });
        });

        var shot = stage.Shot($"image-fill-{method}-{origin}-{clockwise}");

        // In the last case, three quarters of a clockwise turn from the left cover upper left,
        // upper right and lower right, so the lower-left point stays clear.
        Assert.Equal(Sprites.Accent, shot.GetPixel(inX, inY));
        Assert.NotEqual(Sprites.Accent, shot.GetPixel(outX, outY));
        // Hit testing must agree with drawing, so the same two points are put to Hits in the
        // image's local space. ScreenToLocal can return null, and .Value would then throw and fail
        // the test.
        Assert.True(stage.Inside(() => image!.Hits(image.Rect.ScreenToLocal(new Vector2(inX, inY))!.Value)));
        Assert.False(stage.Inside(() => image!.Hits(image.Rect.ScreenToLocal(new Vector2(outX, outY))!.Value)));
    }

    [Fact]
    public void Rounded_panels_and_frames_leave_their_corners_and_holes_clear()
    {
        using var stage = Stage.Build(root =>
        {
            Stage.Place(root, "panel", 10, 10, 180, 120).Add(new Image { Color = Sprites.Paper.ToColor(), CornerRadius = 30 });
            Stage.Place(root, "frame", 210, 10, 180, 120).Add(new Image { Color = Sprites.Accent.ToColor(), CornerRadius = 30, BorderWidth = 12 });
        });

        var shot = stage.Shot("image-rounded");
        // Sampled above both shapes, which end at y = 130, as the reference for clear pixels.
        var background = shot.GetPixel(200, 200);

        // The corner's arc is centred on (40, 40), so this point is about 40 away and outside the
        // radius of 30.
        Assert.Equal(background, shot.GetPixel(12, 12));
        Assert.Equal(Sprites.Paper, shot.GetPixel(100, 70));
        Assert.Equal(Sprites.Paper, shot.GetPixel(100, 12));
        // The frame's band is 12 wide, covering y = 10 to 22 at the bottom and x = 210 to 222 on
        // the left; the middle is a hole.
        Assert.Equal(background, shot.GetPixel(300, 70));
        Assert.Equal(Sprites.Accent, shot.GetPixel(300, 14));
        Assert.Equal(Sprites.Accent, shot.GetPixel(214, 70));
        Assert.Equal(background, shot.GetPixel(212, 12));
    }

    [Fact]
    public void Tint_multiplies_the_sprite_and_preserve_aspect_and_tiling_place_it_as_asked()
    {
        var checker = Sprites.Grid(
            "#.",
            ".#");
        using var stage = Stage.Build(root =>
        {
            var white = Sprites.Grid("..", "..");
            Stage.Place(root, "tinted", 0, 0, 40, 40).Add(new Image { Sprite = Sprite.Whole(white), Color = new Color(1, 0, 0) });
            // A 2 × 1 sprite fitted into a square leaves bars above and below.
            Stage.Place(root, "wide", 60, 0, 80, 80).Add(new Image { Sprite = Sprite.Whole(Sprites.Grid("##")), PreserveAspect = true });
            // Tiles of 2 × 2 texels at 10 units a texel, counted from the bottom-left corner.
            Stage.Place(root, "tiled", 160, 0, 50, 50).Add(new Image { Sprite = Sprite.Whole(checker) with { PixelsPerUnit = 0.1f }, Type = ImageType.Tiled });
        });

        var shot = stage.Shot("image-tint-aspect-tiled");

        var tinted = shot.GetPixel(20, 20);
        // Red times 1 keeps the sprite's own 251, while green and blue are multiplied by 0.
        Assert.Equal((251, 0, 0), (tinted.R, tinted.G, tinted.B));
        // Fitted at 80 × 40, the sprite fills y = 20 to 60, so 10 and 70 fall in the bars.
        Assert.Equal(Sprites.Ink, shot.GetPixel(100, 40));
        Assert.NotEqual(Sprites.Ink, shot.GetPixel(100, 10));
        Assert.NotEqual(Sprites.Ink, shot.GetPixel(100, 70));
        // Counting cells of 10 from (160, 0), an even sum of column and row is Paper and an odd
        // one Ink: (205, 35) is column 4, row 3, hence Ink. The box holds two and a half tiles
        // each way, and x = 212 lies beyond its edge at 210.
        Assert.Equal(Sprites.Paper, shot.GetPixel(165, 5));
        Assert.Equal(Sprites.Ink, shot.GetPixel(175, 5));
        Assert.Equal(Sprites.Paper, shot.GetPixel(185, 5));
        Assert.Equal(Sprites.Paper, shot.GetPixel(205, 5));
        Assert.Equal(Sprites.Ink, shot.GetPixel(165, 15));
        Assert.Equal(Sprites.Paper, shot.GetPixel(175, 15));
        Assert.Equal(Sprites.Ink, shot.GetPixel(205, 35));
        Assert.Equal(shot.GetPixel(300, 200), shot.GetPixel(212, 5));
    }

    [Fact]
    public void A_shape_mask_shows_its_children_only_inside_the_shape_and_a_raw_image_shows_its_uv_part_unsmoothed()
    {
        var picture = Sprites.Grid(
            "#o",
            ".#");
        using var stage = Stage.Build(root =>
        {
            // A square picture behind a round mask, as a rounded thumbnail.
            var round = Stage.Place(root, "round", 20, 20, 120, 120);
            round.Add(new Image { CornerRadius = 60 });
            round.Add(new ShapeMask { ShowShape = false });
            var thumbnail = Stage.Place(round, "thumbnail", 0, 0, 120, 120);
            thumbnail.Add(new RawImage { Texture = picture });
            // The right column of the same texture, stretched: two texels, each 60 tall, with a hard edge between.
            Stage.Place(root, "right-half", 200, 20, 60, 120).Add(new RawImage { Texture = picture, UvRect = new Rect(0.5f, 0, 0.5f, 1) });
        });

        var shot = stage.Shot("image-shape-mask-raw");
        var background = shot.GetPixel(300, 250);

        // The circle is centred on (80, 80) with radius 60; both points are over 80 away from it.
        Assert.Equal(background, shot.GetPixel(22, 22));
        Assert.Equal(background, shot.GetPixel(137, 137));
        Assert.Equal(Sprites.Paper, shot.GetPixel(50, 50));
        Assert.Equal(Sprites.Accent, shot.GetPixel(110, 110));
        // Rows 79 and 80 touch the boundary between the two texels, where smoothing would mix
        // their colours; (201, 21) guards in the same way against the left column leaking in.
        Assert.Equal(Sprites.Ink, shot.GetPixel(230, 79));
        Assert.Equal(Sprites.Accent, shot.GetPixel(230, 80));
        Assert.Equal(Sprites.Ink, shot.GetPixel(201, 21));
    }
}
