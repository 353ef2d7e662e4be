namespace Mossbury.Game.Services;

/// <summary>
/// The settings of the device services, as the host read them: where saved games go, the address that tells
/// whether the network is up, and the store page. The game never reads them from the environment itself.
/// </summary>
public interface IServiceSettings
{
    /// <summary>The folder for saved games; null for "cloud" in the data folder.</summary>
    string? CloudFolder { get; }

    /// <summary>Fetched to tell whether the network is up; null when the services are local and always reachable.</summary>
    Uri? ProbeUrl { get; }

    /// <summary>The game's store page (http or https); null when there is none to open.</summary>
    Uri? StoreUrl { get; }
}
