/*
 * Opens the real completion scene in a test game and builds the tiles it can show. The constructor
 * fills the game's static selection state before the screen is used, registers empty scenes as
 * exits, and then looks up the components that tests read. Single and Story make tiles from
 * generated pictures, while Real and RealStory load packaged ones. Tiles are handed over as
 * functions and created during preparation, since loading packaged pictures needs the game's
 * storage to be in place. Disposing the fixture disposes the game.
 */
using Mossbury.Engine.Audio;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Play.Complete;
using Mossbury.Game.Scenes;
using Mossbury.Game.Services.Lifecycle;
using Mossbury.Game.Services.Sound;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Play.Complete;

/// <summary>The completion screen showing a chosen tile, with stand-ins for the screens it leaves for.</summary>
internal sealed class Completion : IDisposable
{
    /// <summary>
    /// Leaving for a scene must find it registered, so a new exit from the completion screen needs
    /// its name here too. The floors are numbered from one, so chapter index 2 leads to "Floor_3".
    /// </summary>
    public static readonly string[] Exits = ["Play", "Home", "Floor_1", "Floor_2", "Floor_3", "Floor_4", "Floor_5", "Floor_6"];

    private Completion(Func<StageItem> choose, int chapterIdx, bool fromPlay, string language, Action<GameData>? prepare, string? resources, string? dataFolder, bool firstVisit, int width, int height)
    {
        Game = TestGame.Showing(CompleteScene.Build, language: language, width: width, height: height, dataFolder: dataFolder, resources: resources, prepare: data =>
        {
            data.IsShowCompleteHowTo = !firstVisit;
            // Runs after the explanation flag is set, so a test can override it, and before the
            // tile is chosen, so the choice sees the prepared data.
            prepare?.Invoke(data);
            // The first screen places it in the game: it turns the back key into the screens' event.
            new SceneObject(nameof(ApplicationManager)).Add(new ApplicationManager());
            GameHelper.currentChapterIdx = chapterIdx;
            GameHelper.selectedStageItem = choose();
            // The previous scene decides how the stars appear: coming from play they pop with a
            // sound, coming from the chapter they stand still.
            GameHelper.currentScene = fromPlay ? GameHelper.GameScene.InPlay : GameHelper.GameScene.Floor;
            foreach (var exit in Exits)
            {
                SceneManager.Current.Register(exit, static () => { });
            }
        });
        Buttons = Game.Inside(() => SceneManager.Current.FindFirst<CompleteButtonController>()!);
        Controller = Game.Inside(() => SceneManager.Current.FindFirst<CompleteController>()!);
        Image = Game.Inside(() => SceneManager.Current.FindFirst<CompleteImage>()!);
    }

    public TestGame Game { get; }

    public CompleteButtonController Buttons { get; }

    public CompleteController Controller { get; }

    public CompleteImage Image { get; }

    public string Scene => Game.Scene;

    /// <param name="firstVisit">The explanation has not been seen yet, so it opens over the screen.</param>
    public static Completion Of(Func<StageItem> choose, int chapterIdx = 0, bool fromPlay = false, string language = "en", Action<GameData>? prepare = null, string? resources = null, string? dataFolder = null, bool firstVisit = false, int width = 576, int height = 1024) =>
        new(choose, chapterIdx, fromPlay, language, prepare, resources, dataFolder, firstVisit, width, height);

    /// <summary>A single picture's tile, its picture finished.</summary>
    public static StageItem Single(string name, int difficulty = 3, int width = 8, int height = 6, int colors = 3)
    {
        var picture = Pictures.Stripes(name, width, height, colors, difficulty).Finished();
        var tile = new StageItem();
        // The file holds a freshly generated picture without progress, while the tile's own data
        // is the finished one. The name gives both indexes: "3-12" becomes chapter 2, stage 11.
        tile.SetData(ChapterOf(name), Number(name) - 1, picture, Pictures.File(name, Pictures.Stripes(name, width, height, colors, difficulty)));
        picture.ParseInfo();
        return tile;
    }

    /// <summary>A packaged picture's tile, finished, as the chapter screen fills it.</summary>
    public static StageItem Real(string name)
    {
        // The folder comes from the part of the name before the dash: "1-5" is read from
        // "Chapters/Chapter_1/1-5".
        var file = GameStorage.Current.Resources.LoadText($"Chapters/Chapter_{name.Split('-')[0]}/{name}");
        var picture = PixelMapData.FromJson(file.Text);
        picture.IsCompleted = true;
        picture.ParseInfo();
        var tile = new StageItem();
        tile.SetData(ChapterOf(name), Number(name) - 1, picture, file);
        return tile;
    }

