namespace Ruvo;

/// <summary>How a note was played. There are no timing grades, so play itself only gives Perfect and Miss.</summary>
public enum JudgeMent { Invalid = -1, Miss, Good, Great, Perfect, Max }

/// <summary>How near to the middle of a beat, before and after it, a touch has to be for a grade.</summary>
public sealed record JudgeMentValue(JudgeMent Judgement, float FrontJudgementValue, float BackJudgementValue);

/// <summary>The arithmetic of tempos and measures.</summary>
public static class GameModeUtility
{
    /// <summary>The ticks of a measure.</summary>
    public const int MIDI_BEAT_TIME = 1920;

    /// <summary>The ticks of a slot, which is one row of notes.</summary>
    public const int MIDI_DIVIDE_BEAT_TIME = GuitarNoteInfo.SlotTicks;

    public const int MIDI_BEAT_DIVIDE_COUNT = 16;
    public const double PI = Math.PI;
    public const double HALF_PI = PI / 2;

    /// <summary>The seconds of a measure.</summary>
    public static float BPM2BeatTime(float bpm) => 240 / bpm;

    /// <summary>The whole measures since the start.</summary>
    public static int GetMadiProgress(float currentTime, float startTime, float onceBeatTime) =>
        currentTime < startTime ? 0 : (int)((currentTime - startTime) / onceBeatTime);

    /// <summary>The place inside the measure, from 0 to 1.</summary>
    public static float GetCompactCheckBeat(float currentTime, float startTime, float onceBeatTime) =>
        currentTime < startTime ? 0 : Mod(currentTime - startTime, onceBeatTime) / onceBeatTime;

    public static float Mod(float x, float y) => x % y;

    /// <summary>The place inside one of the measure's subdivisions, from 0 to 1.</summary>
    public static float GetDivideBeat(float beat, int divideCount) => Mod(beat, 1f / divideCount) * divideCount;

    public static float GetSinBeat(float beat) => (float)Math.Sin(beat * PI);

    /// <summary>The best grade whose threshold a touch at this place in the beat reaches.</summary>
    public static JudgeMent GetJudgement(float beat, JudgeMentValue[] grades)
    {
        var nearness = MathF.Abs((0.5f - MathF.Abs(beat - 0.5f)) * 2);
        return grades.Where(grade => nearness >= (beat < 0.5f ? grade.FrontJudgementValue : grade.BackJudgementValue))
            .Select(grade => grade.Judgement).Append(JudgeMent.Miss).Max();
    }
}
