/*
 * Checks the digits and unit of number texts, and whether asking twice gives the same string
 * object.
 */
namespace Flickblade.Engine.Tests;

public class NumberTextTests
{
    [Theory]
    [InlineData(0, "", "0", true)]
    [InlineData(1234, "", "1234", true)]
    [InlineData(NumberText.CachedBelow - 1, "/s", "16383/s", true)]
    [InlineData(NumberText.CachedBelow, "", "16384", false)]
    [InlineData(-5, "/s", "-5/s", false)]
    [InlineData(int.MaxValue, "", "2147483647", false)]
    public void A_number_reads_as_its_digits_and_is_made_once_when_small(int value, string unit, string expected, bool kept)
    {
        string Make() => unit == "" ? NumberText.Of(value) : NumberText.Of(value, unit);

        var first = Make();
        var second = Make();

        Assert.Equal(expected, first);
        Assert.Equal(expected, second);
        // The limit is 16384, so 16383 is the last number whose string is kept; larger and
        // negative ones give a new string on each call.
        Assert.Equal(kept, ReferenceEquals(first, second));
    }
}
