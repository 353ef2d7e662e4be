/*
 * Renders the completion screen in many states, languages and window shapes and saves a screenshot
 * of each. Shoot opens a screen, performs an optional action on it, waits, and takes the picture;
 * LongStory swaps in long texts where the story box should be full. The assertions confirm that
 * the images were written, not how they look, so judging the layout is left to whoever opens them.
 */
using Mossbury.Game.Data;

namespace Mossbury.Game.Tests.Play.Complete;

/// <summary>The completion screen in its states and languages, saved for a person to look at.</summary>
public sealed class CompleteScreenLookTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("ja")]
    public void The_completion_screen_holds_together_in_every_state(string language)
    {
        // The chapter argument counts from zero while names count from one, so "1-1" goes with 0
        // and "6-1" with 5. The tile is passed as a function because it has to be built while the
        // game is being prepared, when packaged files can be loaded.
        Shoot($"complete-single-{language}", () => Completion.Single("1-1", difficulty: 2, width: 14, height: 12, colors: 5), 0, language);
        Shoot($"complete-part-{language}", () => Completion.Story("2-4", 4, 2).Parts[1], 1, language);
        Shoot($"complete-story-{language}", () => LongStory(Completion.Story("6-1", 9, 9, difficulty: 5)).Parts[4], 5, language);
        Shoot($"complete-replay-{language}", () => Completion.Single("4-2", difficulty: 4), 3, language, screen => screen.Game.Tap(screen.Buttons.replayButton!));
        Shoot($"complete-howto-{language}", () => Completion.Single("5-3", difficulty: 5), 4, language, firstVisit: true);
        Shoot($"complete-share-{language}", () => Completion.Single("3-5", difficulty: 3), 2, language, screen => screen.Game.Tap(screen.Buttons.shareButton!));
        Shoot($"complete-real-single-{language}", () => Completion.Real("1-5"), 0, language);
        Shoot($"complete-real-story-{language}", () => Completion.RealStory("1-4").Parts[2], 0, language);
        Shoot($"complete-saved-{language}", () => LongStory(Completion.Story("5-8", 4, 4)).Parts[0], 4, language, screen =>
        {
            // What the gallery receives: the framed picture, as the player sees it.
            screen.Game.Tap(screen.Buttons.downButton!.Find("IconButton save")!);
            var album = Path.Combine(screen.Game.Host.PicturesFolder, Game.Play.Complete.PictureExport.Album);
            // A limit in real time keeps a stuck save from hanging the run. Reaching it does not
            // fail by itself; the check for a single file below then decides.
            var deadline = DateTime.UtcNow.AddSeconds(10);
            // The save itself, not the first file: the picture is written under a hidden name before it is moved in.
            while (screen.Game.Inside(() => screen.Buttons.isProgressing) && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(1);
                screen.Game.Step();
            }

            // Exactly one PNG must be in the album, so a duplicate save fails here as well as a
            // missing one. File.Copy does not create folders, so the target folder has to exist by
            // now.
            File.Copy(Assert.Single(Directory.GetFiles(album, "*.png")), Path.Combine(Path.GetTempPath(), "mossbury-shots", $"complete-gallery-{language}.png"), overwrite: true);
        });
    }

    [Theory]
    [InlineData(480, 1120)]
    [InlineData(768, 1024)]
    public void The_completion_screen_holds_together_from_tall_to_wide_windows(int width, int height)
    {
        using var screen = Completion.Of(() => LongStory(Completion.RealStory("1-4")).Parts[0], width: width, height: height);
        screen.Game.Wait(0.5f);
        Assert.True(File.Exists(screen.Game.Screenshot($"complete-{width}x{height}")));
    }

    /// <summary>The longest story the game tells, in each language, so that the story box is seen at its fullest.</summary>
    private static (StageItem Main, StageItem[] Parts) LongStory((StageItem Main, StageItem[] Parts) story)
    {
        // Replaces the whole dictionary on the whole tile, not on the part being shown. The text
        // appears only when all the parts are finished, which is why callers pass completed
        // stories.
        story.Main.PixelMapData.Story = new Dictionary<string, string>
        {
            [LanguageCode.English] = "On the first clear night the whole of Mossbury climbed onto its roofs, and for the first time in years everybody looked up. The moon, who had only borrowed the colours because it was lonely, found the whole town waving at it. In the middle, on Wren's roof, they unrolled one great picture, painted by everyone, and held it up for the moon to see.",
            [LanguageCode.Korean] = "첫 번째로 맑은 밤, 모스버리 사람들은 모두 지붕 위로 올라갔고, 몇 년 만에 처음으로 모두가 하늘을 올려다보았다. 외로워서 색을 빌려 갔을 뿐인 달은 온 마을이 자기에게 손을 흔드는 것을 보았다. 한가운데 렌의 지붕 위에서, 사람들은 모두 함께 그린 커다란 그림 한 장을 펼쳐 달이 볼 수 있도록 높이 들어 올렸다.",
            [LanguageCode.Japanese] = "すべてのはじまりだったはしごのそばで、レンの屋根の上、レンとピムは、家という家、ねこというねこ、クジラが一頭、そしてほほえむ月までえがかれた、町じゅうの絵をひろげた。ピムがかいたところがいちばんがたがたで、いちばんにぎやかだった。シンブルは、そここそが自分の場所だとばかりに、そのまんなかにすわった。",
        };
        return story;
    }

    private static void Shoot(string name, Func<StageItem> choose, int chapter, string language, Action<Completion>? act = null, bool firstVisit = false)
    {
        using var screen = Completion.Of(choose, chapterIdx: chapter, language: language, firstVisit: firstVisit);
        // The action runs before the wait, so that a dialog it opens has time to settle before the
        // screenshot.
        act?.Invoke(screen);
        screen.Game.Wait(0.6f);
        Assert.True(File.Exists(screen.Game.Screenshot(name)));
    }
}
