/*
 * Tests ObjPool, which hands out copies of a template last in, first out, and ObjPoolMgr, which
 * keeps one pool per template for a scene. Copies wait inactive under a "<template>_holder" object
 * until Pop activates them, and Push sends them back there. Templates made by Numbered count their
 * copies, so a copy's name tells when it was made and which one the pool chose.
 */
using Mossbury.Engine;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Foundation.Singletons;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Foundation.Singletons;

public class ObjPoolTests
{
    [Fact]
    public void The_copy_put_back_last_comes_out_first_and_an_empty_pool_grows_by_its_increase()
    {
        using var game = TestGame.Bare();
        var names = game.Inside(() =>
        {
            var sparks = Numbered("Spark", active: false);
            var pool = new ObjPool(new PoolInfo(sparks, poolSize: 3, increaseAmount: 2), new SceneObject("Effects"));
            var holder = SceneManager.Current.FindObject("Effects")!.Find("Spark_holder")!;
            Assert.All(holder.Children, copy => Assert.False(copy.ActiveSelf));

            var taken = new List<SceneObject>();
            for (var i = 0; i < 4; i++)
            {
                taken.Add(pool.Pop());
            }

            Assert.All(taken, copy => Assert.True(copy.ActiveInHierarchy));
            var moved = taken[1];
            // Detached first, so that the checks below prove Push puts the copy back under the
            // holder.
            moved.SetParent(null);
            pool.Push(moved);
            Assert.False(moved.ActiveSelf);
            Assert.Same(holder, moved.Parent);
            taken.Add(pool.Pop());
            taken.Add(pool.Pop());
            return taken.Select(copy => copy.Name).ToList();
        });

        // The pool starts with 1 to 3 and gives 3, 2, 1. The fourth Pop finds it empty, makes 4
        // and 5 and gives 5. Spark 2 goes back on top of 4, so it comes out next and 4 last.
        Assert.Equal(["Spark 3", "Spark 2", "Spark 1", "Spark 5", "Spark 2", "Spark 4"], names);
    }

    [Fact]
    public void An_empty_pool_that_cannot_grow_says_so_and_a_destroyed_copy_is_never_handed_out()
    {
        using var game = TestGame.Bare();
        var pool = game.Inside(() => new ObjPool(new PoolInfo(Numbered("Smoke"), poolSize: 2, increaseAmount: 0), new SceneObject("Effects")));
        // Smoke 2 is on top and would be next out; Pop must pass over it and give Smoke 1, after
        // which the pool is empty.
        game.Inside(() => SceneManager.Current.FindObject("Effects")!.Find("Smoke_holder/Smoke 2")!.Destroy());
        game.Step();

        Assert.Equal("Smoke 1", game.Inside(() => pool.Pop().Name));
        var error = game.Inside(() => Assert.Throws<InvalidOperationException>(pool.Pop));

        Assert.Equal("The pool of Smoke is empty and grows by 0, so it has no copy to give.", error.Message);
    }

    [Fact]
    public void The_manager_makes_its_scene_s_pools_once_per_template_and_reports_a_template_without_one()
    {
        var lines = new List<string>();
        Template? sparks = null, smoke = null, ash = null;
        void Main()
        {
            (sparks, smoke, ash) = (Numbered("Spark"), Numbered("Smoke"), Numbered("Ash"));
            // The third entry repeats the sparks template with another size. The first entry wins,
            // so the holder has two copies, not five or seven.
            new SceneObject("Pools").Add(new ObjPoolMgr
            {
                poolInfos = [new(sparks, 2, 1), new(smoke, 1, 1), new(sparks, 5, 1)],
            });
        }

        using var game = TestGame.Bare(("Main", Main));
        // Attached after the scene has loaded, so only lines logged from here on are collected.
        game.Inside(() => Log.MessageReceived += (text, _, _) => lines.Add(text));
        var (manager, missing) = game.Inside(() => (ObjPoolMgr.Instance!, ObjPoolMgr.Instance!.ReuseObject(ash!)));

        Assert.Equal(["Spark_holder", "Smoke_holder"], manager.Object.Children.Select(holder => holder.Name));
        Assert.Equal(2, manager.Object.Find("Spark_holder")!.Children.Count);
        Assert.Null(missing);
        Assert.Equal(["ReuseObject 오브젝트 풀을 찾을 수 없음 Ash"], lines);
        Assert.Equal("Spark 2", game.Inside(() => manager.ReuseObject(sparks!)!.Name));
    }

    /// <summary>A template whose copies are numbered in the order they are made.</summary>
    private static Template Numbered(string name, bool active = true)
    {
        // Captured by the lambda below, so each template has its own count, starting at 1.
        var made = 0;
        return new Template(name, parent => new SceneObject($"{name} {++made}", parent)) { Active = active };
    }
}
