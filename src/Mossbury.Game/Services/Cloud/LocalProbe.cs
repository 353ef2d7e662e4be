namespace Mossbury.Game.Services.Cloud;

/// <summary>The probe of a game whose services are all local: always reachable, and nothing is sent anywhere.</summary>
public sealed class LocalProbe : IConnectivityProbe
{
    public Task<bool> Check() => Task.FromResult(true);
}
