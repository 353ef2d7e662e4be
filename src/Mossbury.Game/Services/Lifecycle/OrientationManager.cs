using Mossbury.Engine.Platform;
using Mossbury.Game.Foundation.Singletons;

namespace Mossbury.Game.Services.Lifecycle;

/// <summary>Watches the screen's orientation and tells the layout code when it has changed.</summary>
public sealed class OrientationManager : MonoSingleton<OrientationManager>
{
    private const float FirstCheck = 0.5f;
    private const float CheckInterval = 1f;

    private static readonly Mossbury.Engine.RunLocal<Listeners> Subscribers = new(() => new Listeners());

    private ScreenOrientation _orientation;

    /// <summary>Called with the new orientation after each change; static, so it can be joined before any manager exists.</summary>
    public static event Action<ScreenOrientation>? orientationChangedEvent
    {
        add => Subscribers.Value.Changed += value;
        remove => Subscribers.Value.Changed -= value;
    }

    public static void OnOrientationChanged(ScreenOrientation orientation) => Subscribers.Value.Changed?.Invoke(orientation);

    public ScreenOrientation GetOrientation() => Screen.Orientation;

    /// <summary>Announces the orientation when it differs from the one seen at the last check.</summary>
    public void CheckForChange()
    {
        if (Screen.Orientation != _orientation)
        {
            _orientation = Screen.Orientation;
            OnOrientationChanged(_orientation);
        }
    }

    protected override void OnCreate() => InstanceCheck();

    protected override void OnStart()
    {
        _orientation = Screen.Orientation;
        InvokeRepeating(CheckForChange, FirstCheck, CheckInterval);
    }

    private sealed class Listeners
    {
        public Action<ScreenOrientation>? Changed { get; set; }
    }
}
