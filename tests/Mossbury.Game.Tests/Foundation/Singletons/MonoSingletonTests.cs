/*
 * Covers the life of MonoSingleton managers: how Instance finds or makes one, what happens to a
 * second copy, and what remains after a scene load or a quit. Each test builds a headless game
 * from named scenes and works through Inside, which runs code within that game's run. The managers
 * note their set-up in Journal, so a repeated set-up would show as an extra entry.
 */
using Mossbury.Engine.Scenes;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Foundation.Singletons;

public class MonoSingletonTests
{
    [Fact]
    public void Instance_joins_an_object_named_after_the_manager_or_makes_one_and_keeps_it_across_loads()
    {
        // Main holds a bare object called "Keeper" without the component, so Instance has
        // something to join; nothing is called "Lonely", so that object must be made.
        using var game = TestGame.Bare(("Main", () => new SceneObject("Keeper")), ("Other", () => { }));

        var (keeper, lonely) = game.Inside(() => (Keeper.Instance!, Lonely.Instance!));
        game.Load("Other");

        Assert.Equal("Keeper", keeper.Name);
        Assert.Equal(["set up on Keeper"], game.Inside(() => Journal.Of));
        Assert.Equal("Lonely", lonely.Name);
        Assert.True(keeper.IsAlive && lonely.IsAlive);
        Assert.Same(keeper, game.Inside(() => Keeper.Instance));
        Assert.Same(lonely, game.Inside(() => Lonely.Instance));
        // Kept managers do not count among the loaded scene's roots.
        Assert.Empty(game.Inside(() => SceneManager.Current.Active.RootObjects));
    }

    [Fact]
    public void A_copy_in_a_scene_loaded_again_destroys_its_object_and_skips_its_set_up()
    {
        static void Main()
        {
            var managers = new SceneObject("Managers");
            // Placed under the copy to show whether the copy's children wake up on the second
            // load, before the copy is destroyed.
            new SceneObject("Panel", managers).Add<Recorder>();
            managers.Add<Keeper>();
        }

        using var game = TestGame.Bare(("Main", Main));
        var first = game.Inside(() => Keeper.Instance);

        game.Load("Main");

        Assert.Same(first, game.Inside(() => Keeper.Instance));
        Assert.Equal(["set up on Managers"], game.Inside(() => Journal.Of));
        Assert.Empty(game.Inside(() => SceneManager.Current.Active.RootObjects));
        // Nothing under the copy became active before it went.
        Assert.Equal(1, game.Inside(() => Recorder.Activations));
    }

    [Fact]
    public void Once_the_game_quits_a_manager_that_heard_it_is_gone_and_one_that_did_not_exist_is_still_made()
    {
        using var game = TestGame.Bare();
        // Lonely is left out on purpose: it must not exist when the quit is announced.
        game.Inside(() => (Keeper.Instance, Stubborn.Instance));

        game.Loop.Quit();

        Assert.True(game.Inside(() => Keeper.AppIsClosing));
        Assert.Null(game.Inside(() => Keeper.Instance));
        Assert.NotNull(game.Inside(() => Stubborn.Instance));
        Assert.Contains("stubborn heard quit", game.Inside(() => Journal.Of));
        // Keeper is refused after the quit but Lonely is not, so closing is tracked per manager
        // type.
        Assert.NotNull(game.Inside(() => Lonely.Instance));
    }

    [Fact]
    public void A_manager_that_is_not_kept_goes_with_its_scene_and_the_next_scene_gets_a_fresh_one()
    {
        using var game = TestGame.Bare(("Play", () => new SceneObject("Board").Add<Scoped>()), ("Home", () => { }));
        var first = game.Inside(() => Scoped.Instance);
        // Found by its component, since the object's name differs from the manager's.
        Assert.Equal("Board", first!.Name);

        game.Load("Home");
        var second = game.Inside(() => Scoped.Instance);

        Assert.False(first.IsAlive);
        Assert.NotSame(first, second);
        Assert.Equal("Scoped", second!.Name);
        Assert.Equal("Home", second.Object.Scene.Name);
    }

    [Fact]
    public void A_new_run_has_managers_of_its_own()
    {
        using var first = TestGame.Bare();
        using var second = TestGame.Bare();

        Assert.NotSame(first.Inside(() => Keeper.Instance), second.Inside(() => Keeper.Instance));
    }

    private sealed class Recorder : Component
    {
        /// <summary>
        /// A one-element array lets the count be raised in place, as the value held for the run is
        /// itself not replaced.
        /// </summary>
        private static readonly Mossbury.Engine.RunLocal<int[]> Count = new(() => [0]);

        public static int Activations => Count.Value[0];

        protected override void OnActivate() => Count.Value[0]++;
    }
}
