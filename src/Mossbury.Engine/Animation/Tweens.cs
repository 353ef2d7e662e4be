using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Animation;

/// <summary>
/// The running tweens of this run, advanced once a logic frame after the components' updates. Also finds tweens by
/// the thing they change, to kill or pause them together.
/// </summary>
public static class Tweens
{
    private static readonly RunLocal<TweenManager> Instance = new(() =>
    {
        var manager = new TweenManager();
        FrameSystems.Register(manager.Tick);
        return manager;
    });

    internal static TweenManager Manager => Instance.Value;

    /// <summary>Tweens running now.</summary>
    public static int Running => Manager.Running;

    /// <summary>
    /// Makes room for this many tweens at once, the timelines' share counted in, so that starting them later needs
    /// no growing. It is a hint: more still run.
    /// </summary>
    public static void SetCapacity(int tweens, int sequences) => Manager.Reserve(tweens + sequences);

    /// <summary>Kills every tween of <paramref name="target"/> (or, for a scene object, of anything on it); gives how many.</summary>
    public static int Kill(object target, bool complete = false) => Manager.Kill(target, complete);

    public static void KillAll(bool complete = false) => Manager.KillAll(complete);

    public static bool IsTweening(object target) => Manager.IsTweening(target);

    public static void Pause(object target) => Manager.ForEach(target, static tween => tween.Pause());

    public static void Play(object target) => Manager.ForEach(target, static tween => tween.Play());

    public static void TogglePause(object target) => Manager.ForEach(target, static tween => tween.TogglePause());

    /// <summary>Whether a tween's target is <paramref name="target"/> or sits on that scene object.</summary>
    internal static bool Belongs(object? tweenTarget, object target) =>
        tweenTarget is not null && (ReferenceEquals(tweenTarget, target) || (target is SceneObject node && tweenTarget switch
        {
            LayoutRect rect => rect.Object == node,
            Component component => component.Object == node,
            _ => false,
        }));
}
