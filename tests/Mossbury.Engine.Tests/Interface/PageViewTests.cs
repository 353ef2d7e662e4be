/*
 * Checks a view of three side-by-side pages that is moved by swipes or by calls. Pages builds the
 * view with a row of toggles as page marks and records each page change in the caller's list. The
 * tests then drag or call GoToPage, wait for the glide to end, and compare the page with the
 * content's offset, which is -300 for each page.
 */
using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Tests.Interface;

public class PageViewTests
{
    private const float Width = 300;

    [Theory]
    // Distance dragged (negative to the left) over some frames; the page it settles on.
    [InlineData(-90, 20, 1)]
    [InlineData(-20, 20, 0)]
    [InlineData(-40, 2, 1)]
    [InlineData(60, 20, 0)]
    public void A_swipe_turns_one_page_and_a_slow_short_drag_settles_back(float distance, int frames, int page)
    {
        var changes = new List<int>();
        PageView? view = null;
        SceneObject? marks = null;
        using var stage = Stage.Build(root => view = Pages(root, changes, out marks));

        // Distance and speed both count: 40 pixels is only 13% of the width, yet over 2 frames it
        // turns the page, while 20 pixels over 20 frames does not. The drag of 60 to the right has
        // no page to go to.
        stage.Host.Drag(new Vector2(200, 100), new Vector2(200 + distance, 100), frames);
        stage.Host.Wait(1);

        Assert.Equal(page, stage.Inside(() => view!.CurrentPage));
        Assert.Equal(-page * Width, stage.Inside(() => view!.Content!.AnchoredPosition.X), 0.01f);
        // Settling back on page 0 must report nothing, and a turn must report exactly once.
        Assert.Equal(page == 0 ? [] : [page], changes);
        Assert.Equal(
            [page == 0, page == 1, page == 2],
            stage.Inside(() => marks!.Children.Select(mark => mark.Get<Toggle>()!.IsOn).ToArray()));
    }

    [Fact]
    public void Going_to_a_page_glides_there_and_clamps_to_the_pages_there_are()
    {
        PageView? view = null;
        using var stage = Stage.Build(root => view = Pages(root, [], out _));
        float X() => stage.Inside(() => view!.Content!.AnchoredPosition.X);

        stage.Inside(() => view!.GoToPage(2));
        stage.Host.Step();
        var early = X();
        stage.Host.Wait(1);

        // One frame after the call the content must have left 0 without having reached -600, which
        // tells a glide from a jump.
        Assert.InRange(early, -599, -1);
        Assert.Equal(-600, X(), 0.01f);
        // Page 7 is clamped to the last index, 2, so PreviousPage then leads to page 1 at -300.
        stage.Inside(() => view!.GoToPage(7, animate: false));
        Assert.Equal(2, stage.Inside(() => view!.CurrentPage));
        stage.Inside(() => view!.PreviousPage());
        stage.Host.Wait(1);
        Assert.Equal(-300, X(), 0.01f);
    }

    private static PageView Pages(SceneObject root, List<int> changes, out SceneObject marks)
    {
        var node = Stage.Place(root, "palette", 50, 50, Width, 100);
        node.Add(new Image());
        node.Add(new RectMask());
        var content = new SceneObject("pages", node);
        for (var i = 0; i < 3; i++)
        {
            new SceneObject($"page-{i}", content).Add(new Image { Color = new Color(0.3f * i, 0.5f, 0.5f) });
        }

        marks = Stage.Place(root, "marks", 50, 20, 60, 20);
        for (var i = 0; i < 3; i++)
        {
            var mark = Stage.Place(marks, $"mark-{i}", i * 20, 0, 16, 16);
            mark.Add(new Toggle());
        }

        var view = node.Add(new PageView { Content = content.Rect, PageMarks = marks });
        // Runs once the pages and marks exist. The listener is attached afterwards, so the list
        // holds only changes made after the set-up.
        view.SetUp();
        view.PageChanged += changes.Add;
        return view;
    }
}
