namespace Ruvo.GameData;

/// <summary>The player's best results and choices for one song.</summary>
public sealed class MusicInfo
{
    public int MusicIndex;
    public int GetStar;
    public int GetChallengeStar;
    public int ChallengeScore;
    public int MaxScore;
    public bool IsLike;

    /// <summary>Three stars were reached.</summary>
    public bool IsBonus;

    /// <summary>Ad plays still needed to open a secret song.</summary>
    public int RemainAdCount = 3;
    public bool IsPlay;

    /// <summary>The thema of this song alone; 0 follows the global choice, as it does for the note skin.</summary>
    public int ThemaIndex;
    public int NoteSkinIndex;
}

/// <summary>One record for each song the player has touched.</summary>
public sealed class MusicInfoData() : RecordList<int, MusicInfo>(
    song => song.MusicIndex,
    index => new() { MusicIndex = index, RemainAdCount = KeyValueInfoUtility.GetValue<int>("SECRET_BOX_AD_COUNT") })
{
    public IReadOnlyList<MusicInfo> MusicInfoList => Records;

    public MusicInfo? GetMusicInfo(int musicIndex) => Find(musicIndex);
    public MusicInfo GetOrAddMusicInfo(int musicIndex) => GetOrAdd(musicIndex);

    public void SetMusicInit(int musicIndex) => GetOrAdd(musicIndex);
    public void SetMusicLike(int musicIndex, bool isLike) => GetOrAdd(musicIndex).IsLike = isLike;
    public void SetRemainAdCount(int musicIndex, int remainAdCount) => GetOrAdd(musicIndex).RemainAdCount = remainAdCount;
    public void SetThemaInfo(int musicIndex, int themaIndex) => GetOrAdd(musicIndex).ThemaIndex = themaIndex;
    public void SetNoteSkineInfo(int musicIndex, int noteSkinIndex) => GetOrAdd(musicIndex).NoteSkinIndex = noteSkinIndex;

    /// <summary>Stores a whole record, except that stars and scores never fall.</summary>
    public void SetMusicInfo(
        int musicIndex, int getStar, int getChallengeStar, int challengeScore, int maxScore,
        bool isLike, bool isBonus, bool isPlay, int themaIndex, int noteSkinIndex)
    {
        var song = GetOrAdd(musicIndex);
        song.GetStar = Math.Max(song.GetStar, getStar);
        song.GetChallengeStar = Math.Max(song.GetChallengeStar, getChallengeStar);
        song.ChallengeScore = Math.Max(song.ChallengeScore, challengeScore);
        song.MaxScore = Math.Max(song.MaxScore, maxScore);
        song.IsLike = isLike;
        song.IsBonus = isBonus;
        song.IsPlay = song.MaxScore > 0 || isPlay;
        song.ThemaIndex = themaIndex;
        song.NoteSkinIndex = noteSkinIndex;
    }
}
