using System.Collections;
using Mossbury.Engine;
using Mossbury.Game.Foundation.Singletons;

namespace Mossbury.Game.Services.Cloud;

/// <summary>The connectivity check that the banner, the advertising refresh and the cloud panel run before they go on.</summary>
public sealed class NetworkUtils : Singleton<NetworkUtils>
{
    private static readonly RunLocal<Slot> Installed = new(() => new Slot());

    /// <summary>The probe behind the check: a GET of the probe address of the settings, or none when it is unset.</summary>
    public static IConnectivityProbe Probe
    {
        get => Installed.Value.Probe ??= ServiceSettings.Current.ProbeUrl is { } address ? new HttpProbe(address) : new LocalProbe();
        set => Installed.Value.Probe = value;
    }

    /// <summary>
    /// A routine for the caller's object: asks the probe, lets frames run while it waits, then calls
    /// <paramref name="action"/> once on the main thread with whether the network answered.
    /// </summary>
    public static IEnumerator checkInternetConnection(Action<bool> action)
    {
        var check = Probe.Check();
        while (!check.IsCompleted)
        {
            yield return null;
        }

        action(check.IsCompletedSuccessfully && check.Result);
    }

    private sealed class Slot
    {
        public IConnectivityProbe? Probe { get; set; }
    }
}
