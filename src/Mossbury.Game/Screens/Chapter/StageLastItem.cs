using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Utilities;

namespace Mossbury.Game.Screens.Chapter;

/// <summary>
/// The lock on the parts of the Observatory's last story: they open only once every other house is painted and at
/// most four pictures of the Observatory are left. Until then a tap says so.
/// </summary>
public sealed class StageLastItem : Component, IPointerClickHandler
{
    public const string LockedMessage = "complete_will_be_unlocked";
    public const float ToastSeconds = 3f;
    public const string ToastColor = "#515151";

    public SceneObject? lockImagePanel;

    public static bool IsOpen => GameHelper.IsCompletedAllChaptersLeftOne();

    public void OnPointerClick(PointerData pointer)
    {
        if (pointer.IsPrimary && !IsOpen)
        {
            Toast.ShowColored(Localized.GetString(LockedMessage), ToastSeconds, ColorHelper.GetColor(ToastColor, 1f));
        }
    }

    protected override void OnStart()
    {
        var button = Object.Get<Button>();
        if (IsOpen)
        {
            button?.Enabled = true;
            lockImagePanel?.SetActive(false);
        }
        else
        {
            button?.Enabled = false;
        }
    }
}
