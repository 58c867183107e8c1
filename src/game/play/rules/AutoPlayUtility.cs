/*
 * Picks the grade that a note played by the machine receives. GetAutoJudgement maps the current
 * state to a pool and a range of grades, and Draw uses the pool while PerfectRate is above 0 and
 * the range otherwise. The pools are filled by the PerfectRate setter alone, so the rate has to be
 * set through the property.
 */
namespace Ruvo;

/// <summary>The mix of grades that <see cref="AutoPlayUtility.GetAutoJudgement"/> draws from.</summary>
public enum AutoPlayState { None, AllPerfect, PerfectGreat, PerfectGreatBad, GreatBad, Random, Max }

/// <summary>The developer's switch under which notes play themselves and nothing fails.</summary>
public static class AutoPlayUtility
{
    public static int MissCount;

    private static readonly List<JudgeMent> _perfectGreatList = [], _perfectGreatBadList = [], _randomList = [];
    private static bool _autoPlay;
    private static AutoPlayState _autoState;
    private static float _perfectRate;

    public static bool IsAutoPlay { get => _autoPlay; set => _autoPlay = value; }
    public static AutoPlayState AutoState { get => _autoState; set => _autoState = value; }

    /// <summary>The share of Perfect among the drawn grades; at 0 all grades of a state are equally likely.</summary>
    public static float PerfectRate
    {
        get => _perfectRate;
        set
        {
            // Stored first because Refill reads the field. At 0 or below the pools keep their old
            // content, which Draw then ignores.
            _perfectRate = value;
            if (value <= 0) return;

            Refill(_perfectGreatList, JudgeMent.Great);
            Refill(_perfectGreatBadList, JudgeMent.Great, JudgeMent.Good);
            Refill(_randomList, JudgeMent.Great, JudgeMent.Good, JudgeMent.Miss);
        }
    }

    public static JudgeMent GetAutoJudgement() => _autoState switch
    {
        AutoPlayState.AllPerfect => JudgeMent.Perfect,
        AutoPlayState.PerfectGreat => Draw(_perfectGreatList, JudgeMent.Great, JudgeMent.Perfect),
        AutoPlayState.PerfectGreatBad => Draw(_perfectGreatBadList, JudgeMent.Good, JudgeMent.Perfect),
        AutoPlayState.GreatBad => Draw(_perfectGreatBadList, JudgeMent.Good, JudgeMent.Great),
        AutoPlayState.Random => Draw(_randomList, JudgeMent.Miss, JudgeMent.Perfect),
        _ => JudgeMent.Miss,
    };

    private static void Refill(List<JudgeMent> grades, params JudgeMent[] others)
    {
        var perfects = (int)(_perfectRate * 100);
        grades.Clear();
        grades.AddRange(Enumerable.Repeat(JudgeMent.Perfect, perfects));
        if (_perfectRate >= 1) return;

        // The <= gives at least one round, so the other grades stay possible at any rate below 1.
        // At 0.5 with three others there are 50 Perfects and 17 rounds, 101 entries in all.
        for (var round = 0; round <= (100 - perfects) / others.Length; round++) grades.AddRange(others);
    }

    /// <summary>
    /// The range form relies on the grades being numbered upwards from worst to best; the + 1 is
    /// there because the upper bound is exclusive.
    /// </summary>
    private static JudgeMent Draw(List<JudgeMent> grades, JudgeMent worst, JudgeMent best) =>
        _perfectRate > 0 ? Rng.Pick(grades) : (JudgeMent)Rng.Range((int)worst, (int)best + 1);
}
