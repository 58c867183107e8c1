/*
 * Offers the player a song to play for an ad when no normal stage song is left unplayed.
 * SetSecretMusicNotice refills _musicInfos and shows the button if the list has an entry. The
 * click, the popup's callback and the start of the song then use its first entry, so the notice
 * must be set before a click can work.
 */
namespace Ruvo;

// A player who can afford nothing and has played every song is pointed to a secret one.
public sealed partial class LobbyScene
{
    private readonly List<MusicInfoCSVData> _musicInfos = [];

    private Node _secretMusicObj = null!;
    private Skeleton _secretMusicSpine = null!;

    public void SetSecretMusicNotice() => Show(_secretMusicObj, _secretMusicSpine, IsValidScecretMusicNotice());

    public void OnClickSecretMusicPlay()
    {
        if (_musicInfos is [var song, ..] && TakeGuard())
            CommonTopUIPopup.Instance.OpenSecretMusicPop(song.Index, SecretMusicPopType.Icon, OnSecretMusicClosed);
    }

    /// <summary>
    /// A song without a record counts as unplayed.
    /// </summary>
    private static bool IsUnplayed(MusicInfoCSVData song) =>
        song.OptionType == (int)MusicOptionType.Stage_Normal && song.Record is not { IsPlay: true };

    private bool IsValidScecretMusicNotice()
    {
        _musicInfos.Clear();
        if (TowerManager.Instance.IsPlayWait()) return false;

        var songs = Player.TowerInfo.TowerInfoList.SelectMany(MusicGroupInfoUtility.SongsOf).ToList();
        // One unplayed normal song keeps the list empty; songs of other types do not hold it back.
        if (!songs.Exists(IsUnplayed)) _musicInfos.AddRange(songs.Where(song => song.AdPlaysLeft > 0));
        return _musicInfos.Count > 0;
    }

    private void OnSecretMusicClosed(bool isPlay)
    {
        // The guard is freed before the early exit, so a declined offer does not leave it taken.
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
