namespace Ruvo.Tests;

/// <summary>Players in front of the song lists. The parlour has songs 1 to 5 and 21; the special ones start at 25.</summary>
public abstract class SongJourney
{
    protected const int Secret = 21, Special = 25;

    protected static PlayerInfoData Me => DataManager.PlayerInfo;

    protected static Player InLobby(int gold = 100, Action? arrange = null) => Player.Returning(() =>
    {
        (Me.RealGold, Me.RealTicket, Me.RealRuby) = (gold, 0, 0);
        Me.EventGold = Me.EventTicket = Me.EventRuby = 0;
        arrange?.Invoke();
    }).SettleInLobby();

    protected static Player InList(int gold = 100, Action? arrange = null) =>
        InLobby(gold, arrange).Tap("SongsButton").Wait(0.3f);

    protected static void AddFloor(int tower)
    {
        Me.SetFloorLevel(Me.FloorLevel + 1);
        Me.TowerInfo.SetTowerInfo(tower, Me.FloorLevel, true, false, "", 0, 0, FloorBgType.A, Me.TowerInfo.IsOpenTower(tower));
    }

    protected static MusicInfo Record(int song) => Me.MusicInfo.GetOrAddMusicInfo(song);

    /// <summary>The songs on screen, from the top down.</summary>
    protected static int[] Rows(Player player) => player.Wait(0.3f).Ask(() => Stage.Named("SongCard")
        .Where(card => Stage.IsVisible($"{card.Parent!.Name}/Title") && Stage.IsVisible($"{card.Parent.Name}/Artist"))
        .OrderByDescending(card => card.Position.Y).Select(card => int.Parse(card.Parent!.Name["Song".Length..])).ToArray());

    /// <summary>The play that is about to begin, and where analytics heard that it came from.</summary>
    protected static (int Song, bool IsHighlight, string? From) Started(Player player) => player.AwaitSong().Ask(() => (
        DataManager.InGameInfo.SelectMusicIndex,
        DataManager.InGameInfo.IsHighLightPlay,
        Stage.Reports.LastOrDefault(entry => entry.Name == "PlayMusic_Start")?.Parameters
            .Single(parameter => parameter.Name == "PlayStart_Location").Value.ToString()));

    /// <summary>Which of the lobby's music and a preview can be heard, once any fade is over.</summary>
    protected static (bool Music, bool Preview) Audible(Player player) => player.Wait(0.7f).Ask(() => (
        SoundManager.Instance.BGMSound is { IsPlaying: true, Mute: false, Volume: > 0 },
        SoundManager.Instance.PreviewBGM is { IsPlaying: true, Volume: > 0 }));
}
