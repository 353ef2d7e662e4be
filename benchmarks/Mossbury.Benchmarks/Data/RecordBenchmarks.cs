using System.Text;
using BenchmarkDotNet.Attributes;
using Mossbury.Engine;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Storage;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Data.Tools;

namespace Mossbury.Benchmarks.Data;

/// <summary>
/// The data work a player waits on: reading a picture file and building its working state, taking the progress record's
/// text when a save starts (on the main thread), and loading the progress record at start. The progress record is a
/// late game's: every picture of every chapter started, half of them finished.
/// </summary>
[MemoryDiagnoser]
public class RecordBenchmarks
{
    private const int Side = 56;

    private string pictureJson = "";
    private ProgressData progress = null!;
    private string folder = "";
    private Run run = null!;
    private GameStorage storage = null!;

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(1);
        var picture = new PixelMapData
        {
            Id = "bench",
            Title = LanguageCode.All.ToDictionary(language => language, language => language),
            Size = new Int2(Side, Side),
            Map = Enumerable.Range(0, Side).Select(_ => Enumerable.Range(0, Side).Select(_ => random.Next(-1, 32)).ToArray()).ToArray(),
            Palette = Enumerable.Range(0, 32).ToDictionary(number => number, number => $"{number * 7:X2}{number * 3:X2}A5"),
        };
        pictureJson = picture.ToJson();

        progress = new ProgressData
        {
            ChapterProgress = Enumerable.Range(0, 6).Select(chapter => new ChapterProgress
            {
                GameProgress = Enumerable.Range(0, GameHelper.GetChapterSize(chapter)).ToDictionary(i => i, i => new PixelMapSaveData
                {
                    difficulity = 3,
                    IsCompleted = i % 2 == 0,
                    Progress = i % 2 == 0 ? null : Grid.Copy(picture.Map!),
                }),
            }).ToArray(),
        };

        folder = Directory.CreateTempSubdirectory("mossbury-bench-").FullName;
        run = new Run();
        using (run.Enter())
        {
            storage = new GameStorage(new ResourceStore(ResourceStore.DefaultRoot), new DataFolder(folder), action => action()).Use();
            File.WriteAllBytes(Path.Combine(folder, GameHelper.progressDataPath), Gzip.Compress(Encoding.UTF8.GetBytes(progress.ToJson())));
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        storage.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A 56 × 56 picture of 32 colours, from its file's text to a board that can be painted.</summary>
    [Benchmark]
    public int ReadPictureAndParse()
    {
        var picture = PixelMapData.FromJson(pictureJson);
        picture.ParseInfo();
        return picture.GetColorCount();
    }

    /// <summary>The part of a progress save that runs on the main thread: the record's text.</summary>
    [Benchmark]
    public int ProgressTextForSave() => progress.ToJson().Length;

    /// <summary>The progress record at start: read, unzipped, checked, filled from the default and read into records.</summary>
    [Benchmark]
    public int LoadProgressStore()
    {
        using var scope = run.Enter();
        var load = new RecordStore<ProgressData>(GameHelper.progressDataPath, RecordTypes.Progress, storage).Load();
        return load.Record.ChapterProgress!.Length;
    }
}

/// <summary>The bake's conversion of the largest drawing, the 120 × 120 moon picture with 40 colours, at threshold 0.</summary>
[MemoryDiagnoser]
public class PixelizeBenchmarks
{
    private const int Side = 120;
    private Color[] pixels = [];

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(1);
        var colours = Enumerable.Range(0, 40).Select(i => new Color32((byte)(i * 6), (byte)(255 - i * 5), (byte)(i * 3 + 40), 255).ToColor()).ToArray();
        pixels = Enumerable.Range(0, Side * Side).Select(_ => colours[random.Next(colours.Length)]).ToArray();
    }

    [Benchmark]
    public int PixelizeMoonPicture()
    {
        using var texture = new Texture(Side, Side);
        return TextureUtilities.Pixelize(pixels, Side, Side, texture, Side, Side, TextureUtilities.ScaleType.CenterPixel, 0f, out _).Count;
    }
}
