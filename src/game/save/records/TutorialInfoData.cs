namespace Ruvo.GameData;

/// <summary>Whether one phase of the tutorial is done.</summary>
public sealed class TutorialInfo
{
    public int TutorialPhase;
    public bool IsComplete;
}

/// <summary>Tutorial progress. The minor phases count as done from the moment they are first asked for.</summary>
public sealed class TutorialInfoData() : RecordList<int, TutorialInfo>(
    info => info.TutorialPhase, phase => new() { TutorialPhase = phase, IsComplete = MinorPhases.Contains(phase) })
{
    private static readonly int[] MinorPhases = [6, 7, 8, 9];

    public IReadOnlyList<TutorialInfo> TutorialInfoList => Records;

    public TutorialInfo? GetTutorialInfo(int tutorialPhase) => Find(tutorialPhase);
    public TutorialInfo GetOrAddTutorialInfo(int tutorialPhase) => GetOrAdd(tutorialPhase);
    public bool IsMinorTutorial(int phase) => MinorPhases.Contains(phase);
    public bool IsTutorialPhaseComplete(int tutorialPhase) => Find(tutorialPhase) is { IsComplete: true };

    public void SetTutorialInfo(int tutorialPhase, bool isComplete) => GetOrAdd(tutorialPhase).IsComplete = isComplete;

    public void MigrationTutorialData()
    {
        foreach (var phase in MinorPhases)
            SetTutorialInfo(phase, isComplete: true);
    }
}
