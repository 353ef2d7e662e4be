/*
 * Builds the picture book's scene as a tree of objects and hands the parts to one controller.
 * Place works from back to front: desk, open boards, page sheets, transparent closed-book button,
 * bookmarks, then the header and button bar. Cover, TitlePage, Page and Tab fill the sheets and
 * tabs, which must already exist in the curl or row they are given. Texts start empty and go to
 * the BookController by reference, so it is created after them, and only then are the handlers
 * that need it attached. The share sheet comes last, on its own canvas.
 */
using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Play.Complete;
using Mossbury.Game.Screens;
using Mossbury.Game.Screens.Book;
using Mossbury.Game.UI;
using Mossbury.Game.UI.Buttons;

namespace Mossbury.Game.Scenes;

/// <summary>
/// "Book": the picture book on a desk. Closed, it shows its cover with a bookmark for each chapter; open, each spread
/// holds one story picture with its title on the left page and its story on the right. Below it, the buttons to
/// turn back and on, to keep the picture and to share it.
/// </summary>
public static class BookScene
{
    public const string Name = "Book";

    /// <summary>One page, 70 × 102 cells.</summary>
    public static readonly Vector2 PageSize = new(280, 408);

    /// <summary>
    /// The cover and title page use up two sheets' worth of faces, which leaves Sheets - 2 = 6
    /// picture spreads. Changing this number changes how many BookPage entries the controller
    /// receives.
    /// </summary>
    public const int Sheets = 8;
    public const float PageFlipTime = 0.75f;
    /// <summary>A bookmark tab, 17 × 14 cells drawn, shown a little smaller so that six fit across the cover.</summary>
    public static readonly Vector2 TabSize = new(46, 38);
    public const float TabGap = 2f;
    public const float PictureSide = 208f;

    /// <summary>The smallest type a page's story shrinks to.</summary>
    public const float StoryMinSize = 14f;

    /// <summary>The share sheet lies over the book.</summary>
    public const int DialogSortOrder = 20;

    /// <summary>
    /// This colour and Leather go to ScreenArt.Picture beside an art name, for use where that art
    /// is not drawn. Leather also tints the plain inside of the cover.
    /// </summary>
    private static readonly Color Desk = Color.FromHex("#6b5142");
    private static readonly Color Leather = Color.FromHex("#7d4b3c");

    /// <summary>
    /// Same build as Place, for callers that have no use for the controller.
    /// </summary>
    public static void Build() => Place();

    /// <summary>Builds the book into the scene being built and gives back its controller.</summary>
    public static BookController Place()
    {
        var canvas = Kit.Canvas(Name);
        var desk = new SceneObject("Desk", canvas);
        // The desk hangs from the canvas, not from the safe area, so that it can reach behind the
        // screen's unsafe edges.
        desk.Rect.Place(new Vector2(0.5f, 0.5f), HomeScene.PictureSize);
        desk.Add(new Image { Sprite = ScreenArt.Picture("book/desk", Desk), PointerTarget = false });

        var area = Kit.SafeArea(canvas);
        var stage = new SceneObject("Stage", area);
        // These margins equal the heights of the button bar (120) and the header (104) built
        // below. Change them together, or the book's space will run under the buttons.
        stage.Rect.Stretch(bottom: 120, top: 104);

        var panel = new SceneObject("BookPanel", stage);
        // Two pages wide even while closed: 560 × 408. The drop of 24 leaves room for the
        // bookmarks and is repeated in their position, so both must move together.
        panel.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(2 * PageSize.X, PageSize.Y), new Vector2(0, -24));
        var open = new SceneObject("OpenBook", panel);
        open.Rect.Stretch();
        // The book starts closed, so the open boards are transparent and let taps through until
        // the controller, which gets this group as openBook, changes that.
        var openGroup = open.Add(new CanvasGroup { Alpha = 0, BlocksPointer = false });
        var board = new SceneObject("Board", open);
        // The boards are 144 × 108 cells, a little larger than the open spread.
        board.Rect.Stretch(-8, -12, -8, -12);
        // Drawn art brings its own outline, so only the plain fallback gets rounded corners. The
        // same choice is made for the empty picture and the tabs.
        var boardImage = board.Add(new Image { Sprite = ScreenArt.Picture("book/boards", Leather), PointerTarget = false, CornerRadius = ScreenArt.IsDrawn("book/boards") ? 0 : 16 });
        var clip = board.Add(new ImageClip { Target = boardImage });
        clip.LeftClip = BookController.ClosedCoverClip;

