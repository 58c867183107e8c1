/*
 * Holds the tracks of a file with their time division and merges them on demand. The merged track
 * is kept and handed out again until a track is added or removed, or the version of one has
 * changed.
 */
namespace MIDI;

/// <summary>The tracks of one file, which play side by side.</summary>
public sealed class Sequence(int division)
{
    private const int SmpteBit = 1 << 15;

    private readonly List<Track> _tracks = [];
    private int[] _mergedVersions = [];
    private Track _merged = new();
    private bool dirty = true;

    /// <summary>The ticks of a quarter note, unless <see cref="IsSmpte"/>.</summary>
    public int Division => division;

    public int Count => _tracks.Count;

    public Track this[int index] => _tracks[Require.Index(index, Count, "Index into sequence out of range.")];

    public void Add(Track track)
    {
        _tracks.Add(track);
        dirty = true;
    }

    public void RemoveAt(int index)
    {
        _tracks.RemoveAt(Require.Index(index, Count, "Index for removing track from sequence out of range."));
        dirty = true;
    }

    /// <summary>
    /// A division read as a negative short keeps this bit when widened to int, so the test works
    /// for it too.
    /// </summary>
    public bool IsSmpte() => (division & SmpteBit) != 0;

    public int GetLength() => _tracks.Select(track => track.GetLength()).DefaultIfEmpty().Max();

    /// <summary>All that is heard, as one track.</summary>
    public Track GetMergedTrack()
    {
        int[] versions = [.. _tracks.Select(track => track.Version)];
        // Versions reveal edits inside the tracks; the flag is needed for a swapped track, whose
        // version may equal the old one's.
        if (!dirty && versions.SequenceEqual(_mergedVersions)) return _merged;

        var anySolo = _tracks.Any(track => track.Solo);
        // Mute wins over solo, and one solo track silences those without it.
        _merged = _tracks.Where(track => !track.Mute && (track.Solo || !anySolo)).Aggregate(new Track(), Track.Merge);
        (_mergedVersions, dirty) = (versions, false);
        return _merged;
    }
}
