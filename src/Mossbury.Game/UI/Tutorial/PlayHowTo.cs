/*
 * Builds the paged tutorial popup and returns it. Place creates the canvas and the popup
 * component, has Page build one page per index below MAX_PAGE, then frames them under a shared
 * heading. Page leaves each page inactive with an empty body text, and the popup reaches both
 * through its two arrays. For the fourth page, Practice supplies a grid whose HowToPage4Checker
 * switches that page's next button on and off.
 */
using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.UI.Tutorial;

/// <summary>
/// The play tutorial as the play screen holds it: six pages, each a drawing, its text and a next button, over the
/// board; the fourth page is the practice grid whose next button waits for every cell.
/// </summary>
public static class PlayHowTo
{
    public const int SortOrder = 400;
    public static readonly Vector2 Size = new(500, 640);
    public const int PracticeColumns = 5;
    public const int PracticeRows = 3;
    public const float PracticeCell = 56f;

    private static readonly Vector2 NextButton = new(260, 72);

    // The last page's label is the longest in every language.
    private static readonly Vector2 LastButton = new(320, 72);

    /// <summary>The drawings of each page, by icon name.</summary>
    private static readonly string[][] Drawings =
    [
        ["palette-left", "paint"],
        ["one-finger"],
        ["two-fingers", "centre"],
        [],
        ["check", "palette-next"],
        ["hint", "paint", "back"],
    ];

    public static PlayHowToPopup Place()
    {
        var canvas = Kit.Canvas("HowToCanvas", SortOrder);
        var area = Kit.AboveBanner(Kit.SafeArea(canvas));
        var texts = new Text[PlayHowToPopup.MAX_PAGE];
        var pages = new SceneObject[PlayHowToPopup.MAX_PAGE];
        // Created before the pages because each one hooks its button to popup.NextButton; the
        // arrays it receives hold only nulls until the loop fills them.
        var popup = new PlayHowToPopup { pages = pages, texts = texts };
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i] = Page(i, popup, out texts[i]);
        }

        // The spread reads the pages at this moment, so the loop must have filled the array first.
        Kit.Popup(popup, "PlayHowTo", Size, [Kit.Heading(Labels.HowToPaint).Top(24), .. pages]).SetParent(area);
        return popup;
    }

    private static SceneObject Page(int index, PlayHowToPopup popup, out Text text)
    {
        var page = new SceneObject($"Page{index + 1}");
        page.Rect.Stretch();
        var count = Kit.Caption($"{index + 1} / {PlayHowToPopup.MAX_PAGE}").Top(76);
        count.GetInChildren<Text>(includeInactive: true)!.Alignment = Alignment.MiddleCenter;
        var last = index == PlayHowToPopup.MAX_PAGE - 1;
        var next = Kit.Button(last ? Labels.StartPainting : Labels.Next, out var button, icon: last ? "play" : "palette-next", size: last ? LastButton : NextButton).Bottom(32);
        // The last page's button calls the same handler, so the popup has to tell the final press
        // from the others.
        button.OnClick += popup.NextButton;
        var body = Kit.Body("", 150).Top(360);
        text = body.GetInChildren<Text>(includeInactive: true)!;
        // Index 3 takes the grid; its empty Drawings entry only keeps the later indexes aligned.
        // Any other index below MAX_PAGE needs an entry, or the lookup throws.
        var drawing = index == 3 ? Practice(next) : Kit.Row(24, [.. Drawings[index].Select(icon => Kit.Icon(icon, 112)).OfType<SceneObject>()]);
        drawing.Top(index == 3 ? 130 : 160);
        page.Holding(count, drawing, body, next);
        page.SetActive(false);
        return page;
    }

    /// <summary>A small grid of numbered cells to colour, whose next button shows once all are coloured.</summary>
    private static SceneObject Practice(SceneObject next)
    {
        var grid = new SceneObject("Practice");
        grid.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(PracticeColumns, PracticeRows) * PracticeCell);
        grid.Add(new Image { Color = Kit.PlumInk.WithAlpha(0.25f) });
        var cells = new Image[PracticeColumns * PracticeRows];
        for (var row = 0; row < PracticeRows; row++)
        {
            for (var column = 0; column < PracticeColumns; column++)
            {
                var cell = new SceneObject($"Cell {column},{row}", grid);
                // Insetting each cell by 2 leaves gaps of 4: column 2, row 1 is 52 units square at
                // (114, -58).
                cell.Rect.Place(new Vector2(0, 1), new Vector2(PracticeCell - 4), new Vector2(column * PracticeCell + 2, -(row * PracticeCell + 2)), pivot: new Vector2(0, 1));
                // Row by row: column 2, row 1 lands at 1 * 5 + 2 = 7.
                cells[row * PracticeColumns + column] = cell.Add(new Image { Color = Kit.Paper });
                // HowToPage4Checker looks this child up by name to hide it once the cell is
                // coloured, so both names must match.
                var number = new SceneObject("Number", cell);
                number.Rect.Stretch();
                number.Add(new Text { Value = "1", Font = Kit.LabelFont, FontSize = Kit.LabelSize, Alignment = Alignment.MiddleCenter, Color = Kit.SoftInk, PointerTarget = false });
            }
        }

        grid.Add(new HowToPage4Checker { cellImages = cells, checkColor = Kit.Accent, nextButton = next });
        return grid;
    }
}
