using Mossbury.Engine.Drawing;
using Mossbury.Game.Foundation.Utilities;

namespace Mossbury.Game.Screens.Book;

// Keeping what the book shows on the screen, and hiding things for it. No screen uses them.
public sealed partial class BookButtonController
{
    /// <summary>What the screen shows inside the capture area now, whole pixels of it; null with no area or none of it on the screen.</summary>
    public Texture? RenderToTexture() =>
        captureArea is null ? null : ScreenCapture.Capture(Utilities.GetScreenCoordinates(captureArea));

    /// <summary>Would show or hide what a capture should leave out; the book has nothing to hide.</summary>
    public void SetActiveHideObjects(bool active)
    {
    }
}
