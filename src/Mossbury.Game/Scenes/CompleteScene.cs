using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Play.Complete;
using Mossbury.Game.Play.Tiles;
using Mossbury.Game.UI;
using Mossbury.Game.UI.Buttons;

namespace Mossbury.Game.Scenes;

/// <summary>
/// The completion screen: the finished picture on a paper card over the chapter's background, with its stars, title
/// and story; back at the top, and paint again, save and share along the bottom; the replay dialog, the share sheet
/// and the one-time explanation above it all.
/// </summary>
public static class CompleteScene
{
    public const string Name = "Complete";

    /// <summary>The chapter backgrounds are 192 × 342 cells, all that matters inside the screen's 144 × 256.</summary>
    public static readonly Vector2 BackgroundSize = new(768, 1368);

    public static readonly Vector2 CardSize = new(520, 728);
    public const float CardY = 22f;
    /// <summary>A single picture has the card to itself; a story's picture leaves room for its text.</summary>
    public const float PictureSide = 440f;

    public const float StoryPictureSide = 360f;
    public const float PictureTop = 96f;
    public const float StarSide = 48f;
    public const float StarSpacing = 54f;
    public static readonly Vector2 TitleSize = new(472, 52);
    public static readonly Vector2 StoryBoxSize = new(472, 172);
    public const float StoryBoxTop = -80f;
    public const float StoryInset = 18f;

    /// <summary>The strip along the bottom that holds the three actions.</summary>
    public static readonly Vector2 ToolbarSize = new(520, 136);
    public const float ToolbarBottom = 16f;
    public const float ActionSpacing = 164f;
    public const float ActionSide = 68f;
    public static readonly Vector2 ActionSize = new(156, 108);

    public const int DialogOrder = 100;

