/*
 * Checks that a running frame allocates nothing on the managed heap, using a canvas with a layout
 * group of twenty children that have update hooks and images.
 */
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Tests.Scenes;

public class FrameAllocationTests
{
    [Fact]
    public void A_frame_of_components_and_layout_groups_allocates_nothing()
    {
        using var host = Support.Stage.Empty(() =>
        {
            var root = new SceneObject("Canvas");
            root.Add(new Canvas());
            var row = new SceneObject("Row", root);
            row.Add(new HorizontalLayoutGroup { Spacing = 4 });
            for (var i = 0; i < 20; i++)
            {
                var child = new SceneObject($"Child {i}", row);
                child.Add(new Ticking());
                child.Add(new Image());
            }
        });
        // First frames may allocate while hooks start and the layout settles, so they run before
        // the counter is read.
        host.Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            host.Loop.Step();
        }

        // The counter covers this thread alone, so the loop has to be stepped directly on it, as
        // above.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class Ticking : Component
    {
        public int Frames { get; private set; }

        protected internal override void OnUpdate() => Frames++;

        protected internal override void OnLateUpdate() => Frames++;
    }
}
