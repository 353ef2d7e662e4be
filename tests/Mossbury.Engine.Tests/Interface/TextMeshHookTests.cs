/*
 * Checks that a text's mesh hook can swap the laid-out glyphs for its own, and that doing so frame
 * after frame allocates nothing. The text holds the ten digits; NumberLabels.Build copies them out
 * of the mesh and refills it with a two-digit label for each grid cell. The test first checks the
 * glyph count and the placing of the first label, then marks the mesh dirty and redraws while
 * watching the thread's allocation counter. The stage size and the hook use the same grid
 * constants.
 */
using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using SkiaSharp;

namespace Mossbury.Engine.Tests.Interface;

public class TextMeshHookTests
{
    private const int Columns = 40;
    private const int Rows = 30;
    private const float Cell = 20;

    [Fact]
    public void A_hook_replaces_the_glyphs_and_a_label_set_redraws_without_allocating()
    {
        var labels = new NumberLabels();
        Text? text = null;
        using var stage = Stage.Build(
            root =>
            {
                Stage.Place(root, "board", 0, 0, Columns * Cell, Rows * Cell).Add(new Image { Color = new Color(0.98f, 0.96f, 0.92f) });
                var layer = new SceneObject("numbers", root);
                // A zero-sized layer whose origin is the centre of the top-left cell.
                layer.Rect.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(Cell / 2, -Cell / 2));
                text = layer.Add(new Text { Value = "0123456789", FontSize = 11, Color = new Color(0.3f, 0.3f, 0.3f), HorizontalOverflow = HorizontalOverflow.Overflow, VerticalOverflow = VerticalOverflow.Overflow, MeshHook = labels.Build });
            },
            width: (int)(Columns * Cell),
            height: (int)(Rows * Cell));

        stage.Shot("text-number-labels");
        var glyphs = stage.Inside(() => text!.Mesh.Glyphs.ToArray());
        // 40 columns by 30 rows make 1200 labels of two glyphs, so 2400 in all, with none of the
        // ten source digits left over.
        Assert.Equal(Columns * Rows * 2, glyphs.Length);
        // The first label, 10, sits centred on the layer's origin, the top-left cell: its "1" left of its "0", 2 units between their ink.
        var (one, zero) = (glyphs[0], glyphs[1]);
        Assert.True(one.Bounds.XMax + 2 - zero.Bounds.X < 0.01f);
        Assert.Equal(0, (one.Bounds.X + zero.Bounds.XMax) / 2, 0.01f);

        // Rebuilt and drawn every frame, as while the board pans, the label set allocates nothing once warm.
        using var surface = SKSurface.Create(new SKImageInfo((int)(Columns * Cell), (int)(Rows * Cell)));
        // These warm-up frames let first-use allocations happen before the counter is read.
        for (var i = 0; i < 5; i++)
        {
            text!.SetMeshDirty();
            stage.Host.Loop.Draw(surface.Canvas, (int)(Columns * Cell), (int)(Rows * Cell));
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            // A new shift changes the numbers, so the count covers rebuilds with fresh content.
            labels.Shift = i;
            text!.SetMeshDirty();
            stage.Host.Loop.Draw(surface.Canvas, (int)(Columns * Cell), (int)(Rows * Cell));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>The board's way with numbers: the ten digits laid out once, copied into place for every cell.</summary>
    private sealed class NumberLabels
    {
        private const float Spacing = 2;
        /// <summary>
        /// Kept between calls so that Build needs no new array for each rebuild.
        /// </summary>
        private readonly TextGlyph[] digits = new TextGlyph[10];

        public int Shift { get; set; }

        public void Build(TextMesh mesh)
        {
            var glyphs = mesh.Glyphs;
            // The digits are looked up by value, so the list must start with 0 to 9 in order. A
            // shorter list is left as it was.
            if (glyphs.Count < 10)
            {
                return;
            }

            // The copy must come before the clear, because the labels go into the same list.
            glyphs.CopyTo(0, digits, 0, 10);
            glyphs.Clear();
            for (var row = 0; row < Rows; row++)
            {
                for (var column = 0; column < Columns; column++)
                {
                    // The modulo keeps the number within 10 to 99, so it has exactly two digits:
                    // row 1, column 5 with no shift gives 45 and the label 55.
                    var number = 10 + ((row * Columns + column + Shift) % 90);
                    var centre = new Vector2(column * Cell, -row * Cell);
                    var tens = digits[number / 10];
                    var units = digits[number % 10];
                    var width = tens.Bounds.Width + Spacing + units.Bounds.Width;
                    var left = centre.X - width / 2;
                    glyphs.Add(tens.LeftAt(left, centre.Y));
                    glyphs.Add(units.LeftAt(left + tens.Bounds.Width + Spacing, centre.Y));
                }
            }
        }
    }
}
