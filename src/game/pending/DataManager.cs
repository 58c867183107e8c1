/*
 * Gives all callers the same player record, held in memory; its flags start out false.
 */
namespace Ruvo;

public static class DataManager
{
    public static PlayerInfoData PlayerInfo { get; } = new();
}

public sealed class PlayerInfoData
{
    public bool IsAdFree { get; set; }
    public bool IsFirstDay { get; set; }
    public TutorialInfoData TutorialInfo { get; } = new();
}

public sealed class TutorialInfoData
{
    /// <summary>
    /// False whatever the phase.
    /// </summary>
    public bool IsTutorialPhaseComplete(int phase) => false;
}
