using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Services.Sound;

namespace Mossbury.Game.UI.Buttons;

/// <summary>The plain click sound of a button that does its work by other means.</summary>
public sealed class DefaultButtonSound : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerData pointer)
    {
        if (Enabled && pointer.IsPrimary)
        {
            SoundMgr.Instance?.PlayButtonEfx();
        }
    }
}
