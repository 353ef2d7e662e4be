/*
 * Checks the sprite library against a temporary resource folder that holds a good sprite, one with
 * oversized borders and one that is not a picture.
 */
using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Game.Tests.Support;
using Mossbury.Game.UI;

namespace Mossbury.Game.Tests.UI;

public sealed class SpriteLibraryTests
{
    [Fact]
    public void Sprites_come_with_their_slice_borders_once_per_run_and_bad_files_stand_down()
    {
        // Both real pictures are 8 by 8: the borders of frame leave a middle of 4 by 4, while 9 +
        // 9 for torn is more than a whole side.
        using var resources = new TestResources(
            ("Sprites/panels/frame.json", """{"left":2,"bottom":1,"right":2,"top":3}"""),
            ("Sprites/panels/torn.json", """{"left":9,"bottom":9,"right":9,"top":9}"""),
            ("Sprites/panels/blot.png", "not a picture"));
        resources.Write("Sprites/panels/frame.png", Png(8, 8));
        resources.Write("Sprites/panels/torn.png", Png(8, 8));
        using var game = TestGame.Showing(() => { }, resources: resources.Root);

        var frame = game.Inside(() => SpriteLibrary.Find("panels/frame"))!;
        Assert.Equal(new Vector4(2, 1, 2, 3), frame.Border);
        // 8 pixels give 32 units, so one pixel of the file covers four units a side.
        Assert.Equal(new Vector2(32, 32), frame.NativeSize);
        Assert.Equal(FilterMode.Point, frame.Texture.Filter);
        Assert.Same(frame, game.Inside(() => SpriteLibrary.Find("panels/frame")));

        // Borders that leave no middle are dropped, not obeyed: the sprite is drawn stretched.
        Assert.False(game.Inside(() => SpriteLibrary.Find("panels/torn"))!.HasBorder);
        // A file that cannot be decoded and a name without a file both give null, not an
        // exception.
        Assert.Null(game.Inside(() => SpriteLibrary.Find("panels/blot")));
        Assert.Null(game.Inside(() => SpriteLibrary.Find("panels/missing")));
    }

    private static byte[] Png(int width, int height)
    {
        using var texture = new Texture(width, height);
        texture.Apply();
        return texture.EncodeToPng();
    }
}
