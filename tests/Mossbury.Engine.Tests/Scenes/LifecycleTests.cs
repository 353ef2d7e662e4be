/*
 * Checks when components receive their hooks: across scene loads, on inactive and kept objects,
 * when a hook throws, and while a background load is held. The tests register scenes whose
 * builders create objects with small journal-writing components, then step the host and compare
 * the journal with the expected order. Components in a test share one list, so the order between
 * objects is checked along with the order within each.
 */
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Tests.Scenes;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_in_their_documented_order_across_a_scene_load()
    {
        var journal = new List<string>();
        using var host = new HeadlessHost(() =>
        {
            SceneManager.Current.Register("First", () => new SceneObject("a").Add(new Recorder { Journal = journal }));
            SceneManager.Current.Register("Second", () => new SceneObject("b").Add(new Recorder { Journal = journal }));
            SceneManager.Current.Load("First");
        });

        // Two frames give "a" its start and its first two updates.
        host.Step(2);
        host.Inside(() => SceneManager.Current.Load("Second"));
        Assert.Equal("First", host.Inside(() => SceneManager.Current.Active.Name));
        // The load takes effect after the frame in which it was asked.
        host.Step();
        Assert.Equal("Second", host.Inside(() => SceneManager.Current.Active.Name));
        host.Loop.Quit();

        // The third update comes from the frame that ends with the load; only then is "a" taken
        // down and "b" created. The loop quits before another frame, so "b" has no start or
        // update.
        Assert.Equal(
            ["a:create", "a:activate", "a:start", "a:update", "a:update", "a:update", "a:deactivate", "a:destroy", "b:create", "b:activate", "b:quit"],
            journal);
    }

    [Fact]
    public void A_component_without_frame_hooks_still_starts_once_and_hears_pause_and_quit_while_a_subclass_with_one_is_updated()
    {
        var journal = new List<string>();
        using var host = new HeadlessHost(() =>
        {
            SceneManager.Current.Register("Main", () =>
            {
                new SceneObject("still").Add(new StartOnly { Journal = journal });
                new SceneObject("late").Add(new LateToo { Journal = journal });
            });
            SceneManager.Current.Load("Main");
        });

        host.Step(3);
        host.Loop.Pause(true);
        host.Loop.Quit();

        // Three steps give three late updates, all from the subclass. Pause and quit reach both
        // objects, in the order they were created.
        Assert.Equal(["still:start", "late:start", "late:late", "late:late", "late:late", "still:pause", "late:pause", "still:quit", "late:quit"], journal);
    }

    [Fact]
    public void An_inactive_object_runs_no_hook_until_it_is_activated_and_a_kept_object_survives_loads()
    {
        var journal = new List<string>();
        SceneObject? hidden = null;
        using var host = new HeadlessHost(() =>
        {
            SceneManager.Current.Register("Main", () =>
            {
                hidden = new SceneObject("hidden");
                // The object is made inactive before the component is added, so adding it must not
                // run the create hook.
                hidden.SetActive(false);
                hidden.Add(new Recorder { Journal = journal });
                var kept = new SceneObject("kept");
                kept.Add(new Recorder { Journal = journal });
                kept.KeepAcrossLoads();
            });
            SceneManager.Current.Load("Main");
        });

        Assert.DoesNotContain("hidden:create", journal);
        host.Inside(() => hidden!.SetActive(true));
        // Loading the same scene again still replaces it: the hidden object is destroyed, while
        // the kept one stays.
        host.Inside(() => SceneManager.Current.Load("Main"));
        host.Step();

        // Only the first four entries are compared in order, because the reload builds the scene
        // again and adds its own.
        Assert.Equal(["kept:create", "kept:activate", "hidden:create", "hidden:activate"], journal.Take(4));
        Assert.Contains("hidden:destroy", journal);
        Assert.DoesNotContain("kept:destroy", journal);
    }

    [Fact]
    public void A_hook_that_throws_fails_the_headless_step_but_the_other_components_still_run()
    {
        var journal = new List<string>();
        using var host = new HeadlessHost(() =>
        {
            SceneManager.Current.Register("Main", () =>
            {
                new SceneObject("bad").Add(new Throwing());
                new SceneObject("good").Add(new Recorder { Journal = journal });
            });
            SceneManager.Current.Load("Main");
        });

        // The step finishes the frame first and then throws what it collected, so one failing hook
        // shows up as a single inner exception.
        var failure = Assert.Throws<AggregateException>(() => host.Step());

        Assert.IsType<InvalidOperationException>(Assert.Single(failure.InnerExceptions));
        // "bad" was created before "good", so this entry shows that the frame went on past the
        // exception.
        Assert.Contains("good:update", journal);
    }

    [Fact]
    public void A_scene_loaded_in_the_background_waits_for_activation()
    {
        SceneLoad? load = null;
        using var host = new HeadlessHost(() =>
        {
            SceneManager.Current.Register("Splash", () => new SceneObject("splash"));
            SceneManager.Current.Register("Launch", () => new SceneObject("launch"));
            SceneManager.Current.Load("Splash");
        });

        host.Inside(() => load = SceneManager.Current.LoadInBackground("Launch"));
        // Progress must stop at the held value however many frames pass, with the old scene still
        // active.
        host.Step(5);
        Assert.Equal(SceneLoad.HeldProgress, load!.Progress);
        Assert.Equal("Splash", host.Inside(() => SceneManager.Current.Active.Name));

        // Permission alone changes nothing at once; the next frame makes the switch.
        load.AllowActivation = true;
        host.Step();

        Assert.True(load.IsDone);
        Assert.Equal("Launch", host.Inside(() => SceneManager.Current.Active.Name));
    }

    private sealed class Throwing : Component
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("broken");
    }

    /// <summary>
    /// Overrides no per-frame hook, so that the test can tell whether start, pause and quit still
    /// reach such a component.
    /// </summary>
    private class StartOnly : Component
    {
        public List<string> Journal { get; set; } = [];

        protected void Note(string hook) => Journal.Add($"{Name}:{hook}");

        protected internal override void OnStart() => Note("start");

        protected internal override void OnPause(bool paused) => Note(paused ? "pause" : "resume");

        protected internal override void OnQuit() => Note("quit");
    }

    /// <summary>
    /// Adds a late update to the inherited hooks, which shows that per-frame hooks are found on a
    /// subclass even when its base has none.
    /// </summary>
    private sealed class LateToo : StartOnly
    {
        protected internal override void OnLateUpdate() => Note("late");
    }
}
