/*
 * Checks the save and share buttons of the completion screen by what reaches the outside: files in
 * the album folder, images copied and addresses opened on the test host, and the toast the player
 * sees. A save ends over later frames, so the tests call WaitUntilDone, which steps the game until
 * isProgressing falls, before they open a file. The saved picture is either a ready-made one from
 * the resources or a capture of the screen. Its size tells which, with CaptureSize giving the size
 * expected of a capture.
 */
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Play.Complete;
using Mossbury.Game.Tests.Support;
using Mossbury.Game.UI;

namespace Mossbury.Game.Tests.Play.Complete;

public sealed class SaveAndShareTests
{
    /// <summary>
    /// Raises the button's event directly instead of tapping, so that both requests arrive within
    /// one visit to the game, with no frame between them.
    /// </summary>
    [Fact]
    public void Saving_puts_the_framed_picture_in_the_album_and_a_second_quick_tap_waits_its_turn()
    {
        // Without the ready-made finished pictures: the card is captured.
        using var resources = new TestResources();
        using var screen = Completion.Of(() => Completion.Single("1-5"), resources: resources.Root);
        var album = AlbumOf(screen);

        // Two taps in one breath: the second finds the first still under way.
        screen.Game.Inside(() =>
        {
            EventBus<ButtonEvent>.Raise(new ButtonEvent(ButtonEvent.Action.ClickDownButton));
            EventBus<ButtonEvent>.Raise(new ButtonEvent(ButtonEvent.Action.ClickDownButton));
        });
        Assert.True(screen.Game.Inside(() => screen.Buttons.isProgressing));
        WaitUntilDone(screen);

        // One file after two requests shows that the second was dropped, not queued.
        var saved = Assert.Single(Directory.GetFiles(album));
        Assert.Equal("1-5 title.png", Path.GetFileName(saved));
        Assert.Equal(screen.Game.Inside(() => Localized.GetString("image_download_success")), screen.Game.Inside(() => Toast.Showing));
        using var picture = Texture.Load(File.ReadAllBytes(saved))!;
        // The size proves that the frame was captured, as no ready-made picture is available here.
        Assert.Equal(CaptureSize(screen), (picture.Width, picture.Height));

        // Once done, the next save is taken, under a name of its own.
        screen.Game.Tap(screen.Buttons.downButton!.Find("IconButton save")!);
        WaitUntilDone(screen);
        // A directory listing has no promised order, so the names are sorted before they are
        // compared.
        Assert.Equal(["1-5 title (2).png", "1-5 title.png"], Directory.GetFiles(album).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_gallery_that_may_not_be_written_says_so_and_the_player_can_try_again()
    {
        using var screen = Completion.Of(() => Completion.Single("1-6"));
        // On Linux, /sys is a kernel file system in which ordinary files cannot be created, so the
        // save has nowhere to go.
        screen.Game.Host.PicturesFolder = OperatingSystem.IsLinux() ? "/sys" : screen.Game.Host.DataFolder;

        screen.Game.Tap(screen.Buttons.downButton!.Find("IconButton save")!);

        // No wait comes before this: the refusal must already have released the button, or the
        // player could not try again.
        Assert.False(screen.Game.Inside(() => screen.Buttons.isProgressing));
        Assert.Equal(screen.Game.Inside(() => Localized.GetString("gallery_permission_denied")), screen.Game.Inside(() => Toast.Showing));
    }

    /// <summary>
    /// Three ways for the ready-made picture to be unusable, and one in which it is used.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("not base64")]
    [InlineData("not a picture")]
    [InlineData("a picture")]
    public void A_ready_made_finished_picture_is_saved_when_it_reads_and_the_screen_is_captured_when_not(string kind)
    {
        // 12 by 9 is a size of its own, so the result cannot be mistaken for a capture of the
        // screen.
        var ready = new Texture(12, 9);
        ready.Fill(new Color32(206, 133, 122, 255));
        // The five bytes are valid base64 but no image, so they fail one step later than the first
        // text does. The last arm also runs for "missing", where its text goes unused.
        var text = kind switch
        {
            "not base64" => "%%% this is no picture %%%",
            "not a picture" => Convert.ToBase64String([1, 2, 3, 4, 5]),
            _ => Convert.ToBase64String(ready.EncodeToPng()),
        };
        // The file name repeats the picture's title, 5-7, by which the game has to find it.
        using var resources = kind == "missing" ? new TestResources() : new TestResources(("Complete/5-7.txt", text));
        // Chapter indices count from zero, so title 5-7 goes with index 4.
        using var screen = Completion.Of(() => Completion.Single("5-7"), chapterIdx: 4, resources: resources.Root);

        screen.Game.Tap(screen.Buttons.downButton!.Find("IconButton save")!);
        WaitUntilDone(screen);

        using var saved = Texture.Load(File.ReadAllBytes(Assert.Single(Directory.GetFiles(AlbumOf(screen)))))!;
        // Falling back must give a complete capture, not an error or an empty file.
        Assert.Equal(kind == "a picture" ? (12, 9) : CaptureSize(screen), (saved.Width, saved.Height));
    }

    [Fact]
    public void Sharing_offers_the_picture_to_copy_or_to_open_in_the_system_viewer()
    {
        using var screen = Completion.Of(() => Completion.Single("2-3"), chapterIdx: 1);
        var sheet = screen.Game.Inside(() => screen.Buttons.shareSheet!);

        screen.Game.Tap(screen.Buttons.shareButton!.Find("IconButton share")!);
        screen.Game.Wait(0.4f);
        Assert.True(screen.Game.Inside(() => sheet.IsOpen));
        // An open sheet is not a save under way, so the buttons must not stay blocked behind it.
        Assert.False(screen.Game.Inside(() => screen.Buttons.isProgressing));

        // The button's name is built from its label, which is looked up inside the game to match
        // the language in use.
        screen.Game.Tap(screen.Game.Find("Button " + screen.Game.Inside(() => Labels.CopyPicture)));
        // Kept for the last check, where the file opened in the viewer must hold the same bytes.
        var copied = Assert.Single(screen.Game.Host.CopiedImages);
        Assert.NotNull(Texture.Load(copied));
        Assert.Equal(screen.Game.Inside(() => Labels.PictureCopied), screen.Game.Inside(() => Toast.Showing));
        screen.Game.Wait(0.4f);
        // Copying also closes the sheet, so it has to be opened again for the second choice.
        Assert.False(screen.Game.Inside(() => sheet.IsOpen));

        screen.Game.Tap(screen.Buttons.shareButton!.Find("IconButton share")!);
        screen.Game.Wait(0.4f);
        screen.Game.Tap(screen.Game.Find("Button " + screen.Game.Inside(() => Labels.OpenInViewer)));
        // The viewer is handed a file address; Uri turns it back into a path that can be read.
        var opened = new Uri(Assert.Single(screen.Game.Host.OpenedUrls));
        Assert.True(opened.IsFile);
        Assert.Equal("2-3 title.png", Path.GetFileName(opened.LocalPath));
        Assert.Equal(copied, File.ReadAllBytes(opened.LocalPath));
    }

    [Fact]
    public void The_back_key_closes_the_share_sheet_before_it_leaves()
    {
        using var screen = Completion.Of(() => Completion.Single("2-5"), chapterIdx: 1);
        screen.Game.Tap(screen.Buttons.shareButton!.Find("IconButton share")!);
        screen.Game.Wait(0.4f);

        screen.Game.Back();
        screen.Game.Wait(0.4f);

        Assert.False(screen.Game.Inside(() => screen.Buttons.shareSheet!.IsOpen));
        // One press is used up by the sheet; still being on the same scene shows that it did not
        // also leave.
        Assert.Equal(TestGame.SceneName, screen.Scene);
    }

    private static string AlbumOf(Completion screen) => Path.Combine(screen.Game.Host.PicturesFolder, PictureExport.Album);

    /// <summary>The framed picture as far as it is on the screen: the frame reaches a little past a narrow one's sides.</summary>
    private static (int, int) CaptureSize(Completion screen)
    {
        // Read in screen units, from the area that the save button captures.
        var frame = screen.Game.Inside(() => screen.Buttons.captureArea!.WorldBounds);
        var (width, height) = (screen.Game.Host.ScreenSize.X, screen.Game.Host.ScreenSize.Y);
        // Each side is clipped to the screen before subtracting. A frame from -10 to 410 on a
        // screen 400 wide gives 400 - 0 = 400, not 420. The cast drops any fraction.
        return ((int)(Math.Min(frame.XMax, width) - Math.Max(frame.X, 0)), (int)(Math.Min(frame.YMax, height) - Math.Max(frame.Y, 0)));
    }

    private static void WaitUntilDone(Completion screen)
    {
        // The limit is in real time, not game time, so a save that never ends fails the test after
        // ten seconds instead of hanging it.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (screen.Game.Inside(() => screen.Buttons.isProgressing) && DateTime.UtcNow < deadline)
        {
            // A short real pause leaves time for work outside the game loop; the step then lets
            // the game take up its result.
            Thread.Sleep(1);
            screen.Game.Step();
        }

        // The loop also ends at the deadline, so this tells a finished save from one that ran out
        // of time.
        Assert.False(screen.Game.Inside(() => screen.Buttons.isProgressing), "the save never finished");
    }
}