        var curlNode = new SceneObject("Pages", panel);
        curlNode.Rect.Stretch();
        var curl = curlNode.Add(new PageCurl { Paper = ScreenArt.IsDrawn("book/page") ? ScreenArt.Picture("book/page", Kit.Paper) : null, PaperColor = Kit.Paper });
        var flipper = curlNode.Add(new PageFlipper { PageFlipTime = PageFlipTime });
        // The sheets must be added before anything below indexes curl.Sheets.
        for (var i = 0; i < Sheets; i++)
        {
            curl.AddSheet();
        }

        Cover(curl.Sheets[0]);
        var (chapterText, chapterTitle) = TitlePage(curl.Sheets[1].Front);
        var pages = new BookPage[Sheets - 2];
        for (var i = 0; i < pages.Length; i++)
        {
            // A spread joins the back of one sheet to the front of the next. Position 0 takes the
            // back of sheet 1 and the front of sheet 2; position 5, the last, takes the back of
            // sheet 6 and the front of sheet 7. The front of sheet 1 is left for the title page.
            pages[i] = Page(curl.Sheets[i + 1].Back, curl.Sheets[i + 2].Front, i);
        }

        // Over the cover while the book is closed: a tap opens it at the first chapter.
        var closed = new SceneObject("ClosedBook", panel);
        closed.Rect.Place(new Vector2(0.5f, 0.5f), PageSize);
        var closedGroup = closed.Add(new CanvasGroup());
        // Invisible, but it keeps its pointer target, which gives the button below a surface to be
        // tapped on.
        closed.Add(new Image { Color = Color.White.WithAlpha(0) });
        var coverButton = closed.Add(new Button());

