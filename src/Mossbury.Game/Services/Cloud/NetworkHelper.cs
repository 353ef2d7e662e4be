using Mossbury.Game.Data;

namespace Mossbury.Game.Services.Cloud;

/// <summary>Whether the game may count on the network, without asking it anything.</summary>
public static class NetworkHelper
{
    /// <summary>True unless the last connectivity check found no network.</summary>
    public static bool IsConnectedNetwork() => GameHelper.isNetworkAvailable;
}
