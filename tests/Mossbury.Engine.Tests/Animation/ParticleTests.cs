/*
 * Checks the particle system by its counts and positions and by the colours it leaves in
 * screenshots. Scene builds a canvas with a plain backdrop and one system on top, and each test
 * passes in the settings to apply before the first step. Time then moves only through the host's
 * Step and Wait, so the expected numbers follow from rate, duration and lifetime.
 */
using System.Numerics;
using Mossbury.Engine.Animation.Particles;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Engine.Tests.Support;

namespace Mossbury.Engine.Tests.Animation;

public class ParticleTests
{
    private static readonly Color Paper = Color.FromHex("#fbf5ea");
    private static readonly Color Sky = Color.FromHex("#282838");

    private static (Platform.HeadlessHost Host, Func<ParticleSystem> System) Scene(Color backdrop, Action<ParticleSystem> setUp, Vector2 at)
    {
        ParticleSystem? system = null;
        var host = Stage.Empty(() =>
        {
            var canvas = new SceneObject("canvas");
            canvas.Add(new Canvas());
            var back = new SceneObject("backdrop", canvas);
            back.Rect.Stretch();
            back.Add(new Fill { Color = backdrop });
            var effect = new SceneObject("effect", canvas);
            effect.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(40, 40), at);
            // A fixed seed keeps the random choices the same from run to run, which the colour
            // counts rely on.
            system = effect.Add(new ParticleSystem { Seed = 5 });
            setUp(system);
        });
        return (host, () => system!);
    }

    [Fact]
    public void A_burst_lives_its_lifetime_falls_under_gravity_and_then_the_system_is_over()
    {
        var (host, system) = Scene(Paper, s =>
        {
            s.Bursts = [new ParticleBurst(0, 20)];
            s.Duration = 0.1f;
            s.Lifetime = new RandomRange(0.5f);
            s.Speed = 100;
            s.Direction = 90;
            s.Spread = 0;
            s.Gravity = 200;
        }, Vector2.Zero);
        using var _ = host;
        host.Step();
        Assert.Equal(20, host.Inside(() => system().ParticleCount));
        // With the first step this stops just short of the 0.5 s lifetime, so the particles are
        // still alive and close to the top of their arc.
        host.Step(28);
        Assert.True(host.Inside(() => ParticleSystem.AnyRunning));

        // Up at 100 against 200 of gravity: the top of the arc is at 0.5 s, 25 units up.
        var top = host.Inside(() => system().PositionOf(0));
        host.Wait(0.1f);

        Assert.InRange(top.Y, 23.5f, 25.5f);
        Assert.Equal(0f, top.X, 3);
        Assert.Equal(0, host.Inside(() => system().ParticleCount));
        Assert.False(host.Inside(() => system().IsRunning));
        // AnyRunning is static and not tied to this system, so it is checked beside the instance's
        // own IsRunning.
        Assert.False(host.Inside(() => ParticleSystem.AnyRunning));
    }

    [Fact]
    public void A_rate_emits_evenly_and_stops_with_the_duration_unless_looping()
    {
        var (host, system) = Scene(Paper, s =>
        {
            s.Rate = 30;
            s.Duration = 1f;
            // Longer than the whole test, so no particle dies and the count equals the number
            // emitted so far.
            s.Lifetime = new RandomRange(10f);
        }, Vector2.Zero);
        using var _ = host;
        host.Wait(0.5f);
        Assert.InRange(host.Inside(() => system().ParticleCount), 14, 16);
        host.Wait(1f);
        // After 1.5 s there are 30 and not 45, because emission ended with the 1 s duration.
        Assert.Equal(30, host.Inside(() => system().ParticleCount));
        host.Inside(() =>
        {
            system().Looping = true;
            // The first run has ended, so Play is needed to emit again. It keeps the living
            // particles: 30 + 2 s at 30 a second = 90.
            system().Play();
        });
        host.Wait(2f);

        Assert.Equal(90, host.Inside(() => system().ParticleCount));
    }

    [Fact]
    public void The_swatch_sparkle_and_the_fireworks_draw_as_players_would_see_them()
    {
        var plum = Color.FromHex("#d09ca2");
        var (sparkHost, spark) = Scene(Paper, s => s.SwatchSparkle(plum, Color.FromHex("#9a5c6a")), new Vector2(0, -100));
        using (sparkHost)
        {
            sparkHost.Wait(0.25f);
            var png = sparkHost.Screenshot();
            Pictures.Save("swatch-sparkle.png", png);
            Assert.True(sparkHost.Inside(() => spark().IsRunning));
            // The paper backdrop differs from this plum by 43 + 89 + 72 = 204 over the channels,
            // far above the tolerance of 60, so it adds nothing to the count.
            Assert.True(CountsColour(png, plum, 60) > 40, "the sparks show in the swatch's colour");
        }

        (Color, Color)[] palette =
        [
            (Color.FromHex("#f2c14e"), Color.FromHex("#d9822b")),
            (Color.FromHex("#88afa5"), Color.FromHex("#4f7d74")),
            (Color.FromHex("#d09ca2"), Color.FromHex("#a0566a")),
            (Color.FromHex("#9189af"), Color.FromHex("#5d5481")),
        ];
        var (fireHost, fire) = Scene(Sky, s => s.Fireworks(new Vector2(460, 700), palette), Vector2.Zero);
        using (fireHost)
        {
            fireHost.Wait(1.1f);
            var png = fireHost.Screenshot();
            Pictures.Save("fireworks.png", png);
            // This colour is the midpoint of the first palette pair, and the next is that of the
            // second. Each tolerance takes in both ends of its pair but not the sky. The midpoints
            // are 212 apart, more than 110 + 90, so no texel counts for both.
            Assert.True(CountsColour(png, Color.FromHex("#e5a13c"), 110) > 60, "the first rocket's sparks show");
            Assert.True(CountsColour(png, Color.FromHex("#6c968c"), 90) > 60, "the second rocket's sparks show");
            fireHost.Wait(5f);
            Assert.False(fireHost.Inside(() => fire().IsRunning));
        }
    }

    /// <summary>
    /// Counts texels whose red, green and blue differences from the colour add up to less than the
    /// tolerance; alpha is ignored.
    /// </summary>
    private static int CountsColour(byte[] png, Color colour, int tolerance)
    {
        using var picture = Texture.Load(png)!;
        var want = colour.ToColor32();
        var count = 0;
        for (var y = 0; y < picture.Height; y++)
        {
            foreach (var texel in picture.Row(y))
            {
                if (Math.Abs(texel.R - want.R) + Math.Abs(texel.G - want.G) + Math.Abs(texel.B - want.B) < tolerance)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
