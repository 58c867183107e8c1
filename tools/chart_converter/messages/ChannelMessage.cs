/*
 * Views a packed short message as command, channel and two data bytes. Nothing is stored apart
 * from the packed value: getters unpack it and setters write back into it. Command and channel
 * share the status byte, so setting either one puts the other back in.
 */
namespace MIDI;

/// <summary>The high half of a channel message's status byte.</summary>
public enum ChannelCommand
{
    NoteOff = 128,
    NoteOn = 144,
    PolyPressure = 160,
    Controller = 176,
    ProgramChange = 192,
    ChannelPressure = 208,
    PitchWheel = 224,
}

/// <summary>A note, a controller or another command for one of the sixteen channels.</summary>
public sealed class ChannelMessage : ShortMessage
{
    public ChannelMessage(ChannelCommand command, int channel = 0, int data1 = 0, int data2 = 0) : base(0) =>
        (Command, MidiChannel, Data1, Data2) = (command, channel, data1, data2);

    public ChannelMessage(int message) : base(message)
    {
        // Can only be checked after the base has taken the value, since Status is read from it.
        if (!IsChannelMessage(Status)) throw new ArgumentException("Message is not a channel message.", nameof(message));
    }

    public ChannelMessage(ChannelMessage other) : base(other.Message) { }

    public ChannelCommand Command
    {
        // Status 147 is 144 + 3: a NoteOn on channel 3, counted from 0.
        get => (ChannelCommand)(Status & 0xF0);
        set => SetStatus((int)value | MidiChannel);
    }

    public int MidiChannel
    {
        get => Status & 0x0F;
        set => SetStatus((int)Command | Require.Within(value, 0, 15, nameof(MidiChannel), "MIDI channel out of range."));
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
    /// From 240 on, the low half no longer names a channel.
    /// </summary>
    public static bool IsChannelMessage(int status) => status is >= 128 and < 240;

    public override void Accept(IMidiMessageVisitor visitor) => visitor.Visit(this);
}
