namespace Mossbury.Game.Services.Cloud;

/// <summary>Answers whether the network is up, without keeping anyone waiting: the answer is a task.</summary>
public interface IConnectivityProbe
{
    /// <summary>True when the network answered; never throws, and always ends.</summary>
    Task<bool> Check();
}
