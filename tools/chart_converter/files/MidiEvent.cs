namespace MIDI;

/// <summary>A message and the ticks since the previous event of its track.</summary>
public struct MidiEvent
{
    public MidiEvent(IMidiMessage? message, int ticks) => (Message, Ticks) = (message, ticks);

    /// <summary>Null for a status byte that has no meaning in a file; its ticks still count.</summary>
    public IMidiMessage? Message { get; set; }

    public int Ticks
    {
        readonly get;
        set => field = Require.Within(value, 0, int.MaxValue, nameof(Ticks), "Ticks value out of range.");
    }

    public readonly MidiEvent Clone() => new((IMidiMessage?)Message?.Clone(), Ticks);
}
