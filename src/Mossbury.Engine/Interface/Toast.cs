using Mossbury.Engine.Drawing;

namespace Mossbury.Engine.Interface;

public enum ToastLength
{
    /// <summary>Two seconds.</summary>
    Short,

    /// <summary>Three and a half seconds.</summary>
    Long,
}

/// <summary>
/// Short messages over everything else, one at a time: those that arrive while one shows wait their turn. The
/// system-like toast is a dark pill near the bottom; the coloured one takes its colour and length from the caller.
/// </summary>
public static class Toast
{
    public const float ShortSeconds = 2f;
    public const float LongSeconds = 3.5f;

    public static readonly Color SystemBackground = new(0.2f, 0.2f, 0.2f, 0.92f);

    public static void Show(string message, ToastLength length = ToastLength.Short) =>
        ToastQueue.Current.Add(message, length == ToastLength.Long ? LongSeconds : ShortSeconds, SystemBackground);

    /// <summary>A toast in a colour of the caller's, for that many seconds.</summary>
    public static void ShowColored(string message, float seconds, Color background) =>
        ToastQueue.Current.Add(message, MathF.Max(seconds, 0f), background);

    /// <summary>The message showing now, or null.</summary>
    public static string? Showing => ToastQueue.Current.Showing;

    /// <summary>How many toasts wait behind the one showing.</summary>
    public static int Waiting => ToastQueue.Current.Waiting;
}
