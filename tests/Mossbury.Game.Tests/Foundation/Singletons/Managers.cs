using Mossbury.Engine;
using Mossbury.Game.Foundation.Singletons;

namespace Mossbury.Game.Tests.Foundation.Singletons;

/// <summary>What the test managers did in this run, in order.</summary>
internal static class Journal
{
    private static readonly RunLocal<List<string>> Entries = new(() => []);

    public static List<string> Of => Entries.Value;
}

/// <summary>A manager that outlives loads and notes its set-up, as the game's managers do.</summary>
internal sealed class Keeper : MonoSingleton<Keeper>
{
    protected override void OnCreate()
    {
        if (InstanceCheck())
        {
            Journal.Of.Add($"set up on {Name}");
        }
    }
}

/// <summary>A second kept manager, never placed in a scene.</summary>
internal sealed class Lonely : MonoSingleton<Lonely>
{
    protected override void OnCreate() => InstanceCheck();
}

/// <summary>Overrides the at-quit hook without the base, so it can still be asked for while the game quits.</summary>
internal sealed class Stubborn : MonoSingleton<Stubborn>
{
    protected override void OnCreate() => InstanceCheck();

    protected override void OnQuit() => Journal.Of.Add("stubborn heard quit");
}

/// <summary>A manager that belongs to its scene: it never calls the check, so it is not kept.</summary>
internal sealed class Scoped : MonoSingleton<Scoped>
{
}

internal sealed class Service : Singleton<Service>
{
}
