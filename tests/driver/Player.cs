using System.Runtime.CompilerServices;

namespace Ruvo.Driver;

/// <summary>
/// Someone at the real game, with a data folder of their own. Each launch runs in a new sandbox, so the game's state is
/// reached only through <see cref="Ask{T}"/> and <see cref="Do"/>. Features add their verbs in files of their own.
/// </summary>
public sealed partial class Player : IDisposable
{
    private readonly TempFolder _folder = new();
    private Sandbox? _game;
    private DateTime _quitAt = Stage.FirstDay;
    private Outage _outages;
    private bool _knowsLobby;

    private Player() { }

    public string DataFolder => _folder.Path;

    /// <summary>A first launch.</summary>
    public static Player New() => Installed().Launch();

    /// <summary>A player who has yet to <see cref="Launch"/>, for tests that first prepare files, the date or outages.</summary>
    public static Player Installed() => new();

    /// <summary>A <see cref="Returning"/> player who has yet to <see cref="Launch"/>.</summary>
    public static Player Installed(Action? arrange) =>
        Installed().Start(launch: false).Do(() => EarlierVisit.Play(arrange)).Quit();

    /// <summary>A later launch, by someone who is past the consent and the tutorial. It ends as the lobby opens.</summary>
    /// <param name="arrange">Changes the loaded player data before it is saved for that launch.</param>
    public static Player Returning(Action? arrange = null) => Installed(arrange).Launch().EnterLobby();

    /// <summary>Runs a lambda inside the game. What it captures is copied in, and its result is copied out.</summary>
    public T Ask<T>(Func<T> question) => (_game ?? throw new InvalidOperationException("The game is not running.")).Run(() =>
    {
        var answer = question();
        Stage.FailOnFaults();
        return answer;
    });

    /// <summary>Runs a lambda inside the game. It works on copies of what it captures, so assignments don't come back.</summary>
    public Player Do(Action deed)
    {
        Ask(() =>
        {
            deed();
            return true;
        });
        return this;
    }

    public Player Launch() => Start(launch: true);

    /// <summary>Closes the window.</summary>
    public Player Quit()
    {
        try
        {
            return Do(Stage.Close);
        }
        finally
        {
            Kill();
        }
    }

    /// <summary>Ends the game without a word to it, as a crash would.</summary>
    public Player Kill()
    {
        using var game = _game;
        _game = null;
        _quitAt = game?.Run(() => Clock.Now) ?? _quitAt;
        return this;
    }

    /// <summary>Quits, and launches again with nothing left in memory. Someone who has been to the lobby goes there again.</summary>
    public Player Relaunch(TimeSpan after = default)
    {
        Quit().MoveDate(after).Launch();
        return _knowsLobby ? EnterLobby() : this;
    }

    /// <summary>Sits through the logo and the title, giving consent if it is asked for.</summary>
    public Player EnterLobby()
    {
        _knowsLobby = true;
        return Do(Stage.EnterLobby);
    }

    public Player Step(int frames = 1) => Do(() => Stage.Step(frames));

    public Player Wait(float seconds) => Do(() => Stage.Wait(seconds));

    /// <summary>The condition runs inside the game, once a frame.</summary>
    public Player WaitUntil(Func<bool> condition, float seconds = Stage.Patience,
        [CallerArgumentExpression(nameof(condition))] string what = "") => Do(() => Stage.WaitUntil(condition, seconds, what));

    public Player WaitForScene(string name) => WaitUntil(() => Scenes.ActiveName == name, what: $"the scene \"{name}\"");

    public Player Background() => Do(Stage.Background);

    public Player Foreground() => Do(Stage.Foreground);

    public Player MoveDate(TimeSpan by)
    {
        _quitAt += by;
        return _game is null ? this : Do(() => Stage.MoveDate(by));
    }

    /// <summary>Puts services out of order until they are mended, across launches too.</summary>
    public Player Break(Outage outage) => SetOutages(_outages | outage);

    public Player Mend(Outage outage) => SetOutages(_outages & ~outage);

    public Player WatchAd() => Do(Stage.WatchAd);

    public Player SkipAd() => Do(Stage.SkipAd);

    public void Dispose()
    {
        using (_folder)
        {
            if (_game is not null) Quit();
        }
    }

    private Player Start(bool launch)
    {
        if (_game is not null) throw new InvalidOperationException("The game is already running.");

        var (folder, now) = (DataFolder, _quitAt);
        _game = new Sandbox();
        return Do(() => Stage.Open(folder, now, launch)).SetOutages(_outages);
    }

    private Player SetOutages(Outage outages)
    {
        _outages = outages;
        return _game is null ? this : Do(() => Platform.Local.Outages = outages);
    }
}
