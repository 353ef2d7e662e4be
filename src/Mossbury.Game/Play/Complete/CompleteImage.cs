using System.Globalization;
using System.Text;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Data.Tools;
using Mossbury.Game.Play.Board;

namespace Mossbury.Game.Play.Complete;

/// <summary>
/// The finished picture in full colour, its title and, for a story, the story's text or the number of the part.
/// It sits on the picture's raw image.
/// </summary>
public sealed class CompleteImage : Component
{
    public const float TitleY = -20f;

    /// <summary>Without a story the title sits lower, in the story's place.</summary>
    public const float LoneTitleY = -80f;

    /// <summary>The label of a part whose story is not finished yet; {0} is the part's number.</summary>
    public const string PartLabel = "part.{0}";

    private static readonly CompositeFormat PartFormat = CompositeFormat.Parse(PartLabel);

    public Text? nameText;
    public Text? storyText;

    /// <summary>What holds the story label; it shows only for a story.</summary>
    public SceneObject? storyBox;

    /// <summary>
    /// The number of the selected part as the player counts them: clockwise from the top-left corner, spiralling
    /// inward; -1 for a split the game does not draw.
    /// </summary>
    public static int GetPartNum(Int3? split) => (split?.z, split?.y, split?.x) switch
    {
        (4, 1, 0) => 1,
        (4, 1, 1) => 2,
        (4, 0, 1) => 3,
        (4, 0, 0) => 4,
        (9, 2, 0) => 1,
        (9, 2, 1) => 2,
        (9, 2, 2) => 3,
        (9, 1, 2) => 4,
        (9, 0, 2) => 5,
        (9, 0, 1) => 6,
        (9, 0, 0) => 7,
        (9, 1, 0) => 8,
        (9, 1, 1) => 9,
        _ => -1,
    };

    public int GetPartNum() => GetPartNum(GameHelper.selectedStageItem?.PixelMapData.SplitInfo);

    protected override void OnCreate()
    {
        if (GameHelper.selectedStageItem is not { } tile)
        {
            return;
        }

        var shown = new CompletedStory(tile);
        ShowPicture(shown.Picture);
        ShowTexts(shown);
    }

    protected override void OnDestroyed()
    {
        if (Object.Get<RawImage>() is { Texture: { } texture })
        {
            texture.Dispose();
        }
    }

    private void ShowPicture(PixelMapData picture)
    {
        if (Object.Get<RawImage>() is not { } image)
        {
            return;
        }

        // A story's whole picture may never have been drawn on a tile in this run.
        if (picture.Width == 0 || picture.ColorInfos.Count == 0)
        {
            picture.ParseInfo();
        }

        image.Texture = TextureMgr.GenerateAllColorTexture(picture);
        TextureUtilities.ScaleForTexture(image.Texture, Rect);
    }

    private void ShowTexts(CompletedStory shown)
    {
        if (nameText is null || storyText is null)
        {
            return;
        }

        nameText.Value = "";
        storyText.Value = "";
        storyText.Alignment = Alignment.UpperLeft;
        nameText.Rect.AnchoredPosition = nameText.Rect.AnchoredPosition with { Y = TitleY };
        nameText.Value = shown.Tile.PixelMapData.GetTitle();
        storyBox?.SetActive(shown.HasStory);
        if (!shown.HasStory)
        {
            nameText.Rect.AnchoredPosition = nameText.Rect.AnchoredPosition with { Y = LoneTitleY };
            return;
        }

        if (shown.IsComplete)
        {
            storyText.Value = shown.Main!.PixelMapData.GetStory();
        }
        else
        {
            storyText.Alignment = Alignment.MiddleCenter;
            storyText.Value = string.Format(CultureInfo.InvariantCulture, PartFormat, GetPartNum());
        }
    }
}
