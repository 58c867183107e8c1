namespace Ruvo.Tests;

/// <summary>Takes the game as rough hands left it, finds the way back to a lobby at rest, and starts a song from there.</summary>
internal sealed class SensiblePlayer(Random dice, Diary diary)
{
    private const float Glance = 0.3f, Peace = 2, MostSeconds = 120;

    /// <summary>
    /// The ways on that Escape is not, in the order in which they are tried. A visitor whose offer was put away hovers
    /// until it is tapped again, over whatever it was crossing, and the offer is then declined.
    /// </summary>
    private static readonly string[] Exits =
    [
        "PublisherPolicyUI/Privacy", "MessageBox/CancelButton", "MessageBox/ConfirmButton", "PausePanel/ResumeButton",
        "InGameContinuePopup/CloseButton", "InGameResultPopup/HomeButton", "InGameResultPopup/MainButton",
        "GameModeManager/BackButton", "TouchToPlay", "LeaveShopButton", "MarblePage/BackButton", "Selection/CloseButton",
        "Flight/Visitor",
    ];

    private static readonly (string Button, string Opens)[] Doors =
    [
        ("OptionsButton", "OptionPopup"), ("MissionsButton", "MissionListPopup"), ("CollectionButton", "CollectionListPopup"),
        ("ChecklistButton", "TowerDashBoardItem"), ("SongsButton", "MusicMenuItem"),
    ];

    private static bool IsTaught => TutorialManager.Instance.OrNull() is { IsStarted: true };

    private static bool IsAtRest => LobbyScene.Current?.IsOpenPop() == false && !IsTaught && !SceneLoader.IsBetweenScenes
        && Stage.CanReach("PlayButton") && Stage.CanReach("OptionsButton");

    public void TakeOver()
    {
        diary.Note("a sensible player takes over");
        Platform.Local.Outages = Outage.None;
        ComeToRest();
        Persist("counters that agree with the save", () => Books.Disagreement() is null, BackOut, Books.Disagreement);
        if (TutorialManager.Instance.IsEndTutorial()) TryDoor();
        if (DataManager.PlayerInfo.Gold < SongPrice()) return;

        Persist("a song", () => Scenes.Find<GameModeManager>() is { CurrState: GameState.State_Play }, HeadForSong);
    }

    private static int SongPrice() => KeyValueInfoUtility.GetValue<int>(
        DataManager.PlayerInfo.CurrGameMode == GameModeType.ClearMode ? "PLAY_USE_GOLD" : "CHALLENGEPLAY_USE_GOLD");

    private static void Persist(string goal, Func<bool> isReached, Action move, Func<string?>? why = null)
    {
        for (float spent = 0; !isReached(); spent += Glance)
        {
            if (spent > MostSeconds) throw new StageException($"A sensible player never got to {goal}. {why?.Invoke()}");
            move();
            Stage.Wait(Glance);
        }
    }

    private void ComeToRest()
    {
        float calm = 0;
        Persist("a lobby at rest", () => (calm = IsAtRest ? calm + Glance : 0) >= Peace, BackOut);
    }

    /// <summary>A guard against double taps that was never released leaves a lobby that looks well and answers nothing.</summary>
    private void TryDoor()
    {
        var (button, opens) = Doors[dice.Next(Doors.Length)];
        if (!Stage.CanReach(button)) return;

        Persist(opens, () => Stage.IsVisible(opens), () =>
        {
            if (!IsAtRest || !TapAny(button)) BackOut();
        });
        ComeToRest();
    }

    private void BackOut()
    {
        if (SceneLoader.IsBetweenScenes) return;

        if (Platform.Local.Ads.Showing is not null) Stage.WatchAd();
        else if (IsTaught && !Stage.IsVisible("MessageBox")) FollowTutorial();
        else if (!TapAny(Exits) && Stage.Scene?.IsOpenPop() == true)
        {
            diary.Note("Escape");
            Stage.Press(Key.Escape);
        }
    }

    private void HeadForSong()
    {
        if (IsTaught) BackOut();
        else if (IsAtRest) TapAny(TowerManager.Instance.IsPlayWait() || dice.Next(2) == 0 ? "SongsButton" : "PlayButton");
        else if (!TapAny("TouchToPlay", "MusicMenuItem/PlayButton", "MusicMenuItem/StageTab")) BackOut();
    }

    private void FollowTutorial()
    {
        if (!Pupil.IsAsked) return;

        diary.Note("answer the tutorial");
        Pupil.Answer();
    }

    private bool TapAny(params string[] names)
    {
        if (names.FirstOrDefault(name => Stage.PointOn(name) is not null) is not { } name) return false;

        diary.Note($"tap {name}");
        Stage.TapAt(Stage.PointOn(name)!.Value);
        return true;
    }
}
