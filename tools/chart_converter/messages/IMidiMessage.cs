namespace MIDI;

/// <summary>Anything that a track can carry. A clone shares nothing with its source.</summary>
public interface IMidiMessage : ICloneable
{
    void Accept(IMidiMessageVisitor visitor);

    int Status { get; }
}

/// <summary>Tells the kinds of message apart.</summary>
public interface IMidiMessageVisitor
{
    void Visit(ChannelMessage message);
    void Visit(MetaMessage message);
    void Visit(SysCommonMessage message);
    void Visit(SysExMessage message);
    void Visit(SysRealtimeMessage message);
}
