/*
 * Checks that ListUtils.Swap changes the list it is given and returns that same instance, in
 * either index order and with equal indices.
 */
using Nokuru.Game.Ui;

namespace Nokuru.Tests.Game.Ui;

public sealed class ListUtilsTests
{
    [Theory]
    [InlineData(0, 2, "cba")]
    [InlineData(2, 0, "cba")]
    [InlineData(1, 1, "abc")]
    public void Swap_exchanges_two_entries_in_place_and_gives_back_the_same_list(int i, int j, string expected)
    {
        var list = new List<char> { 'a', 'b', 'c' };

        var result = ListUtils.Swap(list, i, j);

        Assert.Same(list, result);
        Assert.Equal(expected, string.Concat(list));
    }
}
