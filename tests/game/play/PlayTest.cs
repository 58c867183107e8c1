namespace Ruvo.Tests;

/// <summary>
/// A booted game in which a song, or a chart written for the test, is opened without the scenes that lead to it.
/// </summary>
public abstract class PlayTest
{
    protected const int Slot = 240;

    /// <summary>Where the first note of a written chart lies.</summary>
    protected const int First = 720;

    protected PlayTest()
    {
        Stage.Boot();
        UIManager.Instance.Init();
        Stage.Run(FxEffectManager.Instance.Initialize());
    }

    protected static PlayerInfoData Saved => DataManager.PlayerInfo;
    protected static GameModeManager Song => Stage.Song;
    protected static InGamePlayUIManager Hud => Song.InGameInfo;

    protected static void Open(int song, GameModeType mode = GameModeType.ClearMode, params GuitarNoteInfo[] chart)
    {
        Scenes.Find<GameModeManager>()?.Node.DestroyNow();
        Saved.SetCurrGameMode(mode);
        DataManager.InGameInfo.SetSelectedMusicIndex(song, false, false, false);
        DataManager.InGameInfo.SetSkillData(null);
        if (chart.Length > 0)
            DataManager.InGameInfo.InGameSkillData!.GuitarNoteList = [new() { NoteType = NoteType.Start }, .. chart];
        Stage.Run(Build().LoadGameData(song));

        static GameModeManager Build() => GameModeManager.Build().Spawn().Get<GameModeManager>()!;
    }

    /// <summary>Opens a chart at 120 beats a minute, on its own lanes.</summary>
    protected static void Open(
        GuitarNoteInfo[] chart, GameModeType mode = GameModeType.ClearMode, int bonusTiles = 2, float[]? steps = null)
    {
        var file = MusicInfoUtility.GetMusicInfoData(1)!.MusicFileName;
        CSVDataManager.Instance.MUSICINFO =
        [
            new()
            {
                Index = 1, MusicFileName = file, BpmStep = steps ?? [120], ChallengeStartBpm = 120, MirrorOption = 2,
                BonusTiles = bonusTiles, instrumentType = (int)InstrumentType.PIANO,
            },
        ];
        Open(1, mode, chart);
    }

    /// <summary>A tap in a slot counted from the first note, which sounds the sample numbered like its lane.</summary>
    protected static GuitarNoteInfo Tap(int slot, int lane) => Note(NoteType.Normal, slot, lane, 1, 0);

    protected static GuitarNoteInfo Hold(int slot, int lane, int slots, params int[] soundTicks) =>
        Note(NoteType.Long, slot, lane, slots, soundTicks);

    protected static GuitarNoteInfo Step(int slot) => Note(NoteType.Event, slot, 1, 1);

    /// <summary>Waits until a slot's lower edge is well on the screen.</summary>
    protected static void AwaitSlot(int slot) =>
        Stage.WaitUntil(() => Song.CurrentTime >= Song.GetTickToTime(First + (slot - 2) * Slot));

    /// <summary>Notes every sample that starts from now on.</summary>
    protected static List<SoundStart> ListenForSamples()
    {
        var names = SoundManager.FXSoundPath.Where(pair => pair.Key < FXSound.EffectSoundStart)
            .Select(pair => Path.GetFileNameWithoutExtension(pair.Value)).ToHashSet();
        List<SoundStart> heard = [];
        Audio.Mixer.Started += start => heard.AddRange(names.Contains(start.Clip.Name) ? [start] : []);
        return heard;
    }

    private static GuitarNoteInfo Note(NoteType type, int slot, int lane, int slots, params int[] soundTicks) => new()
    {
        NoteType = type,
        NoteLine = (NoteLine)lane,
        StartTick = First + slot * Slot,
        EndTick = First + (slot + slots) * Slot,
        SoundInfoList =
            [.. soundTicks.Select(tick => new GuitarSoundInfo { Sound = (FXSound)(200 + lane), StartTick = tick, Volume = 1 })],
    };
}
