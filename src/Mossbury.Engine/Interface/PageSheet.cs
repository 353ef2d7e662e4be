using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Interface;

/// <summary>
/// One paper sheet of a <see cref="PageCurl"/>. Its front is read on the right page; once turned, its back is read on
/// the left. Put a page's content under <see cref="Front"/> or <see cref="Back"/>: both are page-sized with the pivot
/// in the middle.
/// </summary>
public sealed class PageSheet
{
    internal PageSheet(int index, SceneObject frontHolder, SceneObject backHolder)
    {
        Index = index;
        FrontHolder = frontHolder;
        BackHolder = backHolder;
        Front = frontHolder.Find(PageCurl.FaceName)!;
        Back = backHolder.Find(PageCurl.FaceName)!;
        BackImage = Back.Require<Image>();
        BackMask = Back.Require<ShapeMask>();
    }

    public int Index { get; }

    /// <summary>The content of the front face.</summary>
    public SceneObject Front { get; }

    /// <summary>The content of the back face.</summary>
    public SceneObject Back { get; }

    /// <summary>The back face's own image, under its content: opaque white by default, so it reads as the paper.</summary>
    public Image BackImage { get; }

    /// <summary>When enabled, the back face's content shows only where <see cref="BackImage"/> is opaque. Off at first.</summary>
    public ShapeMask BackMask { get; }

    internal SceneObject FrontHolder { get; }

    internal SceneObject BackHolder { get; }

    public override string ToString() => $"sheet {Index}";
}
