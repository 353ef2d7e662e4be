/*
 * Registers writers that finish, give up or throw, and checks the result of
 * PendingWrites.WaitForAll and the lines it writes.
 */
using Mossbury.Desktop.Loop;

namespace Mossbury.Desktop.Tests.Loop;

public class PendingWritesTests
{
    [Fact]
    public void Quitting_waits_for_every_writer_and_says_so_once_when_one_is_still_writing_or_fails()
    {
        var waited = new List<TimeSpan>();
        var complaints = new StringWriter();
        var writes = new PendingWrites();
        writes.Register(limit =>
        {
            waited.Add(limit);
            return true;
        });
        Assert.True(writes.WaitForAll(complaints));
        Assert.Equal("", complaints.ToString());

        writes.Register(_ => false);
        writes.Register(_ => throw new IOException("disk gone"));
        Assert.False(writes.WaitForAll(complaints));

        // Two entries, because the first writer stays registered and is asked again by the second
        // call, each time with the full limit.
        Assert.Equal([PendingWrites.Limit, PendingWrites.Limit], waited);
        var lines = complaints.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        // The exception gets its own line first; the closing line covers both failed writers
        // together.
        Assert.Contains("disk gone", lines[0], StringComparison.Ordinal);
        Assert.Contains("may be incomplete", lines[1], StringComparison.Ordinal);
    }
}
