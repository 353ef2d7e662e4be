using Mossbury.Desktop.Window;
using SkiaSharp;

namespace Mossbury.Desktop.Rendering;

/// <summary>Gets a drawn frame onto the window: bars around the game's screen, the game inside it.</summary>
public interface IPresenter : IDisposable
{
    /// <summary>What draws, for messages: "software", or OpenGL with the driver's renderer.</summary>
    string Description { get; }

    /// <summary>Calls <paramref name="draw"/> with a canvas of the area's size, then shows the result.</summary>
    /// <returns>False when the window has nothing to draw on (minimised to zero size, say).</returns>
    bool Present(PixelRect area, Action<SKCanvas, int, int> draw);
}
