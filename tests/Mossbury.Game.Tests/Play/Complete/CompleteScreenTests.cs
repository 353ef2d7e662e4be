/*
 * Checks what the completion screen shows and where it leads, depending on how it was reached and
 * what has been finished. Completion.Of opens the screen for a chosen tile, and the tests read its
 * controller, image and buttons through the running game. Stars are counted by ShownStars, sounds
 * by the mixer's record of started clips, and exits by the name of the scene reached.
 * FinishChapters fills in the progress needed for the epilogue case.
 */
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Play.Complete;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Play.Complete;

public sealed class CompleteScreenTests
{
    [Fact]
    public void Finishing_a_picture_in_play_pops_its_stars_with_the_star_sound()
    {
        using var screen = Completion.Of(() => Completion.Single("3-12", difficulty: 4), chapterIdx: 2, fromPlay: true);
        screen.Game.Step();

        Assert.Equal(1, screen.StarSounds());
        Assert.Equal(GameHelper.GameScene.Completed, screen.Game.Inside(() => GameHelper.currentScene));
        // The path uses the chapter index from zero, 2 here, while the picture's name keeps the
        // chapter number from one.
        Assert.Equal("Complete/3-12", screen.Game.Inside(() => FinishedPictureImage.PathOf(2, GameHelper.selectedStageItem!)));
        // The background is the third chapter's: its drawing, or its colour until that is drawn.
        var bg = screen.Game.Inside(() => screen.Controller.bg!);
        Assert.True(screen.Game.Inside(() => bg.Sprite?.Name == "screens/complete/stage-2" || bg.Color == Game.UI.Kit.ChapterAccent(2)));

        var stars = screen.Game.Inside(() => screen.Controller.stageLevel!.starList);
        Assert.True(screen.Game.Inside(() => screen.Controller.rateChecker!.ActiveSelf));
        // Right after the first frames no star is visible yet, although the sound has already
        // started. This separates the animated entry from the still one in the next test.
        Assert.Equal(0, ShownStars(screen, stars));
        screen.Game.Wait(1.2f);
        Assert.Equal(4, ShownStars(screen, stars));
        Assert.False(screen.Game.Inside(() => screen.Controller.rateChecker!.ActiveSelf));
        // Four stars have popped by now, but the count is unchanged: the sound plays once for the
        // whole row.
        Assert.Equal(1, screen.StarSounds());
    }

    [Fact]
    public void A_finished_picture_opened_from_its_tile_shows_its_stars_still_and_silently()
    {
        using var screen = Completion.Of(() => Completion.Single("1-2", difficulty: 2));
        var stars = screen.Game.Inside(() => screen.Controller.stageLevel!.starList);

        Assert.Equal(2, ShownStars(screen, stars));
        screen.Game.Wait(0.5f);
        Assert.Equal(0, screen.StarSounds());
        Assert.False(screen.Game.Inside(() => screen.Controller.rateChecker!.ActiveSelf));
        Assert.Equal(("1-2 title", ""), screen.Game.Inside(() => (screen.Image.nameText!.Value, screen.Image.storyText!.Value)));
        // With no story under it, the title moves to a height of its own.
        Assert.Equal(CompleteImage.LoneTitleY, screen.Game.Inside(() => screen.Image.nameText!.Rect.AnchoredPosition.Y));
        Assert.True(screen.Game.Shows(screen.Buttons.downButton!));
        Assert.True(screen.Game.Shows(screen.Buttons.shareButton!));
    }

    /// <summary>
    /// Two finished parts of four give two stars, but seven of nine give three, so a larger story
    /// does not get one star per part.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 2, 2)]
    [InlineData(9, 7, 3, 7)]
    public void A_part_of_an_unfinished_story_counts_its_parts_in_stars_and_offers_only_replay(int parts, int finished, int stars, int shownPart)
    {
        using var screen = Completion.Of(() => Completion.Story("2-8", parts, finished).Parts[shownPart - 1], chapterIdx: 1);

        Assert.Equal(stars, ShownStars(screen, screen.Game.Inside(() => screen.Controller.stageLevel!.starList)));
        Assert.Equal($"part.{shownPart}", screen.Game.Inside(() => screen.Image.storyText!.Value));
        Assert.Equal($"2-8_{shownPart} title", screen.Game.Inside(() => screen.Image.nameText!.Value));
        Assert.False(screen.Game.Shows(screen.Buttons.downButton!));
        Assert.False(screen.Game.Shows(screen.Buttons.shareButton!));
        // The share button is hidden, so replay takes over its position instead of leaving a gap.
        Assert.Equal(screen.Game.Inside(() => screen.Buttons.shareButton!.Rect.AnchoredPosition), screen.Game.Inside(() => screen.Buttons.replayButton!.Rect.AnchoredPosition));
    }

