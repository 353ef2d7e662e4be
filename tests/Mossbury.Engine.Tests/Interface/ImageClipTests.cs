/*
 * Checks that ImageClip hides the part of an image left of a fraction of its width, by reading one
 * pixel after LeftClip is set on the built stage.
 */
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;

namespace Mossbury.Engine.Tests.Interface;

public class ImageClipTests
{
    /// <summary>
    /// The image is 200 wide, so 0.25 puts the edge at x = 50, between the samples at 40 and 60.
    /// </summary>
    [Theory]
    [InlineData(0f, 10, true)]
    [InlineData(0.25f, 40, false)]
    [InlineData(0.25f, 60, true)]
    [InlineData(1f, 190, false)]
    public void The_clip_hides_the_image_left_of_its_fraction(float clip, int x, bool shown)
    {
        ImageClip? made = null;
        using var stage = Stage.Build(root =>
        {
            var node = Stage.Place(root, "Board", 0, 0, 200, 100);
            node.Add(new Image { Color = Color.FromHex("#c03030") });
            made = node.Add(new ImageClip());
        });
        stage.Inside(() => made!.LeftClip = clip);

        var pixel = stage.Shot("image-clip").GetPixel(x, 50);

        Assert.Equal(shown, pixel.R > 150 && pixel.G < 100);
    }
}
