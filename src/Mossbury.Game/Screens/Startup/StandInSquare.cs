using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Input;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Screens.Startup;

/// <summary>
/// The stand-in scene's square: a click moves it to the next colour, the back key to the previous one, and a drag
/// carries it along. It draws only when something changed, as an idle screen of the real game does.
/// </summary>
public sealed class StandInSquare : Component
{
    public static readonly Color[] Colours =
    [
        Color.FromHex("#f2c14e"),
        Color.FromHex("#e86a58"),
        Color.FromHex("#5fb49c"),
        Color.FromHex("#8e7dbe"),
    ];

    /// <summary>Travel in screen pixels under which a press and release still count as a click.</summary>
    private const float ClickSlop = 8;

    /// <summary>While nothing moves, one logic frame in this many is drawn.</summary>
    private const int IdleRenderInterval = 40;

    private int colour;
    private int? heldId;
    private Vector2 pressedAt;
    private Vector2 lastAt;
    private bool dragged;

    public Image Fill { get; set; } = null!;

    public int ColourIndex => colour;

    protected override void OnStart() => FramePacing.RenderInterval = IdleRenderInterval;

    protected override void OnUpdate()
    {
        var pointers = Pointers.Current;
        if (pointers.BackReleased)
        {
            SetColour(colour - 1);
        }

        // Events rather than touches: a quick click can go down and up within one frame.
        foreach (var e in pointers.Events)
        {
            if (e.Button is PointerButton.Left or PointerButton.Touch)
            {
                Follow(e);
            }
        }
    }

    private void Follow(PointerEvent e)
    {
        if (e.Kind == PointerEventKind.Down && heldId is null && Rect.ContainsScreenPoint(e.Position))
        {
            heldId = e.Id;
            pressedAt = lastAt = e.Position;
            dragged = false;
            return;
        }

        if (e.Id != heldId || e.Kind is not (PointerEventKind.Move or PointerEventKind.Up or PointerEventKind.Cancel))
        {
            return;
        }

        if (e.Kind != PointerEventKind.Cancel && e.Position != lastAt)
        {
            dragged |= Vector2.Distance(e.Position, pressedAt) >= ClickSlop;
            Rect.AnchoredPosition += (e.Position - lastAt) / (Rect.Parent?.WorldScale ?? Vector2.One);
            lastAt = e.Position;
            FramePacing.RequestRedraw();
        }

        if (e.Kind is PointerEventKind.Up or PointerEventKind.Cancel)
        {
            if (e.Kind == PointerEventKind.Up && !dragged)
            {
                SetColour(colour + 1);
            }

            heldId = null;
        }
    }

    private void SetColour(int index)
    {
        colour = (index + Colours.Length) % Colours.Length;
        Fill.Color = Colours[colour];
        FramePacing.RequestRedraw();
    }
}
