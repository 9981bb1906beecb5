/*
 * Checks that a CharLine, filled piece by piece in a char buffer its caller supplies, holds the
 * same characters as joined invariant-culture ToString calls, and that it throws once the text no
 * longer fits.
 */
using System.Globalization;

namespace Flickblade.Engine.Tests;

public class CharLineTests
{
    /// <summary>
    /// The longest case, int.MaxValue with int.MinValue, takes 10 + 3 + 11 = 24 characters, inside
    /// the buffer of 32.
    /// </summary>
    [Theory]
    [InlineData(0, 500)]
    [InlineData(123, 500)]
    [InlineData(-7, 16384)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void Whole_numbers_and_words_read_as_the_strings_they_stand_for(int shown, int max)
    {
        var line = new CharLine(stackalloc char[32]);
        line.Add(shown);
        line.Add(" / ");
        line.Add(max);

        Assert.Equal(shown.ToString(CultureInfo.InvariantCulture) + " / " + max.ToString(CultureInfo.InvariantCulture), line.Chars.ToString());
    }

    [Theory]
    [InlineData(0f, "")]
    [InlineData(3f, "")]
    [InlineData(0.1f + 0.2f, "")]
    [InlineData(12.5f, "")]
    [InlineData(0.12345f, "0.0%")]
    [InlineData(0.99951f, "0.0%")]
    [InlineData(1f, "0.0%")]
    public void Fractions_read_as_their_ToString_in_the_same_format(float value, string format)
    {
        var line = new CharLine(stackalloc char[32]);
        line.Add("+");
        line.Add(value, format);

        Assert.Equal("+" + value.ToString(format == "" ? null : format, CultureInfo.InvariantCulture), line.Chars.ToString());
    }

    [Fact]
    public void A_line_longer_than_its_buffer_is_refused_with_a_clear_message()
    {
        // "EXP " takes four of the eight places and 123456 needs six more, so the second Add is
        // the one that must throw.
        var error = Assert.Throws<InvalidOperationException>(() =>
        {
            var line = new CharLine(new char[8]);
            line.Add("EXP ");
            line.Add(123456);
        });
        Assert.Contains("buffer of 8", error.Message);
    }
}
