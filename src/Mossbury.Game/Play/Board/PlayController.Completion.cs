/*
 * Handles the end of a colour and the end of the picture, plus re-centring and leaving the board.
 * After a paint, CheckCompletedColorPalette updates the strips, then CheckAllCompleted tests the
 * whole picture; a complete one glides back to zoom 1, runs CompletionStep and, after
 * COMPLETE_DELAY, DelayOnCompleted. completionStarted is set when the glide begins and isCompleted
 * when it ends, which keeps either stage from starting twice. blockedInput records that this board
 * has raised the input block, so that Unblock can take it down again.
 */
using System.Numerics;
using Mossbury.Engine.Animation;
using Mossbury.Engine.Animation.Particles;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Foundation.Singletons;
using Mossbury.Game.Play.Palette;
using Mossbury.Game.Services.Ads;
using Mossbury.Game.Services.Sound;
using Mossbury.Game.UI.Buttons;

namespace Mossbury.Game.Play.Board;

// Finished colours and the finished picture: the next colour, the palette advert, the fireworks, on to "Complete".
public sealed partial class PlayController
{
    /// <summary>Called 5 s after the completion step: on to the completion screen.</summary>
    public void DelayOnCompleted()
    {
        if (PlayManager.Instance is { } shared)
        {
            shared.isCheckingOrientation = true;
        }

        GameLoop.ActiveHost.RequestOrientation(ScreenOrientation.Portrait);
        Unblock();
        if (AdHelper.Instance.IsInterstitialAdReadyShow())
        {
            AdHelper.Instance.ShowInterstitialAd(AdHelper.InterstitialAdState.Back);
        }

        LoadScene(CompleteScene);
    }

    /// <summary>
    /// Runs after every refresh that follows paint, not just when a colour ends, so it relies on
    /// UpdateCompleted being true only when a swatch becomes newly marked. The count and the advert
    /// hang on the portrait strip alone; otherwise one colour would count twice.
    /// </summary>
    private void CheckCompletedColorPalette(int colorNumber)
    {
        if (portraitPaletteController is { } portrait)
        {
            if (portrait.UpdateCompleted(colorNumber))
            {
                GameHelper.completedPaletteCount++;
                SchedulePaletteAd();
                SelectNext(portrait);
            }

            portrait.UpdateAllCompleted();
        }

        // Both fields may hold the same strip, which must not be handled a second time.
        if (landPaletteController is { } landscape && landscape != portraitPaletteController)
        {
            if (landscape.UpdateCompleted(colorNumber))
            {
                SelectNext(landscape);
            }

            landscape.UpdateAllCompleted();
        }
    }

    /// <summary>
    /// The colour is selected at once and the scroll follows later. When every swatch is marked,
    /// the index is -1 and the scroll request is ignored.
    /// </summary>
    private static void SelectNext(ColorPaletteController strip)
    {
        strip.UnCompletedColorSelected();
        strip.FitScrollPosition(strip.GetNextColorPaletteIndex(), PALETTE_SCROLL_DELAY);
    }

    /// <summary>Every fifth colour finished in a run may bring an interstitial, a moment later.</summary>
    private void SchedulePaletteAd()
    {
        // Returning before the quotient is stored keeps a missed step open: if no advert is ready
        // at 5 colours but one is at 6, 6 / 5 = 1 still exceeds a stored 0 and the advert is
        // scheduled.
        if (!AdHelper.Instance.IsInterstitialAdReadyShow())
        {
            return;
        }

        // Integer division, so 4 gives 0, 5 to 9 give 1 and 10 gives 2; only a rise in the
        // quotient schedules an advert.
        var quotient = GameHelper.completedPaletteCount / PaletteAdEvery;
        if (quotient > GameHelper.lastCompletedPaletteCountQuotient)
        {
            GameHelper.lastCompletedPaletteCountQuotient = quotient;
            // The call is kept because the paint that finishes the last colour reaches
            // CheckAllCompleted straight afterwards, which cancels it.
            adTimer = Scheduler.After(PaletteAdDelay, static () => AdHelper.Instance.ShowInterstitialAd(AdHelper.InterstitialAdState.PaletteClear));
        }
    }

    /// <summary>
    /// Called after each paint refresh and once from OnStart, for a picture that was already fully
    /// painted when opened.
    /// </summary>
    private void CheckAllCompleted()
    {
        if (isCompleted || completionStarted || !PictureInfo.IsLevelComplete())
        {
            return;
        }

        // Set before the glide starts, so a check made while it runs cannot start another and
        // Recenter leaves it alone.
        completionStarted = true;
        adTimer?.Cancel();
        adTimer = null;

        var zoom = zoomController!;
        var content = zoom.ContentRectT;
        var distance = content.AnchoredPosition.Length();
        // The move adds up to 0.4 s, reached at 500 units, and the zoom up to 0.4 s, reached at
        // half of MaxZoom. With MaxZoom 4, zoom 1.5 and 250 units off centre, that is 0.2 + 0.2 =
        // 0.4 s. A MaxZoom of 2 or less leaves no positive span to divide by, so the zoom part is
        // dropped.
        var zoomSpan = zoom.MaxZoom * 0.5f - 1;
        var duration = Math.Clamp(distance * 0.0008f, 0, 0.4f)
            + (zoomSpan > 0 ? Math.Clamp((zoom.CurrentZoom - 1) * 0.4f / zoomSpan, 0, 0.4f) : 0);
        content.ScaleTo(1f, duration).SetEase(Ease.OutCubic).OnUpdate(Refresh);
        // Both tweens last equally long, and only this one carries the completion, so the step
        // runs once.
        content.MoveAnchoredTo(Vector2.Zero, duration).SetEase(Ease.OutCubic).OnUpdate(Refresh).OnComplete(CompletionStep);

        void Refresh()
        {
            OnZoomed(zoom.CurrentZoom);
            RaiseActivity();
        }
    }

