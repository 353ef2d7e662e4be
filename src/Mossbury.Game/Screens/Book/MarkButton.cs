using Mossbury.Engine.Scenes;
using Mossbury.Game.Services.Sound;

namespace Mossbury.Game.Screens.Book;

/// <summary>A bookmark tab of one chapter: tapped, it rises and opens the book at its chapter.</summary>
public sealed class MarkButton : Component
{
    public int floor;
    public float anchoredPositionY;
    public BookController? bookController;

    public void ButtonClick()
    {
        Rect.AnchoredPosition = Rect.AnchoredPosition with { Y = 0 };
        (bookController ?? SceneManager.Current.FindFirst<BookController>())?.OpenBook(floor, this);
        SoundMgr.Instance?.PlaySelectionEfx();
    }

    /// <summary>Puts the tab back where it was laid out.</summary>
    public void ResetPosition() => Rect.AnchoredPosition = Rect.AnchoredPosition with { Y = anchoredPositionY };

    protected override void OnStart() => anchoredPositionY = Rect.AnchoredPosition.Y;
}
