using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Services.Sound;

namespace Mossbury.Game.UI.Popups;

/// <summary>The sound of a dialog's close button; what the button closes is bound in the scene.</summary>
public sealed class PopUpCloseButton : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerData pointer)
    {
        if (Enabled && pointer.IsPrimary)
        {
            SoundMgr.Instance?.PlayPopUpCloseButtonEfx();
        }
    }
}
