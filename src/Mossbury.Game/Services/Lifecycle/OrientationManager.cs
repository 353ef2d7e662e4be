using Mossbury.Engine;
using Mossbury.Engine.Platform;
using Mossbury.Game.Foundation.Singletons;

namespace Mossbury.Game.Services.Lifecycle;

/// <summary>
/// Watches the screen's orientation and tells the layouts when it has changed: half a second after start and then
/// every second, so a change is told once, within a second, however often it flipped in between.
/// </summary>
public sealed class OrientationManager : MonoSingleton<OrientationManager>
{
    public const float FirstCheckSeconds = 0.5f;
    public const float CheckIntervalSeconds = 1f;

    private static readonly RunLocal<Listeners> Subscribers = new(() => new Listeners());

    /// <summary>Write the orientation to the log at every check.</summary>
    public bool _debugMode;

    private ScreenOrientation _orientation;

    /// <summary>Told the new orientation at each change. It is static, so layouts may subscribe before the manager exists.</summary>
    public static event Action<ScreenOrientation>? orientationChangedEvent
    {
        add => Subscribers.Value.Changed += value;
        remove => Subscribers.Value.Changed -= value;
    }

    /// <summary>Calls every subscriber with the orientation, in the order they subscribed.</summary>
    public static void OnOrientationChanged(ScreenOrientation orientation) => Subscribers.Value.Changed?.Invoke(orientation);

    public static ScreenOrientation GetOrientation() => Screen.Orientation;

    public void CheckForChange()
    {
        var now = Screen.Orientation;
        if (_debugMode)
        {
            Log.Info($"orientation: {now}");
        }

        if (now != _orientation)
        {
            _orientation = now;
            OnOrientationChanged(now);
        }
    }

    protected override void OnCreate() => InstanceCheck();

    protected override void OnStart()
    {
        _orientation = Screen.Orientation;
        InvokeRepeating(CheckForChange, FirstCheckSeconds, CheckIntervalSeconds);
    }

    private sealed class Listeners
    {
        public Action<ScreenOrientation>? Changed { get; set; }
    }
}
