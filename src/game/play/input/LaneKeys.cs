namespace Ruvo;

/// <summary>Makes four fingers of the keys D, F, J and K. They play through the same routing as real ones.</summary>
public sealed class LaneKeys : Component
{
    /// <summary>From the left lane to the right.</summary>
    public static readonly Key[] Keys = [Key.D, Key.F, Key.J, Key.K];

    private const int FirstFinger = 100;

    /// <summary>How far up a note a key touches it: where a hold's marker starts, so that the whole hold is played.</summary>
    private const float Reach = 1;

    internal GameModeManager _gameMode = null!;

    private readonly Vector2?[] _fingers = new Vector2?[Keys.Length];

    /// <summary>A lane key or Space went down since the last frame.</summary>
    public static bool WasAnyPressed => Input.WasPressed(Key.Space) || Array.Exists(Keys, Input.WasPressed);

    protected override void OnEnable() => Input.KeyArrived.Add(OnKey);

    protected override void OnDisable() => Input.KeyArrived.Remove(OnKey);

    protected override void OnUpdate()
    {
        for (var lane = 0; lane < Keys.Length; lane++) Route(lane, TouchPhase.Stationary);
    }

    private void OnKey(KeyStroke stroke)
    {
        var lane = Array.IndexOf(Keys, stroke.Key);
        if (lane < 0) return;

        if (stroke.IsDown) _fingers[lane] = Aim(lane);
        Route(lane, stroke.IsDown ? TouchPhase.Began : TouchPhase.Ended);
        if (!stroke.IsDown) _fingers[lane] = null;
    }

    private void Route(int lane, TouchPhase phase)
    {
        if (_fingers[lane] is { } point) GameModeInputManager.Instance?.InputCheck(FirstFinger + lane, point, phase);
    }

    /// <summary>The lowest thing worth having on the lane; on an empty lane the next row, where a wrong key fails.</summary>
    private Vector2? Aim(int lane)
    {
        GuitarNoteBase? onLane = null, nextRow = null;
        var notes = _gameMode.LiveNotes;
        for (var i = 0; i < notes.Count; i++)
        {
            if (notes[i] is not { IsWanted: true, IsOnScreen: true } note) continue;

            if (note.Lane == lane) onLane = Lower(onLane, note);
            if (note.IsChartNote) nextRow = Lower(nextRow, note);
        }

        if ((onLane ?? nextRow)?.TouchPoint(Reach) is not { } point) return null;
        return Screen.FromWorld(point with { X = GameModeManager.LaneX(lane) });
    }

    private static GuitarNoteBase Lower(GuitarNoteBase? lowest, GuitarNoteBase note) =>
        lowest?.NoteStartTick <= note.NoteStartTick ? lowest : note;
}
