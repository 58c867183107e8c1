/*
 * Turns seeded dice into taps, drags, keys, outages and jumps of the date. The caller repeats Act,
 * which makes one move and then lets a random number of frames pass; an ad, a song or the question
 * about quitting comes before the weighted table of moves. Choices draw on one shared Random, so
 * adding, removing or reordering a draw changes all that follows for a given seed. Moves are noted
 * in the diary, which is what a failure is explained with.
 */
using System.Numerics;

namespace Ruvo.Tests;

/// <summary>Does anything at any moment, but mostly presses what can be pressed, so that it gets deep into the game.</summary>
internal sealed class RoughHands(Random dice, Diary diary)
{
    /// <summary>
    /// The numbers must differ, so that one finger can be released while the other stays down.
    /// </summary>
    private const int FirstFinger = 0, SecondFinger = 9;

    private static readonly Outage[] Outages = Enum.GetValues<Outage>();
    private static readonly Key[] Keys = [Key.D, Key.F, Key.J, Key.K, Key.Space, Key.Enter];

    /// <summary>Buttons that are nearly always on hand and end whatever is open, with the odds of noticing them.</summary>
    private static readonly Dictionary<string, double> WaysOut =
        new() { ["CloseButton"] = 0.4, ["GoldShopButton"] = 0.03, ["RubyShopButton"] = 0.03 };

    private readonly DrawOrder _order = new();
    /// <summary>
    /// Press counts by kind of name, kept for the life of these hands; Aim uses them to favour what
    /// was pressed least.
    /// </summary>
    private readonly Dictionary<string, int> _presses = [];
    /// <summary>
    /// Picked once, which makes these hands hasty or patient. An entry is an exclusive upper bound:
    /// 1 means no frames at all, and 90 means 0 to 89. Repeated entries are likelier.
    /// </summary>
    private readonly int[] _pauses = dice.Next(2) == 0 ? [1, 2, 4, 8, 16] : [4, 4, 15, 15, 15, 30, 30, 90];
    private GameModeManager? _song;
    private bool _playsSong;

    /// <summary>Each pair of hands has habits of its own, since a move that is always about hides what lies beyond it.</summary>
    private (int Weight, Action Move)[] Moves => field ??=
    [
        (100, Tap), Habit(30, TapTwice), Habit(80, TapTwoAtOnce), Habit(25, TapAndEscape), Habit(12, TapAnywhere),
        Habit(12, Hold), Habit(20, Drag), Habit(12, TurnWheel), Habit(8, PressKeys), Habit(10, Escape), Habit(10, LookAway),
        Habit(10, JumpDate), Habit(8, UpsetServices), Habit(6, Stall), (1, Draw),
    ];

    /// <summary>From seconds to weeks, and backwards one time in four.</summary>
    public static TimeSpan DateJump(Random dice) =>
        TimeSpan.FromSeconds((int)Math.Pow(10, 1 + 5.3 * dice.NextDouble()) * (dice.Next(4) == 0 ? -1 : 1));

    public void Act()
    {
        // The order matters: an ad is mostly watched to its end before anything else is tried, yet
        // four times in ten the hands go on to the other choices while it shows.
        if (Platform.Local.Ads.Showing is not null && Chance(0.6)) Do("watch the ad", Stage.WatchAd);
        else if (WantsToPlay()) Play();
        else if (IsAskedToQuit() && Chance(0.9)) Escape();
        else AnyMove()();

        // Most faults hide in the few frames during which something opens or closes.
        Stage.Step(dice.Next(_pauses[dice.Next(_pauses.Length)]));
    }

    /// <summary>
    /// The message box serves other questions too, so this one is told by its text, looked up in
    /// the language in use.
    /// </summary>
    private static bool IsAskedToQuit() => Stage.Named("MessageBox/Message")
        .Any(label => label.Get<Text>()!.Value == LanguageUtility.GetDescription("GAME_QUIT"));

    /// <summary>
    /// Drops digits and signs, so that numbered siblings such as Slot1 and Slot12 share one count
    /// of presses.
    /// </summary>
    private static string KindOf(Node node) => string.Concat(node.Name.Where(char.IsLetter));

    private bool Chance(double odds) => dice.NextDouble() < odds;

    private Vector2 Anywhere() => new(dice.Next(Screen.Width), dice.Next(Screen.Height));

