using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Foundation.Utilities;

namespace Mossbury.Game.Screens.Home;

/// <summary>
/// The stars over the hill: as many come out as the player has painted, measured by the difficulty of the pictures
/// started against the whole game's. Which ones is drawn afresh each time.
/// </summary>
public sealed class StarController : Component, IEventReceiver<CloudEvent>
{
    public const string LitPrefix = "Active_";

    public HomeStar[] star = [];

    /// <summary>Stars light only when this is set.</summary>
    public bool isPlayAtStart = true;

    /// <summary>How many stars the record lights now.</summary>
    public static int LitCount(int stars) =>
        (int)(GameHelper.GetCompletedLevelTotalDifficulty() / (float)GameHelper.TOTAL_DIFFICULTY * stars);

    public void Refresh()
    {
        var shuffled = (List<HomeStar>)new List<HomeStar>(star).Shuffle();
        var count = LitCount(star.Length);
        if (!isPlayAtStart)
        {
            return;
        }

        foreach (var chosen in shuffled.Take(count))
        {
            chosen.Object.Name = LitPrefix + chosen.Object.Name;
            chosen.DoAnimation();
        }
    }

    public void OnEvent(CloudEvent e)
    {
        if (e.action == CloudEvent.Action.Downloaded)
        {
            Refresh();
        }
    }

    protected override void OnActivate() => EventBus.Register(this);

    protected override void OnDeactivate() => EventBus.UnRegister(this);

    protected override void OnStart() => Refresh();
}
