namespace Ruvo;

/// <summary>What a row of a song list shows. A line closes a group.</summary>
public enum MusicListType { Normal, Special, Secreat, Line }

/// <summary>Where a song stands among the songs that its group lists, in use or not.</summary>
public enum GroupPositionType { Top, Center, Bottom }

/// <summary>What the song lists need to know of a song and of the player's standing with it.</summary>
internal static class SongRules
{
    public static bool IsChallenge => Player.CurrGameMode == GameModeType.ChallengeMode;

    public static int PlayCost => KeyValueInfoUtility.GetValue<int>(IsChallenge ? "CHALLENGEPLAY_USE_GOLD" : "PLAY_USE_GOLD");

    private static PlayerInfoData Player => DataManager.PlayerInfo;

    public static bool IsWon(SpecialMusicGroupCSVData group) =>
        DataManager.MissionInfo.ChallengeMissionGetRewardLastOrder >= group.Order;

    /// <summary>The songs in use among those that a group lists.</summary>
    public static IEnumerable<(MusicInfoCSVData Song, GroupPositionType Position)> SongsOf(int[] listed) =>
        from entry in listed.Index()
        let song = MusicInfoUtility.GetMusicInfoData(entry.Item)
        where song is { Use: true }
        select (song, PositionOf(entry.Index, listed.Length));

    private static GroupPositionType PositionOf(int place, int count) =>
        place == 0 ? GroupPositionType.Top : place == count - 1 ? GroupPositionType.Bottom : GroupPositionType.Center;

    extension(MusicInfoCSVData song)
    {
        public MusicListType Kind => (MusicOptionType)song.OptionType switch
        {
            MusicOptionType.Stage_Special => MusicListType.Special,
            MusicOptionType.Stage_Secret => MusicListType.Secreat,
            _ => MusicListType.Normal,
        };

        public MusicInfo? Record => Player.MusicInfo.GetMusicInfo(song.Index);

        /// <summary>How often a secret song has still to be played by ad before it is the player's.</summary>
        public int AdPlaysLeft => song.Kind == MusicListType.Secreat
            ? song.Record?.RemainAdCount ?? KeyValueInfoUtility.GetValue<int>("SECRET_BOX_AD_COUNT")
            : 0;

        public bool IsBought => Player.SpecialMusicInfo.IsUnlock(song.Index);

        /// <summary>What a special song is sold for; most can only be won.</summary>
        public GoodsType Currency => (UnLockType)song.UnlockType switch
        {
            UnLockType.Gold => GoodsType.Gold,
            UnLockType.Ruby => GoodsType.Ruby,
            _ => GoodsType.None,
        };
    }
}
