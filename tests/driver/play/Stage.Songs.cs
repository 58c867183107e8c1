using System.Runtime.CompilerServices;

namespace Ruvo.Driver;

/// <summary>The ways to fail on purpose.</summary>
public enum Mistake { LetPass, WrongLane, Bomb }

public static partial class Stage
{
    private const float LongestSong = 900;

    /// <summary>The play of the in-game scene.</summary>
    public static GameModeManager Song =>
        field.OrNull() ?? (field = Scenes.Find<GameModeManager>() ?? throw Failure("No song is open."));

    /// <summary>From the lobby straight into a song, past its buttons and offers, as far as the prompt to start.</summary>
    /// <param name="song">The song's index.</param>
    /// <param name="mode">The mode to play it in.</param>
    /// <param name="price">The gold to pay for it; without one the play is free, as after an ad.</param>
    /// <param name="preview">A highlight play.</param>
    public static void EnterSong(int song, GameModeType mode = GameModeType.ClearMode, int price = 0, bool preview = false)
    {
        Reach("OptionsButton");
        DataManager.PlayerInfo.SetCurrGameMode(mode);
        DataManager.InGameInfo.SetSelectedMusicIndex(song, preview, false, false);
        if (price > 0) PlayDataManager.Lobby.PlayGameUseGold(price);
        else SceneLoader.FadeTo(SceneType.Ingame);
        AwaitSong();
    }

    /// <summary>Waits until a song has loaded and can be started.</summary>
    public static void AwaitSong() => WaitUntil(
        () => Scenes.Find<GameModeManager>() is { IsReady: true } && !SceneLoader.IsBetweenScenes && CanReach("TouchToPlay"),
        what: "a song to be ready");

    /// <summary>Starts the song if it still waits for that, and sits through the count-in.</summary>
    public static void StartSong(Hands hands = Hands.Keys)
    {
        if (Scenes.Find<GameModeManager>() is { CurrState: GameState.State_Play or GameState.State_Stop }) return;

        AwaitSong();
        if (hands == Hands.Keys) Press(Key.Space);
        else Tap("TouchToPlay");
        WaitUntil(() => Song.CurrState == GameState.State_Play, what: "the song to start");
        Step();
    }

    /// <summary>
    /// Plays until the result has been handed over or a continue is offered. A challenge lasts as long as its gauge.
    /// </summary>
    public static void PlaySong(Skill skill = Skill.Perfect, Hands hands = Hands.Keys) => PlayUntil(IsSongOver, skill, hands);

    /// <summary>Plays, starting the song if need be, until the condition holds. A hold that is under way stays pressed.</summary>
    public static void PlayUntil(Func<bool> condition, Skill skill = Skill.Perfect, Hands hands = Hands.Keys,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        StartSong(hands);
        var performer = new Performer(Song, skill, hands);
        for (var frames = LongestSong / FrameSeconds; !condition(); frames--)
        {
            if (frames <= 0 || IsSongOver()) throw Failure($"The song ended, at {Song.InGameInfo.Score} points, before {what}.");
            performer.Act();
            Step();
        }

        performer.Rest();
    }

    /// <summary>Plays on perfectly until the mistake can be made, and makes it.</summary>
    public static void Err(Mistake mistake, Hands hands = Hands.Keys)
    {
        if (mistake == Mistake.LetPass)
        {
            PlayUntil(() => NextNote() is not null, hands: hands);
            var note = NextNote()!;
            WaitUntil(() => note.NoteState == GuitarNoteBase.NoteStateType.JudgeMentOut, what: "a note to pass");
            return;
        }

        PlayUntil(() => Hazard() is not null, hands: hands, what: $"a chance for {mistake}");
        var hazard = Hazard()!;

        // A key goes for the next row, wherever the bomb may be.
        var finger = mistake == Mistake.Bomb ? Hands.Touches : hands;
        Performer.Release(finger, hazard.Lane);
        Performer.Press(finger, hazard.Lane, hazard.TouchPoint(1));
        Step();
        Performer.Release(finger, hazard.Lane);

        GuitarNoteBase? Hazard() => mistake == Mistake.Bomb
            ? Song.LiveNotes.FirstOrDefault(note => note is GuitarBombBoxNote { ValidInputDown: true, NoteGroup.Position.Y: < 0 })
            : NextNote() is { } row && Performer.EmptyLaneBeside(Song, row) is { ValidInputDown: true } tile ? tile : null;
    }

    private static GuitarNoteBase? NextNote() =>
        Song.LiveNotes.FirstOrDefault(note => note is { IsChartNote: true, ValidInputDown: true, IsOnScreen: true });

    public static bool IsSongOver() => Song.CurrState == GameState.State_End
        || (Song.CurrState == GameState.State_Stop && Song.Node.GetInChildren<InGameContinuePopup>() is not null);
}
