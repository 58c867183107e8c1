namespace Ruvo;

/// <summary>Until there is a tutorial, opens what its phases would.</summary>
public static class TutorialSkip
{
    private const int LastPhase = 14;

    public static void Apply()
    {
        for (int phase = 1; phase <= LastPhase; phase++) DataManager.PlayerInfo.TutorialInfo.SetTutorialInfo(phase, isComplete: true);
    }
}
