/*
 * Checks a book whose sheets turn with a curl, by reading page colours from screenshots. The
 * private Book method builds four sheets with a different colour on each face, so a sampled pixel
 * tells which face is showing. Some tests let the flipper run a turn over time, others drive the
 * curl directly through BeginTurn, SetTurn and EndTurn to hold it at a chosen point. With sheet n
 * current in an open book, the left page shows the back of sheet n - 1 and the right page the
 * front of sheet n.
 */
using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Tests.Interface;

public class PageCurlTests
{
    // The spread: two pages of 200 × 280 pixels, the spine at x = 300, from y = 60 to 340.
    private const float PageWidth = 200;
    private const float PageHeight = 280;
    private const float Spine = 300;
    private const float Bottom = 60;
    private const float FlipTime = 0.5f;

    private static readonly Color[] Fronts = [Color.FromHex("#c03030"), Color.FromHex("#30a040"), Color.FromHex("#3050c0"), Color.FromHex("#c0a020")];
    private static readonly Color[] Backs = [Color.FromHex("#802080"), Color.FromHex("#20a0a0"), Color.FromHex("#a05020"), Color.FromHex("#606060")];

    [Fact]
    public void A_turn_forward_lays_the_sheet_on_the_left_and_shows_the_next_one_on_the_right()
    {
        using var book = Book(out var curl, out var flipper, current: 1);

        book.Inside(() => flipper.FlipForward());
        // The extra 0.1 seconds leaves time for the turn to finish, so the shot and the state
        // below belong to a book at rest.
        book.Host.Wait(FlipTime + 0.1f);
        var shot = book.Shot("curl-after-forward");

        Assert.Equal(2, book.Inside(() => curl.CurrentSheet));
        Assert.False(book.Inside(() => curl.IsTurning));
        // Samples the centre of each page, (200, 200) on the left and (400, 200) on the right,
        // well inside the colour blocks.
        AssertNear(Backs[1], shot.GetPixel((int)(Spine - PageWidth / 2), (int)(Bottom + PageHeight / 2)));
        AssertNear(Fronts[2], shot.GetPixel((int)(Spine + PageWidth / 2), (int)(Bottom + PageHeight / 2)));
    }

    [Fact]
    public void Half_way_over_the_sheet_shows_its_front_by_the_spine_its_back_over_the_fold_and_the_next_page_beneath()
    {
        using var book = Book(out var curl, out _, current: 1);
        book.Inside(() =>
        {
            curl.BeginTurn(forward: true);
            // Holding the progress at 0.45 by hand keeps the sheet still, so the fold worked out
            // below from the same value matches the picture.
            curl.SetTurn(0.45f);
        });
        var shot = book.Shot("curl-turning");
        var fold = book.Inside(() => PageFold.At(0.45f, curl.PageSize, curl.Lift));
        // Fold points are measured from the middle of the spine, which is pixel (300, 200) on the
        // screen; (60, 100) therefore becomes (360, 300).
        Vector2 Screen(Vector2 spread) => spread + new Vector2(Spine, Bottom + PageHeight / 2);

        // Near the spine the sheet still lies flat; its outer corner has lifted off the next page.
        AssertNear(Fronts[1], Pixel(shot, Screen(new Vector2(60, 100))));
        // Becomes pixel (460, 105), near the lower outer corner but still inside the block of the
        // page beneath, which is inset by 30. The check on the fold makes sure the sheet has
        // really left this point.
        var uncovered = new Vector2(PageWidth - 40, -PageHeight / 2 + 45);
        Assert.False(fold.IsOnSpineSide(uncovered));
        AssertNear(Fronts[2], Pixel(shot, Screen(uncovered)));

        // A point of the page beyond the fold now lies mirrored across it, back face up.
        var beyond = new Vector2(PageWidth - 40, -PageHeight / 2 + 40);
        Assert.False(fold.IsOnSpineSide(beyond));
        AssertNear(Backs[1], Pixel(shot, Screen(fold.Mirror(beyond))));
        Assert.True(book.Inside(() => curl.IsTurning));
    }

