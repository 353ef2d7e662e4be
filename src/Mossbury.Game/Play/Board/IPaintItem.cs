namespace Mossbury.Game.Play.Board;

/// <summary>The paint item as the board's input uses it: a tap while it is armed fills a region.</summary>
public interface IPaintItem
{
    /// <summary>Fills the region of the cell's colour that is connected to it edge by edge, or the whole picture.</summary>
    void UsePaint(int startX, int startY, bool isAllPaint);
}
