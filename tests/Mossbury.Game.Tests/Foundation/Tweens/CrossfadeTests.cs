/*
 * Tests DOCrossfadeImage, which lays a temporary child image with the new sprite over the old one,
 * fades it in, then gives the sprite to the image and removes the child. Stage builds a one-image
 * canvas, the tests move time on with Wait, and they check the objects' state and, in places, the
 * rendered pixels. Each sprite is one flat colour, so a single pixel tells which sprite is in
 * place.
 */
using System.Numerics;
using Mossbury.Engine.Animation;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Foundation.Tweens;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Foundation.Tweens;

public class CrossfadeTests
{
    private static readonly Color32 Plum = new(74, 53, 80, 255);
    private static readonly Color32 Sage = new(136, 175, 165, 255);
    private static readonly Color32 Rose = new(208, 156, 162, 255);

    [Fact]
    public void A_cross_over_fades_the_image_out_as_the_new_sprite_fades_in_then_hands_it_over()
    {
        using var game = Stage(out var image);
        var completed = 0;
        var tween = game.Inside(() => image.DOCrossfadeImage(Solid(Sage), 1f, isCrossOver: true, Ease.Linear, () => completed++));
        // The fade adds its child at once, as the last one, so it can be fetched before any frame
        // has run.
        var child = game.Inside(() => image.Object.Children[^1].Require<Image>());

        game.Wait(0.5f);

        Assert.Equal("TempCloneChild", child.Name);
        // Anchors from zero to one with no extra size make the child cover exactly the image's
        // rectangle.
        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero), (child.Rect.AnchorMin, child.Rect.AnchorMax, child.Rect.SizeDelta));
        Assert.True(child.PreserveAspect);
        Assert.Equal(0.5f, child.Color.A, 0.02f);
        // The two alphas add up to 1 at each moment, so this can be held far tighter than the
        // alpha itself, which depends on where the frames fall.
        Assert.Equal(1 - child.Color.A, image.Color.A, 1e-5f);
        Assert.Equal(Plum, image.Sprite!.Texture.GetPixel(0, 0));

        // Brings the total to 1.1 s, just past the one-second fade.
        game.Wait(0.6f);

        Assert.False(tween.IsActive);
        Assert.Equal(1, completed);
        Assert.False(child.IsAlive);
        Assert.Empty(image.Object.Children);
        Assert.Equal((Sage, 1f), (image.Sprite.Texture.GetPixel(0, 0), image.Color.A));
        Assert.Equal(Sage, Shot(game).GetPixel(50, 50));
    }

    [Fact]
    public void Without_cross_over_the_image_keeps_its_alpha_and_the_new_sprite_covers_it()
    {
        using var game = Stage(out var image);
        game.Inside(() => image.DOCrossfadeImage(Solid(Sage), 1f, isCrossOver: false, Ease.Linear));

        game.Wait(0.5f);
        var halfway = Shot(game).GetPixel(50, 50);

        // The old image stays opaque beneath the child, so the background never shows through.
        Assert.Equal(1f, image.Color.A);
        // Half of sage over plum, with the colour's rounding.
        Assert.InRange(halfway.R, 100, 110);
        // Green is halfway between 53 and 175, so 114; blue is halfway between 80 and 165, so
        // about 122. The ranges leave room for a frame more or less.
        Assert.InRange(halfway.G, 110, 118);
        Assert.InRange(halfway.B, 118, 126);

        game.Wait(0.6f);

        Assert.Equal((Sage, 1f), (image.Sprite!.Texture.GetPixel(0, 0), image.Color.A));
    }

    [Fact]
    public void Killing_a_fade_removes_its_child_and_leaves_the_old_sprite()
    {
        using var game = Stage(out var image);
        var completed = false;
        // With a delay of 2 s, the kill at 0.3 s comes before the fade has begun, yet the child is
        // already there and must still be removed.
        var tween = game.Inside(() => image.DOCrossfadeImage(Solid(Sage), 1f, isCrossOver: true, Ease.Linear, () => completed = true).SetDelay(2));

        game.Wait(0.3f);
        game.Inside(() => tween.Kill());
        game.Step();

        Assert.False(completed);
        Assert.Empty(image.Object.Children);
        Assert.Equal(Plum, image.Sprite!.Texture.GetPixel(0, 0));
        Assert.Equal(Plum, Shot(game).GetPixel(50, 50));
    }

    [Fact]
    public void Two_fades_on_one_image_each_remove_their_own_child_and_the_last_to_finish_wins()
    {
        using var game = Stage(out var image);
        game.Inside(() => image.DOCrossfadeImage(Solid(Sage), 1f, isCrossOver: false, Ease.Linear));
        game.Wait(0.25f);
        // Rose runs from 0.25 s to 0.75 s, inside sage's 0 s to 1 s. At 0.85 s rose is in place
        // and only sage's child is left; at 1.15 s sage, started first but finished last, has
        // replaced it.
        game.Inside(() => image.DOCrossfadeImage(Solid(Rose), 0.5f, isCrossOver: false, Ease.Linear));

        Assert.Equal(["TempCloneChild", "TempCloneChild"], image.Object.Children.Select(child => child.Name));
        game.Wait(0.6f);
        Assert.Equal(Rose, image.Sprite!.Texture.GetPixel(0, 0));
        Assert.Single(image.Object.Children);

        game.Wait(0.3f);

        Assert.Empty(image.Object.Children);
        Assert.Equal(Sage, image.Sprite.Texture.GetPixel(0, 0));
    }

    /// <summary>A 100 × 100 plum image, preserving its aspect, on a canvas of plain pixels.</summary>
    private static HeadlessHost Stage(out Image image)
    {
        // A lambda cannot capture an out parameter, so the scene's builder fills this local and it
        // is copied out afterwards.
        Image? made = null;
        var host = TestGame.Bare(100, 100, ("Stage", () =>
        {
            var canvas = new SceneObject("Canvas");
            // One canvas unit is one pixel, so the image fills the 100 × 100 screen and (50, 50)
            // lies in its middle.
            canvas.Add(new Canvas { Scaling = CanvasScaling.ConstantPixelSize });
            var node = new SceneObject("Picture", canvas);
            node.Rect.Place(Vector2.Zero, new Vector2(100, 100));
            made = node.Add(new Image { Sprite = Solid(Plum), PreserveAspect = true });
        }
        ));
        host.Step();
        image = made!;
        return host;
    }

    private static Sprite Solid(Color32 color)
    {
        var texture = new Texture(4, 4);
        texture.Fill(color);
        texture.Apply();
        return Sprite.Whole(texture);
    }

    private static Texture Shot(HeadlessHost game)
    {
        var png = game.Screenshot();
        // Setting this variable to a folder keeps the pictures for viewing. Each gets a unique
        // name, because several tests share the prefix.
        if (Environment.GetEnvironmentVariable("MOSSBURY_TEST_SHOTS") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, $"crossfade-{Guid.NewGuid():N}.png"), png);
        }

        return Texture.Load(png)!;
    }
}
