using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Foundation.Utilities;
using Mossbury.Game.UI.Buttons;

namespace Mossbury.Game.UI.Popups;

/// <summary>The play screen's pause dialog: start over, leave, or close. It shows while its own object is active.</summary>
public sealed class GamePauseLayer : Component
{
    /// <summary>The box's scale in landscape, where the screen is shorter.</summary>
    public const float LandscapeScale = 0.7f;

    /// <summary>How long a button with a click animation lets it play before the event.</summary>
    public const float AnimatedDelaySeconds = 0.7f;

    public LayoutRect? imageRt;
    public Button? replayButton;
    public Button? endButton;
    public Button? closeButton;

    public void Show()
    {
        if (imageRt is not null)
        {
            imageRt.Scale = new Vector2(ScreenHelper.IsPortrait() ? 1f : LandscapeScale);
        }

        Object.SetActive(true);
    }

    public bool IsShow() => Object.ActiveSelf;

    public void Dismiss() => Object.SetActive(false);

    protected override void OnStart()
    {
        Bind(replayButton, GameEvent.Action.Replay);
        Bind(endButton, GameEvent.Action.End);
        if (closeButton is not null)
        {
            closeButton.OnClick += Dismiss;
        }
    }

    private static void Bind(Button? button, GameEvent.Action action)
    {
        if (button is null)
        {
            return;
        }

        var animated = button.Object.Get<ButtonAnimation>() is not null;
        button.OnClick += () =>
        {
            if (animated)
            {
                Scheduler.After(AnimatedDelaySeconds, () => EventBus<GameEvent>.Raise(new GameEvent(action, null)));
            }
            else
            {
                EventBus<GameEvent>.Raise(new GameEvent(action, null));
            }
        };
    }
}
