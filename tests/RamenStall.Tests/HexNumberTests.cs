/*
 * Pins how the hexadecimal reader turns table text and single characters into numbers, odd input
 * included.
 */
namespace RamenStall.Tests;

public sealed class HexNumberTests
{
    /// <summary>
    /// An invalid digit still counts as -1 in its place: "1G" gives 1 × 16 - 1 = 15 and "-1" gives
    /// -1 × 16 + 1 = -15.
    /// </summary>
    [Theory]
    [InlineData("1f", 31)]
    [InlineData("1F", 31)]
    [InlineData("0x1F", 31)]
    [InlineData("0X1F", 31)]
    [InlineData("10", 16)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("G", -1)]
    [InlineData("1G", 15)]
    [InlineData("-1", -15)]
    [InlineData("1x2x3", 2)]
    [InlineData("12D", 301)]
    [InlineData("FFFFFFF", 268435455)]
    public void HexToInt_reads_the_tables_numbers_with_their_quirks(string? text, int expected) =>
        Assert.Equal(expected, GameData.HexToInt(text));

    [Theory]
    [InlineData('0', 0)]
    [InlineData('9', 9)]
    [InlineData('a', 10)]
    [InlineData('F', 15)]
    [InlineData('g', -1)]
    [InlineData(' ', -1)]
    [InlineData('-', -1)]
    public void HexAlpha_gives_minus_one_for_anything_but_a_digit(char c, int expected) =>
        Assert.Equal(expected, GameData.HexAlpha(c));
}
