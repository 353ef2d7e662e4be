using System.Text.Json.Serialization;

namespace Mossbury.Game.Data.Records;

/// <summary>The player's settings, as the settings panel shows them.</summary>
public sealed class Settings
{
    [JsonPropertyName("effectSound")]
    public bool EffectSound { get; set; }

    [JsonPropertyName("bgmPlay")]
    public bool BgmPlay { get; set; }

    /// <summary>Per music track: it is in the playlist.</summary>
    [JsonPropertyName("bgm")]
    public bool[]? Bgm { get; set; }

    /// <summary>The mini-map shows on the board.</summary>
    [JsonPropertyName("navigationMode")]
    public bool NavigationMode { get; set; }

    [JsonPropertyName("isLandscape")]
    public bool IsLandscape { get; set; }

    [JsonPropertyName("isDarkMode")]
    public bool IsDarkMode { get; set; }

    /// <summary>One finger pans the board; otherwise one finger paints and two pan.</summary>
    [JsonPropertyName("oneFingerMove")]
    public bool OneFingerMove { get; set; }

    [JsonPropertyName("isPaletteLeft")]
    public bool IsPaletteLeft { get; set; }

    [JsonPropertyName("isColorHighlighted")]
    public bool IsColorHighlighted { get; set; }

    [JsonPropertyName("haptic")]
    public bool Haptic { get; set; }
}
