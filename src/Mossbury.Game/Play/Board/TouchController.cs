using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;

namespace Mossbury.Game.Play.Board;

/// <summary>Finds the board cell under a point of the screen: x from the left, y from the bottom.</summary>
public sealed class TouchController : Component
{
    public PlayController? playController;

    /// <summary>The touch area; set in the scene.</summary>
    public LayoutRect? touchRt;

    /// <summary>The touch area in screen pixels, as worked out when the screen started.</summary>
    public Rect _touchField;

    /// <summary>The rectangle that covers the picture exactly; set in the scene.</summary>
    public LayoutRect? _contentField;

    /// <summary>
    /// The cell under a screen point; false for a point off the picture, a cell without colour, or a picture that has
    /// been finished and has given up its grids.
    /// </summary>
    public (bool Found, int X, int Y) TouchedCellIndex(Vector2 screen)
    {
        if (Picture is not { HasProgress: true } picture || LocalPoint(screen) is not { } local)
        {
            return (false, 0, 0);
        }

        var size = _contentField!.Size;
        if (local.X < 0 || local.X > size.X || local.Y < 0 || local.Y > size.Y)
        {
            return (false, 0, 0);
        }

        var (x, y) = CalculateCellFromPosition(local, size);
        return (picture.GetColorNumber(x, y) != Grid.None, x, y);
    }

    /// <summary>The cell of a point measured from the picture's bottom-left corner; the far edges belong to the last cells.</summary>
    public (int X, int Y) CalculateCellFromPosition(Vector2 local, Vector2 contentSize)
    {
        var picture = Picture!;
        var x = (int)MathF.Floor(local.X / contentSize.X * picture.Width);
        var y = (int)MathF.Floor(local.Y / contentSize.Y * picture.Height);
        return (Math.Clamp(x, 0, picture.Width - 1), Math.Clamp(y, 0, picture.Height - 1));
    }

    /// <summary>A screen point in cells from the picture's bottom-left corner, fractions kept; null when it cannot be mapped.</summary>
    public Vector2? CellPoint(Vector2 screen)
    {
        if (Picture is not { } picture || LocalPoint(screen) is not { } local)
        {
            return null;
        }

        var size = _contentField!.Size;
        return new Vector2(local.X / size.X * picture.Width, local.Y / size.Y * picture.Height);
    }

    /// <summary>Whether a screen point lies on the touch area, as the layout places it now.</summary>
    public bool ContainsTouchField(Vector2 screen)
    {
        if (touchRt is not null)
        {
            _touchField = touchRt.WorldBounds;
        }

        return _touchField.Contains(screen);
    }

    private static PixelMapData? Picture => GameHelper.selectedStageItem?.PixelMapData;

    /// <summary>The point in the picture's space with (0, 0) at its bottom-left corner.</summary>
    private Vector2? LocalPoint(Vector2 screen) =>
        _contentField?.ScreenToLocal(screen) is { } local ? local - _contentField.Rect.Min : null;
}
