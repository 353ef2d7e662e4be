/*
 * Builds the chapter screens as trees of scene objects and wires their components together.
 * RegisterAll stores one builder per chapter, and each builder calls Place, which creates the
 * backdrop, the scrolling list, the header, Pim and the story popup, then hands the live pieces to
 * a StageSelectController. Inside the list, Tiles walks the picture names once and threads a
 * running top edge through Row and Block, each returning where the next thing may start. Those
 * heights are measured from the content's top edge, so they are negative and fall as the list goes
 * down.
 */
using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Catalogue;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Play.Tiles;
using Mossbury.Game.Screens;
using Mossbury.Game.Screens.Chapter;
using Mossbury.Game.UI;
using Mossbury.Game.UI.Buttons;
using Mossbury.Game.UI.Settings;
using Mossbury.Game.UI.Tutorial;

namespace Mossbury.Game.Scenes;

/// <summary>
/// "Floor_1" to "Floor_6": a chapter's screen, built from the registry's list of its pictures. Under the title, the
/// guide box, then the pictures in playing order: single pictures three to a row, and each story's parts together
/// as the picture they make, each where it belongs in it, with the whole story's tile lying over them. On the moon
/// the nine parts form a 3 × 3 block and open one after another. Pim and his bubble open the chapter's story.
/// </summary>
public static class ChapterScene
{
    public static readonly Vector2 SingleSize = StageItemTemplate.TileSize;
    /// <summary>
    /// Two parts and one gap make a story block 2 × 200 + 16 = 416 wide and 2 × 264 + 16 = 544
    /// high.
    /// </summary>
    public static readonly Vector2 PartSize = new(200, 264);

    /// <summary>The moon's parts are smaller, so that three fit across.</summary>
    public static readonly Vector2 MoonPartSize = StageItemTemplate.TileSize;

    /// <summary>
    /// Used both between single tiles in a row and between the parts of a story, across and down.
    /// </summary>
    public const float Gap = 16f;
    public const float HeaderHeight = 104f;

    /// <summary>Where the first tiles start below the list's top, under the guide box.</summary>
    public const float FirstRowTop = 176f;
    /// <summary>
    /// Row and Block subtract these from the edge they return, so the space belongs to what was
    /// just laid out and an empty row adds none.
    /// </summary>
    public const float AfterRow = 40f;
    public const float AfterBlock = 64f;
    public static readonly Vector2 GuideSize = new(520, 120);

    /// <summary>
    /// Chapter indexes count from 0 and names from 1, so index 0 gives "Floor_1". The scene is
    /// registered under this name and its canvas carries it too.
    /// </summary>
    public static string Name(int chapterIdx) => FormattableString.Invariant($"Floor_{chapterIdx + 1}");

    /// <summary>Registers the six chapter screens.</summary>
    public static void RegisterAll(SceneManager scenes)
    {
        // The epilogue's index is the last one, so the bound is one past it to include the moon.
        for (var chapter = 0; chapter < GameHelper.EPILOGUE_CHAPTER_IDX + 1; chapter++)
        {
            // A for loop has a single variable that every lambda would share. Without this copy,
            // each builder would run later with the value the loop ended on.
            var index = chapter;
            scenes.Register(Name(chapter), () => Place(index));
        }
    }

