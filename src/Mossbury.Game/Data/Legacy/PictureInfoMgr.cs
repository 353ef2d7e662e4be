using System.Collections;
using Mossbury.Engine;
using Mossbury.Engine.Scenes;
using Mossbury.Engine.Storage;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Foundation.Singletons;

namespace Mossbury.Game.Data.Legacy;

/// <summary>
/// The older completion store kept beside the progress record: one bit per picture of its own picture list in the
/// preference "LocalCompleteData", and a list of pictures per floor. The screens take completion from the progress
/// record only. It lives where a scene holds it, driven by the creation, pause, quit and log hooks below.
/// </summary>
public sealed partial class PictureInfoMgr : MonoSingleton<PictureInfoMgr>
{
    public const string LocalCompleteDataKey = "LocalCompleteData";
    public const string PlaySceneName = "Play";
    public const string CloudDataRefused = "LoadData is null or Invalid data";

    private static readonly RunLocal<List<PixelMapData>> PictureInfos = new(() => []);

    private readonly Preferences preferences;
    private readonly DataFolder data;
    private BitArray? _localCompletedData;

    public PictureInfoMgr()
        : this(GameStorage.Current.Preferences, GameStorage.Current.Data)
    {
    }

    public PictureInfoMgr(Preferences preferences, DataFolder data)
    {
        this.preferences = preferences;
        this.data = data;
    }

    /// <summary>The older picture list; bit i of the completion set belongs to entry i. Nothing fills it.</summary>
    public static List<PixelMapData> PICTUREINFOS => PictureInfos.Value;

    public FloorPictureInfo[] floorPictureInfos { get; set; } = [];

    public int Floor { get; set; }

    public List<PixelMapData>? PlayedPictureInfos { get; set; }

    public PixelMapData? ActivePictureInfo { get; set; }

    public bool IsGenerateTextures { get; set; }

    public float LoadingProgress { get; set; }

    public bool applicationPaused { get; private set; }

    public string SaveFilePath => data.PathOf("save2.xml");

    public string JsonFilePath => data.PathOf("save.json");

    /// <summary>The completion set as stored: Base64 text, empty when nothing is stored.</summary>
    public string LocalCompleteData
    {
        get => preferences.GetString(LocalCompleteDataKey, "");
        set => preferences.SetString(LocalCompleteDataKey, value);
    }

    /// <summary>The completion set, once loaded.</summary>
    public BitArray? CompletedData => _localCompletedData;

    /// <summary>The creation hook: loads and applies the set, and listens to the engine log.</summary>
    public void OnCreated()
    {
        LoadLocalCompletedData();
        SetCompleteData();
        Log.MessageReceived += handleLogMessage;
    }

    /// <summary>Reads the set from the preference; a preference that is empty, or not Base64, gives a clear set.</summary>
    public void LoadLocalCompletedData()
    {
        var stored = LocalCompleteData;
        _localCompletedData = (stored.Length == 0 ? null : CompletionBits.FromBase64(stored)) ?? CompletionBits.Fresh(PICTUREINFOS.Count);
    }

    /// <summary>Marks finished every picture of the list whose bit is set.</summary>
    public void SetCompleteData()
    {
        var bits = Bits();
        for (var i = 0; i < Math.Min(PICTUREINFOS.Count, bits.Length); i++)
        {
            if (bits[i])
            {
                PICTUREINFOS[i].IsCompleted = true;
            }
        }
    }

    /// <summary>Sets the picture's bit, stores the set and marks the picture finished.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The index lies beyond the set.</exception>
    public void SaveCompleteData(int mapIdx)
    {
        var bits = Bits();
        ArgumentOutOfRangeException.ThrowIfNegative(mapIdx);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(mapIdx, bits.Length);
        bits[mapIdx] = true;
        LocalCompleteData = CompletionBits.ToBase64(bits);
        if (mapIdx < PICTUREINFOS.Count)
        {
            PICTUREINFOS[mapIdx].IsReplay = false;
            PICTUREINFOS[mapIdx].IsCompleted = true;
        }
    }

    /// <summary>Merges a set loaded from the cloud into this one; a set of another length is refused.</summary>
    public void CloudLoadedAction(byte[]? loadedBytes)
    {
        var bits = Bits();
        if (loadedBytes is null || loadedBytes.Length != CompletionBits.ToBytes(bits).Length)
        {
            Log.Info(CloudDataRefused);
            return;
        }

        // Merging never clears a bit set here.
        bits.Or(new BitArray(loadedBytes) { Length = bits.Length });
        LocalCompleteData = CompletionBits.ToBase64(bits);
        SetCompleteData();
    }

    /// <summary>The set's bytes as they would go to the cloud; nothing is sent.</summary>
    public byte[] SaveCompleteDataInCloud() => CompletionBits.ToBytes(Bits());

    public FloorPictureInfo GetFloorPictureInfo(int floor) => floorPictureInfos[floor];

    public List<PixelMapData> GetFloorPictureInfos(int floor) => floorPictureInfos[floor].PixelMapDatas;

    public bool GetFloorCompleted(int floor) => floorPictureInfos[floor].IsCompleted();

    public void AddPlayedPictureInfo(PixelMapData pictureInfo)
    {
        PlayedPictureInfos ??= [];
        if (!PlayedPictureInfos.Contains(pictureInfo))
        {
            PlayedPictureInfos.Add(pictureInfo);
        }
    }

    public void StartLevel(PixelMapData pictureInfo, bool addPlayedPictureInfo)
    {
        if (addPlayedPictureInfo)
        {
            AddPlayedPictureInfo(pictureInfo);
        }

        ActivePictureInfo = pictureInfo;
    }

    /// <summary>The pause hook: going to the background stores the preferences; coming back from play keeps the picture played.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            applicationPaused = true;
            preferences.Save();
            return;
        }

        applicationPaused = false;
        if (SceneManager.Current.Active.Name == PlaySceneName && ActivePictureInfo is { } active && PlayedPictureInfos is { } played && !played.Contains(active))
        {
            played.Add(active);
        }
    }

    /// <summary>The quit hook: the preferences are stored.</summary>
    public void OnApplicationQuit() => preferences.Save();

    protected override void OnCreate()
    {
        if (InstanceCheck())
        {
            OnCreated();
        }
    }

    protected override void OnPause(bool paused) => OnApplicationPause(paused);

    protected override void OnQuit()
    {
        base.OnQuit();
        OnApplicationQuit();
    }

    /// <summary>An exception that reaches the engine log is logged once more as a warning with the same text.</summary>
    public void handleLogMessage(string logString, string stackTrace, LogKind type)
    {
        if (type == LogKind.Exception)
        {
            Log.Warning(logString);
        }
    }

    private BitArray Bits()
    {
        if (_localCompletedData is null)
        {
            LoadLocalCompletedData();
        }

        return _localCompletedData!;
    }
}
