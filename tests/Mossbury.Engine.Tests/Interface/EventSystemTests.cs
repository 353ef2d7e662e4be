/*
 * Checks how pointer input finds its way to interface elements: which object under the pointer
 * receives an event, and when presses turn into clicks, drags or hover states. Each test builds a
 * small tree under a stage root, plays pointer input through stage.Host and checks a list, a click
 * counter or a button's state afterwards. Components of one test share one journal, so the order
 * of entries shows who was told first. Live components are read or changed through stage.Inside.
 * Coordinates run upwards from the bottom-left corner.
 */
using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Input;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Tests.Interface;

public class EventSystemTests
{
    [Fact]
    public void A_tap_presses_releases_and_clicks_the_button_and_a_finger_enters_and_leaves()
    {
        var journal = new List<string>();
        var clicks = 0;
        using var stage = Stage.Build(root =>
        {
            var node = Stage.Place(root, "button", 100, 100, 100, 50);
            node.Add(new Image());
            node.Add(new Button()).OnClick += () => clicks++;
            node.Add(new PointerJournal(journal));
        });

        stage.Host.Tap(new Vector2(150, 125), PointerButton.Touch);

        // The click comes after the release and before the exit, which here is caused by the
        // finger lifting, since it never moved off the button.
        Assert.Equal(["button:enter", "button:down", "button:up", "button:click", "button:exit"], journal);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_a_list_moves_the_list_and_does_not_click()
    {
        var journal = new List<string>();
        var clicks = 0;
        ScrollView? list = null;
        using var stage = Stage.Build(root =>
        {
            list = VerticalList(root, journal, out var content);
            // The content's top sits at the list's top, y = 250, and it is 1000 tall, so the
            // button spans y = 130 to 190 on screen, under the press at 150.
            var button = Stage.Place(content.Object, "button", 0, 880, 200, 60);
            button.Add(new Image());
            button.Add(new Button()).OnClick += () => clicks++;
            button.Add(new PressJournal(journal));
        });
        var contentBefore = stage.Inside(() => list!.Content!.AnchoredPosition);

        // The button is pressed, then the list takes the pointer once it has moved past the threshold.
        stage.Host.Drag(new Vector2(150, 150), new Vector2(150, 230), frames: 8);

        // The button gets its release before the list's drag begins, so it is not left pressed,
        // and that release gives no click.
        Assert.Equal(["button:down", "button:up", "list:begin-drag", "list:end-drag"], journal);
        Assert.Equal(0, clicks);
        // The pointer travels 80 upwards; asking for more than 50 leaves room for the part used up
        // before the drag begins.
        Assert.True(stage.Inside(() => list!.Content!.AnchoredPosition.Y) > contentBefore.Y + 50);
    }

    [Theory]
    // A move shorter than the threshold still clicks; a release off the button does not.
    [InlineData(5, 1)]
    [InlineData(80, 0)]
    public void A_click_needs_the_release_over_the_pressed_button(float move, int expectedClicks)
    {
        var clicks = 0;
        using var stage = Stage.Build(root =>
        {
            var node = Stage.Place(root, "button", 100, 100, 100, 50);
            node.Add(new Image());
            node.Add(new Button()).OnClick += () => clicks++;
        });

        // The button spans x = 100 to 200: a move of 5 releases at 155, still over it, and a move
        // of 80 at 230, outside.
        stage.Host.Drag(new Vector2(150, 125), new Vector2(150 + move, 125), frames: 3);

        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void The_pointer_passes_clear_texels_groups_that_do_not_block_and_what_masks_hide()
    {
        var journal = new List<string>();
        using var stage = Stage.Build(root =>
        {
            Clickable(root, "floor", 0, 0, 400, 300, journal);
            // A sprite whose left half is clear, with an alpha hit test.
            var half = Clickable(root, "half", 0, 0, 100, 100, journal);
            // The left texel column is clear, so with a threshold of 0.5 the tap at x = 20 falls
            // through to the floor and the one at x = 80 hits.
            half.Get<Image>()!.Sprite = Sprite.Whole(Sprites.Grid(" #", " #"));
            half.Get<Image>()!.AlphaHitThreshold = 0.5f;
            // A faded group that lets the pointer through.
            var ghost = Stage.Place(root, "ghost-group", 100, 0, 100, 100);
            ghost.Add(new CanvasGroup { BlocksPointer = false });
            Clickable(ghost, "ghost", 0, 0, 100, 100, journal);
            // A child that sticks out of a rectangle mask is hidden, and so untouchable, outside it.
            var window = Stage.Place(root, "window", 200, 0, 100, 100);
            window.Add(new RectMask());
            Clickable(window, "inside", 0, 0, 100, 200, journal);
            // A round shape mask: its child shows, and takes the pointer, only within the circle.
            var round = Stage.Place(root, "round", 300, 0, 100, 100);
            round.Add(new Image { CornerRadius = 50, PointerTarget = false });
            round.Add(new ShapeMask { ShowShape = false });
            Clickable(round, "thumbnail", 0, 0, 100, 100, journal);
        });

        // Each tap adds one name, so the points and the expected list match pair by pair. The
        // last, (304, 4), is about 65 from the circle's centre at (350, 50), beyond its radius of
        // 50.
        foreach (var point in new[] { (20, 50), (80, 50), (150, 50), (250, 50), (250, 150), (350, 50), (304, 4) })
        {
            stage.Host.Tap(new Vector2(point.Item1, point.Item2));
        }

        Assert.Equal(["floor", "half", "floor", "inside", "floor", "thumbnail", "floor"], journal);
    }

    [Fact]
    public void Events_go_to_the_nearest_object_that_handles_them_and_to_every_handler_there()
    {
        var journal = new List<string>();
        using var stage = Stage.Build(root =>
        {
            var card = Stage.Place(root, "card", 50, 50, 200, 200);
            card.Add(new Image());
            card.Add(new ClickJournal(journal, "card-first"));
            card.Add(new ClickJournal(journal, "card-second"));
            // A label on the card handles nothing: its clicks go up to the card, and only to the card.
            Stage.Place(card, "label", 10, 10, 100, 30).Add(new Text { Value = "Tea" });
            // An entry from here would mean that the click went on rising after the card had
            // handled it.
            root.Add(new ClickJournal(journal, "canvas"));
        });

        // The label covers (60, 60) to (160, 90), so this lands on the text, not on the bare card.
        stage.Host.Tap(new Vector2(80, 80));

        Assert.Equal(["card-first", "card-second"], journal);
    }

    [Fact]
    public void The_board_can_tell_a_press_on_the_interface_in_the_very_frame_it_happens()
    {
        var seen = new List<bool>();
        using var stage = Stage.Build(root =>
        {
            Stage.Place(root, "palette", 0, 0, 400, 80).Add(new Image());
            // A board under the interface: a plain component that watches fingers as they go down.
            new SceneObject("board").Add(new PressWatcher(seen));
        });

        stage.Host.Tap(new Vector2(200, 40), PointerButton.Touch);
        stage.Host.Tap(new Vector2(200, 200), PointerButton.Touch);

        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void A_disabled_button_blocks_the_pointer_but_does_nothing_and_hover_highlights_with_the_mouse()
    {
        Button? button = null;
        var clicks = 0;
        using var stage = Stage.Build(root =>
        {
            var node = Stage.Place(root, "button", 100, 100, 100, 50);
            node.Add(new Image());
            button = node.Add(new Button());
            button.OnClick += () => clicks++;
        });

        // A move with no press before it is plain hovering, whatever button the event names.
        stage.Host.Send(new PointerEvent(PointerEventKind.Move, 1, PointerButton.Left, new Vector2(150, 125), Vector2.Zero));
        stage.Host.Step();
        Assert.Equal(SelectionState.Highlighted, stage.Inside(() => button!.State));
        stage.Host.Send(new PointerEvent(PointerEventKind.Move, 1, PointerButton.Left, new Vector2(10, 10), Vector2.Zero));
        stage.Host.Step();
        Assert.Equal(SelectionState.Normal, stage.Inside(() => button!.State));

        stage.Inside(() => button!.Interactable = false);
        stage.Host.Tap(new Vector2(150, 125));
        // The tint is compared exactly, so the wait gives any fade to the disabled colour time to
        // finish.
        stage.Host.Wait(0.5f);

        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, stage.Inside(() => button!.State));
        Assert.Equal(ColorBlock.Default.Disabled, stage.Inside(() => button!.TargetGraphic!.StateTint));
    }

    /// <summary>
    /// Builds a 200 × 200 list whose 1000-tall content hangs from the top edge: the top anchors and
    /// pivot make an anchored position of zero the unscrolled state, leaving 800 to scroll. A zero
    /// x in SizeDelta makes the content exactly as wide as the list. Callers place their items
    /// under the content handed back.
    /// </summary>
    internal static ScrollView VerticalList(SceneObject root, List<string> journal, out LayoutRect content)
    {
        var node = Stage.Place(root, "list", 50, 50, 200, 200);
        node.Add(new Image { Color = new Color(0.9f, 0.9f, 0.9f) });
        node.Add(new RectMask());
        var contentObject = new SceneObject("content", node);
        contentObject.Rect.AnchorMin = new Vector2(0, 1);
        contentObject.Rect.AnchorMax = new Vector2(1, 1);
        contentObject.Rect.Pivot = new Vector2(0.5f, 1);
        contentObject.Rect.SizeDelta = new Vector2(0, 1000);
        contentObject.Rect.AnchoredPosition = Vector2.Zero;
        content = contentObject.Rect;
        var view = node.Add(new ScrollView { Content = content, Horizontal = false });
        node.Add(new PointerJournal(journal) { Quiet = true });
        return view;
    }

    /// <summary>
    /// The image gives the pointer something to hit and the journal records clicks under the node's
    /// name; the node is returned so that callers can adjust its image.
    /// </summary>
    private static SceneObject Clickable(SceneObject parent, string name, float x, float y, float w, float h, List<string> journal)
    {
        var node = Stage.Place(parent, name, x, y, w, h);
        node.Add(new Image());
        node.Add(new ClickJournal(journal, name));
        return node;
    }

    /// <summary>
    /// Polls the touches on each update and asks the event system about a press in the frame it
    /// began, which works only if the event system has dealt with that press before components
    /// update.
    /// </summary>
    private sealed class PressWatcher(List<bool> seen) : Component
    {
        protected internal override void OnUpdate()
        {
            foreach (var touch in Pointers.Current.Touches)
            {
                if (touch.Phase == TouchPhase.Began)
                {
                    seen.Add(EventSystem.Current.WentDownOverInterface(touch.Id));
                }
            }
        }
    }
}
