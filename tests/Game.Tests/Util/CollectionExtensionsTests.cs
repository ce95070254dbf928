/*
 * Compares two AddRange extensions that share a class name but treat a null collection
 * differently, and checks list resizing. The aliases tell the two apart, so they are called as
 * plain static methods.
 */
using FourLanes.Game.Util.Stuff.ExtensionMethods;
using Strict = FourLanes.Game.Util.ExtensionMethods.DictionaryExtensions;
using Lenient = FourLanes.Game.Util.Stuff.ExtensionMethods.DictionaryExtensions;

namespace FourLanes.Game.Tests.Util;

public class CollectionExtensionsTests
{
    /// <summary>
    /// Builds a new dictionary on every call, because AddRange changes its target; More is just
    /// read and can be shared.
    /// </summary>
    static Dictionary<string, string> Source() => new() { ["mode"] = "endless", ["score"] = "10" };

    static readonly Dictionary<string, string> More = new() { ["score"] = "99", ["speed"] = "70" };

    [Fact]
    public void AddRange_adds_missing_keys_and_never_overwrites()
    {
        var strict = Source();
        var lenient = Source();

        Strict.AddRange(strict, More);
        Lenient.AddRange(lenient, More);

        var expected = new Dictionary<string, string> { ["mode"] = "endless", ["score"] = "10", ["speed"] = "70" };
        Assert.Equal(expected, strict);
        Assert.Equal(expected, lenient);
    }

    [Fact]
    public void A_missing_collection_is_an_error_for_one_form_and_nothing_for_the_other()
    {
        var source = Source();

        var error = Assert.Throws<ArgumentNullException>(() => Strict.AddRange(source, null));
        // Compares the start alone, since ArgumentNullException can append the parameter name to
        // its message.
        Assert.StartsWith("Collection is null", error.Message);
        Lenient.AddRange(source, null);

        // Neither call may leave a trace, the failed one included.
        Assert.Equal(Source(), source);
    }

    /// <summary>
    /// Starting from 1, 2, 3: size 2 drops the 3, size 5 appends the filler 7 twice, and size 0
    /// empties the list.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 1, 2 })]
    [InlineData(5, new[] { 1, 2, 3, 7, 7 })]
    [InlineData(0, new int[0])]
    public void Resize_cuts_or_pads(int size, int[] expected)
    {
        var list = new List<int> { 1, 2, 3 };
        list.Resize(size, 7);
        Assert.Equal(expected, list);
    }
}
