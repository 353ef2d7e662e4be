using Mossbury.Engine.Drawing;

namespace Mossbury.Engine.Platform;

public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}

/// <summary>The drawing surface as the game sees it: pixels, safe area, orientation. The host keeps it current.</summary>
public static class Screen
{
    private static readonly RunLocal<State> Current = new(() => new State());

    public static int Width => Current.Value.Width;

    public static int Height => Current.Value.Height;

    /// <summary>The part of the screen that nothing of the device covers, in pixels with y up.</summary>
    public static Rect SafeArea => Current.Value.SafeArea ?? new Rect(0, 0, Width, Height);

    public static ScreenOrientation Orientation => Current.Value.Orientation;

    /// <summary>Dots per inch of the display, 96 where the host cannot tell.</summary>
    public static float Dpi => Current.Value.Dpi;

    /// <summary>Whether the screen should stay awake while the game runs.</summary>
    public static bool KeepAwake { get; set; }

    /// <summary>Raised when the host changes the size, so that a frame is drawn at once.</summary>
    public static event Action? Resized
    {
        add => Current.Value.Resized += value;
        remove => Current.Value.Resized -= value;
    }

    internal static void Set(int width, int height, ScreenOrientation orientation, float dpi, Rect? safeArea)
    {
        var state = Current.Value;
        var resized = state.Width != width || state.Height != height;
        state.Width = width;
        state.Height = height;
        state.Orientation = orientation;
        state.Dpi = dpi;
        state.SafeArea = safeArea;
        if (resized)
        {
            state.Resized?.Invoke();
        }
    }

    private sealed class State
    {
        public int Width { get; set; } = 576;

        public int Height { get; set; } = 1024;

        public Rect? SafeArea { get; set; }

        public ScreenOrientation Orientation { get; set; }

        public float Dpi { get; set; } = 96;

        public Action? Resized { get; set; }
    }
}