    /// <summary>Builds one chapter's screen into the scene being built and gives back its controller.</summary>
    public static StageSelectController Place(int chapterIdx)
    {
        var accent = Kit.ChapterAccent(chapterIdx);
        var canvas = Kit.Canvas(Name(chapterIdx));
        var backdrop = new SceneObject("Backdrop", canvas);
        backdrop.Rect.Place(new Vector2(0.5f, 0.5f), HomeScene.PictureSize);
        backdrop.Add(new Image { Sprite = ScreenArt.Picture($"chapter/backdrop-{chapterIdx + 1}", Color.Lerp(accent, Kit.Paper, 0.55f)), PointerTarget = false });

        var area = Kit.SafeArea(canvas);
        var list = new SceneObject("List", area);
        list.Rect.Stretch(top: HeaderHeight);
        // Moving the pivot to the top edge changes what the anchored position measures, so the
        // position is set after it: the list's top lies 104 units below the area's top, just under
        // the header.
        list.Rect.Pivot = new Vector2(0.5f, 1);
        list.Rect.AnchoredPosition = new Vector2(0, -HeaderHeight);
        // A clear surface, so a drag between the tiles still moves the list.
        list.Add(new Image { Color = Color.White.WithAlpha(0) });
        list.Add(new RectMask());
        list.Add(new KeepAboveBanner());
        var content = new SceneObject("Content", list);
        // Anchored across the list's top edge, the content takes the list's full width (a width
        // delta of 0) and its y delta is its height outright. With the pivot at the top, tile
        // positions count down from there.
        content.Rect.AnchorMin = new Vector2(0, 1);
        content.Rect.AnchorMax = new Vector2(1, 1);
        content.Rect.Pivot = new Vector2(0.5f, 1);
        content.Rect.SizeDelta = new Vector2(0, 6000);
        var scroll = list.Add(new ScrollView { Content = content.Rect, Horizontal = false, Vertical = true, Movement = MovementType.Elastic });
        list.Add(new MyScrollRect());

        Guide(content);
        Tiles(content, chapterIdx);

        var title = Header(area, chapterIdx);
        var (pim, bubble) = Pim(HomeScene.AboveBanner(area), chapterIdx);
        var popup = StoryPopupDialog(canvas);
        // Pim and his bubble open the same popup; its close button is already wired in
        // StoryPopupDialog.
        pim.OnClick += popup.Show;
        bubble.OnClick += popup.Show;

        return canvas.Add(new StageSelectController
        {
            scrollRect = scroll,
            titleText = title,
            speechBubbleButton = bubble,
            charButton = pim,
            storyPopup = popup,
        });
    }

    /// <summary>The part numbers of a story cut into a square of <paramref name="side"/>, by place (x from the left, y from the bottom): clockwise from the top left, spiralling in.</summary>
    public static int[,] PartNumbers(int side)
    {
        // Each pass of the outer loop numbers one ring and then moves the four edges inwards. A
        // side of 2 gives 1 at (0,1), 2 at (1,1), 3 at (1,0) and 4 at (0,0). A side of 3 runs 1 to
        // 8 round the edge, from (0,2) to (0,1), and its second pass puts 9 at (1,1).
        var numbers = new int[side, side];
        int left = 0, right = side - 1, top = side - 1, bottom = 0, next = 1;
        while (left <= right && bottom <= top)
        {
            for (var x = left; x <= right; x++)
            {
                numbers[x, top] = next++;
            }

            // Starts one below the top because the corner was numbered by the loop before; the
            // next two loops skip their first corner for the same reason.
            for (var y = top - 1; y >= bottom; y--)
            {
                numbers[right, y] = next++;
            }

            // The extra condition keeps a ring of a single row from being numbered a second time
            // on the way back; the last loop does the same for a single column.
            for (var x = right - 1; x >= left && bottom < top; x--)
            {
                numbers[x, bottom] = next++;
            }

            for (var y = bottom + 1; y < top && left < right; y++)
            {
                numbers[left, y] = next++;
            }

            left++;
            right--;
            top--;
            bottom++;
        }

        return numbers;
    }

    /// <summary>
    /// Adds the guide box at the top of the scrolling content, so it moves with the tiles. Its text
    /// starts empty, and HowToObject receives both the text and the icon.
    /// </summary>
    private static void Guide(SceneObject content)
    {
        var box = Kit.Panel("Guide", GuideSize);
        box.SetParent(content);
        // The box begins 24 below the content's top and is 120 high, so it ends at 144 and leaves
        // 32 before FirstRowTop.
        box.Rect.Place(new Vector2(0.5f, 1), GuideSize, new Vector2(0, -24), new Vector2(0.5f, 1));
        // When there is no such icon, an empty object takes its place, so the placement below and
        // HowToObject still have something to work on.
        var icon = Kit.Icon("hint", 44) ?? new SceneObject("Icon hint");
        icon.SetParent(box);
        icon.Left(20).At(-GuideSize.X / 2 + 42, 0);
        var words = new SceneObject("Text", box);
        words.Rect.Stretch(84, 12, 24, 12);
        var text = Kit.InkText(words, "", Kit.BodyFont, Kit.SmallSize, Alignment.MiddleLeft, wrap: true);
        box.Add(new HowToObject { text = text, howToContents = icon });
    }

