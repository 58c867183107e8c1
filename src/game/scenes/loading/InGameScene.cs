namespace Ruvo;

/// <summary>The scene of a song. Once it has faded in, the game-mode manager owns the play and the way back.</summary>
[SceneInfo(SceneType.Ingame, "Ingame")]
public sealed partial class InGameScene() : SceneBase("Ingame", SceneType.Ingame)
{
    public override void EscapeInput() { }

    public void OnClickUnPause() => _gameMode.GuitarGameUnPause();

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(Prepare());
    }

    // The panel goes up as the player leaves, so that the window shows it all the time they are away.
    protected override void OnAppPause(bool paused)
    {
        if (paused) _gameMode.GuitarGamePause();
        base.OnAppPause(paused);
    }

    private IEnumerator Prepare()
    {
        HideTopBar();
        DistantView.Instance.OrNull()?.CloseBG();
        yield return _gameMode.LoadGameData(DataManager.InGameInfo.SelectMusicIndex);

        FadeInOut.Instance.FadeIn();
        yield return WaitSecond.Get(FadeTime);
        TutorialManager.Instance.OrNull()?.CheckTutorial(CheckType.InGameStart);
    }
}
