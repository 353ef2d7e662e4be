using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Play.Tiles;

/// <summary>
/// The lock gate of a tile in the epilogue's chain: a tile opens once the one before it is finished. Opening hides
/// the lock picture for good; closing again only keeps the tile from being tapped.
/// </summary>
public sealed class EpilogueItem : Component
{
    /// <summary>The lock picture over the tile.</summary>
    public SceneObject? lockImagePanel;

    /// <summary>The tile before this one in the chain; the chain is followed forwards only.</summary>
    public StageItemView? prevLinkedItem;

    /// <summary>The tile after this one, which this tile's refresh opens or closes.</summary>
    public StageItemView? nextLinkedItem;

    /// <summary>The tile's button, enabled while the gate is open.</summary>
    public Button? button;

    public void UnLock(bool isUnLock)
    {
        if (button is not null)
        {
            button.Enabled = isUnLock;
        }

        if (isUnLock)
        {
            lockImagePanel?.SetActive(false);
        }
    }
}
