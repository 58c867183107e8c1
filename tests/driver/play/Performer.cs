namespace Ruvo.Driver;

/// <summary>How well a song is played.</summary>
public enum Skill
{
    /// <summary>In time, every hold to its end, every box, potion and gold tile.</summary>
    Perfect,

    /// <summary>Uneven, sometimes short on a hold or past a box, and wrong about once in 150 notes.</summary>
    Ordinary,

    /// <summary>Wrong about once in 20 notes.</summary>
    Beginner,
}

/// <summary>What a song is played with.</summary>
public enum Hands { Keys, Touches }

/// <summary>Plays what is on the lanes through the game's devices, a frame at a time.</summary>
internal sealed class Performer(GameModeManager game, Skill skill, Hands hands)
{
    /// <summary>The height in the world at which a note's lower edge is met.</summary>
    public const float HitLine = -2;

    private const int FirstFinger = 1;

    // Dice of its own, so that a skill does not change what the game draws.
    private static readonly Random Dice = new(7);

    private readonly (float Spread, double Slips, double Errors) _form = skill switch
    {
        Skill.Perfect => (0, 0, 0),
        Skill.Ordinary => (1.2f, 0.15, 1 / 150.0),
        _ => (2, 0.4, 1 / 20.0),
    };

    private readonly Dictionary<(int Tick, int Lane), Plan> _plans = [];
    private readonly Finger?[] _down = new Finger?[LaneKeys.Keys.Length];
    private readonly List<GuitarNoteBase> _inSight = [];

    private enum Intent { Play, LetGoEarly, LetPass, WrongLane }

    /// <summary>Where the lane keys go: where every other key goes, unless a host listens to these alone.</summary>
    public static Action<KeyStroke> Keyboard { get; set; } = stroke => Stage.Keyboard(stroke);

    public static void Press(Hands hands, int lane, Vector2 worldPoint)
    {
        if (hands == Hands.Keys) Keyboard(new KeyStroke(LaneKeys.Keys[lane], IsDown: true));
        else Stage.Devices.Press(FirstFinger + lane, Screen.FromWorld(worldPoint with { X = GameModeManager.LaneX(lane) }));
    }

    public static void Release(Hands hands, int lane)
    {
        if (hands == Hands.Keys) Keyboard(new KeyStroke(LaneKeys.Keys[lane], IsDown: false));
        else Stage.Devices.Release(FirstFinger + lane);
    }

    /// <summary>The miss tile beside a note on a lane that shows nothing at all.</summary>
    public static GuitarMissNote? EmptyLaneBeside(GameModeManager game, GuitarNoteBase row) =>
        game.LiveNotes.OfType<GuitarMissNote>().FirstOrDefault(tile => tile.NoteStartTick == row.NoteStartTick
            && !game.LiveNotes.Any(other => other is { IsOnScreen: true } and not GuitarMissNote && other.Lane == tile.Lane));

    public void Act()
    {
        for (var lane = 0; lane < _down.Length; lane++)
        {
            if (_down[lane] is { } finger && (finger.Hold is not { ValidInputPressOutFocus: true } || Time.Now >= finger.Until))
                Lift(lane);
        }

        if (game.CurrState != GameState.State_Play)
        {
            // After a continue the player has another go at the same notes.
            _plans.Clear();
            return;
        }

        // Gathered before any is played, as a press may judge a note at once. Notes come onto the lanes about in the order of
        // their ticks, so putting each in its place from the back is a stable sort that seldom moves anything.
        _inSight.Clear();
        var notes = game.LiveNotes;
        for (var i = 0; i < notes.Count; i++)
        {
            if (notes[i] is not { IsWanted: true, IsOnScreen: true } note) continue;

            var at = _inSight.Count;
            while (at > 0 && _inSight[at - 1].NoteStartTick > note.NoteStartTick) at--;
            _inSight.Insert(at, note);
        }

        foreach (var note in _inSight) Consider(note);
    }

    /// <summary>Lifts every finger but those on a hold, which stay for whoever plays on.</summary>
    public void Rest()
    {
        for (var lane = 0; lane < _down.Length; lane++)
        {
            if (_down[lane] is { Hold: not { ValidInputPressOutFocus: true } }) Lift(lane);
        }
    }

    private void Consider(GuitarNoteBase note)
    {
        var plan = PlanFor(note);
        if (!note.ValidInputDown || note.NoteGroup.Position.Y > plan.Line || plan.Intent == Intent.LetPass) return;

        var wrong = plan.Intent == Intent.WrongLane ? EmptyLaneBeside(game, note) : null;
        var lane = (wrong ?? note).Lane;
        if (wrong is not null) _plans[(note.NoteStartTick, note.Lane)] = plan with { Intent = Intent.Play };

        Lift(lane);
        Press(hands, lane, note.TouchPoint(1));
        var until = plan.Intent == Intent.LetGoEarly ? Time.Now + note.NoteLength * game.DivideTickTime / 3 : double.MaxValue;
        _down[lane] = new Finger(wrong is null ? note as GuitarLongNote : null, until);
    }

    private Plan PlanFor(GuitarNoteBase note)
    {
        var key = (note.NoteStartTick, note.Lane);
        if (_plans.TryGetValue(key, out var plan)) return plan;

        var intent = Dice.NextDouble() switch
        {
            var roll when note.IsChartNote && roll < _form.Errors => Dice.Next(2) == 0 ? Intent.LetPass : Intent.WrongLane,
            var roll when roll < _form.Slips => note.IsChartNote ? Intent.LetGoEarly : Intent.LetPass,
            _ => Intent.Play,
        };
        return _plans[key] = new Plan(intent, HitLine + _form.Spread * (2 * Dice.NextSingle() - 1));
    }

    private void Lift(int lane)
    {
        Release(hands, lane);
        _down[lane] = null;
    }

    private sealed record Plan(Intent Intent, float Line);

    private sealed record Finger(GuitarLongNote? Hold, double Until);
}
