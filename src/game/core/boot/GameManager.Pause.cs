namespace Ruvo;

/// <summary>Marks a listener to the game's pause.</summary>
public interface IPauseResumeBase;

/// <summary>Hears that the game is paused.</summary>
public interface IPause : IPauseResumeBase
{
    void Pause();
}

/// <summary>Hears that the game goes on.</summary>
public interface IUnPause : IPauseResumeBase
{
    void UnPause();
}

public sealed partial class GameManager
{
    private readonly List<IPause> _pauseList = [];
    private readonly List<IUnPause> _unpauseList = [];
    private bool _isPause;
    private bool _isTutorialPause;

    /// <summary>Play obeys this rather than the time scale, which others write too.</summary>
    public bool IsPause => _isPause;

    public bool IsTutorialPause => _isTutorialPause;

    public void AddPauseResumeInterface(IPauseResumeBase pauseresumebase)
    {
        Enlist(_pauseList, pauseresumebase);
        Enlist(_unpauseList, pauseresumebase);
    }

    public void RemovePauseResumeInterface(IPauseResumeBase pauseresumebase)
    {
        Delist(_pauseList, pauseresumebase);
        Delist(_unpauseList, pauseresumebase);
    }

    public void Pause(bool tutorialPause)
    {
        if (_isPause)
            return;

        (_isPause, _isTutorialPause) = (true, tutorialPause);
        Time.Scale = 0;
        CallEach(_pauseList, static listener => listener.Pause());
    }

    public void UnPause()
    {
        if (!_isPause)
            return;

        (_isPause, _isTutorialPause) = (false, false);
        Time.Scale = 1;
        CallEach(_unpauseList, static listener => listener.UnPause());
    }
}
