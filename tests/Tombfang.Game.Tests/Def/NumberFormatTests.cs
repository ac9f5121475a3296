/*
 * Pins down the number helpers of DEF: formatting by mode, parsing of comma-separated integers,
 * and turning radians into degrees. The results depend on the arguments alone, so the class needs
 * no platform, session or shared collection. The formatting rows matter most, because each value
 * of len follows its own rounding rule.
 */
using Tombfang.Game.Core;

namespace Tombfang.Game.Tests.Def;

public sealed class NumberFormatTests
{
    [Theory]
    // one decimal, cut toward zero, never below 0.1, whole values without ".0"
    [InlineData(0.04, 1, "0.1")]
    [InlineData(0.1, 1, "0.1")]
    [InlineData(0.0, 1, "0.1")]
    [InlineData(-7.0, 1, "0.1")]
    [InlineData(2.96, 1, "2.9")]
    [InlineData(3.0, 1, "3")]
    [InlineData(3.04, 1, "3")]
    [InlineData(6.05, 1, "6")] // 6.05 × 10 is just below 60.5 in binary
    [InlineData(12.75, 1, "12.7")]
    [InlineData(123456.78, 1, "123456.7")]
    [InlineData(2.5, 3, "2.5")] // any other len behaves like 1
    // two decimals, rounded
    [InlineData(2.0, 2, "2.00")]
    [InlineData(0.126, 2, "0.13")]
    [InlineData(-1.5, 2, "-1.50")]
    [InlineData(-0.001, 2, "0.00")]
    // integers, a half to the even neighbour
    [InlineData(2.5, 0, "2")]
    [InlineData(3.5, 0, "4")]
    [InlineData(2.6, 0, "3")]
    [InlineData(-2.5, 0, "-2")]
    [InlineData(-0.4, 0, "0")]
    [InlineData(99999.0, 0, "99999")]
    public void formatFloat(double f, int len, string expected)
    {
        // For len 1, 2.96 becomes 29.6 tenths, is cut to 29 and shows as "2.9". Results that round
        // to zero lose their minus sign, as -0.4 and -0.001 show.
        Assert.Equal(expected, DEF.formatFloat(f, len));
    }

    [Theory]
    [InlineData("3,0,,7", new[] { 3, 7 })]
    [InlineData(" 4 , -5", new[] { 4, -5 })]
    [InlineData("", new int[0])]
    [InlineData(",,0,", new int[0])]
    [InlineData("12", new[] { 12 })]
    public void stringToList_skips_empty_pieces_and_zeros(string text, int[] expected)
    {
        Assert.Equal(expected, DEF.stringToList(text));
    }

    [Theory]
    [InlineData("1,x")]
    [InlineData("1.5")]
    [InlineData("1, ,2")]
    public void stringToList_refuses_a_piece_that_is_not_an_integer(string text)
    {
        // The blank in "1, ,2" is a piece holding a space, not an empty one, so it is parsed and
        // fails instead of being skipped.
        Assert.Throws<FormatException>(() => DEF.stringToList(text));
    }

    [Theory]
    [InlineData(-MathF.PI / 2, 270f)]
    [InlineData(0f, 0f)]
    [InlineData(MathF.PI, 180f)]
    [InlineData(MathF.PI / 2, 90f)]
    [InlineData(-MathF.PI, 180f)]
    public void radiouToAngle_gives_degrees_from_0_to_360(float radians, float degrees)
    {
        // Negative angles gain a full turn, so -90 becomes 270; comparing to three decimals
        // absorbs the float error.
        Assert.Equal(degrees, DEF.radiouToAngle(radians), 3);
    }
}