    /// <summary>A packaged story, every part finished; its whole tile and its parts.</summary>
    public static (StageItem Main, StageItem[] Parts) RealStory(string number)
    {
        var main = Real($"{number}_full");
        main.isMainStoryItem = main.hasStory = true;
        // Packaged stories are loaded as four parts here, so a story with any other split cannot
        // be built this way.
        var parts = Enumerable.Range(1, 4).Select(n => Real($"{number}_{n}")).ToArray();
        foreach (var part in parts)
        {
            part.hasStory = true;
            part.MainStoryItem = main;
            // The links go both ways: a part knows its whole tile, and the whole lists its parts
            // in order. The screen needs them to tell how much of the story is finished.
            main.storyItems.Add(part);
        }

        return (main, parts);
    }

    /// <summary>A story of 4 or 9 parts, the first <paramref name="finished"/> in part order finished, and its whole tile.</summary>
    public static (StageItem Main, StageItem[] Parts) Story(string number, int parts, int finished, int difficulty = 2)
    {
        var side = parts == 9 ? 3 : 2;
        var main = new StageItem { isMainStoryItem = true, hasStory = true };
        // The whole is as wide as its parts side by side, at 4 cells each: 8 by 8 for four parts,
        // 12 by 12 for nine.
        var whole = Pictures.Stripes($"{number}_full", width: side * 4, height: side * 4, colors: 5, story: true);
        main.SetData(ChapterOf(number), Number(number), whole, Pictures.File($"{number}_full", whole));
        var tiles = new StageItem[parts];
        for (var i = 0; i < parts; i++)
        {
            var (x, y) = Place(i + 1, side);
            var picture = Pictures.Stripes($"{number}_{i + 1}", width: 4, height: 4, colors: 4, difficulty: difficulty, split: new Int3(x, y, parts), story: true);
            if (i < finished)
            {
                // Finished changes the picture in place, so its return value is not needed here. A
                // count of 0 leaves all parts open, and one equal to the number of parts completes
                // the story.
                picture.Finished();
            }

            var tile = new StageItem { hasStory = true, MainStoryItem = main, storyIdx = i };
            // Parts take consecutive stage indexes: those of "2-4" start at 3. As with single
            // tiles, the file is generated anew and carries no progress.
            tile.SetData(ChapterOf(number), Number(number) - 1 + i, picture, Pictures.File($"{number}_{i + 1}", Pictures.Stripes($"{number}_{i + 1}", 4, 4, 4, difficulty, new Int3(x, y, parts), true)));
            picture.ParseInfo();
            main.storyItems.Add(tile);
            tiles[i] = tile;
        }

        return (main, tiles);
    }

    /// <summary>Where part n lies, numbered clockwise from the top-left corner and spiralling inward (y up).</summary>
    public static (int X, int Y) Place(int part, int side) => (side, part) switch
    {
        (2, 1) => (0, 1),
        (2, 2) => (1, 1),
        (2, 3) => (1, 0),
        (2, 4) => (0, 0),
        (3, 1) => (0, 2),
        (3, 2) => (1, 2),
        (3, 3) => (2, 2),
        (3, 4) => (2, 1),
        (3, 5) => (2, 0),
        (3, 6) => (1, 0),
        (3, 7) => (0, 0),
        (3, 8) => (0, 1),
        _ => (1, 1),
    };

    /// <summary>
    /// Counts how often the clip was started, whether or not it is still playing.
    /// </summary>
    public int Heard(string clip) => Game.Inside(() => Mixer.Current.Starts.Count(start => start.Clip == clip));

    public int StarSounds() => Heard(SoundMgr.ShowStarClip);

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// Zero-based, unlike the name: "3-12" gives 2. A name that does not start with a number and a
    /// dash makes the parse throw.
    /// </summary>
    private static int ChapterOf(string name) => int.Parse(name.Split('-')[0], System.Globalization.CultureInfo.InvariantCulture) - 1;

    /// <summary>
    /// Keeps the number from one and drops any suffix, so "2-8_3" and "2-8_full" both give 8.
    /// Callers subtract one where they need an index.
    /// </summary>
    private static int Number(string name) => int.Parse(name.Split('-')[1].Split('_')[0], System.Globalization.CultureInfo.InvariantCulture);
}
