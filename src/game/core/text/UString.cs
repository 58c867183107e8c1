/*
 * Keeps one string allocated at full capacity and overwrites its characters in place through a
 * writable view of its memory. Appends pass through Write, which adds at Length, and Set and the
 * indexer write at a chosen offset; both end in WriteAt, the one place that checks capacity and
 * moves Length. UnsafeText, AsSpan and the conversion to string expose the live buffer, whereas
 * ToString copies it.
 */
using System.Runtime.InteropServices;

namespace Ruvo;

/// <summary>Builds text without allocating, by writing straight into one string of fixed capacity.</summary>
public sealed partial class UString(int capacity)
{
    public static readonly string newLine = Environment.NewLine;

    public UString(string src, int capacity) : this(capacity) => Append(src);

    /// <summary>The live buffer, NUL past <see cref="Length"/>. It changes under whoever keeps it.</summary>
    public string UnsafeText { get; } = new('\0', capacity);

    public int Length { get; private set; }
    public int Capacity => UnsafeText.Length;

    private Span<char> Buffer => MemoryMarshal.AsMemory(UnsafeText.AsMemory()).Span;

    /// <summary>
    /// Reading is bounded by Capacity, not Length, so a position past the text gives NUL.
    /// </summary>
    public char this[int index]
    {
        get => UnsafeText[index];
        set => Set(value, index);
    }

    /// <summary>
    /// The result has the full capacity as its length, trailing NULs included, and changes with
    /// later writes.
    /// </summary>
    public static implicit operator string(UString text) => text.UnsafeText;

    /// <summary>
    /// The operators change the left operand and return it; no new builder is made.
    /// </summary>
    public static UString operator +(UString left, string right) => left.Append(right);

    public static UString operator +(UString left, char[] right) => left.Write(right);

    public static UString operator +(UString left, char right) => left.Append(right);

    public void Set(char src, int offset) => WriteAt(offset, [src]);

    public void Set(string srcText, int srcOffset, int destOffset, int length) =>
        WriteAt(destOffset, srcText.AsSpan(srcOffset, length));

    public void Set(char[] src, int srcOffset, int destOffset, int length) => WriteAt(destOffset, src.AsSpan(srcOffset, length));

    public UString Append(char value) => Write([value]);

    /// <summary>
    /// A null string adds nothing, while a null passed as object adds "null".
    /// </summary>
    public UString Append(string? value) => Write(value);

    public UString Append(UString value) => Write(value.AsSpan());

    public UString Append(bool value) => Write(value ? "True" : "False");

    public UString Append(object? value) => Write(Spell(value, stackalloc char[LongestNumber]));

    public UString AppendLine() => Write(newLine);

    public void Clear()
    {
        // Length bounds the part to wipe, so it must be reset afterwards. Wiping restores the NULs
        // that UnsafeText promises past the end.
        Buffer[..Length].Clear();
        Length = 0;
    }

    public ReadOnlySpan<char> AsSpan() => UnsafeText.AsSpan(0, Length);

    public override string ToString() => new(AsSpan());

    private UString Write(scoped ReadOnlySpan<char> text)
    {
        WriteAt(Length, text);
        return this;
    }

    private void WriteAt(int offset, scoped ReadOnlySpan<char> text)
    {
        int end = offset + text.Length;
        // Checking before the copy leaves the text untouched on failure: at length 6 of 8, three
        // more characters give 9 and throw.
        if (end > Capacity)
            throw new IndexOutOfRangeException($"Out of capacity. {end} > {Capacity}");

        text.CopyTo(Buffer[offset..]);
        // Overwriting inside the text never shortens it; writing beyond the end counts the skipped
        // NULs as text.
        Length = Math.Max(Length, end);
    }
}
