/*
 * Checks the dictionary helpers of Utility: a TryAdd that can be chained, and add, contains and
 * lookup on a dictionary of dictionaries. Adding keeps a value that is already present. The nested
 * tests each start from a new Table, which holds the single pair "sword", 1.
 */
namespace GaleBlade.Game.Tests;

public class UtilityTests
{
    static Dictionary<string, Dictionary<int, string>> Table() => new()
    {
        ["sword"] = new Dictionary<int, string> { [1] = "first" },
    };

    [Fact]
    public void TryAddKeepsTheOldValueAndReturnsTheSameDictionary()
    {
        var dictionary = new Dictionary<string, int> { ["a"] = 1 };

        // Called through the class name, because dictionary.TryAdd would bind to the framework's
        // own method, which returns a bool and cannot be chained.
        var result = Utility.TryAdd(Utility.TryAdd(dictionary, "a", 2), "b", 3);

        Assert.Same(dictionary, result);
        Assert.Equal(1, dictionary["a"]);
        Assert.Equal(3, dictionary["b"]);
    }

    [Fact]
    public void NestedTryAddRefusesAPresentPairAndKeepsTheFirstValue()
    {
        var table = Table();

        Assert.False(table.NestedTryAdd("sword", 1, "second"));
        Assert.Equal("first", table["sword"][1]);
    }

    [Fact]
    public void NestedTryAddCreatesTheInnerTableForANewOuterKey()
    {
        var table = Table();

        Assert.True(table.NestedTryAdd("bow", 1, "arrow"));
        // Here the inner table exists and only key 2 is new, while "bow" above had no inner table
        // at all.
        Assert.True(table.NestedTryAdd("sword", 2, "blade"));

        Assert.Equal("arrow", table["bow"][1]);
        Assert.Equal("blade", table["sword"][2]);
    }

    [Theory]
    [InlineData("sword", 1, true, "first")]
    [InlineData("sword", 2, false, null)]
    [InlineData("bow", 1, false, null)]
    public void LookupsAnswerWithoutAddingOuterKeys(string key, int key1, bool found, string? expected)
    {
        var table = Table();

        Assert.Equal(found, table.NestedContainsKey(key, key1));
        Assert.Equal(found, table.NestedTryGetValue(key, key1, out var value));
        Assert.Equal(expected, value);
        // A miss on "bow" must not leave an empty inner table behind.
        Assert.Equal(["sword"], table.Keys);
    }
}
