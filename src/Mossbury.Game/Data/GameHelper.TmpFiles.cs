using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Mossbury.Engine.Storage;
using Mossbury.Game.Data.Ciphers;
using Mossbury.Game.Data.Records;

namespace Mossbury.Game.Data;

// Temporary picture files and plain file writers, offered for tools; no screen calls them.
public static partial class GameHelper
{
    private const string TmpFolder = "tmp";
    private const string TmpPattern = "*.tmp";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Writes the tile's picture state as "{chapter}_{picture}.tmp" in the data folder's tmp folder.</summary>
    public static Task<WriteResult> SaveTmpGame(StageItem stageItem)
    {
        var entry = new PixelMapSaveData(stageItem.PixelMapData);
        entry.MapToProgress();
        var path = Path.Combine(GameStorage.Current.Data.PathOf(TmpFolder), FormattableString.Invariant($"{stageItem.StageIdx}_{stageItem.GameIdx}.tmp"));
        return WritePlainJsonDataAsync(path, entry.ToJson());
    }

    /// <summary>Puts the newest temporary picture file into the progress record, replacing any entry; deletes nothing.</summary>
    /// <returns>False when there is no temporary file.</returns>
    /// <exception cref="InvalidDataException">The newest file holds no saved picture.</exception>
    public static bool MergeTmpFile()
    {
        var folder = GameStorage.Current.Data.PathOf(TmpFolder);
        var newest = Directory.Exists(folder)
            ? new DirectoryInfo(folder).EnumerateFiles(TmpPattern, SearchOption.AllDirectories)
                .Where(file => TmpName().IsMatch(file.Name))
                .MaxBy(file => file.CreationTimeUtc)
            : null;
        if (newest is null)
        {
            return false;
        }

        var indexes = Path.GetFileNameWithoutExtension(newest.Name).Split('_');
        var entry = PixelMapSaveData.FromJson(File.ReadAllText(newest.FullName, Utf8));
        var chapter = Chapter(int.Parse(indexes[0], CultureInfo.InvariantCulture));
        chapter.GameProgress ??= [];
        chapter.GameProgress[int.Parse(indexes[1], CultureInfo.InvariantCulture)] = entry;
        return true;
    }

    /// <summary>Deletes every temporary picture file.</summary>
    public static void DeleteAllTmpFile()
    {
        var folder = GameStorage.Current.Data.PathOf(TmpFolder);
        if (Directory.Exists(folder))
        {
            foreach (var file in Directory.EnumerateFiles(folder, TmpPattern, SearchOption.AllDirectories))
            {
                File.Delete(file);
            }
        }
    }

    /// <summary>Writes the text as UTF-8 off the main thread, replacing the file whole.</summary>
    public static Task<WriteResult> WritePlainJsonDataAsync(string path, string text) =>
        GameStorage.Current.Writer.WriteAllBytes(path, Utf8.GetBytes(text));

    /// <summary>Writes the text enciphered with the pass-phrase cipher, replacing the file.</summary>
    public static void WriteJsonData(string path, string text) => AtomicFile.WriteAllText(path, EncryptUtils.Encrypt(text));

    [GeneratedRegex(@"^\d+_\d+\.tmp$")]
    private static partial Regex TmpName();
}
