/*
 * Checks Gzip.Compress and Gzip.Decompress against the gzip command-line tool, in both directions,
 * and against broken input. Cut-off data must raise InvalidDataException; data with one flipped
 * bit must either do the same or still give the exact text.
 */
using System.Diagnostics;
using System.Text;
using Mossbury.Engine.Storage;

namespace Mossbury.Engine.Tests.Storage;

public class GzipTests
{
    private static readonly byte[] Json = Encoding.UTF8.GetBytes("""{"hint":10,"paint":5,"title":"유리 온실"}""");

    [ToolFact("gzip")]
    public void Our_gzip_and_the_gzip_tool_read_each_other()
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(file, Gzip.Compress(Json));
            Assert.Equal(Json, Tool("gzip", "-dc", file));

            File.WriteAllBytes(file, Json);
            // With -c the result goes to standard output, and -n leaves the file name and time
            // stamp out of the header.
            var madeByTool = Tool("gzip", "-c", "-n", "-9", file);
            Assert.Equal(Json, Gzip.Decompress(madeByTool));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void Every_cut_off_copy_is_refused()
    {
        var whole = Gzip.Compress(Json);

        // Length 0 is tried too, so empty input counts as cut off; the loop stops one byte short
        // of the whole.
        for (var length = 0; length < whole.Length; length++)
        {
            Assert.Throws<InvalidDataException>(() => Gzip.Decompress(whole[..length]));
        }
    }

    [Fact]
    public void A_flipped_bit_is_refused_unless_it_changes_nothing()
    {
        var whole = Gzip.Compress(Json);

        // Bytes 4 to 9 hold a time stamp and hints that readers ignore; the last byte of the deflate data may end in padding.
        for (var i = 10; i < whole.Length; i++)
        {
            for (var bit = 0; bit < 8; bit++)
            {
                var damaged = (byte[])whole.Clone();
                // The mask has a single bit set: for bit 3 it is 8, which turns 0x0A into 0x02.
                damaged[i] ^= (byte)(1 << bit);
                // Wrong text fails the assertion, and an exception of another type gets past the
                // catch, so both fail the test.
                try
                {
                    Assert.Equal(Json, Gzip.Decompress(damaged));
                }
                catch (InvalidDataException)
                {
                }
            }
        }
    }

    internal static byte[] Tool(string name, params string[] arguments)
    {
        var start = new ProcessStartInfo(name) { RedirectStandardOutput = true };
        arguments.ToList().ForEach(start.ArgumentList.Add);
        using var process = Process.Start(start)!;
        using var output = new MemoryStream();
        // Output is read to its end before the wait. A process blocked on a full pipe would not
        // exit, and WaitForExit would not return.
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return output.ToArray();
    }
}
