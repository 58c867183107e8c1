namespace Ruvo.Driver;

/// <summary>Leaves behind what a returning player's data folder holds, without playing through it all.</summary>
internal static class EarlierVisit
{
    public static void Play(Action? arrange)
    {
        Preferences.SetInt("Policy", 1);
        arrange?.Invoke();
        Preferences.Save();
    }
}
