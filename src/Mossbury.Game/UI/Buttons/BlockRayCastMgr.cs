using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Foundation.Singletons;

namespace Mossbury.Game.UI.Buttons;

/// <summary>A full-screen canvas above everything that, while on, takes every touch: the completion sequence uses it.</summary>
public sealed class BlockRayCastMgr : MonoSingleton<BlockRayCastMgr>
{
    /// <summary>Above every screen's canvases and dialogs.</summary>
    public const int SortOrder = 1000;

    public SceneObject? canvas;

    public bool IsBlocking => canvas is { ActiveSelf: true };

    public void OnOffBlockObject(bool value) => canvas?.SetActive(value);

    protected override void OnCreate()
    {
        if (!InstanceCheck())
        {
            return;
        }

        if (canvas is null)
        {
            canvas = new SceneObject("Blocker", Object);
            canvas.Add(new Canvas { SortOrder = SortOrder });
            var cover = new SceneObject("Cover", canvas);
            cover.Rect.Stretch();
            cover.Add(new Image { Color = Color.Clear });
            canvas.SetActive(false);
        }
    }
}
