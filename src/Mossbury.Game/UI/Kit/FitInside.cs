using System.Numerics;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.UI;

/// <summary>
/// Shrinks its element, keeping its shape, where it would reach past its parent's edges (less a margin) from where
/// it stands: a dialog on a very narrow or short window. It never grows one past its own size.
/// </summary>
public sealed class FitInside : Component
{
    public const float SmallestScale = 0.1f;

    public float margin = 16f;

    /// <summary>The largest scale, up to 1, at which a box of <paramref name="own"/> (pivot at the origin) at <paramref name="position"/> stays inside <paramref name="room"/>.</summary>
    public static float ScaleToFit(Engine.Drawing.Rect own, Vector2 position, Engine.Drawing.Rect room)
    {
        var scale = 1f;
        scale = Limit(scale, position.X - room.X, -own.X);
        scale = Limit(scale, room.XMax - position.X, own.XMax);
        scale = Limit(scale, position.Y - room.Y, -own.Y);
        scale = Limit(scale, room.YMax - position.Y, own.YMax);
        return MathF.Max(scale, SmallestScale);

        static float Limit(float scale, float space, float reach) => reach > 0 ? MathF.Min(scale, space / reach) : scale;
    }

    protected override void OnLateUpdate()
    {
        if (Rect.Parent is not { } parent)
        {
            return;
        }

        var inside = parent.Rect;
        var room = new Engine.Drawing.Rect(inside.X + margin, inside.Y + margin, inside.Width - 2 * margin, inside.Height - 2 * margin);
        Rect.Scale = new Vector2(ScaleToFit(Rect.Rect, Rect.LocalPosition, room));
    }
}
