/*
 * Tests the small helpers for numbers, vectors, scene lookup, screen, pointer, colours, arrays and
 * images. Pure functions are called directly. Scene helpers run inside an entered Run, and those
 * that read the screen or pointer go through a bare TestGame, whose Inside runs code in the game
 * and whose Step lets sent input take effect.
 */
using System.Numerics;
using Mossbury.Engine;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Input;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Foundation.Utilities;
using Mossbury.Game.Tests.Support;
using static Mossbury.Game.Foundation.Utilities.Utilities;

namespace Mossbury.Game.Tests.Foundation.Utilities;

public class SmallHelpersTests
{
    [Theory]
    [InlineData(1.239f, 2, 1.23f)]
    [InlineData(-1.239f, 2, -1.23f)]
    [InlineData(5.9f, 0, 5f)]
    [InlineData(-5.9f, 0, -5f)]
    public void Truncate_cuts_toward_zero(float value, int places, float expected) => Assert.Equal(expected, value.Truncate(places), 1e-5f);

    /// <summary>
    /// Truncation goes toward zero, so -0.5 and 0.5 share cell 0, while -1.5 and -0.5 fall into -1
    /// and 0. With rounding down the second row would fail.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 1.2f, 0.1f, 1.9f, true)]
    [InlineData(-0.5f, 0f, 0.5f, 0f, true)]
    [InlineData(1f, 0f, 0.99f, 0f, false)]
    [InlineData(-1.5f, 2f, -0.5f, 2f, false)]
    public void Vectors_name_the_same_cell_when_their_truncated_components_agree(float ax, float ay, float bx, float by, bool same) =>
        Assert.Equal(same, new Vector2(ax, ay).IsEqualInt(new Vector2(bx, by)));

    [Fact]
    public void Negative_one_is_matched_within_the_vector_tolerance_only()
    {
        // An offset of about 0.000001 still counts as equal; one of 0.001 does not.
        Assert.True(new Vector2(-1, -1.000001f).IsNegativeOne());
        Assert.False(new Vector2(-1, -0.999f).IsNegativeOne());
    }

    [Fact]
    public void FindObject_searches_depth_first_through_inactive_objects()
    {
        using var run = new Run().Enter();
        var root = new SceneObject("Root");
        var branch = new SceneObject("Branch", root);
        var deep = new SceneObject("Leaf", new SceneObject("Twig", branch));
        branch.SetActive(false);
        // This shallower Leaf is created after the branch, so a breadth-first search, or one that
        // skips inactive objects, would return it instead of the deep one.
        new SceneObject("Leaf", root);

        Assert.Same(deep, root.FindObject("Leaf"));
        // The search includes the object it starts from, and names are case-sensitive.
        Assert.Same(root, root.FindObject("Root"));
        Assert.Null(root.FindObject("leaf"));
        Assert.Same(deep, SceneObjectUtils.GetChildWithName(root, "Branch/Twig/Leaf"));
    }

    [Fact]
    public void A_target_is_visible_only_that_far_inside_every_edge_of_the_screen()
    {
        using var game = TestGame.Bare();
        bool Visible(Vector2 at, float distance) => game.Inside(() =>
        {
            var target = new SceneObject("Star");
            target.Rect.Position = at;
            return CameraUtils.IsTargetVisible(target, distance);
        });

        // The limit is inclusive: a target exactly 10 from the left edge is visible at distance
        // 10. On the 576 × 1024 screen the far corner works out as 576 - 10 = 566 and 1024 - 10 =
        // 1014, whereas y = 1020 is only 4 from its edge.
        Assert.True(Visible(new Vector2(10, 500), 10));
        Assert.False(Visible(new Vector2(10, 500), 10.5f));
        Assert.True(Visible(new Vector2(566, 1014), 10));
        Assert.False(Visible(new Vector2(300, 1020), 10));
        Assert.False(Visible(new Vector2(-5, 500), 0));
    }

    [Fact]
    public void The_screen_is_portrait_until_it_turns()
    {
        using var game = TestGame.Bare();
        Assert.True(game.Inside(ScreenHelper.IsPortrait));

        game.Resize(1024, 576);

        Assert.False(game.Inside(ScreenHelper.IsPortrait));
    }

    [Fact]
    public void The_mouse_position_is_the_first_pointer_down_and_the_origin_when_none_is()
    {
        using var game = TestGame.Bare();
        game.Send(new PointerEvent(PointerEventKind.Down, 100, PointerButton.Touch, new Vector2(30, 40), Vector2.Zero));
        game.Step();
        var down = game.Inside(MousePosition);
        // The release is sent at the same point, so a zero reading afterwards shows that the last
        // position is not kept.
        game.Send(new PointerEvent(PointerEventKind.Up, 100, PointerButton.Touch, new Vector2(30, 40), Vector2.Zero));
        game.Step(2);

        Assert.Equal(new Vector2(30, 40), down);
        Assert.Equal(Vector2.Zero, game.Inside(MousePosition));
    }

    [Fact]
    public void A_row_major_list_of_colours_becomes_a_grid_of_rows_and_too_few_colours_are_refused()
    {
        Color[] colors = [Color.Black, Color.White, Color.Clear, new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)];

        OneDimensionalColorToTwoDimensionalColor(colors, out var grid, width: 3, height: 2);

        // The first index is the row and the second the column, so grid[1, 0] is colors[1 × 3 + 0]
        // and grid[0, 2] is colors[2].
        Assert.Equal((2, 3), (grid.GetLength(0), grid.GetLength(1)));
        Assert.Equal(new Color(1, 0, 0), grid[1, 0]);
        Assert.Equal(Color.Clear, grid[0, 2]);
        // A 4 × 2 grid needs eight colours and there are six.
        Assert.Throws<ArgumentException>(() => OneDimensionalColorToTwoDimensionalColor(colors, out _, width: 4, height: 2));
    }

    [Fact]
    public void Reversing_gives_a_new_array_and_Base64_goes_both_ways()
    {
        int[] input = [1, 2, 3];

        Assert.Equal([3, 2, 1], ArrayUtils.Reverse(input));
        // The input must keep its order, which rules out reversing in place.
        Assert.Equal([1, 2, 3], input);
        Assert.Equal([0, 255, 7], StringToByte(ByteToString([0, 255, 7])));
    }

    [Fact]
    public void Preserving_the_aspect_fits_the_texture_s_longer_side_to_the_element_s()
    {
        using var run = new Run().Enter();
        var image = new SceneObject("Thumbnail").Add(new RawImage { Texture = new Texture(16, 32) });
        image.Rect.SizeDelta = new Vector2(200, 100);
        var bare = new SceneObject("Empty").Add<RawImage>();

        PreserveAspect(image);
        PreserveAspect(bare);

        // The texture is taller than wide, so its height gets the element's longer side, 200, and
        // its width follows as 200 × 16 / 32 = 100.
        Assert.Equal(new Vector2(100, 200), image.Rect.Size);
        // Without a texture there is no aspect to follow, and the size stays as it was.
        Assert.Equal(new Vector2(100, 100), bare.Rect.Size);
    }
}