    [Theory]
    [InlineData(4, 1, 1)]
    [InlineData(4, 2, 2)]
    [InlineData(4, 3, 3)]
    [InlineData(4, 4, 4)]
    [InlineData(9, 1, 1)]
    [InlineData(9, 2, 2)]
    [InlineData(9, 3, 3)]
    [InlineData(9, 4, 4)]
    [InlineData(9, 5, 5)]
    [InlineData(9, 6, 6)]
    [InlineData(9, 7, 7)]
    [InlineData(9, 8, 8)]
    [InlineData(9, 9, 9)]
    public void Parts_are_numbered_clockwise_from_the_top_left_spiralling_inward(int parts, int part, int number)
    {
        // A round trip: Place turns the part number into a grid position and GetPartNum must turn
        // it back. Part 6 of 9, for example, lies at (1, 0) and has to come back as 6.
        var (x, y) = Completion.Place(part, parts == 9 ? 3 : 2);
        Assert.Equal(number, CompleteImage.GetPartNum(new Int3(x, y, parts)));
    }

    [Fact]
    public void A_split_the_game_does_not_draw_has_no_part_number() =>
        Assert.Equal(-1, CompleteImage.GetPartNum(new Int3(2, 0, 4)));

    [Fact]
    public void A_finished_story_shows_whole_with_its_story_and_the_part_s_own_title_and_stars()
    {
        using var screen = Completion.Of(() => Completion.Story("1-4", 4, 4, difficulty: 3).Parts[1]);

        var (title, story) = screen.Game.Inside(() => (screen.Image.nameText!.Value, screen.Image.storyText!.Value));
        Assert.Equal(("1-4_2 title", "1-4_full story"), (title, story));
        Assert.Equal(3, ShownStars(screen, screen.Game.Inside(() => screen.Controller.stageLevel!.starList)));
        var texture = screen.Game.Inside(() => screen.Image.Object.Get<RawImage>()!.Texture!);
        // Each part is 4 by 4 cells, so a texture of 8 by 8 proves that the whole picture is shown
        // and not just the chosen part.
        Assert.Equal((8, 8), (texture.Width, texture.Height));
        Assert.True(screen.Game.Shows(screen.Buttons.downButton!));
        Assert.True(screen.Game.Shows(screen.Buttons.shareButton!));
    }

    /// <summary>
    /// Home needs both conditions: all chapters done and the epilogue not yet seen. If either is
    /// missing, the player returns to the tile's chapter, where index 2 leads to "Floor_3".
    /// </summary>
    [Theory]
    [InlineData(true, false, "Home")]
    [InlineData(true, true, "Floor_3")]
    [InlineData(false, false, "Floor_3")]
    public void Back_goes_home_only_when_the_epilogue_is_due(bool allChaptersDone, bool epilogueSeen, string next)
    {
        using var screen = Completion.Of(() => Completion.Single("3-1"), chapterIdx: 2, prepare: data =>
        {
            data.IsShowLastEpilogue = epilogueSeen;
            if (allChaptersDone)
            {
                FinishChapters();
            }
        });

        screen.Game.Tap(screen.Game.Find("IconButton back"));

        Assert.Equal(next, screen.Scene);
    }

    [Fact]
    public void The_back_key_closes_the_replay_dialog_first_and_then_leaves()
    {
        using var screen = Completion.Of(() => Completion.Single("1-3"));
        screen.Game.Tap(screen.Buttons.replayButton!);
        Assert.True(screen.Game.Inside(() => screen.Buttons.replayPopUp!.IsOpen));

        screen.Game.Back();
        // Gives the dialog time to close before its state is read and before the next press.
        screen.Game.Wait(0.5f);
        Assert.False(screen.Game.Inside(() => screen.Buttons.replayPopUp!.IsOpen));
        Assert.Equal(TestGame.SceneName, screen.Scene);

        screen.Game.Back();
        Assert.Equal("Floor_1", screen.Scene);
    }

    private static void FinishChapters()
    {
        // Fills the chapters below the epilogue's index and leaves the epilogue itself alone.
        // Existing progress of those chapters is replaced, with one completed entry per stage
        // keyed from zero. It needs loaded progress data, so it is called while the game is being
        // prepared.
        for (var chapter = 0; chapter < GameHelper.EPILOGUE_CHAPTER_IDX; chapter++)
        {
            var entries = Enumerable.Range(0, GameHelper.GetChapterSize(chapter)).ToDictionary(i => i, _ => new PixelMapSaveData { IsCompleted = true });
            GameHelper.progressData!.ChapterProgress![chapter] = new ChapterProgress { GameProgress = entries };
        }
    }

    /// <summary>
    /// A star can be hidden in two ways, by an inactive object or by a disabled image, so both are
    /// checked.
    /// </summary>
    private static int ShownStars(Completion screen, List<SceneObject> stars) =>
        screen.Game.Inside(() => stars.Count(star => star.ActiveInHierarchy && star.Get<Image>()!.Enabled));
}
