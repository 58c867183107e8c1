/*
 * Keeps tutorial progress as pairs of phase and completion flag, copied out of the player's
 * TutorialInfo by Snapshot and put back one by one through Restore, after the inherited load has
 * emptied the model.
 */
namespace Ruvo;

/// <summary>The tutorial phases in the save.</summary>
public sealed class LocalTutorialData : SavedList<LocalTutorialData.LocalTutorialInfo>
{
    /// <summary>
    /// The field name is part of the save format, so renaming it would cut off existing saves.
    /// </summary>
    [Stored] private List<LocalTutorialInfo> _tutorialInfos = [];

    protected override List<LocalTutorialInfo> Items => _tutorialInfos;
    private static TutorialInfoData Model => DataManager.PlayerInfo.TutorialInfo;

    protected override IEnumerable<LocalTutorialInfo> Snapshot() =>
        Model.TutorialInfoList.Select(info => new LocalTutorialInfo
        {
            TutorialPhase = info.TutorialPhase,
            IsComplete = info.IsComplete,
        });

    protected override void ClearModel() => Model.Clear();

    protected override void Restore(LocalTutorialInfo item) => Model.SetTutorialInfo(item.TutorialPhase, item.IsComplete);

    public sealed class LocalTutorialInfo
    {
        public int TutorialPhase;
        public bool IsComplete;
    }
}
