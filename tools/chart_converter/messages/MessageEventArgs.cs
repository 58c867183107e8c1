/*
 * Carries MIDI messages to event listeners as a sender and an argument object that holds one
 * message or one track event. The generic base stores the message with its time, and the sealed
 * classes only fix the message type, so a handler reads it without a cast.
 */
namespace MIDI;

public delegate void ChannelMessageEventHandler(object sender, ChannelMessageEventArgs e);

public delegate void SysCommonEventHandler(object sender, SysCommonEventArgs e);

public delegate void SysExEventHandler(object sender, SysExEventArgs e);

public delegate void SysRealtimeEventHandler(object sender, SysRealtimeEventArgs e);

public delegate void MidiEventHandler(object sender, MidiEventArgs e);

/// <summary>A message and the time at which it arrived.</summary>
public abstract class MessageEventArgs<T>(T message, int timeStamp) : EventArgs where T : IMidiMessage
{
    /// <summary>
    /// This is the very object passed in, not a clone, so a listener that sets data on it changes
    /// it for other holders too.
    /// </summary>
    public T Message => message;

    public int TimeStamp => timeStamp;
}

public sealed class ChannelMessageEventArgs(ChannelMessage message, int timeStamp)
    : MessageEventArgs<ChannelMessage>(message, timeStamp);

public sealed class SysCommonEventArgs(SysCommonMessage message, int timeStamp)
    : MessageEventArgs<SysCommonMessage>(message, timeStamp);

public sealed class SysExEventArgs(SysExMessage message, int timeStamp) : MessageEventArgs<SysExMessage>(message, timeStamp);

public sealed class SysRealtimeEventArgs(SysRealtimeMessage message, int timeStamp)
    : MessageEventArgs<SysRealtimeMessage>(message, timeStamp);

/// <summary>An event of a track, as handed to a listener.</summary>
public sealed class MidiEventArgs(MidiEvent midiEvent) : EventArgs
{
    public MidiEvent MidiEvent => midiEvent;
}
