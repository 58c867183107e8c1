namespace Ruvo.GameData;

/// <summary>Which special songs are unlocked, and the preview plays left of the others.</summary>
public sealed class SpecialMusicInfoData() : RecordList<int, SpecialMusicInfoData.SpecialMusicInfo>(
    song => song.MusicIndex, index => new() { MusicIndex = index })
{
    public IReadOnlyList<SpecialMusicInfo> SpecialMusicInfoList => Records;

    public SpecialMusicInfo? GetSpecialMusicInfo(int musicIndex) => Find(musicIndex);
    public SpecialMusicInfo GetOrAddSpecialMusicInfo(int musicIndex) => GetOrAdd(musicIndex);
    public bool IsUnlock(int musicIndex) => Find(musicIndex) is { IsUnlock: true };

    public void SetUnlockSpecialMusic(int musicIndex) => GetOrAdd(musicIndex).IsUnlock = true;
    public void SetHighlightPlayCount(int musicIndex, int playCount) => GetOrAdd(musicIndex).HighlightPlayCount = playCount;

    public void SetSpecialMusic(int musicIndex, bool isUnlock, int playCount, DateTime nextPlayTime)
    {
        var song = GetOrAdd(musicIndex);
        song.IsUnlock = isUnlock;
        song.HighlightPlayCount = playCount;
        song.NextHighlightPlayTime = nextPlayTime;
    }

    /// <summary>Uses up a known song's previews until the given moment.</summary>
    public void SetHighlightNextPlayTime(int musicIndex, DateTime nextPlayTime)
    {
        if (Find(musicIndex) is not { } song)
            return;
        song.HighlightPlayCount = 0;
        song.NextHighlightPlayTime = nextPlayTime;
    }

    /// <summary>The state of one special song.</summary>
    public sealed class SpecialMusicInfo
    {
        public int MusicIndex;
        public bool IsUnlock;
        public int HighlightPlayCount;
        public DateTime NextHighlightPlayTime;

        /// <summary>Whether a preview is left. Asking refills the previews once their moment has passed.</summary>
        public bool IsValidHighlightPlay
        {
            get
            {
                if (HighlightPlayCount > 0)
                    return true;
                if (NextHighlightPlayTime >= Clock.Now)
                    return false;
                HighlightPlayCount = KeyValueInfoUtility.GetValue<int>("SPECIAL_HIGHLIGHT_COUNT");
                return true;
            }
        }
    }
}
