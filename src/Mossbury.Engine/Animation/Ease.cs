namespace Mossbury.Engine.Animation;

/// <summary>The shape of a tween's progress over its duration. A tween without one uses <see cref="OutQuad"/>.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,

    /// <summary>A flash: even speed, for blinks and bobs that a yoyo turns round.</summary>
    Flash,

    /// <summary>A flash that gathers speed.</summary>
    InFlash,

    /// <summary>A flash that settles.</summary>
    OutFlash,

    /// <summary>A flash that gathers speed and settles, for pops that a yoyo brings back.</summary>
    InOutFlash,
}
