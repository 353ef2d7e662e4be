using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Data.Tools;

namespace Mossbury.Game.Screens.Book;

/// <summary>One story picture of the book: the picture with its title over it, and its story; question marks and an empty frame until it is painted.</summary>
public sealed class BookPage : Component
{
    public const string Unknown = "???";

    public RawImage storyImage = null!;
    public Text titleText = null!;
    public Text storyText = null!;
    public SceneObject emptyImage = null!;

    public void Refresh(IReadOnlyList<PixelMapData> pictures, int idx)
    {
        titleText.Rect.Scale = Vector2.One;
        if (pictures.Count > 0 && idx >= 0 && idx < pictures.Count && pictures[idx].IsCompleted)
        {
            var picture = pictures[idx];
            storyImage.Enabled = true;
            storyImage.Texture?.Dispose();
            storyImage.Texture = BookPictures.AllColour(picture);
            var scale = TextureUtilities.ScaleForTexture(storyImage.Texture, storyImage.Rect);
            // The title lies on the picture but keeps its own proportions.
            titleText.Rect.Scale = new Vector2(1 / scale.X, 1 / scale.Y);
            titleText.Value = picture.GetTitle();
            storyText.Value = picture.GetStory();
            storyText.Alignment = Alignment.UpperLeft;
            emptyImage.SetActive(false);
            return;
        }

        storyImage.Texture?.Dispose();
        storyImage.Texture = null;
        storyImage.Rect.Scale = Vector2.One;
        // Only the picture goes: the title on it stays, as question marks.
        storyImage.Enabled = false;
        titleText.Value = Unknown;
        storyText.Value = Unknown;
        storyText.Alignment = Alignment.UpperCenter;
        emptyImage.SetActive(true);
    }

    protected override void OnDestroyed() => storyImage.Texture?.Dispose();
}