    private void CompletionStep()
    {
        if (isCompleted)
        {
            return;
        }

        // Set before the grids go, since Paint and UpdateProgressFromPaint stop on this flag.
        isCompleted = true;
        var picture = PictureInfo;
        picture._progress = null;
        picture.Palette = null;
        picture.Map = null;
        picture.Progress = null;
        picture.IsCompleted = true;
        picture.IsReplay = false;

        zoomController!.Zoom(1);
        PlayFireworks();
        BlockRayCastMgr.Instance?.OnOffBlockObject(true);
        blockedInput = true;
        // Saved after the record has been changed, so the tile is stored as completed rather than
        // in progress.
        if (GameHelper.selectedStageItem is { } tile)
        {
            GameHelper.SaveProgress(tile, fileSave: false, async: false);
        }

        SoundMgr.Instance?.PlayPuzzleClearEfx();
        Invoke(DelayOnCompleted, COMPLETE_DELAY);
    }

    private void PlayFireworks()
    {
        if (fireworksParticle is null)
        {
            return;
        }

        var fireworks = fireworksParticle.Instantiate();
        var effect = fireworks.GetInChildren<ParticleSystem>();
        if (PlayManager.Instance is { } shared)
        {
            shared.fireParticleSystem = effect;
            // PlayManager is looked up again when the delay ends, because the instance may have
            // gone by then.
            Scheduler.After(COMPLETE_DELAY, () =>
            {
                if (PlayManager.Instance is { } still)
                {
                    still.fireParticleSystem = null;
                }
            });
        }
    }

    /// <summary>Back to scale 1 and the centre, told to the mini-map and the board on every step.</summary>
    private void Recenter()
    {
        // The finish is already bringing the picture back, and its glide must not be cut short: it ends in the finish.
        if (completionStarted)
        {
            return;
        }

        var content = zoomController!.ContentRectT;
        // Must come before the new tweens: it stops an earlier glide that would compete with them,
        // and afterwards it would stop these too.
        Tweens.Kill(content);
        content.ScaleTo(1f, CENTER_DURATION).SetEase(Ease.OutCubic);
        content.MoveAnchoredTo(Vector2.Zero, CENTER_DURATION).SetEase(Ease.OutCubic)
            .OnUpdate(() =>
            {
                OnZoomed(zoomController.CurrentZoom);
                var scale = content.Scale;
                EventBus<GameEvent>.Raise(new GameEvent(GameEvent.Action.OnZoom, new Vector3(scale.X, scale.Y, 1)));
                RaiseActivity();
            })
            .OnComplete(() =>
            {
                // At zoom 1 a cell is at most 18 units, below the limits of both mini-map modes,
                // so the closing OnZoom event leaves this button showing.
                settingsButton?.SetActive(true);
                OnZoomed(zoomController.CurrentZoom);
                EventBus<GameEvent>.Raise(new GameEvent(GameEvent.Action.OnZoom, Vector3.One));
            });
    }

    private void Leave()
    {
        GameLoop.ActiveHost.RequestOrientation(ScreenOrientation.Portrait);
        if (PlayManager.Instance is { } shared)
        {
            shared.isCheckingOrientation = true;
        }

        Unblock();
        if (AdHelper.Instance.IsInterstitialAdReadyShow())
        {
            AdHelper.Instance.ShowInterstitialAd(AdHelper.InterstitialAdState.Back);
        }

        // Chapter indexes start at 0 and scene names at 1, so chapter 0 returns to Floor_1.
        LoadScene($"Floor_{GameHelper.currentChapterIdx + 1}");
    }

    private void Unblock()
    {
        // The flag makes repeated calls harmless, as when a scene change is followed by
        // OnDeactivate, and leaves a block this board did not raise untouched.
        if (blockedInput)
        {
            blockedInput = false;
            BlockRayCastMgr.Instance?.OnOffBlockObject(false);
        }
    }

    private static void LoadScene(string name)
    {
        // An unregistered scene is only reported, and the play screen stays open.
        if (SceneManager.Current.IsRegistered(name))
        {
            SceneMgr.Instance?.LoadScene(name);
        }
        else
        {
            Console.Error.WriteLine($"mossbury: the play screen has nowhere to go: no scene \"{name}\" is part of this build");
        }
    }
}
