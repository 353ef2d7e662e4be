/*
 * Measures the path once when the tween starts, then turns each pass's eased progress into a
 * distance and finds the segment holding it, so longer segments take a larger share.
 */
using System.Numerics;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Animation;

/// <summary>Moves a rectangle's local position along straight lines through points, at even speed along the way.</summary>
internal sealed class PathTween(LayoutRect rect, Vector2[] points, float duration) : Tween(rect, duration)
{
    private Vector2[] path = [];
    private float[] distances = [];

    private protected override void Begin()
    {
        // The path starts where the rectangle stands when the tween starts.
        path = new Vector2[points.Length + 1];
        path[0] = rect.LocalPosition;
        for (var i = 0; i < points.Length; i++)
        {
            // Relative points are each offset from the start, not from the point before.
            path[i + 1] = IsRelative ? path[0] + points[i] : points[i];
        }

        distances = new float[path.Length];
        for (var i = 1; i < path.Length; i++)
        {
            distances[i] = distances[i - 1] + Vector2.Distance(path[i - 1], path[i]);
        }
    }

    private protected override void RenderPass(int pass, float progress)
    {
        var total = distances[^1];
        // Without points there is no second distance to read below, so a path of no length must
        // end here.
        if (total <= 0)
        {
            rect.LocalPosition = path[^1];
            return;
        }

        var along = Eased(pass, progress) * total;
        var segment = 1;
        // With distances 0, 30, 40 and along at 35, this stops at segment 2 and t becomes 5 / 10 =
        // 0.5.
        while (segment < path.Length - 1 && distances[segment] < along)
        {
            segment++;
        }

        var length = distances[segment] - distances[segment - 1];
        var t = length > 0 ? (along - distances[segment - 1]) / length : 1;
        rect.LocalPosition = Vector2.Lerp(path[segment - 1], path[segment], t);
    }
}
