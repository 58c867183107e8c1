/*
 * Fills numbered placeholders such as {0} while appending to the builder. The overloads gather
 * their arguments into a span and hand it to Format, which scans the text once, writing each
 * literal stretch and then the argument through Append(object?). So a null argument comes out as
 * "null" and floating-point numbers in fixed point. Running out of capacity throws midway and
 * leaves the pieces already written.
 */
namespace Ruvo;

public sealed partial class UString
{
    /// <summary>With no arguments the text is appended as it stands, placeholders included.</summary>
    public UString AppendFormat(string fmtText) => Append(fmtText);

    public UString AppendFormat(string fmtText, object? a0) => Format(fmtText, [a0]);

    public UString AppendFormat(string fmtText, object? a0, object? a1) => Format(fmtText, [a0, a1]);

    public UString AppendFormat(string fmtText, object? a0, object? a1, object? a2) => Format(fmtText, [a0, a1, a2]);

    public UString AppendFormat(string fmtText, object? a0, object? a1, object? a2, object? a3) =>
        Format(fmtText, [a0, a1, a2, a3]);

    public UString AppendFormat(string fmtText, object? a0, object? a1, object? a2, object? a3, object? a4) =>
        Format(fmtText, [a0, a1, a2, a3, a4]);

    public UString AppendFormat(string fmtText, object? a0, object? a1, object? a2, object? a3, object? a4, object? a5) =>
        Format(fmtText, [a0, a1, a2, a3, a4, a5]);

    public UString AppendFormat(string fmtText, object? a0, object? a1, object? a2, object? a3, object? a4,
        object? a5, object? a6) => Format(fmtText, [a0, a1, a2, a3, a4, a5, a6]);

    public UString AppendFormat(string fmtText, object? a0, object? a1, object? a2, object? a3, object? a4,
        object? a5, object? a6, object? a7) => Format(fmtText, [a0, a1, a2, a3, a4, a5, a6, a7]);

    public UString AppendFormat(string fmtText, object? a0, object? a1, object? a2, object? a3, object? a4,
        object? a5, object? a6, object? a7, object? a8) => Format(fmtText, [a0, a1, a2, a3, a4, a5, a6, a7, a8]);

    public UString AppendFormat(string fmtText, object? a0, object? a1, object? a2, object? a3, object? a4,
        object? a5, object? a6, object? a7, object? a8, object? a9) => Format(fmtText, [a0, a1, a2, a3, a4, a5, a6, a7, a8, a9]);

    /// <summary>
    /// An object array passed alone binds here, so its elements become the arguments rather than
    /// the array being one argument.
    /// </summary>
    public UString AppendFormat(string fmtText, object?[] args) => Format(fmtText, args);

    public UString AppendFormat(string fmtText, StructArray<object?> args)
    {
        // All ten slots are listed, then cut to Length, so a placeholder for an unused slot stays
        // as text.
        ReadOnlySpan<object?> slots = [args.a0, args.a1, args.a2, args.a3, args.a4, args.a5, args.a6, args.a7, args.a8, args.a9];
        return Format(fmtText, slots[..args.Length]);
    }

    /// <summary>Only digits in braces are a placeholder; one that has no argument stays as text.</summary>
    private UString Format(ReadOnlySpan<char> format, scoped ReadOnlySpan<object?> args)
    {
        // literalStart marks the first character not yet written; opening is the position of the
        // pending brace, or -1 when none is pending.
        int literalStart = 0, opening = -1, index = 0;
        for (int i = 0; i < format.Length; i++)
        {
            switch (format[i])
            {
                // A second brace restarts the search and leaves the first as literal text, so
                // "{{0}}" gives the argument inside one pair of braces.
                case '{':
                    (opening, index) = (i, 0);
                    break;
                // The guard stops the index growing once it is out of range, so a long run of
                // digits cannot overflow. With three arguments, "{123}" goes 1, 12, and is then
                // dropped at the 3.
                case >= '0' and <= '9' when opening >= 0 && index < args.Length:
                    index = index * 10 + (format[i] - '0');
                    break;
                // The index starts at 0, so "{}" takes the first argument.
                case '}' when opening >= 0 && index < args.Length:
                    Write(format[literalStart..opening]).Append(args[index]);
                    (literalStart, opening) = (i + 1, -1);
                    break;
                // Anything else, such as the colon in "{0:F2}", cancels the placeholder;
                // literalStart stays put, so the text is written later.
                default:
                    opening = -1;
                    break;
            }
        }

        return Write(format[literalStart..]);
    }
}
