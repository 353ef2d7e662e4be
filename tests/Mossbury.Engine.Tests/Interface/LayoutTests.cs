/*
 * Checks where layout groups put their children, by comparing rectangles with sums worked out by
 * hand. Each test builds its objects on a plain pixel canvas, takes a shot, then reads sizes and
 * world bounds inside the host. World y runs upwards, so a child further down a group has the
 * smaller y.
 */
using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Tests.Interface;

public class LayoutTests
{
    [Fact]
    public void A_fitted_vertical_group_of_texts_grows_to_hold_them_with_its_padding_and_spacing()
    {
        SceneObject? box = null;
        Text? first = null;
        Text? second = null;
        using var stage = Stage.Build(root =>
        {
            // The height of 10 is far too small for the texts on purpose: only the fitter can
            // bring the box to the expected height.
            box = Stage.Place(root, "popup", 20, 20, 300, 10);
            box.Rect.Pivot = new Vector2(0, 0);
            box.Add(new Image { Color = new Color(0.98f, 0.96f, 0.92f), CornerRadius = 12 });
            box.Add(new VerticalLayoutGroup { Padding = new Padding(16), Spacing = 10, ControlChildWidth = true, ControlChildHeight = true });
            box.Add(new ContentSizeFitter { VerticalFit = FitMode.Preferred });
            first = new SceneObject("wren", box).Add(new Text { Value = "The seed catalogue was late again, and the moon had taken the last of the blue.", FontSize = 20, Color = new Color(0.29f, 0.21f, 0.31f) });
            second = new SceneObject("pim", box).Add(new Text { Value = "Then we shall paint it back.", FontSize = 20, Color = new Color(0.53f, 0.69f, 0.65f) });
        });

        stage.Shot("layout-vertical-fitted");

        stage.Inside(() =>
        {
            // The texts are measured at the width left between the paddings, 300 - 16 - 16 = 268,
            // because their height depends on where the lines wrap at that width.
            var expected = 16 + first!.PreferredHeightAt(268) + 10 + second!.PreferredHeightAt(268) + 16;
            Assert.Equal(expected, box!.Rect.Size.Y, 0.01f);
            Assert.Equal(268, first.Rect.Size.X, 0.01f);
            // The first text starts 16 below the top; the second 10 below the first.
            var top = box.Rect.WorldBounds.YMax;
            Assert.Equal(top - 16, first.Rect.WorldBounds.YMax, 0.01f);
            Assert.Equal(first.Rect.WorldBounds.Y - 10, second.Rect.WorldBounds.YMax, 0.01f);
            // Guards the test itself: a text on a single line would not show that the height
            // follows the wrapping.
            Assert.True(first.LineCount >= 3);
        });
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top_left_and_a_centred_row_balances_its_children()
    {
        SceneObject? page = null;
        SceneObject? row = null;
        using var stage = Stage.Build(root =>
        {
            page = Stage.Place(root, "page", 0, 100, 400, 160);
            // Six columns take 8 + 6 × 60 + 5 × 4 + 8 = 396 of the 400 pixels, so twelve swatches
            // make exactly two rows.
            page.Add(new GridLayoutGroup { CellSize = new Vector2(60, 60), Spacing = new Vector2(4, 8), Columns = 6, Padding = new Padding(8) });
            for (var i = 0; i < 12; i++)
            {
                new SceneObject($"swatch-{i}", page).Add(new Image { Color = new Color(0.5f + (0.04f * i), 0.6f, 0.7f), CornerRadius = 10 });
            }

            row = Stage.Place(root, "row", 0, 0, 400, 80);
            row.Add(new HorizontalLayoutGroup { Spacing = 20, ChildAlignment = Alignment.MiddleCenter });
            for (var i = 0; i < 3; i++)
            {
                // All three buttons start at the same spot, so the distances checked below can
                // only come from the group.
                Stage.Place(row, $"button-{i}", 0, 0, 80, 40).Add(new Image { Color = new Color(0.81f, 0.52f, 0.48f), CornerRadius = 20 });
            }
        });

        stage.Shot("layout-grid-row");

        stage.Inside(() =>
        {
            Assert.Equal(new Rect(8, 100 + 160 - 8 - 60, 60, 60), page!.Child(0).Rect.WorldBounds);
            // Columns step by 60 + 4 = 64 and rows by 60 + 8 = 68. Child 5 ends the first row at x
            // = 328, and child 6 starts the second at y = 124.
            Assert.Equal(new Rect(8 + (5 * 64), 192, 60, 60), page.Child(5).Rect.WorldBounds);
            Assert.Equal(new Rect(8, 192 - 68, 60, 60), page.Child(6).Rect.WorldBounds);
            // Three 80-wide children with 20 between fill 280 of 400: 60 on either side, centred in height.
            Assert.Equal(new Rect(60, 20, 80, 40), row!.Child(0).Rect.WorldBounds);
            Assert.Equal(new Rect(260, 20, 80, 40), row.Child(2).Rect.WorldBounds);
        });
    }
}
