using System.Collections;

namespace Ruvo.Desktop.Tests;

/// <summary>
/// The desktop program around a picture that never changes with the game's art: a blue list that fills the screen, and a red
/// button in its lower left quarter that turns green and sounds a tone. It prints what reaches it. Enter, and Backspace behind
/// another event, have it press D in the middle of a frame and say when the frame is over. Space starts a frame that never
/// ends, as one that reads an enormous save.
/// </summary>
internal sealed class TestCard : Component
{
    public const float Pitch = 1000;
    public const float Loudness = 0.5f;

    /// <summary>Leaves a returning player's data folder, last played now, and ends.</summary>
    public const string ReturningSwitch = "--returning";

    private const float ToneSeconds = 0.25f;

    private bool? _pressBehindAnotherEvent;
    private bool _isStalling;

    /// <summary>
    /// Runs the card, with <see cref="FloorJourney.Switch"/> a launch of the game on that journey, or with
    /// <see cref="CardScene.Switch"/> the scene that the graphics card draws, or with <see cref="LingeringGame.Switch"/> the game
    /// with a leave-taking that lingers.
    /// </summary>
    private static int Main(string[] args) => args switch
    {
        [FloorJourney.Switch, var launch, var dataFolder, var date] => FloorJourney.Run(launch, dataFolder, date),
        [CardScene.Switch, var dataFolder, var pictureFolder] => CardScene.Run(dataFolder, pictureFolder),
        [ReturningSwitch, var dataFolder] => LeaveAReturningPlayer(dataFolder),
        [LingeringGame.Switch, var how, "--data-dir", var dataFolder] => LingeringGame.Run(how, dataFolder),
        _ => Program.Run(args[1], (_, _) => Build().Spawn()),
    };

    // Today, so that the launch on it opens no new day with saves of its own.
    private static int LeaveAReturningPlayer(string dataFolder)
    {
        Stage.Open(dataFolder, DateTime.Now);
        EarlierVisit.Play(arrange: null);
        Stage.Close();
        return 0;
    }

    protected override void OnStart()
    {
        Input.KeyArrived.Add(stroke =>
        {
            Console.WriteLine($"{stroke.Key} {(stroke.IsDown ? "down" : "up")}");
            if (stroke is { IsDown: true, Key: Key.Enter or Key.Backspace }) _pressBehindAnotherEvent = stroke.Key == Key.Backspace;
            _isStalling |= stroke is { IsDown: true, Key: Key.Space };
        });
        Console.WriteLine("ready");
    }

    protected override unsafe void OnLateUpdate()
    {
        if (_isStalling)
        {
            Console.WriteLine("stalled");
            while (true) Thread.Sleep(100);
        }

        if (_pressBehindAnotherEvent is not { } isBehind) return;

        _pressBehindAnotherEvent = null;
        if (isBehind)
        {
            var other = new SDL.SDL_Event { type = (uint)SDL.SDL_EventType.SDL_EVENT_USER };
            SDL.SDL3.SDL_PushEvent(&other);
        }

        WindowKeys.Push(new KeyStroke(Key.D, IsDown: true));
        WindowKeys.Push(new KeyStroke(Key.D, IsDown: false));
        StartRoutine(SayWhenTheFrameIsOver());
    }

    private static IEnumerator SayWhenTheFrameIsOver()
    {
        yield return Wait.EndOfFrame;
        Console.WriteLine("frame over");
    }

    protected override void OnAppPause(bool paused) => Console.WriteLine(paused ? "background" : "foreground");

    protected override void OnAppQuit() => Console.WriteLine("quit");

    private static Node Build()
    {
        var content = new Node { SizeDelta = Screen.Size * 3 };
        var list = Patch(Vector2.One, new Color(0, 0, 1)).Node.With(content).Add(new ScrollView { Content = content });
        list.Scrolled.Add(position => Console.WriteLine(position.Y < 0.49f ? "scrolled down" : "not scrolled"));

        var face = Patch(new Vector2(0.5f), new Color(1, 0, 0));
        face.Node.Add(new Button()).Clicked.Add(() =>
        {
            face.Color = new Color(0, 1, 0);
            Audio.Mixer.Play(Tone(), PlayOptions.Default);
        });
        return Canvas.Create("TestCard").Node.With(list, face).Add<TestCard>();
    }

    private static Image Patch(Vector2 reach, Color color) =>
        new Node { AnchorMin = Vector2.Zero, AnchorMax = reach }.Add(new Image { Color = color });

    private static AudioClip Tone()
    {
        var wave = Enumerable.Range(0, (int)(ToneSeconds * Mixer.SampleRate))
            .Select(i => Loudness * MathF.Sin(MathF.Tau * Pitch * i / Mixer.SampleRate));
        return AudioClip.FromSamples("Tone", [.. wave], Mixer.SampleRate);
    }
}
