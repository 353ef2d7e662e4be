/*
 * Checks that a cleanup action runs once after a scene has stayed active for the settling time,
 * and not for scenes left sooner.
 */
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Tests.Scenes;

public class SettledCleanupTests
{
    [Fact]
    public void Each_screen_that_settles_is_cleaned_after_once_and_a_screen_left_early_is_not()
    {
        var cleaned = new List<string>();
        using var host = new HeadlessHost(() =>
        {
            foreach (var name in new[] { "Chapter", "Play" })
            {
                SceneManager.Current.Register(name, () => { });
            }

            SettledCleanup.Watch(SceneManager.Current, () => cleaned.Add(SceneManager.Current.Active.Name));
            SceneManager.Current.Load("Chapter");
        });
        host.DrawFrames = false;

        // Stops 0.2 seconds short of settling; the next wait ends 0.2 seconds past it.
        host.Wait(SettledCleanup.SettleSeconds - 0.2f);
        Assert.Empty(cleaned);
        host.Wait(0.4f);
        Assert.Equal(["Chapter"], cleaned);

        // Back and forth quicker than a screen settles: nothing, then the last one once.
        for (var i = 0; i < 3; i++)
        {
            // Loads Play, Chapter and Play, half a settling time apart, so only the last can
            // settle.
            host.Inside(() => SceneManager.Current.Load(i % 2 == 0 ? "Play" : "Chapter"));
            host.Wait(SettledCleanup.SettleSeconds / 2);
        }

        // Waiting three settling times also shows that the cleanup does not repeat.
        host.Wait(SettledCleanup.SettleSeconds * 3);
        Assert.Equal(["Chapter", "Play"], cleaned);
    }
}