    [Fact]
    public void A_turn_back_returns_the_sheet_and_a_book_at_its_first_or_last_sheet_refuses_to_turn_further()
    {
        using var book = Book(out var curl, out var flipper, current: 2);

        book.Inside(() => flipper.FlipBack());
        book.Host.Wait(FlipTime / 2);
        // Taken half way through the flip time. The range is wide so that the test proves a
        // gradual turn without fixing its exact pace.
        var middle = book.Inside(() => curl.TurnProgress);
        book.Host.Wait(FlipTime);
        var shot = book.Shot("curl-after-back");

        Assert.InRange(middle, 0.2f, 0.8f);
        Assert.Equal(1, book.Inside(() => curl.CurrentSheet));
        AssertNear(Backs[0], shot.GetPixel((int)(Spine - PageWidth / 2), (int)(Bottom + PageHeight / 2)));
        AssertNear(Fronts[1], shot.GetPixel((int)(Spine + PageWidth / 2), (int)(Bottom + PageHeight / 2)));
        // SetCurrentSheet puts the book at either end without a turn. With four sheets the index
        // runs from 0, where none lies on the left, to 4, where all do, and BeginTurn reports a
        // refusal by returning false.
        Assert.False(book.Inside(() => { curl.SetCurrentSheet(0); return curl.BeginTurn(forward: false); }));
        Assert.False(book.Inside(() => { curl.SetCurrentSheet(4); return curl.BeginTurn(forward: true); }));
    }

    [Fact]
    public void A_closed_book_sits_in_the_middle_and_writing_the_sheet_index_moves_nothing_until_the_next_turn()
    {
        using var book = Book(out var curl, out var flipper, current: 0);
        var closed = book.Shot("curl-closed");

        // Only the cover shows, centred on the spine; the left page is empty.
        AssertNear(Fronts[0], closed.GetPixel((int)Spine, (int)(Bottom + PageHeight / 2)));
        // A closed book's cover spans x = 200 to 400, so the samples at 110 and 490 fall on the
        // backdrop on either side of it. In an open book both would be on a page.
        AssertNear(Background, closed.GetPixel((int)(Spine - PageWidth + 10), (int)(Bottom + PageHeight / 2)));
        AssertNear(Background, closed.GetPixel((int)(Spine + PageWidth - 10), (int)(Bottom + PageHeight / 2)));

        // Assigning the property only changes the index, whereas SetCurrentSheet, used when the
        // book is built, also lays the sheets out. The picture must therefore still show the
        // cover.
        book.Inside(() => curl.CurrentSheet = 2);
        var unmoved = book.Shot("curl-index-written");
        AssertNear(Fronts[0], unmoved.GetPixel((int)Spine, (int)(Bottom + PageHeight / 2)));

        // A turn starts from the index as written: sheet 2 goes over, and the open spread fills the rectangle.
        book.Inside(() => flipper.FlipForward());
        book.Host.Wait(FlipTime + 0.1f);
        var opened = book.Shot("curl-opened");
        AssertNear(Backs[2], opened.GetPixel((int)(Spine - PageWidth / 2), (int)(Bottom + PageHeight / 2)));
        AssertNear(Fronts[3], opened.GetPixel((int)(Spine + PageWidth / 2), (int)(Bottom + PageHeight / 2)));
    }

    [Fact]
    public void The_cover_opens_from_the_middle_and_a_masked_back_face_hides_its_content_when_its_image_is_clear()
    {
        using var book = Book(out var curl, out var flipper, current: 0);
        book.Inside(() =>
        {
            var sheet = curl.Sheets[0];
            // The mask takes its shape from the back image, so with that image at zero alpha
            // nothing of the purple block may be drawn. Both are set before the flip starts, so
            // the whole turn runs with the mask on.
            sheet.BackMask.Enabled = true;
            sheet.BackImage.Color = Color.White.WithAlpha(0);
            flipper.FlipForward();
        });
        book.Host.Wait(FlipTime / 2);
        book.Shot("curl-cover-opening");
        book.Host.Wait(FlipTime);
        var shot = book.Shot("curl-cover-open");

        // The back face's content is cut away by its mask: the paper shows instead.
        AssertNear(Paper, shot.GetPixel((int)(Spine - PageWidth / 2), (int)(Bottom + PageHeight / 2)));
        AssertNear(Fronts[1], shot.GetPixel((int)(Spine + PageWidth / 2), (int)(Bottom + PageHeight / 2)));
    }

