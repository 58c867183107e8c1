namespace Ruvo.GameData;

/// <summary>Carries the choice of the next play from the lobby into the game, and holds its chart. Never saved.</summary>
public sealed class InGamePlayData
{
    private Routine? _chartLoad;

    public int SelectMusicIndex { get; set; }

    /// <summary>The play is a preview of a locked song, and earns nothing.</summary>
    public bool IsHighLightPlay { get; set; }
    public bool IsSpecialChance { get; set; }
    public bool IsMarbleMission { get; set; }

    /// <summary>The chart, from its load until the play releases it.</summary>
    public GuitarJsonData? InGameSkillData { get; set; }
    public InstrumentType SelectInstrumentType { get; set; }

    public void SetSelectedMusicIndex(int index, bool ishighlight, bool isSpecialChance, bool isMarbleMission)
    {
        SelectMusicIndex = index;
        IsHighLightPlay = ishighlight;
        IsSpecialChance = isSpecialChance;
        IsMarbleMission = isMarbleMission;
        GlobalValueUtility.IsMarbleMissionPlay = isMarbleMission;
    }

    /// <summary>Loads the chosen song's chart in place of any load under way. Without a chart there is no call back.</summary>
    public void SetSkillData(Action? callback)
    {
        if (MusicInfoUtility.GetMusicInfoData(SelectMusicIndex) is not { } song)
            return;

        SelectInstrumentType = (InstrumentType)song.instrumentType;
        _chartLoad?.Stop();
        _chartLoad = GameManager.Instance.StartRoutine(
            ResourceLoad.LoadAsync<TextAsset>(song.MusicFileName, TakeChart, AssetType.NoteSkillData, false));

        void TakeChart(TextAsset? asset)
        {
            if (asset is null)
                return;
            if (Json.Read<GuitarJsonData>(asset.Text) is not { } chart)
            {
                Faults.Report($"The chart \"{song.MusicFileName}\" is not valid.");
                return;
            }

            ClearSkillData();
            InGameSkillData = chart;
            callback?.Invoke();
        }
    }

    public void ClearSkillData()
    {
        InGameSkillData?.Clear();
        InGameSkillData = null;
    }
}
