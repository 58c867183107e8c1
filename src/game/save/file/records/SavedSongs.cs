/*
 * Saves the records of ordinary songs and the state of special songs, each as a SavedList over its
 * own part of PlayerInfo. Snapshot copies the model into records, and a load clears the model and
 * passes each record to Restore. Ordinary songs need two setter calls each, and special songs may
 * have their play count refilled on the way in. The star totals are summed from the saved records,
 * not from the live model.
 */
namespace Ruvo;

/// <summary>The song records in the save.</summary>
public sealed class LocalMusicInfoData : SavedList<LocalMusicInfoData.LocalMusicInfo>
{
    [Stored] private List<LocalMusicInfo> _musicInfos = [];

    protected override List<LocalMusicInfo> Items => _musicInfos;
    private static MusicInfoData Model => DataManager.PlayerInfo.MusicInfo;

    /// <summary>
    /// Counts what the record holds since the last save or read, so stars won after that are
    /// missing until SaveDataUpdate runs. Stars of 3, 2 and 0 give 5, and an empty list gives 0.
    /// </summary>
    public int GetAllStarCount() => Items.Sum(item => item.GetStar);
    public int GetAllChallengeStarCount() => Items.Sum(item => item.GetChallengeStar);

    protected override IEnumerable<LocalMusicInfo> Snapshot() =>
        Model.MusicInfoList.Select(info => new LocalMusicInfo
        {
            MusicIndex = info.MusicIndex,
            GetStar = info.GetStar,
            GetChallengeStar = info.GetChallengeStar,
            ChallengeScore = info.ChallengeScore,
            MaxScore = info.MaxScore,
            IsLike = info.IsLike,
            IsBonus = info.IsBonus,
            RemainAdCount = info.RemainAdCount,
            IsPlay = info.IsPlay,
            ThemaIndex = info.ThemaIndex,
            NoteSkinIndex = info.NoteSkinIndex,
        });

    protected override void ClearModel() => Model.Clear();

    protected override void Restore(LocalMusicInfo item)
    {
        Model.SetMusicInfo(
            item.MusicIndex, item.GetStar, item.GetChallengeStar, item.ChallengeScore, item.MaxScore,
            item.IsLike, item.IsBonus, item.IsPlay, item.ThemaIndex, item.NoteSkinIndex);
        // SetMusicInfo does not take the ad count, so it needs this second call with the same song
        // index; without it the saved count would never reach the model.
        Model.SetRemainAdCount(item.MusicIndex, item.RemainAdCount);
    }

    public sealed class LocalMusicInfo
    {
        public int MusicIndex, GetStar, GetChallengeStar, ChallengeScore, MaxScore;
        public bool IsLike, IsBonus;
        public int RemainAdCount;
        public bool IsPlay;
        public int ThemaIndex, NoteSkinIndex;
    }
}

/// <summary>The special songs in the save.</summary>
public sealed class LocalSpecialMusicInfoData : SavedList<LocalSpecialMusicInfoData.LocalSpecialMusicInfo>
{
    [Stored] private List<LocalSpecialMusicInfo> _specialMusicInfos = [];

    protected override List<LocalSpecialMusicInfo> Items => _specialMusicInfos;
    private static SpecialMusicInfoData Model => DataManager.PlayerInfo.SpecialMusicInfo;

    protected override IEnumerable<LocalSpecialMusicInfo> Snapshot() =>
        Model.SpecialMusicInfoList.Select(info => new LocalSpecialMusicInfo
        {
            MusicIndex = info.MusicIndex,
            IsUnlock = info.IsUnlock,
            HighlightPlayCount = info.HighlightPlayCount,
            NextHighlightPlayTimeBinary = info.NextHighlightPlayTime,
        });

    protected override void ClearModel() => Model.Clear();

    protected override void Restore(LocalSpecialMusicInfo item)
    {
        PossibleDates.Report($"SpecialMusicInfo {item.MusicIndex} NextHighlightPlayTime", item.NextHighlightPlayTimeBinary);
        // Refills a locked song that has no plays left once its waiting time is over. With 0 plays
        // and a time in the past it gets the default count; with the time still ahead it stays at
        // 0. Unlocked songs and songs with plays left keep their count. The saved record itself is
        // changed, not just the model.
        if (item is { IsUnlock: false, HighlightPlayCount: <= 0 } && item.NextHighlightPlayTime <= Clock.Now)
            item.HighlightPlayCount = MusicInfoUtility.DefaultHighlightPlayCount;
        Model.SetSpecialMusic(item.MusicIndex, item.IsUnlock, item.HighlightPlayCount, item.NextHighlightPlayTime);
    }

    public sealed class LocalSpecialMusicInfo
    {
        public int MusicIndex;
        public bool IsUnlock;
        public int HighlightPlayCount;
        /// <summary>
        /// The date in its stored form; the property below converts it to the DateTime that the
        /// comparison and the setter use.
        /// </summary>
        public BinaryDate NextHighlightPlayTimeBinary;

        public DateTime NextHighlightPlayTime => NextHighlightPlayTimeBinary;
    }
}
