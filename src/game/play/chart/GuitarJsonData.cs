namespace Ruvo;

/// <summary>A song's chart. It counts ticks, 480 to the beat, and holds no seconds: play decides the tempo.</summary>
public sealed class GuitarJsonData
{
    /// <summary>By rising start tick. A note's place in this list is its identity during play.</summary>
    public List<GuitarNoteInfo> GuitarNoteList = [];

    public void Clear() => GuitarNoteList.Clear();

    /// <summary>Each sample that the chart needs, in the order of first use.</summary>
    public List<FXSound> GetUseSoundList() =>
        [.. GuitarNoteList.SelectMany(note => note.SoundInfoList).Select(sound => sound.Sound).Distinct()];
}
