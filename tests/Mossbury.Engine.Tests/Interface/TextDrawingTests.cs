/*
 * Checks drawn text by counting pixels in screenshots, since the exact glyph shapes are not known
 * to the tests. They cover labels in three scripts, sharpness on a scaled canvas, and outlines.
 * The first and last use the shared Stage; the sharpness test has its own Render method, because
 * Stage offers only a canvas of plain pixels. Thresholds are kept loose, so that small differences
 * in rasterising do not fail a test.
 */
using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Tests.Interface;

public class TextDrawingTests
{
    private static readonly Color Ink = new Color32(74, 53, 80, 255).ToColor();
    private static readonly Color Paper = new Color32(251, 245, 234, 255).ToColor();

    [Fact]
    public void Three_languages_draw_with_their_own_glyphs_wrapped_in_their_box()
    {
        using var stage = Stage.Build(
            root =>
            {
                Stage.Place(root, "panel", 10, 10, 380, 460).Add(new Image { Color = Paper, CornerRadius = 18 });
                // The colour and bold tags are markup, so they change the look of the words
                // between them. The three labels stand in separate bands, 340 to 450, 200 to 310
                // and 60 to 170, so ink in one cannot count for another.
                Label(root, 30, 340, "Wren follows a <color=#88afa5>grey cat</color> up a ladder that was not on her roof <b>yesterday</b>.", "en");
                Label(root, 30, 200, "렌은 어제까지 지붕에 없던 사다리를 따라 <color=#d09ca2>회색 고양이</color>를 쫓아 올라간다.", "ko");
                Label(root, 30, 60, "レンは、昨日まで屋根になかった梯子を、<color=#9189af>灰色の猫</color>について登っていく。", "ja");
            },
            width: 400,
            height: 480);

        var shot = stage.Shot("text-three-languages");

        // Each label puts ink in its box (the fallback found glyphs for every script) and none spills past the panel.
        foreach (var bottom in new[] { 340, 200, 60 })
        {
            Assert.True(InkPixels(shot, 30, bottom, 340, 110) > 400, $"no ink in the label at {bottom}");
        }

        // The labels end at x = 370 and the panel at 390. This strip, x = 372 to 387, lies between
        // the two, so any ink in it would come from a line that failed to wrap.
        Assert.Equal(0, InkPixels(shot, 372, 40, 16, 400));
    }

    [Fact]
    public void Text_on_a_scaled_canvas_is_drawn_at_the_screen_resolution_not_enlarged()
    {
        // The same label at 20 units on a canvas scaled twice, and at 40 pixels on a plain one, rasterise alike.
        var scaled = Render(scale: 2, fontSize: 20, "scaled");
        var native = Render(scale: 1, fontSize: 40, "native");

        var differing = 0;
        for (var y = 0; y < scaled.Height; y++)
        {
            for (var x = 0; x < scaled.Width; x++)
            {
                // Red alone is enough to compare, as Ink and Paper differ there by 177.
                // Differences up to 24 pass as edge smoothing, and fewer than 40 of the 80,000
                // pixels may exceed that. A glyph drawn at 20 pixels and then enlarged would have
                // soft edges and many more.
                if (Math.Abs(scaled.GetPixel(x, y).R - native.GetPixel(x, y).R) > 24)
                {
                    differing++;
                }
            }
        }

        Assert.True(differing < 40, $"{differing} pixels differ");
    }

    [Fact]
    public void An_outline_surrounds_the_glyphs_in_its_colour()
    {
        Text? label = null;
        using var stage = Stage.Build(root =>
        {
            Stage.Place(root, "back", 0, 0, 400, 300).Add(new Image { Color = Paper });
            label = Stage.Place(root, "label", 20, 100, 360, 100).Add(new Text
            {
                Value = "Mossbury",
                FontSize = 64,
                Font = Font.Bold,
                Color = Color.White,
                OutlineColor = Ink,
                OutlineDistance = 3,
                Alignment = Alignment.MiddleCenter,
            });
        });

        var shot = stage.Shot("text-outline");
        var ink = 0;
        var white = 0;
        for (var y = 100; y < 200; y++)
        {
            for (var x = 20; x < 380; x++)
            {
                var p = shot.GetPixel(x, y);
                // Exact matches count only fully covered pixels; smoothed edges between the
                // colours count as neither. Paper is not pure white, so the background does not
                // add to the fill either.
                ink += p == new Color32(74, 53, 80, 255) ? 1 : 0;
                white += p == new Color32(255, 255, 255, 255) ? 1 : 0;
            }
        }

        Assert.True(ink > 1500 && white > 1500, $"{ink} outline and {white} fill pixels");
    }

    private static void Label(SceneObject root, float x, float y, string text, string language) =>
        Stage.Place(root, "label-" + language, x, y, 340, 110).Add(new Text { Value = text, FontSize = 22, LineSpacing = 1.1f, Color = Ink, Language = language });

    /// <summary>
    /// Counts a pixel as ink when red and blue are both below 200. Paper, at 251 and 234, stays
    /// out, while Ink and the darker tag colours count. The pink of the Korean label has a red of
    /// 208, so its solid parts do not count and the rest of the label must reach the threshold.
    /// </summary>
    private static int InkPixels(Texture shot, int x0, int y0, int width, int height)
    {
        var count = 0;
        for (var y = y0; y < y0 + height; y++)
        {
            for (var x = x0; x < x0 + width; x++)
            {
                var p = shot.GetPixel(x, y);
                count += p.R < 200 && p.B < 200 ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>
    /// Draws the same word on a 400 × 200 screen and returns the shot. The scale parameter does not
    /// set a factor: 1 selects plain pixels, and any other value keeps the reference resolution.
    /// </summary>
    private static Texture Render(int scale, float fontSize, string name)
    {
        using var host = new HeadlessHost(
            () =>
            {
                SceneManager.Current.Register("Label", () =>
                {
                    var root = new SceneObject("Canvas");
                    // The screen is twice the reference size in both directions, which gives the
                    // factor of 2: a font of 20 units covers 40 pixels, like the native one.
                    root.Add(new Canvas { ReferenceResolution = new Vector2(200, 100), MatchWidthOrHeight = 0 });
                    if (scale == 1)
                    {
                        root.Get<Canvas>()!.Scaling = CanvasScaling.ConstantPixelSize;
                    }

                    var label = new SceneObject("label", root);
                    label.Rect.Stretch();
                    // The paper is a sibling added before the text, so the text is drawn over it.
                    label.Add(new Image { Color = Paper });
                    var text = new SceneObject("text", root);
                    text.Rect.Stretch();
                    text.Add(new Text { Value = "Thimble", FontSize = fontSize, Color = Ink, Alignment = Alignment.MiddleCenter });
                });
                SceneManager.Current.Load("Label");
            },
            width: 400,
            height: 200);
        host.Step();
        var png = host.Screenshot();
        if (Environment.GetEnvironmentVariable("MOSSBURY_TEST_SHOTS") is { Length: > 0 } folder)
        {
            File.WriteAllBytes(Path.Combine(folder, $"text-sharp-{name}.png"), png);
        }

        return Stage.Load(png);
    }
}
