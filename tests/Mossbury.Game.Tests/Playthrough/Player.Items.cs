using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Play.Board;
using Mossbury.Game.Services.Ads.House;
using Mossbury.Game.UI.Popups;

namespace Mossbury.Game.Tests.Playthrough;

// The hint and the paint item, and the house card that refills them.
internal sealed partial class Player
{
    public int Hints => Read(() => GameHelper.gameData!.Hint);

    public int Paints => Read(() => GameHelper.gameData!.Paint);

    /// <summary>Taps the hint, which zooms onto a cell of the chosen colour, then the centre button to see the whole picture again.</summary>
    public void UseHint()
    {
        var zoom = Find<ZoomController>()!;
        Tap(ItemButton("HintButton"));
        WaitFor(() => zoom.CurrentZoom > 1.01f, 2, "the hint to zoom in");
        Wait(1);
        Press(ButtonEvent.Action.ClickCenterButton);
        WaitFor(() => zoom.CurrentZoom < 1.01f, 2, "the centre button to show the whole picture");
        Wait(1);
    }

    /// <summary>Arms the paint item and taps a cell still wanting paint: its patch of colour fills.</summary>
    public void UsePaint()
    {
        var (x, y) = Read(() => FirstCellWantingPaint());
        Tap(ItemButton("PaintButton"));
        WaitFor(() => PlayManager.Instance!.IsUsePaint, 1, "the paint item to be armed");
        TapCell(x, y);
        WaitFor(() => !PlayManager.Instance!.IsUsePaint, 1, "the paint item to be used");
    }

    /// <summary>Out of paint, taps the paint item, watches the whole house card the dialog offers, and collects.</summary>
    public void WatchACardForPaint()
    {
        Tap(ItemButton("PaintButton"));
        var dialog = Read(() => SceneManager.Current.FindObject("NoPaintDialog")) ?? Stuck<SceneObject>("expected the dialog for no paint left");
        WaitFor(() => dialog.GetAllInChildren<Popup>(includeInactive: true).Single().IsOpen, 2, "the dialog for no paint left");
        Wait(0.5f);
        Tap(Read(() => dialog.GetAllInChildren<Button>().First(button => button.Object.Name.StartsWith("Button", StringComparison.Ordinal))));
        var card = FindAll<HouseCard>().FirstOrDefault(c => c.IsShowing && c.rewarded) ?? Stuck<HouseCard>("expected a rewarded house card");
        WaitFor(() => card.IsEarned, HouseCard.RewardSeconds + 1, "the card's reward");
        Screenshot("pt-rewarded-card");
        Tap(card.skipButton!);
        Step();
        WaitFor(() => !card.IsShowing, 1, "the card to close");
        Wait(0.5f);
    }

    private SceneObject ItemButton(string name)
    {
        var node = Read(() => SceneManager.Current.FindObject(name)) ?? Stuck<SceneObject>($"found no {name}");
        return Read(() => node.GetInChildren<Button>()?.Object ?? node);
    }

    private static (int X, int Y) FirstCellWantingPaint()
    {
        var picture = GameHelper.selectedStageItem!.PixelMapData;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var c = picture.GetColorNumber(x, y);
                if (c != Mossbury.Game.Data.Records.Grid.None && picture.GetProgress(x, y) != c)
                {
                    return (x, y);
                }
            }
        }

        throw new InvalidOperationException("Every cell is painted.");
    }
}
