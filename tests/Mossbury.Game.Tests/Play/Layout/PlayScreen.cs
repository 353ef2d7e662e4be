using System.Numerics;
using Mossbury.Engine.Audio;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Play.Board;
using Mossbury.Game.Play.Palette;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Play.Layout;

/// <summary>The play screen's palette, items and layout on the headless host, and what a player does there.</summary>
internal sealed class PlayScreen : IDisposable
{
    private PlayScreen(PixelMapData picture, bool landscape, Action<GameData>? prepare)
    {
        Game = TestGame.Showing(
            () => Bench.Build(picture),
            width: landscape ? 1024 : 576,
            height: landscape ? 576 : 1024,
            prepare: data =>
            {
                data.Settings!.IsLandscape = landscape;
                prepare?.Invoke(data);
            });
        Game.Step(3);
    }

    public TestGame Game { get; }

    public PlayBench Bench { get; } = new();

    public StandInBoard Board => Bench.Board;

    /// <summary>The strip of the layout on the screen.</summary>
    public ColorPaletteController Strip => Game.Inside(() => Bench.Layout.ShownPalette!);

    public ColorPaletteController HiddenStrip => Game.Inside(() => Bench.Layout.IsLandscapeLayout == true ? Bench.Panels.PortraitPalette : Bench.Panels.LandscapePalette);

    /// <summary>The colour the board paints with.</summary>
    public int SelectedColor => Game.Inside(() => Board.SelectedColorIndex);

    public int Page => Game.Inside(() => Strip.CurrentPage);

    public static PlayScreen Open(PixelMapData picture, bool landscape = false, Action<GameData>? prepare = null) => new(picture, landscape, prepare);

    public ColorPalette Swatch(int colorNumber, ColorPaletteController? strip = null) =>
        Game.Inside(() => (strip ?? Strip).ColorPalettes[colorNumber]);

    /// <summary>The swatches whose selection frame shows on a strip.</summary>
    public int[] Framed(ColorPaletteController? strip = null) =>
        Game.Inside(() => (strip ?? Strip).ColorPalettes.Where(s => s.selectedIndicator!.ActiveSelf).Select(s => s.ColorNumber).ToArray());

    public void TapSwatch(int colorNumber) => Game.Tap(Swatch(colorNumber));

    public void TapCell(int x, int y)
    {
        Game.Inside(() => Board.TapCell(x, y, Bench.Items));
        Game.Step();
    }

    public void Finish(params int[] colors)
    {
        Game.Inside(() =>
        {
            foreach (var color in colors)
            {
                Board.Finish(color);
            }
        });
        Game.Step();
    }

    /// <summary>Taps the shown strip's next or previous arrow.</summary>
    public void Arrow(bool next) =>
        Game.Tap(Game.Inside(() => next ? Strip.palettePageController!.nextButton! : Strip.palettePageController!.prevButton!).Object);

    /// <summary>Drags across the shown strip's pages, right to left (to the next page) or left to right.</summary>
    public void Swipe(bool toNext)
    {
        var bounds = Game.Inside(() => Strip.scrollView!.Object.Rect.WorldBounds);
        var left = new Vector2(bounds.X + (bounds.Width * 0.2f), bounds.Center.Y);
        var right = new Vector2(bounds.X + (bounds.Width * 0.8f), bounds.Center.Y);
        Game.Host.Drag(toNext ? right : left, toNext ? left : right, frames: 8);
    }

    /// <summary>How many times an effect clip began to sound so far.</summary>
    public int Sounded(string clip) => Game.Inside(() => Mixer.Current.Starts.Count(start => start.Clip == clip));

    public PlayManager Play => Game.Inside(() => PlayManager.Instance!);

    public void Dispose() => Game.Dispose();
}
