namespace Ruvo;

// A player who can afford nothing and has played every song is pointed to a secret one.
public sealed partial class LobbyScene
{
    private readonly List<MusicInfoCSVData> _musicInfos = [];

    private Node _secretMusicObj = null!;
    private Skeleton _secretMusicSpine = null!;

    private static bool CanAffordNextStep
    {
        get
        {
            var tower = TowerManager.Instance;
            if (tower.GetInteriorData() is { } next)
            {
                bool isClone = Player.TowerInfo.GetTowerInfo(tower.CurTowerIndex, tower.CurFloorIndex) is { IsClone: true };
                return Player.Ticket >= (isClone ? next.CloneCost : next.Cost);
            }

            return (tower.IsLastCreateInteriorItem() || tower.IsBatchCompleteTower())
                && !TowerInfoUtility.IsEndTower()
                && Player.Gold >= tower.GetNextFloorCost();
        }
    }

    public void SetSecretMusicNotice() => Show(_secretMusicObj, _secretMusicSpine, IsValidScecretMusicNotice());

    public void OnClickSecretMusicPlay()
    {
        if (_musicInfos is [var song, ..] && TakeGuard())
            CommonTopUIPopup.Instance.OpenSecretMusicPop(song.Index, SecretMusicPopType.Icon, OnSecretMusicClosed);
    }

    private static MusicInfo? RecordOf(MusicInfoCSVData song) => Player.MusicInfo.GetMusicInfo(song.Index);

    private static bool IsUnplayed(MusicInfoCSVData song) =>
        song.OptionType == (int)MusicOptionType.Stage_Normal && RecordOf(song) is not { IsPlay: true };

    private static bool IsStillSecret(MusicInfoCSVData song) =>
        song.OptionType == (int)MusicOptionType.Stage_Secret && RecordOf(song) is null or { RemainAdCount: > 0 };

    private bool IsValidScecretMusicNotice()
    {
        _musicInfos.Clear();
        if (CanAffordNextStep) return false;

        var songs = Player.TowerInfo.TowerInfoList.SelectMany(MusicGroupInfoUtility.SongsOf).ToList();
        if (!songs.Exists(IsUnplayed)) _musicInfos.AddRange(songs.Where(IsStillSecret));
        return _musicInfos.Count > 0;
    }

    private void OnSecretMusicClosed(bool isPlay)
    {
        ReleaseGuard();
        if (!isPlay || _musicInfos is not [var song, ..]) return;
        if (PlayDataManager.Lobby.SecretBoxAdsPlay(song.Index) == PlayDataResult.Success) AdProcPlayMusic(ishighlight: false);
    }

    private void AdProcPlayMusic(bool ishighlight)
    {
        int song = _musicInfos[0].Index;
        DataManager.InGameInfo.SetSelectedMusicIndex(song, ishighlight, isSpecialChance: false, isMarbleMission: false);
        SceneLoader.FadeTo(SceneType.Ingame);
        AnalyticsManager.Instance.LogSongStart(song, ishighlight ? "MusicList_HighLight" : "MusicList_Secret");
        _musicInfos.Clear();
    }
}