    /// <summary>The chapter's tiles in the registry's order, which is the order their pictures are numbered in.</summary>
    private static void Tiles(SceneObject content, int chapterIdx)
    {
        var names = ChapterFiles.Names(chapterIdx);
        var moon = chapterIdx == GameHelper.EPILOGUE_CHAPTER_IDX;
        // Null when the chapter has no story, in which case no block is ever treated as the last
        // one.
        var lastStory = names.LastOrDefault(PictureNames.IsStory);
        var top = -FirstRowTop;
        var row = new List<string>();
        var parts = new List<string>();
        foreach (var name in names)
        {
            // A story's name closes its block: the parts gathered since the previous story are
            // laid out under it, so the registry must list parts before their story.
            if (PictureNames.IsStory(name))
            {
                // Singles still waiting are placed first, to keep the playing order down the
                // screen. With none waiting, Row returns the edge unchanged.
                top = Row(content, row, top);
                // The final flag is true only for the last story of the chapter just before the
                // epilogue; its parts get a lock panel.
                top = Block(content, parts, name, top, moon, chapterIdx == GameHelper.EPILOGUE_CHAPTER_IDX - 1 && name == lastStory);
                parts.Clear();
            }
            else if (PictureNames.IsPart(name))
            {
                parts.Add(name);
            }
            else
            {
                row.Add(name);
                if (row.Count == 3)
                {
                    top = Row(content, row, top);
                }
            }
        }

        // Places the one or two singles left over when the names end before a row is full.
        Row(content, row, top);
    }

    /// <summary>Lays out up to three single pictures across, and gives back where the next thing starts.</summary>
    private static float Row(SceneObject content, List<string> row, float top)
    {
        if (row.Count == 0)
        {
            return top;
        }

        var pitch = SingleSize.X + Gap;
        for (var i = 0; i < row.Count; i++)
        {
            // Centres the row whatever its length: three tiles sit at -pitch, 0 and +pitch, two at
            // half a pitch either side, and one at 0.
            var x = (i - ((row.Count - 1) / 2f)) * pitch;
            Tile(content, row[i], SingleSize, new Vector2(x, top - (SingleSize.Y / 2)));
        }

        // The caller keeps filling this same list, so it must be emptied here or the next row
        // would repeat these tiles.
        row.Clear();
        return top - SingleSize.Y - AfterRow;
    }

