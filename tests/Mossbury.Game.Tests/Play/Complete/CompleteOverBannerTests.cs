/*
 * Lays a bottom banner of a given height under the completion screen and checks that the layout
 * makes room for it. Banner builds the spacer on its own canvas, two frames let the screen
 * respond, and the vertical stack is then compared from bottom to top: banner, toolbar, story
 * panel, frame, screen edge. Each comparison allows half a unit for rounding.
 */
using System.Numerics;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Services.Ads;
using Mossbury.Game.UI;

namespace Mossbury.Game.Tests.Play.Complete;

public sealed class CompleteOverBannerTests
{
    // The tallest banner the house cards draw, in canvas units, and none.
    [Theory]
    [InlineData(576, 1024, 90f)]
    [InlineData(576, 1024, 50f)]
    [InlineData(480, 1120, 90f)]
    [InlineData(440, 1026, 0f)]
    [InlineData(768, 1024, 90f)]
    [InlineData(1024, 768, 90f)]
    [InlineData(1344, 576, 50f)]
    public void A_banner_under_the_completion_screen_covers_nothing_and_pushes_nothing_off_the_top(int width, int height, float banner)
    {
        using var screen = Completion.Of(() => Completion.Story("2-4", 4, 2).Parts[1], chapterIdx: 1, width: width, height: height);
        var game = screen.Game;
        var spacer = game.Inside(() => Banner(banner));
        game.Step(2);

        // Read in one call so that all the bounds come from the same frame. The banner's top is
        // measured from its world bounds, because its height is given in canvas units and the
        // window may scale them.
        var (bannerTop, toolbar, panel, frame, screenTop) = game.Inside(() => (
            spacer.Rect.WorldBounds.YMax,
            game.Find("Toolbar").Rect.WorldBounds,
            game.Find("Panel").Rect.WorldBounds,
            game.Find("Frame").Rect.WorldBounds,
            (float)Engine.Platform.Screen.Height));
        Assert.True(toolbar.Y >= bannerTop - 0.5f, $"the toolbar starts at {toolbar.Y}, under a banner reaching {bannerTop}");
        Assert.True(panel.Y >= toolbar.YMax - 0.5f, $"the story panel reaches down to {panel.Y}, into the toolbar up to {toolbar.YMax}");
        Assert.True(frame.YMax <= screenTop + 0.5f, $"the frame's top at {frame.YMax} is off a screen {screenTop} high");
        game.Screenshot($"complete-banner-{width}x{height}-{banner}");
    }

    /// <summary>The banner's spacer as the advertising services keep it, on a canvas of its own.</summary>
    private static SceneObject Banner(float height)
    {
        var canvas = Kit.Canvas("BannerSpace");
        var strip = new SceneObject("Spacer", canvas);
        strip.Rect.AnchorMin = Vector2.Zero;
        strip.Rect.AnchorMax = new Vector2(1, 0);
        strip.Rect.Pivot = new Vector2(0.5f, 0);
        // Anchored across the bottom edge with its pivot there too, the strip grows upward when
        // its height is set. The rectangle must be assigned to the component before SetHeight is
        // called.
        canvas.Add(new BottomBanner { rt = strip.Rect }).SetHeight(height);
        return strip;
    }
}
