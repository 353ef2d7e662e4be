using Mossbury.Engine.Interface;

namespace Mossbury.Game.UI.Buttons;

public static class SelectableEx
{
    /// <summary>Adds a new trigger to the control's object (another, even when it has one) with one entry for the event.</summary>
    /// <returns>The new trigger; it has no entry when no action is given.</returns>
    public static EventTrigger AddTriggersEvents(this Selectable theSelectable, EventTriggerType eventTriggerType, Action<PointerData>? onTriggerAction)
    {
        var trigger = theSelectable.Object.Add(new EventTrigger());
        if (onTriggerAction is not null)
        {
            trigger.triggers.Add((eventTriggerType, onTriggerAction));
        }

        return trigger;
    }
}
