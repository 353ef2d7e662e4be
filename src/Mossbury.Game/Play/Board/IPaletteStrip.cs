using Mossbury.Game.Data.Records;

namespace Mossbury.Game.Play.Board;

/// <summary>
/// What the board asks of a palette strip. The play screen has two, one per layout; the board sets both up, hears
/// the selection from the one that is shown and keeps both in step as colours are finished.
/// </summary>
public interface IPaletteStrip
{
    /// <summary>Called with the colour number whenever a colour becomes selected on the strip while it shows.</summary>
    Action<int>? OnColorSelected { get; set; }

    /// <summary>The colour number last selected on this strip.</summary>
    int SelectedNumber { get; }

    /// <summary>Builds the strip's swatches for the picture.</summary>
    void SetUp(PixelMapData pictureInfo);

    /// <summary>Marks the swatch of a colour that has just been finished; true when it had not been marked yet.</summary>
    bool UpdateCompleted(int colorNumber);

    /// <summary>Marks every swatch as its colour stands.</summary>
    void UpdateAllCompleted();

    /// <summary>Selects the lowest-numbered colour whose swatch is not marked finished.</summary>
    void UnCompletedColorSelected();

    /// <summary>The lowest position whose swatch is not marked finished, or -1.</summary>
    int GetNextColorPaletteIndex();

    /// <summary>Scrolls to the page of a swatch, at once or after a delay in seconds; -1 is ignored.</summary>
    void FitScrollPosition(int position, float delay);
}
