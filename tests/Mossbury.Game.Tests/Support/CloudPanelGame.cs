using Mossbury.Engine.Interface;
using Mossbury.Engine.Storage;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Scenes;
using Mossbury.Game.Services;
using Mossbury.Game.Services.Cloud;

namespace Mossbury.Game.Tests.Support;

/// <summary>
/// The home screen's cloud panel on a data folder of its own and a cloud folder that may be shared: open it, tap
/// save or load, and read the toast the player gets.
/// </summary>
internal sealed class CloudPanelGame : IDisposable, IEventReceiver<CloudEvent>
{
    private CloudLayer layer = null!;

    public CloudPanelGame(string cloudFolder, string? dataFolder = null, Action<GameData>? prepare = null, string language = "en", ISavedGames? service = null, IConnectivityProbe? probe = null)
    {
        Game = TestGame.Showing(
            () =>
            {
                ServiceSettings.Use(new HouseResources.Settings(CloudFolder: cloudFolder));
                if (service is not null)
                {
                    PlayGameServiceHelper.Service = service;
                }

                if (probe is not null)
                {
                    NetworkUtils.Probe = probe;
                }

                HomeScene.CloudPanel(out layer);
                EventBus.Register(this);
            },
            language,
            prepare: prepare,
            dataFolder: dataFolder);
        Game.Inside(layer.Show);
        Game.Step();
    }

    public TestGame Game { get; }

    public CloudLayer Layer => layer;

    public int Downloads { get; private set; }

    public void OnEvent(CloudEvent e)
    {
        if (e.action == CloudEvent.Action.Downloaded)
        {
            Downloads++;
        }
    }

    /// <summary>Taps save and gives the toast that ends it.</summary>
    public string Save() => TapAndRead(layer.uploadButton);

    public string Load() => TapAndRead(layer.downloadButton);

    public bool Busy => Game.Inside(() => layer.loadingLayer!.ActiveInHierarchy);

    public GameData Records => Game.Inside(() => GameHelper.gameData!);

    public ProgressData Progress => Game.Inside(() => GameHelper.progressData!);

    /// <summary>The copy of a store that a load replaced, as the store keeps it.</summary>
    public string? LastGood(string store)
    {
        Game.Inside(() => GameHelper.WaitForPendingSaves(TimeSpan.FromSeconds(60)));
        var path = Game.Inside(() => GameStorage.Current.Data.PathOf(store)) + DocumentStore.LastGoodSuffix;
        return File.Exists(path) ? System.Text.Encoding.UTF8.GetString(Gzip.Decompress(File.ReadAllBytes(path))) : null;
    }

    public void Dispose() => Game.Dispose();

    private string TapAndRead(Button button)
    {
        Game.Tap(button);
        // The records are written off the game's thread, so the wait is on the wall clock, not in frames, and long
        // enough for a machine that is busy with much else.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline)
        {
            if (Game.Inside(() => Toast.Showing) is { } message)
            {
                return message;
            }

            Game.Step();
            Thread.Sleep(1);
        }

        throw new TimeoutException("No toast came within a minute.");
    }
}
