using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Game.Data.Catalogue;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Play.Tiles;
using Mossbury.Game.Scenes;
using Mossbury.Game.Screens.Chapter;
using Mossbury.Game.Screens.Home;

namespace Mossbury.Game.Tests.Playthrough;

// Finding the way between the screens: the title, the hill of houses, a chapter's list of pictures.
internal sealed partial class Player
{
    /// <summary>How far inside the list's edges a tile must sit before it is tapped.</summary>
    private const float ListMargin = 12f;

    /// <summary>Watches the splash and taps the title once its pictures are in.</summary>
    public void PassTheTitle()
    {
        WaitForScene(LaunchScene.Name, 5);
        Wait(6);
        TapAt(Read(() => new Vector2(Engine.Platform.Screen.Width / 2f, Engine.Platform.Screen.Height / 2f)));
        WaitForScene(HomeScene.Name, 3);
        Wait(0.5f);
    }

    /// <summary>Taps a chapter's house on the hill.</summary>
    public void OpenHouse(int chapterIdx)
    {
        var house = FindAll<HomeStage>().FirstOrDefault(stage => stage.stageIdx == chapterIdx)
            ?? Stuck<HomeStage>($"found no house for chapter {chapterIdx + 1}");
        Tap(house);
        WaitForScene(ChapterScene.Name(chapterIdx), 3);
        // The list fills its tiles over the first frames.
        Wait(0.5f);
    }

    /// <summary>The tile of a picture file on the chapter screen now.</summary>
    public StageItemView TileOf(string name) =>
        FindAll<StageItemView>().FirstOrDefault(view => view.Object.Name == name)
        ?? Stuck<StageItemView>($"found no tile for {name}");

    /// <summary>Drags the list until the tile lies wholly inside it.</summary>
    public void ScrollTo(StageItemView tile)
    {
        var list = Read(() => Find<StageSelectController>()!.scrollRect!.Object);
        for (var tries = 0; ; tries++)
        {
            var (view, bounds) = (BoundsOf(list), BoundsOf(tile.Object));
            var above = bounds.Y + bounds.Height - (view.Y + view.Height - ListMargin);
            var below = view.Y + ListMargin - bounds.Y;
            if (above <= 0 && below <= 0)
            {
                return;
            }

            if (tries > 20)
            {
                Stuck($"could not bring {tile.Object.Name} into the list ({bounds} in {view})");
            }

            // A finger moves the list with it, bringing the tile to the middle; at most most of the list's height at a time.
            var most = view.Height * 0.8f;
            var shift = Math.Clamp(view.Y + (view.Height / 2) - (bounds.Y + (bounds.Height / 2)), -most, most);
            var centre = new Vector2(view.X + (view.Width / 2), view.Y + (view.Height / 2));
            var from = centre - new Vector2(0, shift / 2);
            Drag(from, from + new Vector2(0, shift));
            Wait(0.6f);
        }
    }

    /// <summary>Scrolls to a picture's tile and taps it.</summary>
    public void OpenTile(string name)
    {
        var tile = TileOf(name);
        ScrollTo(tile);
        Tap(tile);
        Step();
    }

    /// <summary>Opens a picture from its chapter screen and waits for the play screen.</summary>
    public void StartPicture(string name)
    {
        OpenTile(name);
        WaitForScene(PlayScene.Name, 3);
        Wait(0.5f);
    }

    public void Step(int frames = 1) => game.Step(frames);

    /// <summary>Leaves the completion screen by its back button, to the chapter screen or home.</summary>
    public void LeaveCompletion(string to)
    {
        Press(ButtonEvent.Action.ClickBackButton);
        WaitForScene(to, 5);
        Wait(0.5f);
    }

    /// <summary>Closes the chapter's story popup with its close button.</summary>
    public void CloseStory()
    {
        var popup = Find<StoryPopup>() ?? Stuck<StoryPopup>("expected the chapter's story");
        var close = Read(() => popup.Object.GetAllInChildren<Button>().First(button => button.Object.Name.Contains("Close", StringComparison.Ordinal)));
        Tap(close);
    }

    /// <summary>The pictures to paint in a chapter, in their playing order: its single pictures and story parts.</summary>
    public List<string> PicturesOf(int chapterIdx) => Read(() => ChapterFiles.Names(chapterIdx).Where(name => !PictureNames.IsStory(name)).ToList());

    /// <summary>The stars shining over the hill.</summary>
    public int LitStars => FindAll<HomeStar>().Count(star => star.Object.Name.StartsWith(StarController.LitPrefix, StringComparison.Ordinal));
}
