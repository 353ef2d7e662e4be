/*
 * Tests the Quarn helpers: list and delegate extensions, the rationale dialog and the resource
 * loader. The collection extensions are plain calls on lists, while the dialog needs a running
 * game to live in and the loader a game run. The alias names the extension class where a normal
 * extension call would be ambiguous or a null argument is passed.
 */
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data.Catalogue;
using Mossbury.Game.Foundation.Utilities.Quarn;
using Mossbury.Game.Tests.Support;
using QuarnCollections = Mossbury.Game.Foundation.Utilities.Quarn.CollectionExtensions;

namespace Mossbury.Game.Tests.Foundation.Utilities;

public class QuarnTests
{
    [Fact]
    public void ForEach_goes_by_index_and_reaches_elements_added_on_the_way()
    {
        IList<int> list = [1, 2];
        var seen = new List<int>();

        // Visiting 1 adds 3, 2 adds 4 and 3 adds 5, while 4 and 5 add nothing, so the loop ends.
        // An enumerator over the list would throw at the first addition.
        list.ForEach(n =>
        {
            seen.Add(n);
            if (n < 4)
            {
                list.Add(n + 2);
            }
        });

        Assert.Equal([1, 2, 3, 4, 5], seen);
        Assert.Equal("list", Assert.Throws<ArgumentNullException>(() => QuarnCollections.ForEach<int>(null!, _ => { })).ParamName);
        Assert.Equal("action", Assert.Throws<ArgumentNullException>(() => list.ForEach(null!)).ParamName);
    }

    [Fact]
    public void DistinctBy_keeps_the_first_of_each_key_and_reads_only_as_far_as_asked()
    {
        static IEnumerable<string> Words()
        {
            yield return "moss";
            yield return "mill";
            yield return "bury";
            throw new InvalidOperationException("read too far");
        }

        // The words share m, m, b as keys, so mill is dropped. Take stops after bury, and asking
        // for one more element would reach the throw. LINQ has a DistinctBy of its own, hence the
        // call through the alias.
        Assert.Equal(["moss", "bury"], QuarnCollections.DistinctBy(Words(), word => word[0]).Take(2));
        Assert.True(QuarnCollections.IsNullOrEmpty<int>(null));
        Assert.True(QuarnCollections.IsNullOrEmpty(new List<int>()));
        Assert.False(QuarnCollections.IsNullOrEmpty(new List<int> { 0 }));
    }

    [Fact]
    public void A_read_only_view_shows_later_changes_to_its_list()
    {
        var list = new List<string> { "a" };
        var view = list.ToReadonlyList();
        var collection = list.ToReadonlyCollection();

        list.Add("b");

        Assert.Equal(["a", "b"], view);
        Assert.Equal(2, collection.Count);
        // The view must not be the list itself, or a caller could cast it back and change it.
        Assert.IsNotType<List<string>>(view);
    }

    [Fact]
    public void InvokeSafe_calls_a_callback_only_when_one_is_set()
    {
        var calls = new List<string>();
        Action? none = null;
        Action<int, string>? two = (n, s) => calls.Add($"{n}{s}");

        // Extension methods may be called on a null delegate, so these two calls must simply do
        // nothing.
        none.InvokeSafe();
        ((Action<int>?)null).InvokeSafe(1);
        two.InvokeSafe(2, "b");

        Assert.Equal(["2b"], calls);
    }

    [Fact]
    public void The_rationale_dialog_s_button_runs_its_callback_and_closes_it()
    {
        using var game = TestGame.Bare();
        var pressed = 0;
        var dialog = game.Inside(() => new SceneObject("Rationale").Add<ExampleRationaleDialog>());
        dialog.SetOkCallback(() => pressed++);

        game.Inside(dialog.OnButtonPressed);
        // The dialog is checked after a step, once the game has had a frame to carry out the
        // closing.
        game.Step();

        Assert.Equal(1, pressed);
        Assert.False(dialog.Object.IsAlive);
    }

    [Fact]
    public void The_resource_helper_loads_a_packaged_resource_and_cannot_make_a_missing_one()
    {
        using var run = new TestGameRun();

        Assert.Equal("game", ScriptableHelper.Load("game", "").Name);
        Assert.Equal("HowTo", ScriptableHelper.Load("HowTo", "Xml/").Name);
        // A resource that is not found leads on to creation, which is refused here with its own
        // message.
        var missing = Assert.Throws<InvalidOperationException>(() => ScriptableHelper.Load("nowhere", "Xml"));
        Assert.Equal("Create is not available outside of editor", missing.Message);
    }
}
