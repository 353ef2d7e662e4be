using System.Collections.Concurrent;
using System.Reflection;

namespace Mossbury.Engine.Scenes;

/// <summary>
/// Which kinds of component override a per-frame hook. Most components of a screen (images, texts, layout helpers)
/// have none, and an idle screen would otherwise spend most of its logic frame visiting them.
/// </summary>
internal static class FrameHooks
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, bool> Known = new();

    /// <summary>Whether the kind overrides <see cref="Component.OnUpdate"/> or <see cref="Component.OnLateUpdate"/>.</summary>
    public static bool Has(Type kind) => Known.GetOrAdd(kind, static type => Overrides(type, nameof(Component.OnUpdate)) || Overrides(type, nameof(Component.OnLateUpdate)));

    // The lookup finds the most derived override; the base's own hook does nothing.
    private static bool Overrides(Type type, string hook) => type.GetMethod(hook, Instance, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
