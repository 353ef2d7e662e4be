using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Interface;

/// <summary>
/// Shows queued toasts in turn on a canvas of its own above every other, kept across scene loads. Toasts let the
/// pointer through: they inform and never block.
/// </summary>
internal sealed class ToastQueue
{
    // Drawn above everything the game may sort.
    private const int TopOrder = int.MaxValue;
    private const float FadeIn = 0.15f;
    private const float FadeOut = 0.25f;
    private const float FontSize = 24f;
    private const float PaddingX = 28f;
    private const float PaddingY = 16f;
    private const float MaxWidthShare = 0.8f;
    private const float BottomShare = 0.12f;

    // A one-line toast is a pill; a taller one keeps the same round ends.
    private const float MaxCornerRadius = 33f;

    private static readonly RunLocal<ToastQueue> Instance = new(() =>
    {
        var queue = new ToastQueue();
        FrameSystems.Register(queue.Tick);
        return queue;
    });

    private readonly Queue<Entry> waiting = new();
    private Entry? current;
    private float shown;
    private SceneObject? root;
    private CanvasGroup? group;
    private SceneObject? pill;
    private Image? background;
    private Text? text;

    public static ToastQueue Current => Instance.Value;

    public string? Showing => current?.Message;

    public int Waiting => waiting.Count;

    public void Add(string message, float seconds, Color color) => waiting.Enqueue(new Entry(message ?? "", seconds, color));

    private void Tick()
    {
        if (current is not null)
        {
            // Real time: a toast keeps its length over whatever holds the game clock.
            shown += Time.RealDelta;
            if (shown >= current.Seconds)
            {
                current = null;
                root!.SetActive(false);
            }
        }

        // The next toast follows in the frame the last one ends.
        if (current is null)
        {
            if (!waiting.TryDequeue(out var next))
            {
                return;
            }

            current = next;
            shown = 0;
            Present(next);
        }

        var alpha = MathF.Min(shown / FadeIn, (current.Seconds - shown) / FadeOut);
        group!.Alpha = Math.Clamp(alpha, 0f, 1f);
    }

    private void Present(Entry entry)
    {
        if (root is not { IsAlive: true })
        {
            Build();
        }

        root!.SetActive(true);
        background!.Color = entry.Color;
        text!.Value = entry.Message;
        // The pill hugs its text up to a share of the screen's width, then the text wraps.
        var canvas = root.Rect.Size;
        var maxText = (canvas.X * MaxWidthShare) - (2 * PaddingX);
        var textWidth = MathF.Min(text.PreferredWidth, maxText);
        var textHeight = text.PreferredHeightAt(textWidth);
        var size = new Vector2(textWidth + (2 * PaddingX), textHeight + (2 * PaddingY));
        pill!.Rect.Place(new Vector2(0.5f, BottomShare), size, pivot: new Vector2(0.5f, 0));
        background.CornerRadius = MathF.Min(size.Y / 2, MaxCornerRadius);
        text.Rect.Stretch(PaddingX, PaddingY, PaddingX, PaddingY);
        group!.Alpha = 0;
    }

    private void Build()
    {
        root = new SceneObject("Toasts");
        root.Add(new Canvas { SortOrder = TopOrder, MatchWidthOrHeight = 0.5f });
        group = root.Add(new CanvasGroup { BlocksPointer = false });
        pill = new SceneObject("Toast", root);
        background = pill.Add(new Image { PointerTarget = false });
        var label = new SceneObject("Message", pill);
        text = label.Add(new Text { FontSize = FontSize, Color = Color.White, Alignment = Alignment.MiddleCenter, PointerTarget = false, VerticalOverflow = VerticalOverflow.Overflow });
        root.KeepAcrossLoads();
        root.Get<Canvas>()!.Fit();
    }

    private sealed record Entry(string Message, float Seconds, Color Color);
}
