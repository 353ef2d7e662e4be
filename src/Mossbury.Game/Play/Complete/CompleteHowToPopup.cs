using Mossbury.Engine.Interface;
using Mossbury.Game.UI.Popups;
using Mossbury.Game.UI.Tutorial;

namespace Mossbury.Game.Play.Complete;

/// <summary>What the completion screen offers, told once: on the first visit only, and marked seen on every visit.</summary>
public sealed class CompleteHowToPopup : Popup
{
    /// <summary>The explanation.</summary>
    public Text? text;

    public Button? closeButton;

    /// <summary>The explanation in the player's language.</summary>
    public void TextLoad()
    {
        if (text is not null)
        {
            text.Value = HowToTexts.Complete();
        }
    }

    /// <summary>Bound to the close button.</summary>
    public void XButton() => Close();

    protected override void OnStart()
    {
        closeButton?.OnClick += XButton;
        if (HowToObject.HaveSeen)
        {
            Close();
        }
        else
        {
            TextLoad();
            Open();
        }

        HowToObject.HaveSeen = true;
    }
}
