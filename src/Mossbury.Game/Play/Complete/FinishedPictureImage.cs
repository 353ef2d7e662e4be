using System.Globalization;
using System.Text.RegularExpressions;
using Mossbury.Engine;
using Mossbury.Engine.Drawing;
using Mossbury.Game.Data;

namespace Mossbury.Game.Play.Complete;

/// <summary>
/// The finished pictures that the game may carry ready made: "Complete/{chapter number}-{picture number}", a Base64
/// text of an image file. A picture without one, or with one that cannot be read, has none, and its screen captures
/// what it shows instead.
/// </summary>
public static partial class FinishedPictureImage
{
    public const string Folder = "Complete/";

    /// <summary>The resource that would hold the tile's finished picture, by its chapter and its picture's number.</summary>
    public static string PathOf(int chapterIdx, StageItem tile) =>
        string.Create(CultureInfo.InvariantCulture, $"{Folder}{chapterIdx + 1}-{PictureIndex(tile) + 1}");

    /// <summary>The finished picture as a new texture, or null when there is none or it is damaged (which is logged).</summary>
    public static Texture? Load(int chapterIdx, StageItem tile) => Load(PathOf(chapterIdx, tile), instead: "the screen is captured");

    /// <summary>The finished picture at a resource path; <paramref name="instead"/> tells the log what stands in for a damaged one.</summary>
    public static Texture? Load(string path, string instead)
    {
        try
        {
            if (GameStorage.Current.Resources.TryLoadText(path) is not { } text)
            {
                return null;
            }

            var texture = Texture.Load(Convert.FromBase64String(text.Text.Trim()));
            if (texture is null)
            {
                Log.Error($"the finished picture {path} is not an image; {instead} instead");
            }

            return texture;
        }
        catch (Exception error) when (error is FormatException or InvalidDataException or IOException)
        {
            Log.Error($"the finished picture {path} cannot be read ({error.Message}); {instead} instead");
            return null;
        }
    }

    /// <summary>
    /// The picture's number less one. A single picture's file ("3-12") has no underscore after its number, which the
    /// tile's own reading needs, so the number up to the end of the name counts too.
    /// </summary>
    private static int PictureIndex(StageItem tile)
    {
        if (tile.GetOrgGameIdx() is >= 0 and var index)
        {
            return index;
        }

        var match = Number().Match(tile.OrgTextAsset.Name);
        return match.Success && int.TryParse(match.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number - 1 : -1;
    }

    [GeneratedRegex(@"(?<=\d-)\d+")]
    private static partial Regex Number();
}
