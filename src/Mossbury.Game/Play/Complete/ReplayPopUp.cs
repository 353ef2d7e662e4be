using Mossbury.Engine;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Foundation.Singletons;
using Mossbury.Game.Play.Tiles;
using Mossbury.Game.Services.Ads;
using Mossbury.Game.Services.Sound;
using Mossbury.Game.UI.Popups;

namespace Mossbury.Game.Play.Complete;

/// <summary>
/// Asks whether to paint the finished picture again. Yes clears it (every part, for a whole story) and goes to play;
/// no or the close button only close the dialog.
/// </summary>
public sealed class ReplayPopUp : Popup
{
    public const string PlayScene = "Play";

    public Button? yesButton;
    public Button? noButton;
    public Button? closeButton;

    /// <summary>Closes the dialog with its animation, after the button sound.</summary>
    public void Hide()
    {
        SoundMgr.Instance?.PlayButtonEfx();
        Close();
    }

    /// <summary>Clears the chosen picture, or every part of a whole story, and starts painting it.</summary>
    public void Yes()
    {
        SoundMgr.Instance?.PlayButtonEfx();
        var tile = GameHelper.selectedStageItem ?? throw new InvalidOperationException("No picture is chosen to paint again.");
        if (tile.isMainStoryItem)
        {
            // Each part starts over in memory; playing the first one is what writes the progress.
            foreach (var part in tile.storyItems)
            {
                var picture = Parsed(part.PixelMapData);
                TilePreviews.ForgetPainting(picture);
                picture.ResetProgress();
                GameHelper.SaveProgress(part, fileSave: false, async: false);
            }

            GameHelper.selectedStageItem = tile.storyItems.Count > 0 ? tile.storyItems[0] : tile;
        }
        else
        {
            RestorePalette(tile);
            var picture = Parsed(tile.PixelMapData);
            picture.ResetProgress();
            GameHelper.SaveProgress(tile, fileSave: true, async: false);
        }

        if (AdHelper.Instance.IsInterstitialAdReadyShow())
        {
            AdHelper.Instance.ShowInterstitialAd(AdHelper.InterstitialAdState.Replay);
        }

        var landscape = GameHelper.gameData?.Settings?.IsLandscape ?? false;
        GameLoop.ActiveHost.RequestOrientation(landscape ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait);
        SceneMgr.Instance!.LoadScene(PlayScene);
    }

    protected override void OnStart()
    {
        yesButton?.OnClick += Yes;
        noButton?.OnClick += Hide;
        closeButton?.OnClick += Hide;
    }

    /// <summary>A part whose tile never refreshed has no working state yet; clearing needs its size.</summary>
    private static PixelMapData Parsed(PixelMapData picture)
    {
        if (!picture.HasProgress)
        {
            picture.ParseInfo();
        }

        return picture;
    }

    /// <summary>
    /// The picture plays again with the palette its file gives, whatever the saved entry carried. A picture finished
    /// on this visit gave up its map with its grids, so the file gives that back too.
    /// </summary>
    private static void RestorePalette(StageItem tile)
    {
        try
        {
            var file = PixelMapData.FromJson(tile.OrgTextAsset.Text);
            tile.PixelMapData.Palette = file.Palette;
            tile.PixelMapData.Map ??= file.Map;
        }
        catch (InvalidDataException error)
        {
            Log.Error($"the picture file {tile.OrgTextAsset.Path} cannot be read again ({error.Message}); its palette stays as it was");
        }
    }
}
