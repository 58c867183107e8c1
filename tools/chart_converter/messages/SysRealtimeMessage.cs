/*
 * Wraps one status byte as a typed message that offers no way to change it once built. It can be
 * made from the enum, from a raw int that is checked, or from another message.
 */
namespace MIDI;

/// <summary>The status bytes of the system-realtime messages.</summary>
public enum SysRealtimeType
{
    Clock = 248,
    Tick = 249,
    Start = 250,
    Continue = 251,
    Stop = 252,
    ActiveSense = 254,
    Reset = 255,
}

/// <summary>A single byte that keeps instruments in step.</summary>
public sealed class SysRealtimeMessage : ShortMessage
{
    public SysRealtimeMessage(SysRealtimeType type) : base(0) => SetStatus((int)type);

    public SysRealtimeMessage(int message) : base(message)
    {
        // The whole int is compared, not just its lowest byte, so 0x1F8 is refused although its
        // status byte is 0xF8.
        if (!IsSysRealtimeMessage(message))
            throw new ArgumentException("Message is not a system realtime message.", nameof(message));
    }

    public SysRealtimeMessage(SysRealtimeMessage other) : base(other.Message) { }

    public SysRealtimeType Type => (SysRealtimeType)Status;

    public static bool IsSysRealtimeMessage(int status) => Enum.IsDefined((SysRealtimeType)status);

    public override void Accept(IMidiMessageVisitor visitor) => visitor.Visit(this);
}
