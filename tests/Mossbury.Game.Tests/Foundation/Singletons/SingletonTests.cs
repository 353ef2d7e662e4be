/*
 * Checks that Singleton holds on to the first service found, even one whose creation hook has not
 * run yet, and makes one when no scene supplies it.
 */
using Mossbury.Engine.Scenes;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Foundation.Singletons;

public class SingletonTests
{
    [Fact]
    public void A_service_found_before_its_creation_hook_stays_held_and_a_later_copy_goes()
    {
        Service? foundEarly = null;
        void Main()
        {
            // The asker comes first, so its creation hook asks for the service before the
            // service's own hook has run.
            new SceneObject("Asker").Add(new Asker(() => foundEarly = Service.Instance));
            new SceneObject("Services").Add<Service>();
        }

        using var game = TestGame.Bare(("Main", Main));
        Assert.Equal("Services", foundEarly!.Name);

        game.Load("Main");

        // The second load ran the asker again, so this is the service Instance gave while the new
        // copy was already in the scene.
        Assert.True(foundEarly.IsAlive);
        Assert.Same(foundEarly, game.Inside(() => Service.Instance));
        Assert.DoesNotContain(game.Inside(() => SceneManager.Current.Active.RootObjects), root => root.Name == "Services");
    }

    [Fact]
    public void Without_one_in_a_scene_a_service_is_made_on_first_use_and_outlives_loads()
    {
        using var game = TestGame.Bare(("Main", () => { }));
        var service = game.Inside(() => Service.Instance);

        game.Load("Main");

        Assert.Equal("Service", service.Name);
        Assert.Same(service, game.Inside(() => Service.Instance));
    }

    private sealed class Asker(Action ask) : Component
    {
        protected override void OnCreate() => ask();
    }
}
