/*
 * Checks how Gallery.Save names and writes pictures, and how it splits its answer in two: a
 * permission returned at once, and a report that comes later through a callback. Each test calls
 * Save inside a headless host with an empty scene, then steps the host until the report has come.
 * Pictures land in an album folder under the host's PicturesFolder.
 */
using Mossbury.Engine.Platform;
using Mossbury.Engine.Tests.Support;

namespace Mossbury.Engine.Tests.Storage;

public sealed class GalleryTests
{
    /// <summary>
    /// The tests only compare these bytes, so the start of a PNG signature and some filler are
    /// enough.
    /// </summary>
    private static readonly byte[] Png = [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3];

    [Fact]
    public void Saving_puts_a_new_file_in_the_album_and_reports_it_once_on_disk()
    {
        using var host = Stage.Empty();
        var reports = new List<GallerySaved>();

        var first = host.Inside(() => Gallery.Save(Png, "Mossbury", "Tea/Pot", reports.Add));
        // Asked for with no step in between, so the two names must come out different even if the
        // first save is still under way.
        var second = host.Inside(() => Gallery.Save([9, 9], "Mossbury", "Tea/Pot", reports.Add));
        StepUntil(host, () => reports.Count == 2);

        Assert.Equal(GalleryPermission.Granted, first);
        Assert.Equal(GalleryPermission.Granted, second);
        var album = Path.Combine(host.PicturesFolder, "Mossbury");
        Assert.All(reports, report => Assert.True(report.Succeeded && File.Exists(report.Path)));
        // The second picture of one name never replaces the first.
        Assert.Equal(["Tea Pot (2).png", "Tea Pot.png"], Directory.EnumerateFiles(album).Select(Path.GetFileName).Order());
        // The slash in the title became a space, so no "Tea" folder appears. The first request
        // keeps the plain name: this file holds its bytes, not the [9, 9] of the second.
        Assert.Equal(Png, File.ReadAllBytes(Path.Combine(album, "Tea Pot.png")));
    }

    [Fact]
    public void A_file_already_there_is_kept_and_the_next_number_taken()
    {
        using var host = Stage.Empty();
        var album = Path.Combine(host.PicturesFolder, "Mossbury");
        Directory.CreateDirectory(album);
        File.WriteAllText(Path.Combine(album, "Snail.png"), "mine");
        GallerySaved? report = null;

        host.Inside(() => Gallery.Save(Png, "Mossbury", "Snail", saved => report = saved));
        StepUntil(host, () => report is not null);

        Assert.Equal("mine", File.ReadAllText(Path.Combine(album, "Snail.png")));
        Assert.Equal(Path.Combine(album, "Snail (2).png"), report!.Value.Path);
    }

    [Fact]
    public void A_folder_that_may_not_be_written_is_a_refused_permission()
    {
        using var host = Stage.Empty();
        // Nobody, not even the superuser, makes folders in the kernel's own tree.
        host.PicturesFolder = OperatingSystem.IsLinux() ? "/sys" : WriteProtected(host);
        var called = false;

        var permission = host.Inside(() => Gallery.Save(Png, "Mossbury", "Snail", _ => called = true));
        // Five steps give an unwanted report the chance to arrive before the test checks that none
        // did.
        host.Step(5);

        Assert.Equal(GalleryPermission.Denied, permission);
        Assert.False(called);
    }

    [Fact]
    public void A_save_that_cannot_be_written_for_another_reason_reports_failure()
    {
        using var host = Stage.Empty();
        // A file stands where the album's folder should be.
        Directory.CreateDirectory(host.PicturesFolder);
        File.WriteAllText(Path.Combine(host.PicturesFolder, "Mossbury"), "");
        GallerySaved? report = null;

        var permission = host.Inside(() => Gallery.Save(Png, "Mossbury", "Snail", saved => report = saved));
        StepUntil(host, () => report is not null);

        // Something in the way of the album is not a refusal: the permission stays Granted and the
        // failure is told only through the report.
        Assert.Equal(GalleryPermission.Granted, permission);
        Assert.False(report!.Value.Succeeded);
        Assert.NotNull(report.Value.Problem);
    }

    private static string WriteProtected(HeadlessHost host)
    {
        var folder = Path.Combine(host.DataFolder, "locked");
        Directory.CreateDirectory(folder);
        File.SetAttributes(folder, FileAttributes.ReadOnly);
        return folder;
    }

    /// <summary>
    /// Each pass sleeps 1 ms of real time and then steps the host, so both disk work and whatever
    /// is delivered on a step can move on. The deadline is real time as well: after 10 seconds the
    /// loop ends and the assertion fails with a message instead of hanging the test run.
    /// </summary>
    private static void StepUntil(HeadlessHost host, Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!done() && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(1);
            host.Step();
        }

        Assert.True(done(), "the gallery did not report back");
    }
}
