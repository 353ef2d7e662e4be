using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Play.Board;
using Mossbury.Game.Play.Complete;
using Mossbury.Game.Scenes;
using Mossbury.Game.UI.Tutorial;

namespace Mossbury.Game.Tests.Playthrough;

// On the play screen: the tutorial, choosing colours and painting, as a player paints.
internal sealed partial class Player
{
    /// <summary>Shorter strokes than this, in pixels, are tapped cell by cell: the board would take them for a tap.</summary>
    private const float ShortestStroke = 8f;

    /// <summary>Strokes and taps made on the board so far.</summary>
    public int Strokes { get; private set; }

    public int CellTaps { get; private set; }

    /// <summary>Colours that needed painting over again, after a house card took a stroke.</summary>
    public int SecondPasses { get; private set; }

    public PlayController Board => Find<PlayController>() ?? Stuck<PlayController>("is not on the play screen");

    public PixelMapData Picture => Read(() => GameHelper.selectedStageItem!.PixelMapData);

    public string PictureName => Read(() => GameHelper.selectedStageItem!.OrgTextAsset.Name);

    /// <summary>Cells of the picture that still want their colour.</summary>
    public int CellsLeft => Read(() =>
    {
        var picture = GameHelper.selectedStageItem!.PixelMapData;
        if (!picture.HasProgress)
        {
            return 0;
        }

        var left = 0;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var c = picture.GetColorNumber(x, y);
                left += c != Grid.None && picture.GetProgress(x, y) != c ? 1 : 0;
            }
        }

