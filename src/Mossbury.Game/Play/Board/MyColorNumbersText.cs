using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data.Records;

namespace Mossbury.Game.Play.Board;

/// <summary>
/// The colour numbers over the board: one label on every unfinished cell of the visible window. The text lays out
/// the ten digits once; every label is a copy of their glyphs moved into place, so a rebuild only writes positions and
/// all the labels draw as one run of glyphs.
/// </summary>
public sealed class MyColorNumbersText : Component
{
    private const int Digits = 10;
    private readonly TextGlyph[] digitGlyphs = new TextGlyph[Digits];

    /// <summary>The text graphic on the same object whose glyphs this replaces; set in the scene.</summary>
    public Text? text;

    /// <summary>The picture whose numbers are drawn.</summary>
    public PixelMapData? PictureInfo { get; set; }

    /// <summary>Lowest visible column and row, inclusive.</summary>
    public int StartX { get; set; }

    public int StartY { get; set; }

    /// <summary>Highest visible column and row, inclusive; an empty window is 0, 0, −1, −1.</summary>
    public int EndX { get; set; } = -1;

    public int EndY { get; set; } = -1;

    /// <summary>Distance between cell centres in the layer's units.</summary>
    public float CellSize { get; set; }

    /// <summary>Gap between the digits of a number of two or more digits.</summary>
    public float LetterSpacing { get; set; }

    /// <summary>0 for a cell without colour or painted right, else the colour number + 1.</summary>
    public int GetNumber(int x, int y)
    {
        var picture = PictureInfo!;
        var c = picture.GetColorNumber(x, y);
        return c == Grid.None || picture.GetProgress(x, y) == c ? 0 : c + 1;
    }

    /// <summary>Writes the decimal digits of a number, least significant first, and gives their count; 0 gives one 0.</summary>
    public static int GetDigits(int number, Span<int> digits)
    {
        var count = 0;
        do
        {
            digits[count++] = number % 10;
            number /= 10;
        }
        while (number > 0 && count < digits.Length);

        return count;
    }

    /// <summary>
    /// Appends one number's glyphs centred on its cell: digits taken from the most significant, laid edge to edge
    /// <see cref="LetterSpacing"/> apart, each centred on the row by its own height.
    /// </summary>
    /// <param name="digits">The digits least significant first, as <see cref="GetDigits"/> writes them.</param>
    public void AddVerticies(int x, int y, ReadOnlySpan<int> digits, ReadOnlySpan<TextGlyph> glyphs, List<TextGlyph> output)
    {
        var centre = new Vector2(CellSize * (x - StartX), CellSize * (y - EndY));
        var width = LetterSpacing * (digits.Length - 1);
        for (var m = 0; m < digits.Length; m++)
        {
            width += glyphs[digits[m]].Bounds.Width;
        }

        var left = centre.X - width / 2;
        for (var m = digits.Length - 1; m >= 0; m--)
        {
            var glyph = glyphs[digits[m]];
            output.Add(glyph.LeftAt(left, centre.Y));
            left += glyph.Bounds.Width + LetterSpacing;
        }
    }

    protected override void OnCreate()
    {
        text ??= Get<Text>();
        if (text is not null)
        {
            text.MeshHook = BuildMesh;
        }
    }

    /// <summary>Asks for the labels to be rebuilt before the next draw, after the window or the painting changed.</summary>
    public void SetVerticesDirty() => text?.SetMeshDirty();

    private void BuildMesh(TextMesh mesh)
    {
        var glyphs = mesh.Glyphs;
        if (glyphs.Count < Digits || PictureInfo is not { } picture)
        {
            return;
        }

        glyphs.CopyTo(0, digitGlyphs, 0, Digits);
        glyphs.Clear();
        if (!picture.HasProgress)
        {
            // A finished picture has given up its grids: nothing is left to number.
            return;
        }

        var startX = Math.Max(StartX, 0);
        var startY = Math.Max(StartY, 0);
        var endX = Math.Min(EndX, picture.Width - 1);
        var endY = Math.Min(EndY, picture.Height - 1);
        Span<int> digits = stackalloc int[Digits];
        for (var i = startY; i <= endY; i++)
        {
            for (var j = startX; j <= endX; j++)
            {
                var number = GetNumber(j, i);
                if (number > 0)
                {
                    var count = GetDigits(number, digits);
                    AddVerticies(j, i, digits[..count], digitGlyphs, glyphs);
                }
            }
        }
    }
}
