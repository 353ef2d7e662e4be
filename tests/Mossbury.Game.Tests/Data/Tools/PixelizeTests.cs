/*
 * Checks the reduction of an image to a small grid of colour clusters. Pixelize takes one sample
 * per grid cell, either its centre pixel or the average of a box, and joins samples whose colours
 * lie within the threshold. Each returned item holds a colour and the coordinates of its cells,
 * and the blank flag tells whether transparent cells were found.
 */
using Mossbury.Engine.Drawing;
using Mossbury.Game.Data.Tools;

namespace Mossbury.Game.Tests.Data.Tools;

public class PixelizeTests
{
    private static readonly Color Red = new(0.8f, 0.2f, 0.2f);
    private static readonly Color Blue = new(0.2f, 0.3f, 0.8f);

    /// <summary>
    /// The grid is also painted into a texture. Without an output a temporary one is used and
    /// disposed here; a texture passed in stays with the caller, who can inspect it afterwards.
    /// </summary>
    private static List<PaletteItem> Pixelize(Color[] pixels, int width, int height, int gridWidth, int gridHeight, TextureUtilities.ScaleType type, float threshold, out bool blank, Texture? output = null)
    {
        using var texture = new Texture(gridWidth, gridHeight);
        return TextureUtilities.Pixelize(pixels, width, height, output ?? texture, gridWidth, gridHeight, type, threshold, out blank);
    }

    [Fact]
    public void A_transparent_image_is_one_blank_cluster_and_paints_the_texture_white()
    {
        using var texture = new Texture(2, 2);
        // Default colours have alpha 0, so all four cells of the 2 by 2 grid fall into the single
        // blank cluster.
        var palette = Pixelize(new Color[16], 4, 4, 2, 2, TextureUtilities.ScaleType.CenterPixel, 10f, out var blank, texture);

        Assert.True(blank);
        var only = Assert.Single(palette);
        Assert.Equal(4, only.xCoords.Count);
        Assert.Equal(new Color32(255, 255, 255, 255), texture.GetPixel(1, 1));
    }

    [Fact]
    public void Equal_colours_join_even_at_threshold_zero_and_a_negative_threshold_keeps_every_sample_apart()
    {
        Color[] pixels = [Red, Red, Blue, Red];

        var exact = Pixelize(pixels, 2, 2, 2, 2, TextureUtilities.ScaleType.CenterPixel, 0f, out var blank);
        // No distance is below zero, so a threshold of -1 prevents even equal samples from
        // joining: four cells give four items.
        var apart = Pixelize(pixels, 2, 2, 2, 2, TextureUtilities.ScaleType.CenterPixel, -1f, out _);

        Assert.False(blank);
        Assert.Equal([3, 1], exact.Select(item => item.xCoords.Count));
        Assert.Equal(4, apart.Count);
    }

    [Fact]
    public void Close_colours_merge_into_their_mean_and_far_ones_do_not()
    {
        var nearRed = new Color(0.82f, 0.2f, 0.2f);

        var palette = Pixelize([Red, nearRed, Blue, Red], 4, 1, 4, 1, TextureUtilities.ScaleType.CenterPixel, 5f, out _);

        Assert.Equal(2, palette.Count);
        // The mean covers all three members, about 0.8067, so the cluster's colour need not occur
        // in the image. Membership does not depend on being adjacent: cell 3 joins across the blue
        // one.
        Assert.Equal((0.8f + 0.82f + 0.8f) / 3f, palette[0].color.R, 0.0001f);
        Assert.Equal([0, 1, 3], palette[0].xCoords);
    }

    [Fact]
    public void A_box_without_a_fully_opaque_pixel_is_blank_but_a_centre_pixel_only_needs_some_alpha()
    {
        // Alpha 0.5 is the case where the two samplers disagree. The centre sample is accepted and
        // comes out fully opaque.
        var faint = Red with { A = 0.5f };
        Color[] pixels = [faint, faint, faint, faint];

        Pixelize(pixels, 2, 2, 1, 1, TextureUtilities.ScaleType.BoxSampling, 0f, out var boxBlank);
        var centre = Pixelize(pixels, 2, 2, 1, 1, TextureUtilities.ScaleType.CenterPixel, 0f, out var centreBlank);

        Assert.True(boxBlank);
        Assert.False(centreBlank);
        Assert.Equal(1f, centre[0].color.A);
    }

    [Fact]
    public void Box_sampling_averages_the_opaque_pixels_of_each_cell()
    {
        // Four columns sampled into two cells: each cell covers two pixels, rounding halves to even.
        Color[] pixels = [Red, Red with { A = 0 }, Blue, new Color(0.4f, 0.5f, 1f)];

        // The negative threshold keeps the two cells apart, so the palette order is the cell
        // order. The transparent pixel is left out of the first average, which stays Red; the
        // second is the mean of 0.2 and 0.4 in red and of 0.8 and 1 in blue.
        var palette = Pixelize(pixels, 4, 1, 2, 1, TextureUtilities.ScaleType.BoxSampling, -1f, out _);

        Assert.Equal(Red, palette[0].color);
        Assert.Equal(0.3f, palette[1].color.R, 0.0001f);
        Assert.Equal(0.9f, palette[1].color.B, 0.0001f);
    }
}
