/*
 * Keeps a short MIDI message in one int, which subclasses read through the static unpackers and
 * change through the protected setters. Each setter checks its range and then replaces only its
 * own byte, so they may be called in any order.
 */
namespace MIDI;

/// <summary>A status byte and up to two data bytes, packed from the lowest byte up.</summary>
public abstract class ShortMessage(int message) : IMidiMessage
{
    private const int Data1Shift = 8, Data2Shift = 16;

    public int Message => message;

    public int Status => UnpackStatus(message);

    public static int UnpackStatus(int message) => message & 0xFF;

    public static int UnpackData1(int message) => (message >> Data1Shift) & 0xFF;

    public static int UnpackData2(int message) => (message >> Data2Shift) & 0xFF;

    public abstract void Accept(IMidiMessageVisitor visitor);

    public object Clone() => MemberwiseClone();

    protected void SetStatus(int status) => Pack(0, Require.Within(status, 0, 255, nameof(status), "Status value out of range."));

    protected void SetData1(int data1) =>
        Pack(Data1Shift, Require.Within(data1, 0, 127, nameof(data1), "First data byte for short message out of range."));

    protected void SetData2(int data2) =>
        Pack(Data2Shift, Require.Within(data2, 0, 127, nameof(data2), "Second data byte for short message out of range."));

    /// <summary>
    /// Clears the byte before filling it: 0x403C90 with shift 8 and value 0x3E becomes 0x403E90.
    /// </summary>
    private void Pack(int shift, int value) => message = (message & ~(0xFF << shift)) | (value << shift);
}
