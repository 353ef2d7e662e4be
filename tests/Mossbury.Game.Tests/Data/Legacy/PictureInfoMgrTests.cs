/*
 * Checks PictureInfoMgr, which keeps one finished bit per picture and stores the set as base64 in
 * the preferences, and the finished counts of FloorPictureInfo. The pictures sit in the static
 * list PICTUREINFOS, which tests fill before the manager loads, because a new set is sized from
 * it. The TestGameRun supplies the storage behind the preferences and is disposed after each test.
 */
using Mossbury.Engine;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Legacy;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Data.Legacy;

public sealed class PictureInfoMgrTests : IDisposable
{
    private readonly TestGameRun game = new();

    /// <summary>
    /// A clear set is sized in whole bytes: 9 pictures need 16 bits, and even no pictures give 8.
    /// Text that is not base64 also gives a clear set, while "AQ==" holds one byte with only its
    /// lowest bit set, which becomes index 0.
    /// </summary>
    [Theory]
    [InlineData("", 0, 8)]
    [InlineData("", 9, 16)]
    [InlineData("not base64!", 1, 8)]
    [InlineData("AQ==", 0, 8)]
    public void The_set_comes_from_the_preference_or_starts_clear(string stored, int pictures, int bits)
    {
        PictureInfoMgr.PICTUREINFOS.AddRange(Enumerable.Range(0, pictures).Select(_ => new PixelMapData()));
        GameStorage.Current.Preferences.SetString(PictureInfoMgr.LocalCompleteDataKey, stored);
        var manager = new PictureInfoMgr();

        manager.LoadLocalCompletedData();

        Assert.Equal(bits, manager.CompletedData!.Length);
        Assert.Equal(stored == "AQ==" ? [true, false, false, false, false, false, false, false] : Enumerable.Repeat(false, bits), manager.CompletedData.Cast<bool>());
    }

    [Fact]
    public void Finishing_a_picture_sets_its_bit_and_stores_the_set()
    {
        PictureInfoMgr.PICTUREINFOS.Add(new PixelMapData { IsReplay = true });
        var manager = new PictureInfoMgr();
        manager.OnCreated();

        manager.SaveCompleteData(0);
        // Only picture 0 is in the list, yet bit 3 can be set, because the limit is the set's 8
        // bits. Bits 0 and 3 make the byte 1 + 8 = 9, which is "CQ==" in base64.
        manager.SaveCompleteData(3);

        Assert.Equal("CQ==", manager.LocalCompleteData);
        Assert.True(PictureInfoMgr.PICTUREINFOS[0].IsCompleted);
        Assert.False(PictureInfoMgr.PICTUREINFOS[0].IsReplay);
        // Index 8 is one past the last bit. The call throws, and the next assertion shows that the
        // stored set was left alone.
        Assert.Throws<ArgumentOutOfRangeException>(() => manager.SaveCompleteData(8));
        Assert.Equal("CQ==", manager.LocalCompleteData);
    }

    [Fact]
    public void A_set_from_the_cloud_only_adds_bits_and_one_of_another_length_is_refused()
    {
        var manager = new PictureInfoMgr();
        manager.SaveCompleteData(1);

        // Bit 1 is already set, and the cloud's bits 0 and 2 are joined to it: 010 or 101 gives
        // 111. The two-byte set and the null that follow must change nothing, so the stored result
        // is still that one byte.
        manager.CloudLoadedAction([0b0000_0101]);
        manager.CloudLoadedAction([0xFF, 0xFF]);
        manager.CloudLoadedAction(null);

        Assert.Equal([0b0000_0111], Convert.FromBase64String(manager.LocalCompleteData));
    }

    [Fact]
    public void An_exception_in_the_log_is_logged_again_once_as_a_warning()
    {
        var seen = new List<(string, LogKind)>();
        var manager = new PictureInfoMgr();
        // OnCreated comes before the logging because the manager has to be listening to the log to
        // repeat the exception.
        manager.OnCreated();
        Log.MessageReceived += (message, _, kind) => seen.Add((message, kind));

        Log.Warning("just a warning");
        using (new ConsoleSilence())
        {
            Log.Exception(new InvalidOperationException("the lamp went out"));
        }

        // The two entries are the exception itself and its repeat as a warning. A third would mean
        // that the manager answers its own warning as well.
        Assert.Equal(2, seen.Count(entry => entry.Item1.Contains("the lamp went out", StringComparison.Ordinal)));
        Assert.Single(seen, entry => entry.Item2 == LogKind.Warning && entry.Item1.Contains("the lamp went out", StringComparison.Ordinal));
    }

    [Fact]
    public void A_floor_counts_its_finished_pictures()
    {
        var floor = new FloorPictureInfo { floorTextAssets = [new("1-1", "1-1", ""), new("1-2", "1-2", "")] };
        floor.Init();
        // A floor without pictures reports a progress of 0 and still counts as completed, because
        // nothing on it is unfinished.
        Assert.Equal(0f, new FloorPictureInfo().CompleteProgress());
        Assert.True(new FloorPictureInfo().IsCompleted());

        floor.PixelMapDatas[1].IsCompleted = true;

        // One finished picture out of two gives a progress of 0.5, and the floor is not complete
        // until both are done.
        Assert.Equal((1, 0.5f, false), (floor.CompleteCount(), floor.CompleteProgress(), floor.IsCompleted()));
    }

    public void Dispose() => game.Dispose();

    /// <summary>Keeps an exception's trip to stderr out of the test output.</summary>
    private sealed class ConsoleSilence : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor body, so this holds the real error writer
        /// and not the silent one. Console.Error belongs to the whole process, so Dispose has to
        /// put it back.
        /// </summary>
        private readonly TextWriter error = Console.Error;

        public ConsoleSilence() => Console.SetError(TextWriter.Null);

        public void Dispose() => Console.SetError(error);
    }
}
