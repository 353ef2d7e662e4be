using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data.Records;

namespace Mossbury.Game.Play.Board;

/// <summary>
/// A line on every cell border of the picture, over the board. The lines are one graphic that draws only those in
/// view, so a large picture costs no more than a small one; the board fades them in with the zoom.
/// </summary>
public sealed class GridLineController : Component
{
    /// <summary>Width of a line at the highest zoom's cell size; scaled once at set-up.</summary>
    public float GRID_LINE_WIDTH = 2f;

    /// <summary>The lines; set in the scene.</summary>
    public GridLines? gridLines;

    private CanvasGroup? _canvasGroup;

    /// <summary>The lines' current opacity.</summary>
    public float Alpha => _canvasGroup?.Alpha ?? 1f;

    /// <summary>Lays a line on every column and row border of the picture, whose cells are <paramref name="cellSize"/> units.</summary>
    public void SetupGridLines(PixelMapData pictureInfo, float cellSize)
    {
        GRID_LINE_WIDTH = cellSize / PlayController.MAX_CELL_SIZE_ZOOM * GRID_LINE_WIDTH;
        gridLines ??= Get<GridLines>();
        if (gridLines is not null)
        {
            gridLines.Columns = pictureInfo.Width;
            gridLines.Rows = pictureInfo.Height;
            gridLines.LineWidth = GRID_LINE_WIDTH;
        }
    }

    /// <summary>The opacity of all lines at once.</summary>
    public void SetGridAlpha(float alpha)
    {
        if (_canvasGroup is not null)
        {
            _canvasGroup.Alpha = alpha;
        }
    }

    protected override void OnCreate() => _canvasGroup = Get<CanvasGroup>();
}
