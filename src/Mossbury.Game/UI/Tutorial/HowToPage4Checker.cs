using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Services.Sound;

namespace Mossbury.Game.UI.Tutorial;

/// <summary>
/// The tutorial's practice grid: the player colours every cell, by clicking or tapping them or by holding a moment
/// and then dragging across them, before the page's next button shows.
/// </summary>
public sealed class HowToPage4Checker : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    /// <summary>A press must rest this long before a drag colours; a quicker drag is a swipe.</summary>
    public const float DragFillDelaySeconds = 0.175f;

    public const float PaintVolume = 0.75f;

    public Image[] cellImages = [];
    public Color checkColor = Color.White;
    public SceneObject? nextButton;

    private PointerData? data;
    private float downTime;
    private bool dragFill;
    private bool moved;
    private bool[] check = [];

    public bool AllChecked() => check.All(cell => cell);

    /// <summary>Colours the uncoloured cells under a screen point.</summary>
    public void CheckColorCell(System.Numerics.Vector2 point)
    {
        for (var i = 0; i < cellImages.Length; i++)
        {
            if (!check[i] && cellImages[i].Rect.ContainsScreenPoint(point))
            {
                cellImages[i].Color = checkColor;

                // As on the board, a painted cell gives up its number.
                cellImages[i].Object.Find("Number")?.SetActive(false);
                check[i] = true;
                SoundMgr.Instance?.PlayEfx(SoundMgr.PaintClip, PaintVolume, fadeIn: false, duration: 1f);
            }
        }
    }

    public void OnPointerDown(PointerData pointer)
    {
        data = pointer;
        downTime = Time.Now;
        dragFill = false;
        moved = false;
        CheckColorCell(pointer.Position);
    }

    public void OnDrag(PointerData pointer)
    {
        if (data is null || moved)
        {
            return;
        }

        if (dragFill)
        {
            CheckColorCell(data.Position);
        }

        if (Time.Now >= downTime + DragFillDelaySeconds)
        {
            dragFill = true;
        }
        else
        {
            moved = true;
        }
    }

    public void OnPointerUp(PointerData pointer)
    {
        data = null;
        downTime = 0;
        dragFill = false;
    }

    protected override void OnStart() => check = new bool[cellImages.Length];

    protected override void OnUpdate() => nextButton?.SetActive(AllChecked());
}