    /// <summary>
    /// Half of the habits get the weight 1 and the others 1 to most; the 1 is added because the
    /// upper bound of Next is exclusive. No weight is 0, so each move stays possible.
    /// </summary>
    private (int, Action) Habit(int most, Action move) => (Chance(0.5) ? 1 : dice.Next(1, most + 1), move);

    private Action AnyMove()
    {
        // Takes weights off the roll until it falls below zero. With weights 100, 30 and 80, a
        // roll of 110 leaves 10 and then -20, which picks the second move. The roll is below the
        // sum, so First always finds one.
        int roll = dice.Next(Moves.Sum(move => move.Weight));
        return Moves.First(move => (roll -= move.Weight) < 0).Move;
    }

    private void Do(string what, Action deed)
    {
        // Noted before it is done, so that a deed that throws is already in the diary.
        diary.Note(what);
        deed();
    }

    /// <summary>Something within reach, the names pressed least being the likeliest; or else any point.</summary>
    private (string Name, Vector2 Point) Aim()
    {
        // Called for its effect on _order, which TopmostAt consults below, so it has to come
        // first.
        _order.Visible(Stage.World);
        // Tries one random point on each handler and keeps it only if that very point is in the
        // safe area and not covered by something else. The lowest key wins: an unpressed kind
        // draws from 0 to 1, one with a count of 3 from 0 to 4, so the familiar is chosen less
        // often but never ruled out.
        var (node, point) = Stage.World.Root.GetAllInChildren<IPressHandler>().Cast<Component>()
            .Where(handler => Chance(WaysOut.GetValueOrDefault(handler.Name, 1)))
            .Select(handler => (handler.Node, Point: Somewhere(handler.Node)))
            .Where(aim => Screen.SafeArea.Contains(aim.Point) && _order.TopmostAt(aim.Point)?.Node.IsWithin(aim.Node) == true)
            .OrderBy(aim => dice.NextDouble() * (1 + _presses.GetValueOrDefault(KindOf(aim.Node))))
            .FirstOrDefault();
        if (node is null) return ("nothing", Anywhere());

        _presses[KindOf(node)] = _presses.GetValueOrDefault(KindOf(node)) + 3;
        return ($"{node.Parent?.Parent?.Name}/{node.Parent?.Name}/{node.Name}", point);
    }

    /// <summary>
    /// Stays within the middle 60 per cent of the node, away from its edges: a width of 100 gives
    /// 20 to 80.
    /// </summary>
    private Vector2 Somewhere(Node node) => Screen.FromWorld(node.ToWorld(
        node.Rect.Min + node.Rect.Size * (new Vector2(0.2f) + 0.6f * new Vector2(dice.NextSingle(), dice.NextSingle()))));

    private void Tap()
    {
        var (name, point) = Aim();
        Do($"tap {name}", () => Stage.TapAt(point));
    }

    private void TapTwice()
    {
        var (name, point) = Aim();
        // The second tap reuses the point without aiming again, so it may land on whatever the
        // first one opened.
        Do($"tap {name}", () => Stage.TapAt(point));
        Stage.Step(dice.Next(10));
        Do("tap there again", () => Stage.TapAt(point));
    }

    private void TapTwoAtOnce()
    {
        // Both are aimed before either is pressed, so the second aim does not see what the first
        // press does. They may fall on the same button.
        var (one, other) = (Aim(), Aim());
        diary.Note($"tap {one.Name} and {other.Name}");
        Stage.Devices.Press(FirstFinger, one.Point);
        Stage.Devices.Press(SecondFinger, other.Point);
        Stage.Step();
        Stage.Devices.Release(FirstFinger);
        Stage.Step(dice.Next(3));
        Stage.Devices.Release(SecondFinger);
        Stage.Step();
    }

    private void TapWithOtherHand()
    {
        var (name, point) = Aim();
        // Used while Hold keeps the first finger down, hence the second finger here.
        Do($"meanwhile tap {name}", () => Stage.Devices.Press(SecondFinger, point));
        Stage.Step();
        Stage.Devices.Release(SecondFinger);
    }

    private void TapAndEscape()
    {
        var (name, point) = Aim();
        Do($"press {name}", () => Stage.Devices.Press(FirstFinger, point));
        Stage.Step();
        Stage.Devices.Release(FirstFinger);
        // The product of two rolls from 0 to 3 is 0 in seven cases of sixteen and at most 9, so
        // Escape mostly comes while the press is still taking effect.
        Stage.Step(dice.Next(4) * dice.Next(4));
        Escape();
    }

