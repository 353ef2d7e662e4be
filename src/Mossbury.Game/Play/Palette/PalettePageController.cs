using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Foundation.Events;

namespace Mossbury.Game.Play.Palette;

/// <summary>The page marks of a palette strip and its two arrows, which turn the pages.</summary>
public sealed class PalettePageController : Component
{
    public ColorPaletteController? colorPaletteController;

    /// <summary>The container of the page marks.</summary>
    public SceneObject? panel;

    /// <summary>Makes one page mark inside <see cref="panel"/>.</summary>
    public Template? pageMarkPrefab;

    public Button? prevButton;

    public Button? nextButton;

    /// <summary>A mark that moves to stand in the place of the current page's mark; scenes may do without.</summary>
    public SceneObject? fullIcon;

    /// <summary>Makes one mark for each page.</summary>
    public void SetUp(int count)
    {
        if (panel is null || pageMarkPrefab is null)
        {
            return;
        }

        for (var i = 0; i < count; i++)
        {
            pageMarkPrefab.Instantiate(panel).Name = $"Mark {i + 1}";
        }

        // One page needs neither marks nor arrows.
        var turns = count > 1;
        panel.SetActive(turns);
        prevButton?.Object.SetActive(turns);
        nextButton?.Object.SetActive(turns);
    }

    public void ChangedPage(int page) => fullIcon?.SetSiblingIndex(page);

    /// <summary>Asks the strip for the next page when the sender is the next arrow, else for the previous one.</summary>
    public void OnButtonClick(Button sender) =>
        EventBus<GameEvent>.Raise(new GameEvent(sender == nextButton ? GameEvent.Action.ClickPaletteNextButton : GameEvent.Action.ClickPalettePrevButton));

    protected override void OnStart()
    {
        if (colorPaletteController is not null)
        {
            colorPaletteController.OnPageChanged += ChangedPage;
        }

        if (prevButton is { } prev)
        {
            prev.OnClick += () => OnButtonClick(prev);
        }

        if (nextButton is { } next)
        {
            next.OnClick += () => OnButtonClick(next);
        }
    }
}
