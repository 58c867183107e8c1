/*
 * Checks two pure calculations, lane shifting and grading, with plain values and no booted game.
 */
namespace Ruvo.Tests;

public sealed class ArithmeticTests
{
    /// <summary>
    /// Results count from zero. Option 0 rotates over four lanes: Line_4 gives (3 + 5) % 4 = 0.
    /// Option 1 mirrors only when reversed: Line_2 gives 3 - 1 = 2.
    /// </summary>
    [Theory]
    [InlineData(NoteLine.Line_1, 0, false, 5, 1)]
    [InlineData(NoteLine.Line_4, 0, true, 5, 0)]
    [InlineData(NoteLine.Line_2, 1, true, 5, 2)]
    [InlineData(NoteLine.Line_2, 1, false, 5, 1)]
    [InlineData(NoteLine.Line_2, 2, true, 5, 1)]
    [InlineData(NoteLine.None, 0, true, 5, -1)]
    public void Lanes_rotate_or_mirror_as_the_song_allows(NoteLine line, int option, bool reverse, int shift, int lane) =>
        Assert.Equal(lane, GuitarGameModeUtililty.Instance.GetShiftNoteLine(line, 4, option, reverse, shift));

    /// <summary>
    /// 0.25 and 0.75 lie equally far from 0.5, so only the differing limits, 0.4 and 0.6, separate
    /// Good from Miss.
    /// </summary>
    [Theory]
    [InlineData(0.5f, JudgeMent.Perfect)]
    [InlineData(0.25f, JudgeMent.Good)]
    [InlineData(0.75f, JudgeMent.Miss)]
    public void A_grade_has_one_threshold_before_the_beat_and_another_after(float beat, JudgeMent grade) =>
        Assert.Equal(grade,
            GameModeUtility.GetJudgement(beat, [new(JudgeMent.Perfect, 0.9f, 0.9f), new(JudgeMent.Good, 0.4f, 0.6f)]));
}