        var marks = new SceneObject("BookMarks", stage);
        // The row's centre is at -24 + 204 + 19 + 6 = 205. Its lower edge is then at 186, 6 units
        // above the book's top edge at 180. The width is worked out for six tabs.
        marks.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(6 * (TabSize.X + TabGap), TabSize.Y), new Vector2(0, -24 + (PageSize.Y / 2) + (TabSize.Y / 2) + 6));
        // One tab for each chapter index from 0 up to the epilogue's. The row's width and the
        // centring in Tab both assume six, so a different count needs those changed too.
        var tabs = new MarkButton[GameHelper.EPILOGUE_CHAPTER_IDX + 1];
        for (var i = 0; i < tabs.Length; i++)
        {
            tabs[i] = Tab(marks, i);
        }

        // The bookmarks are drawn over the closed book; the book is brought over them when it opens.
        panel.SetAsFirstSibling();

        var header = new SceneObject("Header", area);
        header.Rect.AnchorMin = new Vector2(0, 1);
        header.Rect.AnchorMax = Vector2.One;
        header.Rect.Pivot = new Vector2(0.5f, 1);
        header.Rect.SizeDelta = new Vector2(0, 104);
        Kit.IconButton("back", out var back).With(new CustomButton { actionType = ButtonEvent.Action.ClickBackButton }).Left(20).SetParent(header);

        var bar = new SceneObject("Buttons", HomeScene.AboveBanner(area));
        bar.Rect.AnchorMin = Vector2.Zero;
        bar.Rect.AnchorMax = new Vector2(1, 0);
        bar.Rect.Pivot = new Vector2(0.5f, 0);
        bar.Rect.SizeDelta = new Vector2(0, 120);
        // Unlike back, save and share, these two carry no CustomButton action; their clicks are
        // attached straight to the controller once it exists.
        Kit.IconButton("palette-prev", out var prev).Left(28).SetParent(bar);
        Kit.IconButton("palette-next", out var next).Right(28).SetParent(bar);
        var down = Kit.IconButton("save", out _).With(new CustomButton { actionType = ButtonEvent.Action.ClickDownButton }).At(-56, 0);
        down.SetParent(bar);
        var share = Kit.IconButton("share", out _).With(new CustomButton { actionType = ButtonEvent.Action.ClickShareButton }).At(56, 0);
        share.SetParent(bar);

        // The panel's rectangle serves both as the swipe field and, below, as the capture area for
        // sharing, so resizing the panel affects both.
        var swipe = canvas.Add(new Swipe { touchFieldRT = panel.Rect });
        var controller = canvas.Add(new BookController
        {
            book = closedGroup,
            openBook = openGroup,
            backButton = back,
            prevButton = prev,
            nextButton = next,
            downButton = down,
            shareButton = share,
            swipe = swipe,
            chapterText = chapterText,
            chapterTitleText = chapterTitle,
            bookBackClipping = clip,
            bookView = curl,
            autoFlip = flipper,
            bookPages = pages,
            bookPanel = panel,
            bookMarkPanel = marks,
            markButtons = tabs,
        });
        prev.OnClick += controller.PrevStoryImageButton;
        next.OnClick += controller.NextStoryImageButton;
        coverButton.OnClick += controller.OpenCoverBook;
        // The tabs were built before the controller, which needs them in its markButtons, so the
        // link back can only be made here.
        foreach (var tab in tabs)
        {
            tab.bookController = controller;
        }

        // A separate canvas with a higher sort order keeps the sheet above the book, however the
        // book's own children are reordered.
        var dialogs = Kit.Canvas("BookDialogs", DialogSortOrder);
        var sheet = ShareSheet.Place(dialogs);
        canvas.Add(new BookButtonController { bookController = controller, captureArea = panel.Rect, shareSheet = sheet.Share });
        return controller;
    }

    /// <summary>
    /// Fills both faces of the first sheet. The logo is added only when no cover art is drawn and
    /// the logo sprite is found; with neither, the cover is plain leather.
    /// </summary>
    private static void Cover(PageSheet sheet)
    {
        var front = new SceneObject("Cover", sheet.Front);
        front.Rect.Stretch();
        front.Add(new Image { Sprite = ScreenArt.Picture("book/cover", Leather), PreserveAspect = true, PointerTarget = false });
        if (!ScreenArt.IsDrawn("book/cover") && SpriteLibrary.Find("title/mossbury") is { } logo)
        {
            var name = new SceneObject("Name", front);
            name.Rect.Place(new Vector2(0.5f, 0.62f), new Vector2(220, 80));
            name.Add(new Image { Sprite = logo, PreserveAspect = true, PointerTarget = false });
        }

        var inside = new SceneObject("Inside", sheet.Back);
        // Page-back art covers the whole face. Without it, a rounded panel inset by 18 on each
        // side is used, its colour 18% of the way from paper to leather.
        if (ScreenArt.Find("book/page-back") is { } back)
        {
            inside.Rect.Stretch();
            inside.Add(new Image { Sprite = back, Type = ImageType.Sliced, PointerTarget = false });
        }
        else
        {
            inside.Rect.Stretch(18, 18, 18, 18);
            inside.Add(new Image { Sprite = ScreenArt.PlainSprite(Color.Lerp(Kit.Paper, Leather, 0.18f)), PointerTarget = false, CornerRadius = 8 });
        }
        sheet.BackMask.Enabled = true;
    }

    /// <summary>
    /// Both texts get the same ink for the light and dark looks, so a theme change leaves their
    /// colour alone. They are returned empty for the controller to fill.
    /// </summary>
    private static (Text Chapter, Text Title) TitlePage(SceneObject face)
    {
        var number = new SceneObject("Chapter", face);
        number.Rect.Place(new Vector2(0.5f, 0.68f), new Vector2(PageSize.X - 48, 40));
        var chapter = Kit.InkText(number, "", Kit.LabelFont, Kit.LabelSize, Alignment.MiddleCenter, light: Kit.SoftInk, dark: Kit.SoftInk);
        var name = new SceneObject("Title", face);
        name.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(PageSize.X - 40, 96));
        var title = Kit.InkText(name, "", Kit.HeadingFont, Kit.HeadingSize, Alignment.MiddleCenter, wrap: true, light: Kit.PlumInk, dark: Kit.PlumInk);
        return (chapter, title);
    }

    /// <summary>Picture position <paramref name="index"/>: its picture and title on one page, its story on the next.</summary>
    private static BookPage Page(SceneObject left, SceneObject right, int index)
    {
        var frame = new SceneObject($"Picture {index + 1}", left);
        frame.Rect.Place(new Vector2(0.5f, 1), new Vector2(PictureSide), new Vector2(0, -56), new Vector2(0.5f, 1));
        // Added before the story picture, so the picture is drawn over it. BookPage receives both.
        var empty = new SceneObject("Empty", frame);
        empty.Rect.Stretch();
        empty.Add(new Image { Sprite = ScreenArt.Picture("book/empty", Kit.Shade), CornerRadius = ScreenArt.IsDrawn("book/empty") ? 0 : 12, PointerTarget = false });
        if (Kit.Icon("hint", 64) is { } mark)
        {
            mark.SetParent(empty);
        }

        var picture = new SceneObject("Story picture", frame);
        picture.Rect.Stretch();
        var image = picture.Add(new RawImage { PointerTarget = false });

        // As a child of the picture, the title disappears whenever the picture's object is
        // inactive. It hangs below the lower edge, from 14 to 58 units under it.
        var caption = new SceneObject("Title", picture);
        caption.Rect.Place(new Vector2(0.5f, 0), new Vector2(PictureSide + 24, 44), new Vector2(0, -58), new Vector2(0.5f, 0));
        var title = Kit.InkText(caption, "", Kit.HeadingFont, Kit.LabelSize, Alignment.MiddleCenter, wrap: true);

        var words = new SceneObject($"Story {index + 1}", right);
        words.Rect.Stretch(30, 40, 30, 48);
        var story = Kit.InkText(words, "", Kit.BodyFont, Kit.BodySize, Alignment.UpperLeft, wrap: true);
        story.BestFit = true;
        // The longest stories, the moon's above all, need smaller type than the kit's least to stay on the page.
        story.MinSize = StoryMinSize;
        story.LineSpacing = 1.15f;

        return left.Add(new BookPage { storyImage = image, titleText = title, storyText = story, emptyImage = empty });
    }

    /// <summary>
    /// Builds one tab from a zero-based chapter index; names, art and the printed number use
    /// chapter + 1. Its MarkButton has no controller until Place assigns one.
    /// </summary>
    private static MarkButton Tab(SceneObject marks, int chapter)
    {
        var accent = Kit.ChapterAccent(chapter);
        var tab = new SceneObject($"Mark {chapter + 1}", marks);
        // Centres six tabs at a step of 48 units: chapter 0 lands at -120, chapter 5 at 120.
        var x = (chapter - 2.5f) * (TabSize.X + TabGap);
        tab.Rect.Place(new Vector2(0.5f, 0.5f), TabSize, new Vector2(x, BookController.TabTuckedY));
        var face = tab.Add(new Image { Sprite = ScreenArt.Picture($"book/tab-{chapter + 1}", accent), CornerRadius = ScreenArt.IsDrawn($"book/tab-{chapter + 1}") ? 0 : 8, PreserveAspect = true });
        var number = new SceneObject("Number", tab);
        number.Rect.Place(new Vector2(0.5f, 1), new Vector2(TabSize.X, 28), new Vector2(0, -2), new Vector2(0.5f, 1));
        var ink = chapter == GameHelper.EPILOGUE_CHAPTER_IDX ? Kit.PaleInk : Kit.PlumInk;
        // A drawn tab carries its own number.
        if (ScreenArt.IsDrawn($"book/tab-{chapter + 1}"))
        {
            number.SetActive(false);
        }

        // The text is added even when its object was switched off above, so the tab's structure is
        // the same with or without art.
        Kit.InkText(number, (chapter + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Kit.HeadingFont, 20, Alignment.MiddleCenter, light: ink, dark: ink);
        var button = tab.Add(new Button { TargetGraphic = face });
        var mark = tab.Add(new MarkButton { floor = chapter });
        button.OnClick += mark.ButtonClick;
        return mark;
    }
}
