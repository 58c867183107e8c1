/*
 * Spells numbers and boxed values as characters in a stack buffer, which Write then copies into
 * the builder. Integers go through Standard in the invariant culture, while finite float, double
 * and decimal values go through FixedPoint, which never uses an exponent. Spell makes the same
 * choice by run-time type for Append(object?) and _cntObject, so a measured length matches what is
 * appended.
 */
using System.Globalization;

namespace Ruvo;

public sealed partial class UString
{
    // A double's smallest fraction takes 1,074 digits.
    private const int LongestNumber = 1100;
    /// <summary>
    /// Both ulong.MaxValue and long.MinValue with its sign take 20 characters.
    /// </summary>
    private const int LongestInteger = 20;

    // The narrower integers widen to these without changing their digits.
    public UString Append(int value) => Append((long)value);

    public UString Append(uint value) => Append((ulong)value);

    public UString Append(long value) => Write(Standard(value, stackalloc char[LongestInteger]));

    public UString Append(ulong value) => Write(Standard(value, stackalloc char[LongestInteger]));

    public UString Append(float value) => Write(FixedPoint(value, stackalloc char[LongestNumber]));

    public UString Append(double value) => Write(FixedPoint(value, stackalloc char[LongestNumber]));

    public UString Append(decimal value) => Write(FixedPoint(value, stackalloc char[LongestNumber]));

    /// <summary>How many characters appending <paramref name="value"/> would write.</summary>
    public static int _cntObject(object? value) => Spell(value, stackalloc char[LongestNumber]).Length;

    /// <summary>
    /// The result may lie in scratch or in the value's own text, so it must be used before scratch
    /// is written again. Types not listed use their own ToString(), which may follow the current
    /// culture.
    /// </summary>
    private static ReadOnlySpan<char> Spell(object? value, Span<char> scratch) => value switch
    {
        null => "null",
        string text => text,
        char[] characters => characters,
        float number => FixedPoint(number, scratch),
        double number => FixedPoint(number, scratch),
        decimal number => FixedPoint(number, scratch),
        char or sbyte or byte or short or ushort or int or uint or long or ulong => Standard((ISpanFormattable)value, scratch),
        _ => value.ToString(),
    };

    private static Span<char> Standard<T>(T value, Span<char> scratch) where T : ISpanFormattable
    {
        // The success flag is dropped, and a buffer too small would yield empty text, so callers
        // must pass enough room.
        value.TryFormat(scratch, out int written, default, CultureInfo.InvariantCulture);
        return scratch[..written];
    }

    /// <summary>Every digit of the stored value, worked out in the value's own precision.</summary>
    private static Span<char> FixedPoint<T>(T value, Span<char> scratch) where T : INumber<T>
    {
        // NaN and the infinities have no digits to work out.
        if (!T.IsFinite(value))
            return Standard(value, scratch);

        int length = 0;
        if (value < T.Zero)
            scratch[length++] = '-';

        T magnitude = T.Abs(value), ten = T.CreateChecked(10);
        // A float or double beyond the ulong range is held at 18446744073709551615; a decimal
        // beyond it throws OverflowException.
        ulong whole = typeof(T) == typeof(decimal) ? ulong.CreateChecked(magnitude) : ulong.CreateSaturating(magnitude);
        length += Standard(whole, scratch[length..]).Length;
        scratch[length++] = '.';

        T fraction = magnitude % T.One;
        // The body runs before the test, so 2 becomes "2.0". For 1.25 the fraction gives 2.5,
        // writes 2, keeps 0.5, then gives 5 and ends at zero.
        do
        {
            fraction *= ten;
            scratch[length++] = (char)('0' + int.CreateTruncating(fraction));
            fraction %= T.One;
        }
        while (fraction != T.Zero);

        return scratch[..length];
    }
}
