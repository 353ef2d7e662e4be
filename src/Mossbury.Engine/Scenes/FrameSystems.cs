namespace Mossbury.Engine.Scenes;

/// <summary>
/// Engine systems that advance once per logic frame after the components' updates (tweens, particles, audio
/// fades), in the order they first registered.
/// </summary>
public static class FrameSystems
{
    private static readonly RunLocal<List<Action>> Systems = new(() => []);

    public static void Register(Action tick) => Systems.Value.Add(tick);

    internal static void Tick()
    {
        var systems = Systems.Value;
        for (var i = 0; i < systems.Count; i++)
        {
            try
            {
                systems[i]();
            }
            catch (Exception error)
            {
                Failures.Report(systems[i].Method.DeclaringType?.Name ?? "frame system", error);
            }
        }
    }
}
