namespace Flickblade.Engine.Tests;

public class LogTextTests
{
    /// <summary>Nothing a terminal would act on or hide gets through; ordinary text, Japanese and
    /// emoji included, is kept as it is.</summary>
    [Theory]
    [InlineData("rewardAmount", "rewardAmount")]
    [InlineData("広告の設定 ✓ 🎮", "広告の設定 ✓ 🎮")]
    [InlineData("\u001b[2J\u001b]0;owned\u0007", @"\u001B[2J\u001B]0;owned\u0007")]
    [InlineData("a\0b\tc\rd\ne\u0085f", @"a\u0000b\u0009c\u000Dd\u000Ae\u0085f")]
    [InlineData("\u202Eevil\u200B\uFEFF", @"\u202Eevil\u200B\uFEFF")]
    [InlineData("line\u2028para\u2029", @"line\u2028para\u2029")]
    [InlineData("\uE000\U000F0000", @"\uE000\U000F0000")]
    public void Characters_a_terminal_would_act_on_are_written_as_their_codes(string text, string expected) =>
        Assert.Equal(expected, LogText.Excerpt(text));

    // Built here: a test case's text would lose its lone surrogates on the way to the test.
    [Fact]
    public void Half_a_surrogate_pair_is_written_as_its_code() =>
        Assert.Equal(@"lone \uD800 and \uDC00", LogText.Excerpt("lone " + (char)0xD800 + " and " + (char)0xDC00));

    [Theory]
    [InlineData("abcdef", 6, "abcdef")]
    [InlineData("abcdefg", 6, "abcdef…")]
    [InlineData("abcde🎮", 6, "abcde…")]
    [InlineData("abcd🎮", 6, "abcd🎮")]
    [InlineData("\u0001\u0001\u0001", 12, @"\u0001\u0001…")]
    [InlineData("ab\u0001", 7, "ab…")]
    public void A_long_text_is_cut_short_never_inside_a_character_or_a_code(string text, int maxChars, string expected) =>
        Assert.Equal(expected, LogText.Excerpt(text, maxChars));
}
