using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Interface;

/// <summary>
/// Lays out the interface once a frame, after the components' updates: size fitters and layout groups, the deepest
/// first, so that a group measures children that are already sized. The pass runs twice, as a wrapped text's height
/// depends on the width its group gives it.
/// </summary>
public static class LayoutPass
{
    private const int Rounds = 2;

    private static readonly RunLocal<State> Current = new(() =>
    {
        var state = new State();
        FrameSystems.Register(Run);
        return state;
    });

    /// <summary>Lays out every active group and fitter now, without waiting for the end of the frame.</summary>
    public static void Run()
    {
        var state = Current.Value;
        var order = state.Order;
        order.Clear();
        foreach (var member in state.Members)
        {
            if (member.IsActiveAndEnabled)
            {
                order.Add((member, Depth(member.Object), member is ContentSizeFitter ? 0 : 1));
            }
        }

        // Deepest first; on one object the fitter first, so the group arranges within the final size.
        order.Sort(static (a, b) => a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Kind.CompareTo(b.Kind));
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var (member, _, _) in order)
            {
                try
                {
                    member.Apply();
                }
                catch (Exception error)
                {
                    Failures.Report(member, error);
                }
            }
        }
    }

    internal static void Join(ILayoutMember member) => Current.Value.Members.Add(member);

    internal static void Leave(ILayoutMember member) => Current.Value.Members.Remove(member);

    private static int Depth(SceneObject node)
    {
        var depth = 0;
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            depth++;
        }

        return depth;
    }

    private sealed class State
    {
        public List<ILayoutMember> Members { get; } = [];

        public List<(ILayoutMember Member, int Depth, int Kind)> Order { get; } = [];
    }
}

/// <summary>A component the layout pass drives.</summary>
internal interface ILayoutMember
{
    SceneObject Object { get; }

    bool IsActiveAndEnabled { get; }

    void Apply();
}
