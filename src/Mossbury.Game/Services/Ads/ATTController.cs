using Mossbury.Game.Foundation.Singletons;

namespace Mossbury.Game.Services.Ads;

/// <summary>Asks the player's leave to track them, which this game never does: showing it asks nothing.</summary>
public sealed class ATTController : Singleton<ATTController>
{
    public void Show()
    {
    }
}
