namespace MIDI;

/// <summary>Whether a system-exclusive message opens a transmission or carries on with raw bytes.</summary>
public enum SysExType
{
    Start = 240,
    Special = 247,
}

/// <summary>Bytes that only one maker's instruments understand.</summary>
public sealed class SysExMessage(SysExType type, byte[] data) : IMidiMessage
{
    private readonly byte[] _bytes = type == SysExType.Start ? [(byte)type, .. data] : [.. data];

    public SysExType Type => type;

    public int Status => (int)type;

    /// <summary>The number of data bytes, which leaves out the status byte that a start message stores.</summary>
    public int Length { get; } = data.Length;

    public byte[] Message => [.. _bytes];

    public byte this[int index]
    {
        get => _bytes[PlaceOf(index)];
        set => _bytes[PlaceOf(index)] = value;
    }

    public static bool IsSysExMessage(int status) => Enum.IsDefined((SysExType)status);

    public void Accept(IMidiMessageVisitor visitor) => visitor.Visit(this);

    public object Clone() => new SysExMessage(type, _bytes[^Length..]);

    private int PlaceOf(int index) =>
        _bytes.Length - Length + Require.Index(index, Length, "Index into system exclusive message out of range.");
}
