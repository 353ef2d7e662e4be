using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;

namespace Mossbury.Game.Play.Board;

/// <summary>
/// Writes the progress store while the board holds painting that has not reached the disk, so a crash or a power
/// cut loses a few seconds rather than the whole sitting. The write happens off the main thread. The wait runs on
/// real time: a house card holds the game's clock, and painting done before it must not wait for it to close.
/// </summary>
public sealed class ProgressAutosave : Component
{
    /// <summary>The longest painting stays unwritten.</summary>
    public const float MaxUnsavedSeconds = 5f;

    private double? writeAt;

    /// <summary>Whether painting is waiting for the next write.</summary>
    public bool HasUnsavedPainting => writeAt is not null;

    /// <summary>Cells changed: they are written within <see cref="MaxUnsavedSeconds"/>.</summary>
    public void MarkPainted() => writeAt ??= Time.RealNow + MaxUnsavedSeconds;

    protected override void OnUpdate()
    {
        if (writeAt <= Time.RealNow)
        {
            Write();
        }
    }

    protected override void OnDeactivate() => WriteNowIfPending();

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            WriteNowIfPending();
        }
    }

    protected override void OnQuit() => WriteNowIfPending();

    private void WriteNowIfPending()
    {
        if (HasUnsavedPainting)
        {
            Write();
        }
    }

    private void Write()
    {
        writeAt = null;
        if (GameHelper.progressData is null)
        {
            return;
        }

        // The entry shares the picture's working grid, so this puts the painting of a stroke in progress in it too.
        if (GameHelper.selectedStageItem is { } tile && Get<PlayController>() is not { IsCompleted: true })
        {
            GameHelper.SaveProgress(tile, fileSave: false, async: true);
        }

        GameHelper.SaveProgressData();
    }
}