    /// <summary>A story: its parts where they lie in the picture, and the whole picture's tile over them.</summary>
    private static float Block(SceneObject content, List<string> parts, string whole, float top, bool moon, bool isLastOfObservatory)
    {
        var side = moon ? 3 : 2;
        var size = moon ? MoonPartSize : PartSize;
        var block = new Vector2((side * size.X) + ((side - 1) * Gap), (side * size.Y) + ((side - 1) * Gap));
        var numbers = PartNumbers(side);
        // Sorted by part number, so the linking below follows the numbers even if the names arrive
        // in another order.
        var views = new SortedDictionary<int, StageItemView>();
        foreach (var name in parts)
        {
            // The part number is whatever follows the last underscore. A suffix that is not a
            // whole number makes the parse throw, which stops the scene from being built.
            var number = int.Parse(name[(name.LastIndexOf('_') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
            var (x, y) = Place(numbers, number);
            // Column and row count from the block's bottom left. In a 2 × 2 block, part 1 is at
            // (0,1): x = -208 + 100 = -108, and y = top - 544 + 132 + 280 = top - 132.
            var centre = new Vector2(
                -block.X / 2 + (size.X / 2) + (x * (size.X + Gap)),
                top - block.Y + (size.Y / 2) + (y * (size.Y + Gap)));
            // Only the moon has gates, and there part 1 alone starts open.
            var gate = !moon ? EpilogueGate.None : number == 1 ? EpilogueGate.Open : EpilogueGate.Closed;
            var view = Tile(content, name, size, centre, gate);
            view.Item.hasStory = true;
            view.Item.storyIdx = number;
            if (isLastOfObservatory)
            {
                view.Object.Add(new StageLastItem { lockImagePanel = Lock(view.Object) });
            }

            views[number] = view;
        }

        // Made after the parts so that it comes later among the content's children and lies over
        // them. It spans the whole block, gaps included.
        var cover = Tile(content, whole, block, new Vector2(0, top - (block.Y / 2)));
        cover.Item.isMainStoryItem = true;
        cover.Item.hasStory = true;
        // The cover starts fully transparent and lets touches through, so the parts beneath can be
        // seen and pressed. StoryCover gets the group that holds both settings.
        var group = cover.Object.Add(new CanvasGroup { Alpha = 0, BlocksPointer = false });
        cover.Object.Add(new StoryCover { tile = cover, group = group });
        StageItemView? previous = null;
        // Ties each part to the cover and the cover to its parts, in number order. On the moon the
        // gates also become a chain: part 2 has part 1 before it and part 3 after it, while the
        // first has no previous and the last no next.
        foreach (var view in views.Values)
        {
            view.Item.MainStoryItem = cover.Item;
            cover.Item.storyItems.Add(view.Item);
            if (moon && view.epilogueItem is { } gate)
            {
                gate.prevLinkedItem = previous;
                if (previous?.epilogueItem is { } before)
                {
                    before.nextLinkedItem = view;
                }
            }

            previous = view;
        }

        return top - block.Y - AfterBlock;
    }

    /// <summary>
    /// Finds the column and row that PartNumbers gave to a number. The grid holds 1 up to side ×
    /// side, so 0 or 10 on the moon is in no cell and throws rather than putting a tile in the
    /// wrong place.
    /// </summary>
    private static (int X, int Y) Place(int[,] numbers, int number)
    {
        for (var x = 0; x < numbers.GetLength(0); x++)
        {
            for (var y = 0; y < numbers.GetLength(1); y++)
            {
                if (numbers[x, y] == number)
                {
                    return (x, y);
                }
            }
        }

        throw new InvalidDataException($"A story picture has no part number {number}.");
    }

    /// <summary>
    /// Used for singles, parts and covers alike. The object is named after its picture, and the
    /// centre is measured from the middle of the content's top edge.
    /// </summary>
    private static StageItemView Tile(SceneObject content, string name, Vector2 size, Vector2 centre, EpilogueGate gate = EpilogueGate.None)
    {
        var view = StageItemTemplate.Build(content, size, gate);
        view.Object.Name = name;
        view.Rect.Place(new Vector2(0.5f, 1), size, centre, new Vector2(0.5f, 0.5f));
        // Records the tile's vertical extent in the content's own units: a 264-high part centred
        // at -308 covers -440 to -176.
        view.Object.Add(new TileBand { minY = centre.Y - (size.Y / 2), maxY = centre.Y + (size.Y / 2) });
        return view;
    }

    /// <summary>The lock over a tile that waits for the rest of the game: the locked card and its padlock.</summary>
    private static SceneObject Lock(SceneObject tile)
    {
        var panel = new SceneObject("Lock", tile);
        panel.Rect.Stretch();
        // The card's art is shown untinted; if it is missing, the shade colour fills the panel so
        // the tile still looks covered.
        panel.Add(new Image { Sprite = SpriteLibrary.Find("tiles/tile-locked"), Type = ImageType.Sliced, Color = SpriteLibrary.Find("tiles/tile-locked") is null ? Kit.Shade : Color.White });
        var padlock = new SceneObject("Padlock", panel);
        padlock.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(72, 78));
        padlock.Add(new Image { Sprite = SpriteLibrary.Find("tiles/lock"), PreserveAspect = true, PointerTarget = false });
        return panel;
    }

    /// <summary>
    /// Builds the bar above the list and returns its title, which is empty until the controller
    /// that receives it sets the words.
    /// </summary>
    private static Text Header(SceneObject area, int chapterIdx)
    {
        var header = new SceneObject("Header", area);
        header.Rect.AnchorMin = new Vector2(0, 1);
        header.Rect.AnchorMax = Vector2.One;
        header.Rect.Pivot = new Vector2(0.5f, 1);
        header.Rect.SizeDelta = new Vector2(0, HeaderHeight);

        var ribbon = new SceneObject("Ribbon", header);
        ribbon.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(344, 76));
        ribbon.Add(new Image
        {
            Sprite = SpriteLibrary.Find($"panels/ribbon-{chapterIdx + 1}") ?? ScreenArt.PlainSprite(Kit.ChapterAccent(chapterIdx)),
            Type = ImageType.Sliced,
            PointerTarget = false,
        });
        var words = new SceneObject("Title", ribbon);
        words.Rect.Stretch(44, 8, 44, 14);
        // The moon's ribbon is night blue: its title is written in pale ink.
        var accent = Kit.ChapterAccent(chapterIdx);
        // Weighs the accent's channels by how bright they look, green most. An accent of (0.1,
        // 0.1, 0.3) gives about 0.11, under 0.4, so it takes pale ink; a mid grey gives 0.5 and
        // takes plum. The result is passed for both light and dark, as the ribbon behind it is the
        // same in either.
        var ink = (0.2126f * accent.R) + (0.7152f * accent.G) + (0.0722f * accent.B) < 0.4f ? Kit.PaleInk : Kit.PlumInk;
        var title = Kit.InkText(words, "", Kit.HeadingFont, 30, Alignment.MiddleCenter, light: ink, dark: ink);

        Kit.IconButton("back", out _).With(new CustomButton { actionType = ButtonEvent.Action.ClickBackButton }).Left(20).SetParent(header);
        Kit.IconButton("settings", out _).With(new SettingsButton()).Right(20).SetParent(header);
        return title;
    }

    /// <summary>Pim at the corner of the list, and the bobbing bubble that says he has something to tell.</summary>
    private static (Button Pim, Button Bubble) Pim(SceneObject area, int chapterIdx)
    {
        var pim = new SceneObject("Pim", area);
        // Pim covers 16 to 96 units in from the right and 16 to 136 up. The bubble starts 84 in
        // and 120 up, so it overlaps his top left corner slightly.
        pim.Rect.Place(new Vector2(1, 0), new Vector2(80, 120), new Vector2(-16, 16), new Vector2(1, 0));
        var figure = pim.Add(new Image { Sprite = ScreenArt.Picture("chapter/pim", Color.FromHex("#c9a46a")), PreserveAspect = true, AlphaHitThreshold = 0.1f });
        var pimButton = pim.Add(new Button { TargetGraphic = figure });

        var bubble = new SceneObject("Bubble", area);
        bubble.Rect.Place(new Vector2(1, 0), new Vector2(64, 52), new Vector2(-84, 120), new Vector2(1, 0));
        // Without the bubble's art, a plain shape with rounded corners stands in, and the ellipsis
        // below is written on it.
        var face = bubble.Add(new Image { Sprite = ScreenArt.Picture("chapter/bubble", Kit.Paper), CornerRadius = ScreenArt.IsDrawn("chapter/bubble") ? 0 : 18 });
        var dots = new SceneObject("Dots", bubble);
        dots.Rect.Stretch(6, 10, 6, 6);
        if (!ScreenArt.IsDrawn("chapter/bubble"))
        {
            Kit.InkText(dots, "…", Kit.HeadingFont, 30, Alignment.MiddleCenter, light: Kit.ChapterAccent(chapterIdx), dark: Kit.ChapterAccent(chapterIdx));
        }

        return (pimButton, bubble.Add(new Button { TargetGraphic = face }));
    }

    /// <summary>
    /// Builds the popup hidden. Its first text hangs from the top of the box, and the second sits
    /// under a separate "Below" node, so moving that node shifts everything after the first text.
    /// </summary>
    private static StoryPopup StoryPopupDialog(SceneObject canvas)
    {
        var dialog = Kit.Dialog("StoryPopup", new Vector2(520, StoryPopup.MinBodyHeight), Kit.CloseButton(out var close));
        dialog.SetParent(canvas);
        var box = Kit.BoxOf(dialog);

        var first = new SceneObject("Wren", box);
        first.Rect.Place(new Vector2(0.5f, 1), new Vector2(440, 100), new Vector2(0, -72), new Vector2(0.5f, 1));
        var text = Kit.InkText(first, "", Kit.BodyFont, Kit.BodySize, Alignment.UpperLeft, wrap: true);
        // Keeps the words at BodySize instead of letting them shrink to fit the 440 × 100 box.
        text.BestFit = false;

        var below = new SceneObject("Below", box);
        // The first text starts 72 down and is 100 high, so this node begins at 172, right beneath
        // it. It has no height of its own and serves only as an anchor.
        below.Rect.Place(new Vector2(0.5f, 1), new Vector2(440, 0), new Vector2(0, -172), new Vector2(0.5f, 1));
        var second = new SceneObject("Pim", below);
        second.Rect.Place(new Vector2(0.5f, 1), new Vector2(440, 100), new Vector2(0, StoryPopup.PimGap), new Vector2(0.5f, 1));
        var remain = second.Add(new Text
        {
            Font = Kit.BodyFont,
            FontSize = Kit.BodySize,
            Alignment = Alignment.UpperLeft,
            HorizontalOverflow = HorizontalOverflow.Wrap,
            VerticalOverflow = VerticalOverflow.Overflow,
            Language = GameHelper.Language,
            PointerTarget = false,
        });

        var popup = dialog.Add(new StoryPopup { body = box.Rect, text = text, remainText = remain, below = below.Rect });
        close.OnClick += popup.Hide;
        dialog.SetActive(false);
        return popup;
    }
}
