/*
 * Checks FileNameSort, which orders names with digit runs compared as numbers and keeps ties in
 * their given order.
 */
using Mossbury.Game.Foundation.Utilities;

namespace Mossbury.Game.Tests.Foundation;

public class SortExtensionsTests
{
    /// <summary>
    /// In "1-10_full" and "1-2_full" the runs 10 and 2 decide, so 2 comes first; "_full" goes ahead
    /// of "_1", and capitals ahead of small letters.
    /// </summary>
    [Theory]
    [InlineData("1-10_full 1-2_full 1-1_full", "1-1_full 1-2_full 1-10_full")]
    [InlineData("2-10 2-9 2-4_3 2-4_1 2-4_full 2-40", "2-4_full 2-4_1 2-4_3 2-9 2-10 2-40")]
    [InlineData("10-1 9-12 9-2", "9-2 9-12 10-1")]
    [InlineData("b a B A", "A B a b")]
    [InlineData("", "")]
    public void Digit_runs_compare_by_value(string names, string sorted)
    {
        var result = names.Split(' ', StringSplitOptions.RemoveEmptyEntries).FileNameSort(name => name);

        Assert.Equal(sorted, string.Join(' ', result));
    }

    [Fact]
    public void Equal_names_keep_their_order()
    {
        // "1-03" has the value 3 and ties with "1-3", so a, c and d keep their order ahead of b.
        var items = new[] { ("1-3", 'a'), ("1-10", 'b'), ("1-3", 'c'), ("1-03", 'd') };

        var result = items.FileNameSort(item => item.Item1).Select(item => item.Item2);

        Assert.Equal("acdb", string.Concat(result));
    }
}
