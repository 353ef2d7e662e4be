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
/// The completion screen: the finished picture in the chapter's frame, its stars on the frame's foot, its title and
/// story on a paper panel below, and along the bottom back, paint again, share and save; the replay dialog, the share
/// sheet and the one-time explanation above it all.
/// </summary>
public static class CompleteScene
{
    public const string Name = "Complete";

    /// <summary>The chapter backgrounds are 192 × 342 cells, all that matters inside the screen's 144 × 256.</summary>
    public static readonly Vector2 BackgroundSize = new(768, 1368);

    /// <summary>The paper inside the backgrounds' frame: 127 cells a side, its middle 202 units above the screen's.</summary>
    public const float MatSide = 508f;

    public const float FrameY = 202f;

    /// <summary>The frame itself, border and all, which the gallery keeps.</summary>
    public const float FrameSide = 584f;

    public const float PictureSide = 460f;

    /// <summary>The stars sit just under the frame, out of what the gallery keeps.</summary>
    public const float StarsY = -114f;

    public const float StarSide = 44f;
    public const float StarSpacing = 50f;

    /// <summary>The title and story panel, from under the stars; a single picture has only its title there.</summary>
    public const float PanelTop = -140f;

    public static readonly Vector2 StoryPanelSize = new(536, 250);

    /// <summary>A lone title sits lower, where the story would start; its panel hugs it.</summary>
    public static readonly Vector2 TitlePanelSize = new(536, 108);

    public const float TitlePanelTop = -56f;
    public static readonly Vector2 TitleSize = new(496, 52);
    public static readonly Vector2 StoryBoxSize = new(504, 156);
    public const float StoryBoxTop = -80f;
    public const float StoryInset = 14f;

    /// <summary>The strip along the bottom that holds the four actions.</summary>
    public static readonly Vector2 ToolbarSize = new(536, 112);
    public const float ToolbarBottom = 10f;

    /// <summary>How far below the screen's centre the story panel reaches, down to the toolbar's top on a 9:16 screen.</summary>
    public const float MiddleReach = 390f;
    public const float ActionSpacing = 128f;
    public const float ActionSide = 60f;
    public static readonly Vector2 ActionSize = new(128, 92);

    public const int DialogOrder = 100;

    public static void Build()
    {
        var chapter = GameHelper.currentChapterIdx;
        var storied = GameHelper.selectedStageItem is { } chosen && new CompletedStory(chosen).HasStory;
        var canvas = Kit.Canvas("Canvas");
        var backdrop = new SceneObject("Backdrop", canvas);
        backdrop.Rect.Stretch();
        backdrop.Add(new Image { Color = Kit.ChapterAccent(chapter) });
        // Everything but the backdrop's colour and the toolbar rises, and if it must shrinks, to stay above them.
        var middle = new SceneObject("Middle", canvas);
        middle.Rect.Stretch();
        middle.Add(new Screens.FitAboveBanner { reach = MiddleReach, top = Kit.ReferenceResolution.Y / 2, foot = ToolbarBottom + ToolbarSize.Y });
        var background = new SceneObject("Background", middle);
        background.Rect.Place(new Vector2(0.5f, 0.5f), BackgroundSize);
        var bg = background.Add(new Image { PointerTarget = false });

        // The frame's paper, drawn again where the background's drawing is missing; the picture sits on it.
        var frame = new SceneObject("Frame", middle).At(0, FrameY).Size(FrameSide, FrameSide);
        var mat = new SceneObject("Mat", frame).Size(MatSide, MatSide);
        mat.Add(new Image { Color = Kit.Paper, CornerRadius = 8, PointerTarget = false });
        var picture = new SceneObject("Image", frame).Size(PictureSide, PictureSide);
        picture.Add(new RawImage { PointerTarget = false });
        var stars = StarRow.Build(middle, StarSide, StarSpacing);
        stars.Object.At(0, StarsY);

        var panel = Kit.Panel("Panel", storied ? StoryPanelSize : TitlePanelSize);
        panel.SetParent(middle);
        panel.Rect.Pivot = new Vector2(0.5f, 1);
        panel.Rect.AnchoredPosition = new Vector2(0, PanelTop + (storied ? 0 : TitlePanelTop));
        // The title and story hang from the panel's top, wherever the panel's box is drawn.
        var texts = new SceneObject("Texts", middle);
        texts.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(StoryPanelSize.X, 0), new Vector2(0, PanelTop), new Vector2(0.5f, 1));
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

        var area = Kit.SafeArea(canvas);
        var toolbar = Kit.Panel("Toolbar", ToolbarSize).Bottom(ToolbarBottom);
        toolbar.SetParent(HomeScene.AboveBanner(area));
        Action("back", Labels.Back, ButtonEvent.Action.ClickBackButton, -1.5f * ActionSpacing, toolbar);
        // Share beside paint again: a story's part, which can only be painted again, shows it alone in share's place.
        var replay = Action("replay", Labels.PaintAgain, ButtonEvent.Action.ClickReplayButton, -0.5f * ActionSpacing, toolbar);
        var share = Action("share", Labels.Share, ButtonEvent.Action.ClickShareButton, 0.5f * ActionSpacing, toolbar);
        var save = Action("save", Labels.SavePicture, ButtonEvent.Action.ClickDownButton, 1.5f * ActionSpacing, toolbar);

        var dialogs = Kit.Canvas("Dialogs", DialogOrder);
        var replayPopUp = new ReplayPopUp();
        Kit.Popup(replayPopUp, nameof(ReplayPopUp), new Vector2(500, 360),
            Kit.Body(Labels.ReplayQuestion, 96).Top(60),
            Kit.Body(Labels.ReplayNote, 44).Top(160),
            Kit.Row(16,
                Kit.Button(Labels.PaintAgain, out var yes, size: new Vector2(210, 72)),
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
            captureArea = frame.Rect,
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
