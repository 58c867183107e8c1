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

    /// <summary>What the coming play cost, in case its song fails to load or the player backs out. The play takes it over.</summary>
    public int PaidGold { get; set; }

    public InstrumentType SelectInstrumentType { get; set; }

    public void SetSelectedMusicIndex(int index, bool ishighlight, bool isSpecialChance, bool isMarbleMission)
    {
        SelectMusicIndex = index;
        IsHighLightPlay = ishighlight;
        IsSpecialChance = isSpecialChance;
        IsMarbleMission = isMarbleMission;
        GlobalValueUtility.IsMarbleMissionPlay = isMarbleMission;
    }

    /// <summary>Loads the chosen song's chart in place of any load under way, and calls one of the two back.</summary>
    public void SetSkillData(Action? callback, Action? onFailed = null)
    {
        if (MusicInfoUtility.GetMusicInfoData(SelectMusicIndex) is not { } song)
        {
            onFailed?.Invoke();
            return;
        }

        SelectInstrumentType = (InstrumentType)song.instrumentType;
        _chartLoad?.Stop();
        _chartLoad = GameManager.Instance.StartRoutine(
            ResourceLoad.LoadAsync<TextAsset>(song.MusicFileName, TakeChart, AssetType.NoteSkillData, false));

        void TakeChart(TextAsset? asset)
        {
            if (asset is null || Json.Read<GuitarJsonData>(asset.Text) is not { } chart)
            {
                // A missing asset has been reported already.
                if (asset is not null)
                    Faults.Report($"The chart \"{song.MusicFileName}\" is not valid.");
                onFailed?.Invoke();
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