    [Fact]
    public void A_page_filled_as_its_turn_starts_turns_with_what_it_now_holds_and_lands_showing_the_same()
    {
        using var book = Book(out var curl, out _, current: 1);
        var refilled = Color.FromHex("#e07010");
        // The fold depends only on the progress, page size and lift, so it can be worked out
        // before the turn begins.
        var fold = book.Inside(() => PageFold.At(0.45f, curl.PageSize, curl.Lift));
        Vector2 Screen(Vector2 spread) => spread + new Vector2(Spine, Bottom + PageHeight / 2);
        var beyond = new Vector2(PageWidth - 40, -PageHeight / 2 + 40);

        // The book fills the page it turns to in the same frame as it starts the turn, as the picture book does.
        book.Inside(() =>
        {
            curl.BeginTurn(forward: true);
            // The colour changes after BeginTurn but before the first SetTurn. A curl that kept
            // the look the page had before the turn would show the old teal here instead of
            // orange.
            curl.Sheets[1].Back.Find("Block")!.Get<Image>()!.Color = refilled;
            curl.SetTurn(0.45f);
        });
        AssertNear(refilled, Pixel(book.Shot("curl-refilled-turning"), Screen(fold.Mirror(beyond))));

        book.Inside(() =>
        {
            // Ends the turn as a finished one: progress goes to 1 first, then EndTurn lays the
            // sheet down. The second check proves that the resting page agrees with the turning
            // one.
            curl.SetTurn(1f);
            curl.EndTurn();
        });
        AssertNear(refilled, book.Shot("curl-refilled-landed").GetPixel((int)(Spine - PageWidth / 2), (int)(Bottom + PageHeight / 2)));
    }

    private static readonly Color Background = Color.FromHex("#203040");
    private static readonly Color Paper = Color.FromHex("#fbf5ea");

    private static Stage Book(out PageCurl curl, out PageFlipper flipper, int current)
    {
        // C# does not let a lambda capture out parameters, so the build callback fills these
        // locals and they are copied out once Build has returned.
        PageCurl? made = null;
        PageFlipper? turner = null;
        var stage = Stage.Build(
            root =>
            {
                Stage.Place(root, "Backdrop", 0, 0, 600, 400).Add(new Image { Color = Background });
                // The rectangle covers the open spread, x = 100 to 500, with the spine in its
                // middle.
                var node = Stage.Place(root, "Book", Spine - PageWidth, Bottom, 2 * PageWidth, PageHeight);
                made = node.Add(new PageCurl { PaperColor = Paper });
                for (var i = 0; i < Fronts.Length; i++)
                {
                    var sheet = made.AddSheet();
                    Content(sheet.Front, Fronts[i]);
                    Content(sheet.Back, Backs[i]);
                }

                // Comes after the loop because the index refers to sheets that must already be
                // there.
                made.SetCurrentSheet(current);
                turner = node.Add(new PageFlipper { PageFlipTime = FlipTime });
            },
            width: 600,
            height: 400);
        curl = made!;
        flipper = turner!;
        return stage;
    }

    /// <summary>A page's content: a block of its colour, inset from the paper's edges.</summary>
    private static void Content(SceneObject face, Color color)
    {
        // The name matters: the refilling test finds the block by it.
        var block = new SceneObject("Block", face);
        block.Rect.Stretch(30, 30, 30, 30);
        block.Add(new Image { Color = color });
    }

    /// <summary>
    /// Mirrored points rarely fall on whole pixels, so they are rounded to the nearest one.
    /// </summary>
    private static Color32 Pixel(Texture shot, Vector2 at) => shot.GetPixel((int)MathF.Round(at.X), (int)MathF.Round(at.Y));

    /// <summary>
    /// Compares the largest difference among red, green and blue and leaves alpha out. The default
    /// of 0.12 allows about 30 steps of 255, while Fronts[1] and Backs[1] differ by 96 in blue, so
    /// a wrong face still fails.
    /// </summary>
    private static void AssertNear(Color expected, Color32 actual, float tolerance = 0.12f)
    {
        var got = actual.ToColor();
        var off = MathF.Max(MathF.Abs(got.R - expected.R), MathF.Max(MathF.Abs(got.G - expected.G), MathF.Abs(got.B - expected.B)));
        Assert.True(off <= tolerance, $"expected {expected}, got {got}");
    }
}
