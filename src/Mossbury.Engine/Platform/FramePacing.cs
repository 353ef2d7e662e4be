namespace Mossbury.Engine.Platform;

/// <summary>
/// How often frames are drawn. Logic always runs at <see cref="GameLoop.LogicRate"/> a second; drawing happens on
/// every <see cref="RenderInterval"/>-th logic frame, and at once whenever the host asks for a redraw.
/// </summary>
public static class FramePacing
{
    private static readonly RunLocal<State> Current = new(() => new State());

    /// <summary>Draw one logic frame in this many; 1 draws every frame.</summary>
    public static int RenderInterval
    {
        get => Current.Value.Interval;
        set => Current.Value.Interval = Math.Max(1, value);
    }

    /// <summary>The frame rate the game asks for; the desktop caps drawing at it.</summary>
    public static int TargetFrameRate
    {
        get => Current.Value.TargetFrameRate;
        set => Current.Value.TargetFrameRate = value;
    }

    /// <summary>Asks for the next frame to be drawn whatever the interval.</summary>
    public static void RequestRedraw() => Current.Value.RedrawRequested = true;

    internal static bool TakeRedraw()
    {
        var state = Current.Value;
        var requested = state.RedrawRequested;
        state.RedrawRequested = false;
        return requested;
    }

    private sealed class State
    {
        public int Interval { get; set; } = 1;

        public int TargetFrameRate { get; set; } = GameLoop.LogicRate;

        public bool RedrawRequested { get; set; } = true;
    }
}
