namespace Ruvo;

/// <summary>The lanes from left to right, before play shifts or mirrors them.</summary>
public enum NoteLine
{
    None,
    Line_1,
    Line_2,
    Line_3,
    Line_4,
}

/// <summary>What an entry of a chart is.</summary>
public enum NoteType
{
    /// <summary>A tile that play makes itself; never in a chart file.</summary>
    None,

    /// <summary>The marker that opens the chart.</summary>
    Start,
    Normal,
    Long,

    /// <summary>A marker where play advances one step: a star, the theme and the tempo.</summary>
    Event,
}

/// <summary>One entry of a chart: a tap, a hold or a marker.</summary>
public sealed class GuitarNoteInfo
{
    /// <summary>An eighth note: the grid that notes lie on, and the unit in which a hold sounds and scores.</summary>
    public const int SlotTicks = 240;

    public int Channel;
    public int SoundGroupIndex;
    public NoteLine NoteLine;
    public NoteType NoteType;
    public int StartTick;
    public int EndTick;
    public List<GuitarSoundInfo> SoundInfoList = [];
    public int NoteSprite;

    /// <summary>Set only on the potions that the challenge mode places.</summary>
    public int PotionWeight;

    public int Length => EndTick - StartTick;

    /// <summary>A tap or a hold, as against a marker.</summary>
    public bool IsPlayable => NoteType is NoteType.Normal or NoteType.Long;

    /// <summary>What the note is worth when played in full.</summary>
    public int FullScore => GetSoundGroupCount() + (NoteType == NoteType.Long ? 2 : 0);

    /// <summary>One for a tap; for a hold, the number of its slots in which a sound starts.</summary>
    public int GetSoundGroupCount() => NoteType switch
    {
        NoteType.Normal => 1,
        NoteType.Long => CountSoundingSlots(),
        _ => 0,
    };

    private int CountSoundingSlots()
    {
        var slots = Math.Ceiling(Length / (double)SlotTicks);
        var count = 0;
        // Play asks as each hold spawns, so this allocates nothing.
        for (var i = 0; i < SoundInfoList.Count; i++)
        {
            if (SlotOf(i) >= 0 && SlotOf(i) < slots && IsFirstInItsSlot(i)) count++;
        }
        return count;
    }

    private bool IsFirstInItsSlot(int sound)
    {
        for (var earlier = sound - 1; earlier >= 0; earlier--)
        {
            if (SlotOf(earlier) == SlotOf(sound)) return false;
        }
        return true;
    }

    private int SlotOf(int sound) => (int)Math.Floor(SoundInfoList[sound].StartTick / (double)SlotTicks);
}
