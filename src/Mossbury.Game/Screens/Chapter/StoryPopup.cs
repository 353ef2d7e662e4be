using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Foundation.Utilities;
using Mossbury.Game.Services.Sound;
using Mossbury.Game.UI.Theming;

namespace Mossbury.Game.Screens.Chapter;

/// <summary>
/// A chapter's story: Wren's words first, then Pim's in the chapter's colour; the chapter's beginning until its
/// pictures are all painted, its ending after. The box grows with the texts.
/// </summary>
public sealed class StoryPopup : Component
{
    public const string WrenKey = "sue";
    public const string PimKey = "girl";

    /// <summary>The box never gets lower than this; above it, it takes the texts' height and half as much again.</summary>
    public const float MinBodyHeight = 345f;
    public const float BodyGrowth = 1.525f;

    /// <summary>How far below Wren's words Pim's begin.</summary>
    public const float PimGap = -20f;

    /// <summary>Where Pim's words sit below Wren's in the Observatory's beginning, where both are Pim's story.</summary>
    public const float ObservatoryIntroY = -12.5f;

    /// <summary>The popup that opens and closes; by default this component's own object.</summary>
    public SceneObject? popup;
    public LayoutRect body = null!;
    public Text text = null!;
    public Text remainText = null!;

    /// <summary>What Pim's words hang from: it is moved to the foot of Wren's words once they are laid out.</summary>
    public LayoutRect? below;

    private SceneObject Popup => popup ?? Object;

    public void Show()
    {
        SoundMgr.Instance?.PlaySelectionEfx();
        Popup.SetActive(true);
        Invoke(FitBody, 0.01f);
    }

    public void Hide()
    {
        SoundMgr.Instance?.PlayPopUpCloseButtonEfx();
        EventBus<StageEvent>.Raise(new StageEvent(StageEvent.Action.CloseStoryPopup, this));
        Popup.SetActive(false);
    }

    public bool IsShow() => Popup.ActiveSelf;

    public void RefreshText(Dictionary<string, string?>? content)
    {
        if (content is null)
        {
            return;
        }

        var chapter = GameHelper.currentChapterIdx;
        var colors = GameHelper.StoryPopupTextHexColors;
        remainText.Color = ColorHelper.GetSafeThreadColor(colors[Math.Clamp(chapter, 0, colors.Count - 1)], 255);
        if (chapter == GameHelper.EPILOGUE_CHAPTER_IDX - 1 && !GameHelper.IsCompletedChapter(chapter))
        {
            remainText.Rect.AnchoredPosition = remainText.Rect.AnchoredPosition with { Y = ObservatoryIntroY };
            text.Color = remainText.Color;
            // The text follows the theme; in this chapter's beginning its colour is the chapter's in both.
            if (text.Object.Get<ColorChanger>() is { } theme)
            {
                theme.lightColor = theme.darkColor = remainText.Color;
            }
        }

        remainText.RichText = true;
        text.Value = content.GetValueOrDefault(WrenKey) ?? "";
        remainText.Value = content.GetValueOrDefault(PimKey) ?? "";
    }

    /// <summary>Sizes each text to what it holds, then the box to both.</summary>
    private void FitBody()
    {
        var first = FitHeight(text);
        var second = FitHeight(remainText);
        if (below is not null)
        {
            below.AnchoredPosition = below.AnchoredPosition with { Y = text.Rect.AnchoredPosition.Y - first };
        }

        body.SetHeight(MathF.Max(MinBodyHeight, (first + second) * BodyGrowth));
    }

    /// <summary>Sets a text's height to what it holds, keeping its top where it is.</summary>
    private static float FitHeight(Text label)
    {
        var height = label.PreferredHeightAt(label.Rect.Size.X);
        label.Rect.SizeDelta = label.Rect.SizeDelta with { Y = height };
        return height;
    }
}
