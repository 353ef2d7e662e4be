using System.Globalization;
using Mossbury.Engine;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data.Records;

namespace Mossbury.Game.Data;

/// <summary>
/// The game's shared state, which every screen reads and writes directly, its fixed rules, and the loading and
/// saving of the game and progress records. The state belongs to the current run.
/// </summary>
public static partial class GameHelper
{
    /// <summary>Parts of a story picture in chapters 1 to 5.</summary>
    public const int STORY_MODE_GRID_NUM = 4;

    /// <summary>Parts of the story picture of the epilogue chapter.</summary>
    public const int EPILOGUE_MODE_GRID_NUM = 9;

    /// <summary>What the home star field measures the difficulty of the started pictures against.</summary>
    public const int TOTAL_DIFFICULTY = 775;

    public const int MIN_RENDER_FRAME_INTERVAL = 6;

    /// <summary>The index of the epilogue chapter, the last.</summary>
    public const int EPILOGUE_CHAPTER_IDX = 5;

    public const string progressDataPath = "progress";
    public const string gameDataPath = "game";

    /// <summary>The suffix of the cloud saved games' names.</summary>
    public const string VERSION = "0";

    /// <summary>The upper bound of the screen's aspect in canvas scaling: 37/18.</summary>
    public const float thresholdMaxRatio = 37f / 18f;

    /// <summary>The lower bound of the screen's aspect in canvas scaling: 5/3.</summary>
    public const float thresholdMinRatio = 5f / 3f;

    private const int ChapterCount = RecordShapes.Chapters;

    /// <summary>Each chapter's colour, for its story popup's second text and the completion screen's story box.</summary>
    public static readonly IReadOnlyList<string> StoryPopupTextHexColors = ["#88afa5", "#d09ca2", "#9189af", "#77a5b2", "#ce857a", "#3E405D"];

    /// <summary>The number of pictures in each chapter; the last is the epilogue chapter.</summary>
    private static readonly int[] totalGamesAtChapter = [42, 42, 42, 42, 42, 9];

    private static readonly RunLocal<State> Shared = new(() => new State());

    /// <summary>The screens, in the order they are numbered.</summary>
    public enum GameScene
    {
        Idle = 0,
        Launch = 1,
        Intro = 2,
        Home = 3,
        Floor = 4,
        InPlayHowTo = 5,
        InPlay = 6,
        Completed = 7,
    }

    /// <summary>The running screen; the next screen reads it as the previous one.</summary>
    public static GameScene currentScene { get => Shared.Value.currentScene; set => Shared.Value.currentScene = value; }

    /// <summary>The open chapter, 0 to 5.</summary>
    public static int currentChapterIdx { get => Shared.Value.currentChapterIdx; set => Shared.Value.currentChapterIdx = value; }

    /// <summary>The picture last chosen on the chapter screen; -1 for none.</summary>
    public static int currentGameIdx { get => Shared.Value.currentGameIdx; set => Shared.Value.currentGameIdx = value; }

    /// <summary>The chosen picture tile, which carries its picture into "Play" and "Complete".</summary>
    public static StageItem? selectedStageItem { get => Shared.Value.selectedStageItem; set => Shared.Value.selectedStageItem = value; }

    public static GameData? gameData { get => Shared.Value.gameData; set => Shared.Value.gameData = value; }

    public static ProgressData? progressData { get => Shared.Value.progressData; set => Shared.Value.progressData = value; }

    public static StoryData? storyData { get => Shared.Value.storyData; set => Shared.Value.storyData = value; }

    /// <summary>Colours finished on the board in this run.</summary>
    public static int completedPaletteCount { get => Shared.Value.completedPaletteCount; set => Shared.Value.completedPaletteCount = value; }

    /// <summary><see cref="completedPaletteCount"/> / 5 at the last palette advertisement.</summary>
    public static int lastCompletedPaletteCountQuotient { get => Shared.Value.lastCompletedPaletteCountQuotient; set => Shared.Value.lastCompletedPaletteCountQuotient = value; }

    /// <summary>The palette's live particle effects on the board.</summary>
    public static List<SceneObject> particles => Shared.Value.particles;

    public static bool isNetworkAvailable { get => Shared.Value.isNetworkAvailable; set => Shared.Value.isNetworkAvailable = value; }

    /// <summary>Each chapter screen's content height.</summary>
    public static float[] floorContentSizes => Shared.Value.floorContentSizes;

    /// <summary>Each chapter screen's vertical scroll position, 1 at the top.</summary>
    public static float[] ScrollVerticalNormalizedPosition => Shared.Value.ScrollVerticalNormalizedPosition;

    /// <summary>The player's language as a two-letter code ("en", "ko", "ja"); the title screen sets it from the device.</summary>
    public static string Language { get => Shared.Value.Language; set => Shared.Value.Language = value; }

    /// <summary>The number of pictures in the chapter.</summary>
    public static int GetChapterSize(int chapterIdx) => totalGamesAtChapter[chapterIdx];

    private sealed class State
    {
        public GameScene currentScene { get; set; } = GameScene.Idle;

        public int currentChapterIdx { get; set; }

        public int currentGameIdx { get; set; } = -1;

        public StageItem? selectedStageItem { get; set; }

        public GameData? gameData { get; set; }

        public ProgressData? progressData { get; set; }

        public StoryData? storyData { get; set; }

        public int completedPaletteCount { get; set; }

        public int lastCompletedPaletteCountQuotient { get; set; }

        public List<SceneObject> particles { get; } = [];

        public bool isNetworkAvailable { get; set; } = true;

        public float[] floorContentSizes { get; } = new float[ChapterCount];

        public float[] ScrollVerticalNormalizedPosition { get; } = Enumerable.Repeat(1f, ChapterCount).ToArray();

        public string Language { get; set; } = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

        public RecordStore<ProgressData>? progressFile { get; set; }

        public RecordStore<GameData>? gameFile { get; set; }

        public bool SaveFailureShown { get; set; }

        public List<string> PendingNotices { get; } = [];

        public Action<string>? Notice { get; set; }

        public Action? StorePageOpener { get; set; }
    }
}