        return left;
    });

    /// <summary>Goes through the six pages of the play tutorial, colouring the practice grid on the fourth.</summary>
    public void LearnToPaint()
    {
        var tutorial = Find<PlayHowToPopup>() ?? Stuck<PlayHowToPopup>("expected the play tutorial");
        WaitFor(() => tutorial.IsOpen, 2, "the tutorial to open");
        for (var page = 0; page < PlayHowToPopup.MAX_PAGE; page++)
        {
            var shown = tutorial.pages[page];
            WaitFor(() => shown.ActiveInHierarchy, 2, $"page {page + 1} of the tutorial");
            if (shown.GetInChildren<HowToPage4Checker>() is { } practice)
            {
                foreach (var cell in practice.cellImages)
                {
                    Tap(cell.Object);
                }
            }

            var next = Read(() => shown.GetAllInChildren<Button>().Single(button => button.Object.ActiveInHierarchy));
            Wait(0.4f);
            Tap(next);
        }

        WaitFor(() => !tutorial.IsOpen && GameHelper.currentScene == GameHelper.GameScene.InPlay, 2, "the tutorial to close");
        Wait(0.5f);
    }

    /// <summary>Paints every cell still wanting paint, colour by colour, in strokes along the rows.</summary>
    public void PaintAll()
    {
        var numbers = Read(() => Picture.ColorInfos.Keys.Order().ToArray());
        foreach (var number in numbers)
        {
            PaintColour(number);
        }
    }

    /// <summary>Paints the cells of one colour, choosing it on the strip first if it is not chosen.</summary>
    public void PaintColour(int number)
    {
        var picture = Picture;
        if (Read(() => !picture.HasProgress || picture.IsColorComplete(number)))
        {
            return;
        }

        // A house card that comes up in the middle of a stroke takes the touch, so a second pass may be needed.
        for (var pass = 0; pass < 3; pass++)
        {
            Choose(number);
            // The last cell of the picture finishes it, and a finished picture gives up its grids.
            for (var y = 0; y < picture.Height && Read(() => picture.HasProgress); y++)
            {
                foreach (var (from, to) in Read(() => Runs(picture, number, y)))
                {
                    PaintRun(number, y, from, to);
                }
            }

            if (Read(() => !picture.HasProgress || picture.IsColorComplete(number)))
            {
                return;
            }

            SecondPasses++;
        }

        Stuck($"painted every cell of colour {number} in {PictureName} three times over and it is not finished");
    }

    /// <summary>Chooses a colour by tapping its swatch, turning the strip's pages with its arrows to find it.</summary>
    public void Choose(int number)
    {
        CloseCard();
        var strip = Read(() => Board.PaletteController);
        if (Read(() => strip.SelectedNumber == number && PlayManager.Instance?.SelectedPalette?.ColorNumber == number))
        {
            return;
        }

        var swatch = Read(() => strip.ColorPalettes[number]);
        for (var turns = 0; !IsOnTop(swatch.Object); turns++)
        {
            var page = Read(() => strip.PaletteHolders.ToList().IndexOf(swatch.Object.Parent!));
            var pages = Read(() => strip.palettePageController!);
            if (turns > 4)
            {
                Stuck($"could not find the swatch of colour {number} on page {page + 1}");
            }

            Tap(Read(() => page > strip.CurrentPage ? pages.nextButton! : pages.prevButton!));
            Wait(0.8f);
        }

        Tap(swatch);
        WaitFor(() => strip.SelectedNumber == number, 1, $"colour {number} to be chosen");
    }

    /// <summary>Taps one cell of the board.</summary>
    public void TapCell(int x, int y)
    {
        var at = CellCentre(x, y);
        MustReachBoard(at);
        TapAt(at);
        CellTaps++;
    }

    /// <summary>The board takes touches that fall on its view with no button, strip or dialog over them.</summary>
    private void MustReachBoard(Vector2 at)
    {
        // Finishing a colour may bring up a house card.
        CloseCard();
        var view = BoundsOf(Read(() => SceneManager.Current.FindObject("View")!));
        var over = Read(() => EventSystem.Current.ObjectAt(at));
        if (!view.Contains(at) || over is not null)
        {
            Stuck($"could not reach the board at {at}: {over?.Name ?? "it lies outside the board's view"}");
        }
    }

    /// <summary>The middle of a cell on the screen, y up.</summary>
    public Vector2 CellCentre(int x, int y) => Read(() =>
    {
        FitCanvases();
        var picture = GameHelper.selectedStageItem!.PixelMapData;
        var rect = SceneManager.Current.FindObject("Picture")!.Rect;
        var local = rect.Rect.Min + new Vector2((x + 0.5f) / picture.Width * rect.Size.X, (y + 0.5f) / picture.Height * rect.Size.Y);
        return Vector2.Transform(local, rect.WorldMatrix);
    });

    /// <summary>Waits out the picture's last moments on the board and the fireworks, to the completion screen.</summary>
    public void SeeItFinished()
    {
        WaitForScene(CompleteScene.Name, 12);
        Wait(0.5f);
    }

    /// <summary>Closes the note that the first completion screen shows about what it offers.</summary>
    public void ReadTheCompletionNote()
    {
        var note = Find<CompleteHowToPopup>() ?? Stuck<CompleteHowToPopup>("expected the completion screen's note");
        WaitFor(() => note.IsOpen, 1, "the completion screen's note");
        Wait(0.4f);
        Tap(note.closeButton!);
        WaitFor(() => !note.IsOpen, 1, "the note to close");
        Wait(0.4f);
    }

    /// <summary>
    /// The stretches of a row a stroke of this colour may cross: from a cell wanting it to the last such cell, over
    /// cells that are empty or already right, never over a cell still wanting another colour.
    /// </summary>
    private static List<(int From, int To)> Runs(PixelMapData picture, int number, int y)
    {
        var runs = new List<(int, int)>();
        int? start = null;
        var end = 0;
        for (var x = 0; x <= picture.Width; x++)
        {
            var c = x < picture.Width ? picture.GetColorNumber(x, y) : -2;
            var wanting = x < picture.Width && c == number && picture.GetProgress(x, y) != number;
            var passable = x < picture.Width && (c == Grid.None || picture.GetProgress(x, y) == c || c == number);
            if (wanting)
            {
                start ??= x;
                end = x;
            }
            else if (!passable && start is { } s)
            {
                runs.Add((s, end));
                start = null;
            }
        }

        if (start is { } last)
        {
            runs.Add((last, end));
        }

        return runs;
    }

    private void PaintRun(int number, int y, int from, int to)
    {
        var a = CellCentre(from, y);
        var b = CellCentre(to, y);
        if (Vector2.Distance(a, b) >= ShortestStroke)
        {
            MustReachBoard(a);
            MustReachBoard(b);
            Stroke(a, b);
            Strokes++;
            return;
        }

        var picture = Picture;
        for (var x = from; x <= to; x++)
        {
            if (Read(() => picture.GetColorNumber(x, y) == number && picture.GetProgress(x, y) != number))
            {
                TapCell(x, y);
            }
        }
    }
}