    private void TapAnywhere()
    {
        var point = Anywhere();
        Do($"tap at {point}", () => Stage.TapAt(point));
    }

    private void Hold()
    {
        var (name, point) = Aim();
        Do($"hold {name}", () => Stage.Devices.Press(FirstFinger, point));
        Stage.Step(dice.Next(70));
        if (Chance(0.3)) Escape();
        if (Chance(0.3)) TapWithOtherHand();
        Stage.Step(dice.Next(20));
        Stage.Devices.Release(FirstFinger);
    }

    private void Drag()
    {
        var (from, way) = (Anywhere(), dice.Next(-600, 600));
        // A third of the drags run to another point on the screen; the others keep to one axis and
        // may end beyond its edge.
        var by = dice.Next(3) switch { 0 => new Vector2(way, 0), 1 => new Vector2(0, way), _ => Anywhere() - from };
        Do($"drag from {from} by {by}", () => Stage.DragAt(from, by, dice.NextSingle() / 2));
    }

    private void TurnWheel()
    {
        var (point, notches) = (Anywhere(), dice.Next(-12, 9));
        Do($"wheel {notches} at {point}", () => Stage.Devices.Scroll(point, notches));
    }

    private void PressKeys()
    {
        // One to three keys, possibly the same one twice, all held together before any is
        // released.
        var keys = dice.GetItems(Keys, dice.Next(1, 4));
        Do($"keys {string.Join(" ", keys)}", () => Array.ForEach(keys, key => Stage.Devices.KeyDown(key)));
        Stage.Step(dice.Next(12));
        Array.ForEach(keys, Stage.Devices.KeyUp);
    }

    private void Escape() => Do("Escape", () => Stage.Press(Key.Escape));

    private void LookAway()
    {
        // Spreads evenly over magnitudes rather than seconds: a roll of 0 rounds to 0 s, 0.5 gives
        // 50 s, and close to 1 gives nearly 5000 s.
        float seconds = MathF.Round(MathF.Pow(10, 4 * dice.NextSingle()) / 2);
        diary.Note($"lose the focus for {seconds} s");
        if (Chance(0.3)) Stage.Devices.Press(FirstFinger, Aim().Point);
        Stage.Background();
        Stage.Advance(seconds);
        Stage.Foreground();
    }

    private void JumpDate()
    {
        // The size runs from 10 seconds to about two million, some 23 days.
        var jump = DateJump(dice);
        Do($"move the date by {jump}", () => Stage.MoveDate(jump));
    }

    private void UpsetServices()
    {
        // Four picks with repeats are merged into one set of flags, so one to four values take
        // part. The result replaces the earlier outages, and None ends them.
        var outages = Chance(0.5) ? Outage.None : dice.GetItems(Outages, 4).Aggregate((all, next) => all | next);
        Do($"outages: {outages}", () => Platform.Local.Outages = outages);
    }

    private void Stall() => Do("stall", () => Stage.Advance(3 * dice.NextSingle()));

    private void Draw() => Do("draw", new Renderer().Capture(Stage.World, 0.1f).Dispose);

    /// <summary>Random hands alone would never win a star or a box, so some songs are mostly played in earnest.</summary>
    private bool WantsToPlay()
    {
        if (Scenes.Find<GameModeManager>() is not { CurrState: GameState.State_Play } song) return false;
        // Decided once for each song. Rolling again at every move would leave no song played in
        // earnest from start to end.
        if (_song != song) (_song, _playsSong) = (song, Chance(0.3));
        return _playsSong && !GameManager.Instance.IsPause && Chance(0.85);
    }

    private void Play()
    {
        diary.Note("play");
        // Relies on WantsToPlay having just returned true, as that is what sets _song.
        var performer = new Performer(_song!, Skill.Ordinary, Chance(0.5) ? Hands.Keys : Hands.Touches);
        // Checked before each frame, because the song may end or its manager be destroyed while
        // the performer plays; OrNull covers the latter.
        for (int frames = dice.Next(2000); frames > 0 && _song.OrNull()?.CurrState == GameState.State_Play; frames--)
        {
            performer.Act();
            Stage.Step();
        }

        // The loop can stop in the middle of a note, and a key or finger left down would spill
        // into the next move.
        Stage.Devices.LiftAll();
    }
}
