/*
 * Gives typed access to a packed system-common message. The main constructor starts from 0 and
 * goes through the property setters, so the range checks of ShortMessage apply to its arguments,
 * while the copy constructor takes over the packed int as it is.
 */
namespace MIDI;

/// <summary>The status bytes of the system-common messages.</summary>
public enum SysCommonType
{
    MidiTimeCode = 241,
    SongPositionPointer = 242,
    SongSelect = 243,
    TuneRequest = 246,
}

/// <summary>A message for every instrument, whatever its channel.</summary>
public sealed class SysCommonMessage : ShortMessage
{
    public SysCommonMessage(SysCommonType type, int data1 = 0, int data2 = 0) : base(0) =>
        (Type, Data1, Data2) = (type, data1, data2);

    public SysCommonMessage(SysCommonMessage other) : base(other.Message) { }

    public SysCommonType Type
    {
        get => (SysCommonType)Status;
        set => SetStatus((int)value);
    }

    public int Data1
    {
        get => UnpackData1(Message);
        set => SetData1(value);
    }

    public int Data2
    {
        get => UnpackData2(Message);
        set => SetData2(value);
    }

    /// <summary>
    /// Only the values named in the enum count, so 244 gives false although it lies between two of
    /// them.
    /// </summary>
    public static bool IsSysCommonMessage(int status) => Enum.IsDefined((SysCommonType)status);

    public override void Accept(IMidiMessageVisitor visitor) => visitor.Visit(this);
}
