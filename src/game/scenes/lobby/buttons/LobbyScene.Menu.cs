/*
 * Runs the lobby's small buttons: the game-service menu, the screenshot share and the song
 * preview. The menu is a small state machine: a press starts a move and sets the state to None,
 * and the move's callback sets Enable or Disable, so presses during a move do nothing.
 * SetPlayServiceUI has to run first, because the state starts as None and the menu button would be
 * ignored until then. The preview keeps a flag and a timer, and ends through StopPreview whether
 * the song runs out or the player presses again.
 */
namespace Ruvo;

// The small buttons under the top bar: the game-service menu and the camera.
public sealed partial class LobbyScene
{
    private const int PreviewSong = 18;
    private const float PreviewFade = 0.5f;

    /// <summary>
    /// Indexed by GameServicePlatForm, like the two arrays below, so the entries must keep the
    /// enum's order: 0 is PlayService, 1 is GameCenter.
    /// </summary>
    private readonly Glyph[] _playServiceMainIconSpr = [Glyph.Trophy, Glyph.Person];
    private readonly Glyph[] _achievementsIconSpr = [Glyph.Star, Glyph.Crown];
    private readonly Glyph[] _leaderBoardIconSpr = [Glyph.Ranking, Glyph.List];

    private AppearDisappearMoveObject _playServiceMenuObj = null!;
    private Image _playServiceMainIconImg = null!, _achievemnetsIconImg = null!, _leaderBoardIconImg = null!;
    private Node _screenShotBG = null!;

    private PlayServiceActiveState _PlayServiceMenuOpenState;
    private bool _isPlayPrev;
    private Tween? _previewEnd;

    /// <summary>Whose icons the game-service menu wears.</summary>
    public enum GameServicePlatForm { PlayService, GameCenter }

    /// <summary>The game-service menu is moving, open or closed.</summary>
    public enum PlayServiceActiveState { None, Enable, Disable }

    public void OnClickPlayService()
    {
        // Open or still moving, the press goes to the closing method, which itself turns away a
        // moving menu.
        if (_PlayServiceMenuOpenState != PlayServiceActiveState.Disable)
        {
            DisablePlayServiceMenu();
            return;
        }

        _PlayServiceMenuOpenState = PlayServiceActiveState.None;
        _playServiceMenuObj.AppearAction(
            doneCallback: () => _PlayServiceMenuOpenState = PlayServiceActiveState.Enable,
            objAlphaState: AlphaObjectState.FadeIn);
    }

    public void DisablePlayServiceMenu()
    {
        if (_PlayServiceMenuOpenState != PlayServiceActiveState.Enable) return;

        _PlayServiceMenuOpenState = PlayServiceActiveState.None;
        _playServiceMenuObj.DisAppearAction(
            doneCallback: () => _PlayServiceMenuOpenState = PlayServiceActiveState.Disable,
            objAlphaState: AlphaObjectState.FadeOut);
    }

    public void OnClickAchievements() => OpenGameService(GameServiceManager.GameServiceType.Achievements);

    public void OnClickLeaderBoard() => OpenGameService(GameServiceManager.GameServiceType.LeaderBoard);

    /// <summary>The flash opens the share popup when it has faded.</summary>
    public void OnOpenScreenShotShare()
    {
        FXSound.ShutterSound.Play();
        _screenShotBG.SetActive(true);
    }

    public void OpenSharePop() => CommonTopUIPopup.Instance.OpenSharePop(_defaultCanvas, CheckShareNotice);

    /// <summary>Starts or stops a sample song. The lobby's music makes way for it.</summary>
    public void OnClickPreviewMusic()
    {
        if (_isPlayPrev) StopPreview();
        else SoundManager.Instance.PlayPrevMusic(PreviewSong, isBundle: true, isLoop: false, OnPreviewStarted);
    }

    private void OnPreviewStarted(float length)
    {
        _isPlayPrev = true;
        SoundManager.Instance.FadeSound(SoundManager.Instance.BGMSound, bFadeIn: false, PreviewFade);
        // The timer waits at least as long as the lobby music takes to fade out: a clip of 0.3
        // seconds is stopped after 0.5, so the fade back in does not cut into the fade out.
        _previewEnd = Tween.After(MathF.Max(length, PreviewFade), StopPreview);
    }

    private void StopPreview()
    {
        _isPlayPrev = false;
        // Cancels the timer when the player stops early, or it would later cut off a newer
        // preview.
        _previewEnd?.Kill();
        SoundManager.Instance.StopPrevMusic();
        SoundManager.Instance.FadeSound(SoundManager.Instance.BGMSound, bFadeIn: true, PreviewFade);
    }

    private void SetPlayServiceUI(GameServicePlatForm platform)
    {
        _playServiceMainIconImg.Sprite = Art.Of(_playServiceMainIconSpr[(int)platform]);
        _achievemnetsIconImg.Sprite = Art.Of(_achievementsIconSpr[(int)platform]);
        _leaderBoardIconImg.Sprite = Art.Of(_leaderBoardIconSpr[(int)platform]);
        // A move of zero time closes the menu at once, so the state is set here without waiting
        // for a callback.
        _playServiceMenuObj.DisAppearAction(actionTime: 0, objAlphaState: AlphaObjectState.FadeOut);
        _PlayServiceMenuOpenState = PlayServiceActiveState.Disable;
    }

    private void OpenGameService(GameServiceManager.GameServiceType type)
    {
        if (_PlayServiceMenuOpenState == PlayServiceActiveState.Enable) GameServiceManager.Instance.OpenGameServiceUI(type);
    }
}
