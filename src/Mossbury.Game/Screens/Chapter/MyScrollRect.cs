using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Play.Layout;

namespace Mossbury.Game.Screens.Chapter;

/// <summary>Keeps the frame rate up while the tile list moves, and tells the palette strip a drag has begun.</summary>
public sealed class MyScrollRect : Component, IBeginDragHandler
{
    public void OnBeginDrag(PointerData pointer)
    {
        OldFrameRateManager.Instance?.RequestFullFrameRate();
        EventBus<GameEvent>.Raise(new GameEvent(GameEvent.Action.OnDragStart));
    }

    protected override void OnCreate()
    {
        if (Object.Get<ScrollView>() is { } scroll)
        {
            scroll.OnValueChanged += _ => OldFrameRateManager.Instance?.RequestFullFrameRate();
        }
    }
}
