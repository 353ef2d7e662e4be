namespace Mossbury.Game.Services.Ads;

/// <summary>The kinds of banner, numbered as the banner components' size types.</summary>
public enum AdSize
{
    /// <summary>The standard banner, the one the game shows.</summary>
    Banner = 0,

    /// <summary>A banner as wide as the screen, as tall as the standard one.</summary>
    SmartBanner = 1,

    /// <summary>A banner across the full width whose height follows the screen's.</summary>
    AnchoredAdaptive = 2,
}
