/*
 * Checks which of three things the board's corner shows: the mini map, the settings button or the
 * centre button. ZoomToCell brings the cells to a wanted size, SetNavigation switches the map
 * setting as a player would, and Corner reads the three visibilities as one tuple in the order
 * map, settings, centre.
 */
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Play.Board;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Play.Board;

public class MiniMapTests
{
    /// <summary>
    /// The rows sit on both sides of each limit: with the map on, the corner changes at a cell size
    /// of 20, and with it off at 30; the limit itself already belongs to the larger size.
    /// </summary>
    [Theory]
    [InlineData(true, 19.9f, false, true, false)]
    [InlineData(true, 20f, true, false, true)]
    [InlineData(false, 29.9f, false, true, false)]
    [InlineData(false, 30f, false, false, true)]
    public void The_corner_offers_the_map_the_settings_or_the_centre_button_by_the_cell_size(bool navigation, float cell, bool map, bool settings, bool center)
    {
        using var game = PlayGame.Playing(BoardPictures.Wide, s => s.NavigationMode = navigation);

        ZoomToCell(game, cell);

        Assert.Equal((map, settings, center), Corner(game));
    }

    [Fact]
    public void Switching_the_map_off_hides_it_and_gives_the_settings_button_back()
    {
        using var game = PlayGame.Playing(BoardPictures.Wide, s => s.NavigationMode = true);
        // A size of 25 lies between the limits 20 and 30, so the map setting alone decides what
        // the corner shows.
        ZoomToCell(game, 25);
        Assert.Equal((true, false, true), Corner(game));

        SetNavigation(game, false);
        Assert.Equal((false, true, false), Corner(game));

        // Zoomed further, the centre button takes the corner; re-fitting the picture brings the settings back.
        ZoomToCell(game, 45);
        Assert.Equal((false, false, true), Corner(game));
        game.Host.Inside(() => EventBus<ButtonEvent>.Raise(new ButtonEvent(ButtonEvent.Action.ClickCenterButton)));
        game.Wait(PlayController.CENTER_DURATION + 0.1f);
        Assert.Equal((false, true, false), Corner(game));
        Assert.Equal(1f, game.Host.Inside(() => game.Zoom.CurrentZoom));

        SetNavigation(game, true);
        ZoomToCell(game, 25);
        Assert.Equal((true, false, true), Corner(game));
    }

    private static void ZoomToCell(PlayGame game, float cell)
    {
        // Dividing the cell size by the current zoom gives its size at zoom 1. If cells measure 24
        // at zoom 2, that is 12, and a wanted size of 30 needs zoom 2.5.
        game.Host.Inside(() => game.Zoom.Zoom(cell / (game.Board.GetCellSize() / game.Zoom.CurrentZoom)));
        game.Step();
    }

    private static void SetNavigation(PlayGame game, bool on)
    {
        game.Host.Inside(() =>
        {
            // The setting changes before the event goes out, so a listener sees the new value
            // whether it reads the setting or the event.
            GameHelper.gameData!.Settings!.NavigationMode = on;
            EventBus<SettingsEvent>.Raise(new SettingsEvent(SettingsEvent.Action.ToggleNavigationMode, on));
        });
        game.Step();
    }

    /// <summary>What the corner shows: the map, the settings button, the centre button.</summary>
    private static (bool Map, bool Settings, bool Center) Corner(PlayGame game) => game.Host.Inside(() =>
    {
        var scene = SceneManager.Current;
        var map = scene.FindFirst<MiniMap>()!;
        return (map.contents!.ActiveInHierarchy, map.settingsButton!.ActiveInHierarchy, map.centerButton!.ActiveInHierarchy);
    });
}
