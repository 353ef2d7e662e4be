using Mossbury.Game.Data;
using Mossbury.Game.Scenes;
using Xunit.Abstractions;

namespace Mossbury.Game.Tests.Playthrough;

public sealed class PlaythroughTests(ITestOutputHelper output)
{
    [Fact]
    public void A_new_player_paints_the_whole_game()
    {
        using var player = new Player();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        player.PassTheTitle();
        player.WaitFor(() => GameHelper.gameData!.IsShowPrologue, 60, "the prologue to end");

        player.OpenHouse(0);
        var first = true;
        foreach (var name in player.PicturesOf(0))
        {
            player.StartPicture(name);
            if (first)
            {
                player.LearnToPaint();
            }

            player.PaintAll();
            player.SeeItFinished();
            if (first)
            {
                player.ReadTheCompletionNote();
                player.Screenshot("pt-complete");
                first = false;
            }

            player.LeaveCompletion(ChapterScene.Name(0));
            output.WriteLine($"{name}: {clock.Elapsed.TotalSeconds:F1} s, strokes {player.Strokes}, taps {player.CellTaps}, cards {player.CardsClosed}");
        }
    }
}
