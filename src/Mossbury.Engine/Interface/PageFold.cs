using System.Numerics;

namespace Mossbury.Engine.Interface;

/// <summary>
/// Where a turning sheet folds, in the spread's space: the spine runs up the middle (x = 0), each page is
/// <c>Width</c> wide and <c>Height</c> high, y up. The sheet's free bottom corner travels from the right page's corner
/// over an arc to the left page's; the fold is the line that keeps every point of the paper as far from the spine as
/// it was, so the part beyond it lies mirrored across it, back face up.
/// </summary>
public readonly record struct PageFold
{
    private PageFold(Vector2 point, Vector2 normal, Vector2 corner, Vector2 backCentre, float backRotation, float lifted)
    {
        Point = point;
        Normal = normal;
        Corner = corner;
        BackCentre = backCentre;
        BackRotation = backRotation;
        Lifted = lifted;
    }

    /// <summary>A point on the fold line.</summary>
    public Vector2 Point { get; }

    /// <summary>The fold's unit normal, pointing away from the spine, towards the part of the sheet that has lifted.</summary>
    public Vector2 Normal { get; }

    /// <summary>Where the sheet's free bottom corner is now.</summary>
    public Vector2 Corner { get; }

    /// <summary>Where the centre of the back face lies (it is laid out as a left page).</summary>
    public Vector2 BackCentre { get; }

    /// <summary>The back face's counter-clockwise turn from lying flat on the left, in degrees.</summary>
    public float BackRotation { get; }

    /// <summary>How far the corner has travelled from the right page's corner, for the depth of the shadows.</summary>
    public float Lifted { get; }

    /// <summary>
    /// The fold of a sheet that has turned by <paramref name="progress"/> (0 flat on the right, 1 flat on the left),
    /// its corner rising by <paramref name="lift"/> of the page's height half way over.
    /// </summary>
    public static PageFold At(float progress, Vector2 page, float lift)
    {
        var p = Math.Clamp(progress, 0f, 1f);
        var width = page.X;
        var bottom = -page.Y / 2;
        var start = new Vector2(width, bottom);
        // The arc never reaches further than the page's width from the spine's foot, so the paper never stretches.
        var rise = MathF.Min(lift * page.Y, width * 0.9f);
        var corner = new Vector2(width * MathF.Cos(MathF.PI * p), bottom + (rise * MathF.Sin(MathF.PI * p)));
        var travel = start - corner;
        var lifted = travel.Length();
        // Before the corner has moved at all the fold stands at the page's outer edge.
        var normal = lifted > 1e-4f ? travel / lifted : Vector2.UnitX;
        var point = lifted > 1e-4f ? (start + corner) / 2 : start;

        // The back face, laid out flat on the left, reaches its place by two mirrorings: across the spine onto the
        // right page, then across the fold. Two mirrorings make a turn, so the back face is never drawn reversed.
        var leftCentre = new Vector2(-width / 2, 0);
        var backCentre = Reflect(new Vector2(-leftCentre.X, leftCentre.Y), point, normal);
        var along = ReflectDirection(new Vector2(-1, 0), normal);
        var rotation = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
        return new PageFold(point, normal, corner, backCentre, rotation, lifted);
    }

    /// <summary>Whether a point of the spread lies on the spine's side of the fold, where the sheet still lies flat.</summary>
    public bool IsOnSpineSide(Vector2 spreadPoint) => Vector2.Dot(spreadPoint - Point, Normal) < 0;

    /// <summary>The mirror image of a point across the fold line.</summary>
    public Vector2 Mirror(Vector2 spreadPoint) => Reflect(spreadPoint, Point, Normal);

    private static Vector2 Reflect(Vector2 at, Vector2 linePoint, Vector2 normal) => at - (2 * Vector2.Dot(at - linePoint, normal) * normal);

    private static Vector2 ReflectDirection(Vector2 direction, Vector2 normal) => direction - (2 * Vector2.Dot(direction, normal) * normal);
}
