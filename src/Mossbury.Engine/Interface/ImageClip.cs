using Mossbury.Engine.Drawing;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Interface;

/// <summary>Hides the left part of an image: a book's board folding away, a bar that shortens from the left.</summary>
public sealed class ImageClip : Component
{
    private float leftClip;

    /// <summary>The image it clips; by default the one on its own object.</summary>
    public Image? Target { get; set; }

    /// <summary>The fraction of the image's width hidden from its left edge: 0 shows it all, 1 hides it.</summary>
    public float LeftClip
    {
        get => leftClip;
        set
        {
            leftClip = Math.Clamp(value, 0f, 1f);
            Apply();
        }
    }

    protected internal override void OnCreate()
    {
        Target ??= Object.Get<Image>();
        Apply();
    }

    private void Apply()
    {
        if (Target is not { } image)
        {
            return;
        }

        // A horizontal fill from the right edge shows exactly the part right of the clip.
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = FillOrigin.Right;
        image.FillAmount = 1f - leftClip;
    }
}
