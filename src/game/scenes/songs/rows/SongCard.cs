using System.Collections;

namespace Ruvo;

/// <summary>How a song looks in any list: its sleeve, its names, its pace and what the player has made of it.</summary>
public sealed partial class SongCard : Component
{
    private const float SpriteChangeTime = 0.075f, SpriteAnimationWaitTime = 0.5f;
    private const int GlintFrames = 4;

    /// <summary>The starting tempos from which a song shows one more bar.</summary>
    private static readonly float[] Paces = [0, 110, 125, 140, 155];
    private static readonly Color GuitarColor = Color.Hex(0xffa99b), PianoColor = Color.Hex(0x8fe9d8);

    [NotCopied] private Routine? _starAnimation;

    /// <summary>Draws the song with no stars and no mission, as it is before the player has it.</summary>
    public void Show(MusicInfoCSVData song, bool isOpen = true)
    {
        Rest();
        bool isPiano = song.instrumentType == (int)InstrumentType.PIANO;
        _sleeve.Sprite = Art.At($"Songs/Rows/{SleeveOf(song.Kind, isPiano)}Sleeve");
        _instrumentIcon.Sprite = Art.Of(isPiano ? Icon.Piano : Icon.Guitar);
        _sleeve.Color = _instrumentIcon.Color = isOpen ? Color.White : Palette.Lilac;
        _plate.Alpha = isOpen ? 1 : 0.5f;

        _MusicIndextxt.text = song.Kind == MusicListType.Special ? $"S{Math.Max(0, song.StageNum)}" : $"{song.StageNum}";
        _MusicIndextxt.Color = song.Kind == MusicListType.Normal ? Palette.Cream : Palette.Amber;
        _MusicTitletxt.text = song.Title;
        _MusicTitletxt.Color = isOpen ? Palette.Cream : Palette.Lilac;
        _MusicSingertxt.text = song.Artist;
        _MusicSingertxt.Color = isPiano ? PianoColor : GuitarColor;
        ShowPace(SongRules.IsChallenge ? song.ChallengeStartBpm : song.StartBpm);

        _sparkles.Node.SetActive(song.Kind != MusicListType.Normal);
        SpineUtility.AnimationSync(_sparkles);
        CommonUtility.SetActive([_results, _note.Node, _challengeMissionSpine.Node], false);
    }

    /// <summary>The player's stars and best score in the current mode, or the ad plays that a secret song still needs.</summary>
    public void ShowProgress(MusicInfoCSVData song)
    {
        if (song.AdPlaysLeft > 0)
        {
            ShowNote(DataManager.PlayerInfo.IsVip ? "MUSIC_SECRET_PLAYS_LEFT" : "MUSIC_SECRET_ADS_LEFT", song.AdPlaysLeft);
            return;
        }

        var record = song.Record ?? new MusicInfo();
        var (stars, best) = SongRules.IsChallenge
            ? (record.GetChallengeStar, record.ChallengeScore)
            : (record.GetStar, record.MaxScore);
        _results.SetActive(true);
        _bestScore.Node.SetActive(best > 0);
        _bestScore.Say("MUSIC_BEST_SCORE", best);
        foreach (var star in _starIconImg) star.Sprite = Art.Of(Icon.StarEmpty);
        if (stars > 0) _starAnimation = StartRoutine(SpriteAnimation(stars, SongRules.IsChallenge ? "Challenge" : "Clear"));
    }

    /// <summary>A line in place of the stars.</summary>
    public void ShowNote(string key, params object[] values)
    {
        _note.Node.SetActive(true);
        _note.Say(key, values);
    }

    /// <summary>In the challenge mode, pins a rosette on a song that a mission is waiting for.</summary>
    public void ShowMission(MusicInfoCSVData song)
    {
        var (missions, goal, level) = (DataManager.MissionInfo, 0, 0);
        bool isMarble = missions.MarbleMissionMusicIndex == song.Index;
        bool isWeekly = missions.ChallengeMissionInfo.IsChallengeMission(song.Index, ref goal, ref level);
        if (!SongRules.IsChallenge || !(isMarble || isWeekly)) return;

        _challengeMissionSpine.Node.SetActive(true);
        SpineUtility.SetAnimationSkin(_challengeMissionSpine, string.Format("LV_{0}", isMarble ? "S" : level));
        SpineUtility.SetAnimation(_challengeMissionSpine, 0, "Idle", loop: true);
    }

    public void ShowPlaying(bool isPlaying)
    {
        _playing.SetActive(isPlaying);
        _instrumentIcon.Node.SetActive(!isPlaying);
    }

    /// <summary>Stops the glint on the stars.</summary>
    public void Rest() => CommonUtility.StopCoroutineAndInitialize(ref _starAnimation);

    private static string SleeveOf(MusicListType kind, bool isPiano) => kind switch
    {
        MusicListType.Special => "Special",
        MusicListType.Secreat => "Secret",
        _ => isPiano ? "Piano" : "Guitar",
    };

    private void ShowPace(float tempo)
    {
        int pace = Paces.Count(from => tempo >= from);
        var lit = pace switch { <= 2 => Palette.Teal, <= 4 => Palette.Amber, _ => Palette.Coral };
        foreach (var (index, bar) in _paceBars.Index()) bar.Color = index < pace ? lit : Palette.Lilac.WithAlpha(0.22f);
        _tempo.Say("MUSIC_TEMPO", (int)tempo);
    }

    private IEnumerator SpriteAnimation(int point, string mode)
    {
        var plain = Art.At($"Songs/Rows/{mode}Star");
        var glint = Enumerable.Range(0, GlintFrames).Select(frame => Art.At($"Songs/Rows/{mode}Glint{frame}"));
        Sprite?[] frames = [plain, .. glint, plain];
        var (change, pause) = (Wait.Seconds(SpriteChangeTime), Wait.Seconds(SpriteAnimationWaitTime));
        while (true)
        {
            foreach (var frame in frames)
            {
                for (int i = 0; i < Math.Min(point, _starIconImg.Count); i++) _starIconImg[i].Sprite = frame;
                yield return change;
            }

            yield return pause;
        }
    }
}
