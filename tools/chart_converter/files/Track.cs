/*
 * Keeps a list of events whose times are relative, so a change to one event's ticks shifts
 * everything behind it. Changes made through the public members raise the version, which Sequence
 * compares to decide whether to merge again. Merge works on clones and leaves both of its
 * arguments as they were.
 */
namespace MIDI;

/// <summary>Events in order, each timed from the one before.</summary>
public sealed class Track() : IReadOnlyList<MidiEvent>
{
    private readonly List<MidiEvent> _events = [];
    private bool mute;
    private bool solo;
    private int version;

    /// <summary>
    /// Clones the events one by one, so that sliding them in the copy does not move them here. The
    /// version starts again at 0.
    /// </summary>
    public Track(Track other) : this()
    {
        _events.AddRange(other._events.Select(midiEvent => midiEvent.Clone()));
        (mute, solo) = (other.mute, other.solo);
    }

    public int Count => _events.Count;

    /// <summary>Rises with every change, so that a sequence knows when its merged track is stale.</summary>
    public int Version => version;

    /// <summary>
    /// Counts as a change because the merged track leaves muted tracks out; setting the same value
    /// again raises the version too.
    /// </summary>
    public bool Mute
    {
        get => mute;
        set => (mute, version) = (value, version + 1);
    }

    public bool Solo
    {
        get => solo;
        set => (solo, version) = (value, version + 1);
    }

    public MidiEvent this[int index]
    {
        get => _events[Checked(index)];
        set
        {
            _events[Checked(index)] = value;
            version++;
        }
    }

    /// <summary>Interleaves by time, ties going to the first track. One of the two final events is dropped.</summary>
    public static Track Merge(Track trackA, Track trackB)
    {
        var (a, b, merged) = (trackA.Clone(), trackB.Clone(), new Track());
        var (i, j) = (0, 0);
        // Stops short of each track's last event, so that the end message of the track that runs
        // out first does not land in the middle.
        while (i < a.Count - 1 && j < b.Count - 1)
        {
            if (a[i].Ticks <= b[j].Ticks)
            {
                // The other track's next event is now timed from the one just taken: with a at 10
                // and b at 15, b slides to 5 and still falls at 15. The smaller gap is the one
                // taken, so the result cannot drop below zero.
                b.Slide(j, -a[i].Ticks);
                merged._events.Add(a[i++]);
            }
            else
            {
                a.Slide(i, -b[j].Ticks);
                merged._events.Add(b[j++]);
            }
        }

        // At most one track has events left before its last; they follow together with that last
        // one, which ends the merged track.
        if (i < a.Count - 1) merged._events.AddRange(a._events[i..]);
        else if (j < b.Count - 1) merged._events.AddRange(b._events[j..]);
        return merged;
    }

    public void Add(IMidiMessage? message, int ticks)
    {
        _events.Add(new MidiEvent(message, ticks));
        version++;
    }

    public void Insert(int index, IMidiMessage? message, int ticks)
    {
        _events.Insert(Checked(index), new MidiEvent(message, ticks));
        version++;
    }

    /// <summary>
    /// Takes out the first event with an equal message and the same ticks. Without a match nothing
    /// changes, the version included.
    /// </summary>
    public void Remove(IMidiMessage? message, int ticks)
    {
        if (_events.Remove(new MidiEvent(message, ticks))) version++;
    }

    /// <summary>
    /// What follows moves earlier by the removed ticks: of gaps 10, 20 and 30, taking out the
    /// second brings the last event from 60 to 40.
    /// </summary>
    public void RemoveAt(int index)
    {
        _events.RemoveAt(Checked(index));
        version++;
    }

    /// <summary>Moves an event, and with it all that follow.</summary>
    public void Slide(int index, int slideAmount)
    {
        var ticks = Require.Within(
            this[index].Ticks + slideAmount, 0, int.MaxValue, nameof(slideAmount), "Slide amount out of range.");
        // Set through the indexer, which raises the version.
        this[index] = this[index] with { Ticks = ticks };
    }

    /// <summary>
    /// The time of the last event, 0 for an empty track. Sum throws an OverflowException when the
    /// total exceeds an int.
    /// </summary>
    public int GetLength() => _events.Sum(midiEvent => midiEvent.Ticks);

    public Track Clone() => new(this);

    public IEnumerator<MidiEvent> GetEnumerator() => _events.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int Checked(int index) => Require.Index(index, Count, "Index into track out of range.");
}
