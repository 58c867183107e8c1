/*
 * These tests check UString, a text builder whose capacity is fixed when it is made, along with
 * the StructArray that carries its format arguments. They cover how values are written, which
 * braces count as placeholders, what happens at the limit of the capacity, and how text is encoded
 * to a stream.
 */
using System.Text;

namespace Ruvo.Tests;

public sealed class TextBuilderTests
{
    [Fact]
    public void ValuesAreWrittenWithEveryStoredDigit()
    {
        (object? Value, string Text)[] cases =
        [
            (0, "0"), (int.MinValue, "-2147483648"), (ulong.MaxValue, "18446744073709551615"), (false, "False"), (null, "null"),
            (2f, "2.0"), (-1.5, "-1.5"), (0.1f, "0.1"), (3.14159f, "3.141590118408203125"), (-12.345m, "-12.345"),
            (float.NaN, "NaN"), (double.NegativeInfinity, "-Infinity"), ('x', "x"), (new[] { 'a', 'b' }, "ab"),
        ];

        Assert.All(cases, test => Assert.Equal(test.Text, new UString(40).Append(test.Value).ToString()));
        Assert.Equal("-45 7 True",
            new UString(40).Append((short)-45).Append(' ').Append((byte)7).Append(" ").Append(true).ToString());
        // The smallest double has its first nonzero digit at decimal place 324, and its full
        // expansion has 1074 decimals. With "0." and a sign that makes 1077 characters at most.
        Assert.InRange(UString._cntObject(double.Epsilon), 324, 1077);
    }

    /// <summary>
    /// Empty braces take the first argument. A number without an argument, or one too large for an
    /// int, is copied as it stands, as are format suffixes and spaces.
    /// </summary>
    [Theory]
    [InlineData("x={0} y={1}", "x=3 y=z")]
    [InlineData("{}{1}}{0}1", "3z}31")]
    [InlineData("{0:D2} { 0} {2} {99999999999}", "{0:D2} { 0} {2} {99999999999}")]
    public void OnlyDigitsInBracesAreAPlaceholder(string format, string expected) =>
        Assert.Equal(expected, new UString(60).AppendFormat(format, 3, "z").ToString());

    [Fact]
    public void AWriteThatDoesNotFitWritesNothingAndClearingWipesTheBuffer()
    {
        var text = new UString("abcd", 5);

        Assert.Equal("Out of capacity. 6 > 5", Assert.Throws<IndexOutOfRangeException>(() => text.Append(42)).Message);
        // One place was left before the failed write. That 'e' still fits shows that not even the
        // 4 of 42 was written.
        Assert.Equal("abcde", (text + 'e').ToString());

        text.Clear();
        Assert.Equal("ab\0\0\0", text.Append("ab").UnsafeText);
    }

    [Fact]
    public void InlineArgumentsCanBeWrittenPastTheirLengthButNotRead()
    {
        // The length is 2 although ten slots exist. Writing slot 5 leaves the length alone, so {5}
        // stays as text, and index 10 lies beyond the slots.
        var args = new StructArray<object?>(2, "a", "b", null, null, null, null, null, null, null, null) { [1] = "B", [5] = "f" };

        Assert.Equal("aB{5}", new UString(9).AppendFormat("{0}{1}{5}", args).ToString());
        Assert.Equal("2 > 2", Assert.Throws<IndexOutOfRangeException>(() => args[2]).Message);
        Assert.Equal("10 > 2", Assert.Throws<IndexOutOfRangeException>(() => args[10] = "x").Message);
    }

    [Fact]
    public void APairOnTheEdgeOfAChunkReachesTheStreamWhole()
    {
        // The emoji is a surrogate pair at positions 340 and 341, after 340 × 3 = 1020 bytes.
        // Encoded in two halves it would be lost.
        string text = new string('가', 340) + "🎸" + new string('가', 400);
        using var stream = new MemoryStream();

        stream.Write(new UString(text, 800));

        Assert.Equal(Encoding.UTF8.GetBytes(text), stream.ToArray());
    }
}
