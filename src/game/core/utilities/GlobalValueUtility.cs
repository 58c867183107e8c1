namespace RuvoUtility;

/// <summary>What the screens remember from one scene to the next. None of it is saved.</summary>
public static class GlobalValueUtility
{
    public static int PlayMusicIndex = 1;
    public static MusicSortType LobbyMusicLikeTabSortType = MusicSortType.StageNumberAsc;
    public static MusicMenuItem.TabMenuType gSelectedLobyTabMenu = MusicMenuItem.TabMenuType.Stage;
    public static float MusicListScrollPosition = 1;
    public static float MusicLikeScrollPosition = 1;
    public static int HomeFeturedMusicIndex = -1;

    public static CollectSortType LobbyCollectSortType = CollectSortType.OrderNumberAsc;
    public static CollectSortType LobbyCustomCollectSortType = CollectSortType.StateDesc;
    public static CollectionType gSelectedCollectTabMenu = CollectionType.NoteSkin;
    public static float CollectionListScrollPosition = 1;
    public static MissionOpenType gSelectedMissionOpenType = MissionOpenType.Daily;

    public static int gPreviewThemaIndex;
    public static int gPreviewNoteSkinIndex;
    public static bool IsHighLightPlay;
    public static bool IsMarbleMissionPlay;

    /// <summary>Songs started since the collection offer last opened.</summary>
    public static int PlayMusicCount;

    /// <summary>The shop entry of the special-chance offer that waits to be shown; 0 for none.</summary>
    public static int gSpecialChanceShopIndex;

    public static int gSpecialChanceThemaIndex;
    public static int gSpecialChanceNoteSkinIndex;

    /// <summary>The star total at the last reminder about auto-save.</summary>
    public static int AutoSaveCheckPrevTotlaStarCount;

    public static bool UseFPS;
    public static bool UseMemoryDisplay;
}