    public static void Build()
    {
        var chapter = GameHelper.currentChapterIdx;
        var canvas = Kit.Canvas("Canvas");
        var backdrop = new SceneObject("Backdrop", canvas);
        backdrop.Rect.Stretch();
        backdrop.Add(new Image { Color = Kit.ChapterAccent(chapter) });
        var background = new SceneObject("Background", canvas);
        background.Rect.Place(new Vector2(0.5f, 0.5f), BackgroundSize);
        var bg = background.Add(new Image { PointerTarget = false });

        var area = Kit.SafeArea(canvas);
        Kit.IconButton("back", out _).Left(24).Top(24).With(Action(ButtonEvent.Action.ClickBackButton)).SetParent(area);

        var card = Kit.Panel("Card", CardSize).At(0, CardY);
        card.SetParent(area);
        var stars = StarRow.Build(card, StarSide, StarSpacing);
        stars.Object.Top(24);

        var side = GameHelper.selectedStageItem is { } chosen && new CompletedStory(chosen).HasStory ? StoryPictureSide : PictureSide;
        var frame = new SceneObject("Picture", card).Top(PictureTop).Size(side, side);
        var picture = new SceneObject("Image", frame);
        picture.Rect.Stretch();
        picture.Add(new RawImage { PointerTarget = false });

        // The title and the story hang below the picture.
        var texts = new SceneObject("Texts", card);
        texts.Rect.Place(new Vector2(0.5f, 1), new Vector2(CardSize.X, 0), new Vector2(0, -PictureTop - side));
        var title = new SceneObject("Title", texts);
        title.Rect.Place(new Vector2(0.5f, 1), TitleSize, pivot: new Vector2(0.5f, 1));
        var titleText = Kit.InkText(title, "", Kit.HeadingFont, Kit.HeadingSize, Alignment.MiddleCenter);
        var storyBox = new SceneObject("Story", texts);
        storyBox.Rect.Place(new Vector2(0.5f, 1), StoryBoxSize, new Vector2(0, StoryBoxTop), new Vector2(0.5f, 1));
        var storyBg = storyBox.Add(new Image { CornerRadius = Kit.ButtonRadiusCells * 4, PointerTarget = false });
        var story = new SceneObject("StoryText", storyBox);
        story.Rect.Stretch(StoryInset, StoryInset, StoryInset, StoryInset);
        var storyText = story.Add(new Text
        {
            Font = Kit.BodyFont,
            FontSize = Kit.BodySize,
            BestFit = true,
            MaxSize = Kit.BodySize,
            MinSize = Kit.SmallSize - 5,
            Language = GameHelper.Language,
            PointerTarget = false,
        });
        picture.Add(new CompleteImage { nameText = titleText, storyText = storyText, storyBox = storyBox });

        var toolbar = Kit.Panel("Toolbar", ToolbarSize).Bottom(ToolbarBottom);
        toolbar.SetParent(area);
        // Share in the middle: where a story's part, which can only be painted again, shows its one action.
        var replay = Action("replay", Labels.PaintAgain, ButtonEvent.Action.ClickReplayButton, -ActionSpacing, toolbar);
        var share = Action("share", Labels.Share, ButtonEvent.Action.ClickShareButton, 0, toolbar);
        var save = Action("save", Labels.SavePicture, ButtonEvent.Action.ClickDownButton, ActionSpacing, toolbar);

        var dialogs = Kit.Canvas("Dialogs", DialogOrder);
        var replayPopUp = new ReplayPopUp();
        Kit.Popup(replayPopUp, nameof(ReplayPopUp), new Vector2(500, 360),
            Kit.Body(Labels.ReplayQuestion, 96).Top(60),
            Kit.Body(Labels.ReplayNote, 44).Top(160),
            Kit.Row(16,
                Kit.Button(Labels.PaintAgain, out var yes, icon: "replay", size: new Vector2(210, 72)),
                Kit.Button(Labels.KeepIt, out var no, primary: false, size: new Vector2(210, 72))).Bottom(36),
            Kit.CloseButton(out var close))
            .SetParent(dialogs);
        (replayPopUp.yesButton, replayPopUp.noButton, replayPopUp.closeButton) = (yes, no, close);
        var shareSheet = ShareSheet.Place(dialogs);
        var howTo = new CompleteHowToPopup();
        var howToBody = Kit.Body("", 200).Top(64);
        Kit.Popup(howTo, nameof(CompleteHowToPopup), new Vector2(500, 320), howToBody, Kit.CloseButton(out var howToClose))
            .SetParent(dialogs);
        (howTo.text, howTo.closeButton) = (howToBody.Get<Text>(), howToClose);

        var rateChecker = new SceneObject("RateChecker", canvas).Hidden();
        rateChecker.Add(new FullFrameRate());
        canvas.Add(new CompleteController { bg = bg, storyBg = storyBg, stageLevel = stars, rateChecker = rateChecker });
        canvas.Add(new CompleteButtonController
        {
            replayPopUp = replayPopUp,
            captureArea = card.Rect,
            replayButton = replay,
            downButton = save,
            shareButton = share,
            shareSheet = shareSheet,
        });
    }

    /// <summary>One of the actions along the bottom: a round button with its drawn icon, its name under it.</summary>
    private static SceneObject Action(string icon, string label, ButtonEvent.Action action, float x, SceneObject toolbar)
    {
        var node = new SceneObject($"Action {icon}", toolbar);
        node.Rect.Place(new Vector2(0.5f, 0.5f), ActionSize, new Vector2(x, 6));
        Kit.IconButton(icon, out _, ActionSide).Top(0).With(Action(action)).SetParent(node);
        var caption = new SceneObject("Caption", node);
        caption.Rect.Place(new Vector2(0.5f, 0), new Vector2(ActionSize.X, 32), pivot: new Vector2(0.5f, 0));
        Kit.InkText(caption, label, Kit.LabelFont, Kit.SmallSize, Alignment.MiddleCenter);
        return node;
    }

    private static CustomButton Action(ButtonEvent.Action action) => new() { actionType = action };
}
