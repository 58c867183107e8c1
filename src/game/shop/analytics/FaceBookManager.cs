namespace Ruvo;

/// <summary>Starts the social service and reports the launch to it.</summary>
public sealed class FaceBookManager : PersistentManager<FaceBookManager>
{
    public void Init()
    {
        if (Platform.Social.IsInitialised) Activate();
        else Platform.Social.Initialise(Activate, isGameShown => Time.Scale = isGameShown ? 1 : 0);
    }

    private static void Activate()
    {
        if (Platform.Social.IsInitialised) Platform.Social.ReportActivation();
    }
}
