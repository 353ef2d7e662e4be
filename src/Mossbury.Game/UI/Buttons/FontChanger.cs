using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;

namespace Mossbury.Game.UI.Buttons;

/// <summary>
/// In Japanese, sets its text in the plain face: its glyphs then come from the system's Japanese font at one weight,
/// as a scene's display face would leave them mixed.
/// </summary>
public sealed class FontChanger : Component
{
    /// <summary>The face that stands in for the built-in font in Japanese.</summary>
    public static readonly Font JapaneseFont = Font.Regular;

    protected override void OnStart()
    {
        if (GameHelper.GetSystemLanguage() == LanguageCode.Japanese && Object.Get<Text>() is { } text)
        {
            text.Font = JapaneseFont;
            text.Language = "ja";
        }
    }
}
