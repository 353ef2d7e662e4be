using System.Numerics;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Interface;

/// <summary>
/// A horizontal scroll view that rests only on whole pages: the content's active children, laid side by side, each
/// as wide as the view. A swipe turns to the next or previous page; a slow drag settles on the nearest. Page marks,
/// when their container's children are toggles, show the current page.
/// </summary>
public sealed class PageView : ScrollView
{
    // A swipe turns the page once it has moved this fraction of a page, or moved fast.
    private const float SwipeFraction = 0.15f;
    private const float SwipeSpeed = 400f;

    // How fast a page settles: the gap shrinks by e every this many seconds.
    private const float SnapGlide = 0.07f;

    // A flick counts only if the finger was still moving this recently before it let go.
    private const float FlickMemory = 0.1f;

    private readonly List<SceneObject> pages = [];
    private float dragStartX;
    private float lastDragX;
    private float lastDragTime;
    private float dragSpeed;
    private float? snapTarget;

    public PageView()
    {
        Horizontal = true;
        Vertical = false;
        Inertia = false;
    }

    /// <summary>The container of the page marks, one child per page.</summary>
    public SceneObject? PageMarks { get; set; }

    /// <summary>The page shown, or being turned to.</summary>
    public int CurrentPage { get; private set; }

    public int PageCount => pages.Count;

    /// <summary>Raised with the new page number when the current page changes.</summary>
    public event Action<int>? PageChanged;

    /// <summary>Takes the content's active children as the pages, lays them out, and shows the current page at once.</summary>
    public void SetUp()
    {
        pages.Clear();
        if (Content is not { } content)
        {
            return;
        }

        // Indexed: the read-only view would box an enumerator on every pass.
        var all = content.Object.Children;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].ActiveSelf && all[i].IsAlive)
            {
                pages.Add(all[i]);
            }
        }

        var page = View.Rect.Size;
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = new Vector2(page.X * pages.Count, page.Y);
        for (var i = 0; i < pages.Count; i++)
        {
            pages[i].Rect.Place(new Vector2(0, 0.5f), page, new Vector2(i * page.X, 0));
        }

        GoToPage(CurrentPage, animate: false);
    }

    /// <summary>Turns to a page (clamped to the pages there are), gliding there or at once.</summary>
    public void GoToPage(int page, bool animate = true)
    {
        if (Content is not { } content || pages.Count == 0)
        {
            return;
        }

        page = Math.Clamp(page, 0, pages.Count - 1);
        var target = PagePosition(page);
        StopMovement();
        if (animate)
        {
            snapTarget = target;
        }
        else
        {
            snapTarget = null;
            content.AnchoredPosition = new Vector2(target, content.AnchoredPosition.Y);
        }

        if (page != CurrentPage)
        {
            CurrentPage = page;
            try
            {
                PageChanged?.Invoke(page);
            }
            catch (Exception error)
            {
                Failures.Report(this, error);
            }
        }

        ShowMarks();
    }

    public void PreviousPage() => GoToPage(CurrentPage - 1);

    public override void OnBeginDrag(PointerData pointer)
    {
        snapTarget = null;
        dragStartX = lastDragX = Content?.AnchoredPosition.X ?? 0;
        lastDragTime = Time.Now;
        dragSpeed = 0;
        base.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerData pointer)
    {
        base.OnDrag(pointer);
        if (Content is { } content && IsDragging && Time.Now > lastDragTime)
        {
            // The speed between the last two moves: a page view answers the flick as the finger left it.
            var x = content.AnchoredPosition.X;
            dragSpeed = (x - lastDragX) / (Time.Now - lastDragTime);
            lastDragX = x;
            lastDragTime = Time.Now;
        }
    }

    public override void OnEndDrag(PointerData pointer)
    {
        var wasDragging = IsDragging;
        base.OnEndDrag(pointer);
        if (!wasDragging || IsDragging || Content is not { } content || pages.Count == 0)
        {
            return;
        }

        var width = View.Rect.Width;
        var moved = content.AnchoredPosition.X - dragStartX;
        var flick = Time.Now - lastDragTime <= FlickMemory ? dragSpeed : 0f;
        int page;
        if (MathF.Abs(moved) > width * SwipeFraction || (MathF.Abs(flick) > SwipeSpeed && MathF.Sign(flick) == MathF.Sign(moved)))
        {
            // Dragging the content left shows the page to the right.
            page = CurrentPage + (moved < 0 ? 1 : -1);
        }
        else
        {
            page = (int)MathF.Round(-content.AnchoredPosition.X / MathF.Max(width, 1f));
        }

        GoToPage(page);
    }

    protected override void Settle(Scenes.LayoutRect content, float dt)
    {
        if (snapTarget is not { } target)
        {
            base.Settle(content, dt);
            return;
        }

        var x = content.AnchoredPosition.X;
        var next = target + ((x - target) * MathF.Exp(-dt / SnapGlide));
        if (MathF.Abs(next - target) < 0.5f)
        {
            next = target;
            snapTarget = null;
        }

        content.AnchoredPosition = new Vector2(next, content.AnchoredPosition.Y);
    }

    private float PagePosition(int page) => -page * View.Rect.Width;

    private void ShowMarks()
    {
        if (PageMarks is null)
        {
            return;
        }

        var children = PageMarks.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Get<Toggle>() is { } mark)
            {
                mark.SetIsOnWithoutNotify(i == CurrentPage);
            }
        }
    }
}
