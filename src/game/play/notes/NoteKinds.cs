namespace Ruvo;

/// <summary>What falls down a lane. LongMid and LongEnd are only the kinds of a hold's score reports.</summary>
public enum GuitarNoteType { None, Start, Tap, Long, Bonus, BonusBox, MaterialBox, LongMid, LongEnd, Miss, Bomb, Potion }

/// <summary>A note's timing at the present tempo, in seconds.</summary>
/// <param name="StartTime">The play time at which it leaves the top of its lane.</param>
/// <param name="JudgeMentDelayTime">From then to the start of its window.</param>
/// <param name="JudgeMentTime">The length of that window.</param>
/// <param name="DivideTickTime">The length of a tick.</param>
public readonly record struct NoteTiming(float StartTime, float JudgeMentDelayTime, float JudgeMentTime, float DivideTickTime);

/// <summary>
/// All that a note is told as it begins to fall. Base ticks are the chart's; the others count from the play's start.
/// </summary>
public readonly record struct NoteStart(
    int NoteIndex, int BaseStartTick, int BaseEndTick, Vector2 StartPos, Vector2 EndPos, float Bpm, NoteTiming Timing,
    int NoteStartTick, float NoteLength, List<GuitarSoundInfo>? SoundList, int ScorePoint, NoteLine NoteLine, float PotionWeight);
